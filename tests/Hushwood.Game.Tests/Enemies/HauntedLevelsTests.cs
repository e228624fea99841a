/*
 * Plays the haunted levels from start to finish: the monster's waking, chase and catch, the
 * ghost's confinement to the upper hall, the walkable routes, and the exit from level 2. Each test
 * loads a real scene, finds objects by name, and sets the key count on KeyUI directly instead of
 * collecting keys. Time passes only through Step, counted as 60 frames to the second.
 */
using System.Numerics;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Content.Levels.Level2;
using Hushwood.Game.Enemies;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Enemies;

[Collection(FirstPersonStatics.Name)]
public class HauntedLevelsTests
{
    [Fact]
    public void The_monster_sleeps_until_the_first_key_then_hunts_down_a_player_who_stands_still()
    {
        using var game = new SceneHarness().Load(Level1Scene.BuildIndex);
        var monster = game.Find("Monster");
        var deathScreen = game.Find("DeathScreen");
        var player = game.Find("Player");
        // Two seconds without a key show that the monster does not wake with time alone.
        game.Step(120);
        Assert.False(monster.ActiveSelf);
        Assert.NotNull(game.Runtime.Navigation.Layout);

        game.Find<KeyUI>().key = 1;
        game.Step();
        Assert.True(monster.ActiveSelf);
        var ai = monster.GetComponent<AI>()!;
        Assert.Equal(20f, ai.Radius);
        Assert.Equal(3.5f, monster.GetComponent<NavAgent>()!.Speed);

        var frames = 0;
        // The chase is capped at 30 simulated seconds, so a monster that gets stuck fails the test
        // instead of hanging it.
        while (!deathScreen.ActiveSelf && frames < 60 * 30) { game.Step(); frames++; }

        Assert.True(deathScreen.ActiveSelf, $"the monster never caught the player; it stands at {monster.Transform.Position}, {ai.dist:0.0} m away");
        Assert.False(player.ActiveSelf);
        Assert.False(monster.ActiveSelf);
        Assert.True(game.Find("DeathView").ActiveSelf);
        // ActiveInHierarchy also counts a switched-off parent, so the countdown may be hidden by
        // itself or by what contains it.
        Assert.False(game.Find("Countdown").ActiveInHierarchy); // no win screen over a dead player
        // Both ends matter: a catch before 2 seconds would leave no time to react, and one after
        // 15 would mean a poor chase.
        Assert.InRange(frames / 60f, 2f, 15f);
    }

    [Theory]
    [InlineData(0f, 0.05f, 5f)] // in the hall under the ghost, within its reach through the floor
    [InlineData(0f, 3.25f, 5f)] // beside it in the upper hall
    [InlineData(3.3f, 3.25f, 10.3f)] // at the top of the stairs, by the way out onto the landing
    public void The_ghosts_whole_body_stays_inside_the_upper_hall_wherever_the_player_stands(float x, float y, float z)
    {
        using var game = new SceneHarness().Load(Level1Scene.BuildIndex);
        game.Find("MonsterDifficulty").SetActive(false);
        game.Find<Controller>().Transform.Position = new Vector3(x, y, z);
        var body = game.Find("GhostBody").Transform;
        var hall = Level1Layout.UpperHall;
        // Forty seconds are checked frame by frame, because a brief dip through the floor would be
        // missed by looking only at the end.
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            game.Step();
            var at = body.Position;
            // The shroud hangs 0.8 m below the body's centre and its head reaches 0.6 m above.
            Assert.True(at.Y - 0.8f >= hall.Min.Y - 0.01f && at.Y + 0.6f <= hall.Max.Y + 0.01f, $"the ghost's body reaches through the floor or the roof at {at}, frame {frame}");
            Assert.True(at.X >= hall.Min.X && at.X <= hall.Max.X && at.Z >= hall.Min.Z && at.Z <= hall.Max.Z, $"the ghost left the upper hall for {at}, frame {frame}");
        }
    }

    [Fact]
    public void A_caught_players_flashlight_drains_nothing_behind_the_death_screen()
    {
        using var game = new SceneHarness().Load(Level1Scene.BuildIndex);
        var deathScreen = game.Find("DeathScreen");
        game.Step(2);
        // The flashlight has to be on before the catch, otherwise an unchanged battery would prove
        // nothing.
        game.Press(Engine.Input.Key.F);
        game.Find<KeyUI>().key = 1;
        for (var frames = 0; !deathScreen.ActiveSelf && frames < 60 * 30; frames++) game.Step();
        Assert.True(deathScreen.ActiveSelf);

        var battery = game.Find<Fonarik>().battarey!;
        // Taken after the death screen appears, so what drained during the chase does not count.
        // The fill must then stay exactly equal for 20 more seconds.
        var left = battery.FillAmount;
        game.Step(60 * 20);
        Assert.Equal(left, battery.FillAmount);
        Assert.False(game.Find("BatteryOffer").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Level1Scene.BuildIndex)]
    [InlineData(Level2Scene.BuildIndex)]
    public void The_monster_can_walk_its_whole_route_and_reach_the_player_from_where_it_sleeps(int level)
    {
        using var game = new SceneHarness().Load(level);
        var layout = game.Runtime.Navigation.Layout!;
        var monster = game.Find("Monster");
        var ai = monster.GetComponent<AI>()!;
        // One path object is reused for every search, so its End must be read before the next
        // FindPath.
        var path = new NavPath();

        Assert.True(ai.wayPoint.Count >= 4);
        // No step has run, so this is where the monster sleeps. Each leg then starts at the
        // waypoint before it, which tests the route in walking order.
        var from = monster.Transform.Position;
        foreach (var waypoint in ai.wayPoint)
        {
            Assert.Equal(NavPathStatus.Complete, layout.FindPath(from, waypoint.Position, path));
            // The path's end is compared as well as its status, so a waypoint 0.3 m or more from
            // the point reached is caught.
            Assert.True(Vector3.Distance(path.End, waypoint.Position) < 0.3f, $"waypoint {waypoint.Position} is off the walkable ground");
            from = waypoint.Position;
        }
        Assert.Equal(NavPathStatus.Complete, layout.FindPath(monster.Transform.Position, game.Find("Player").Transform.Position, path));
    }

    [Fact]
    public void Level_2_saves_itself_as_reached_and_its_exit_with_five_keys_leads_to_the_win_screen_and_the_menu()
    {
        using var game = new SceneHarness().Load(Level2Scene.BuildIndex);
        game.Step(2);
        // The level stores its own build index merely by running, before any key or door is
        // touched.
        Assert.Equal(Level2Scene.BuildIndex, game.Runtime.Store.GetInt("savesGame"));

        game.Find<KeyUI>().key = 5;
        game.Step();
        game.Find("CageDoor").GetComponent<DoorOver>()!.Interact();
        var win = game.Find("WinScreen");
        Assert.True(win.ActiveSelf);

        // Calls the button's handlers directly, without going through the interface's click
        // handling.
        foreach (var click in game.Find("WinToMenu").GetComponent<Button>()!.Clicked) click();
        // The scene index is read only after a step, which gives the requested load a frame to
        // happen.
        game.Step();
        Assert.Equal(GameScenes.Menu, game.Runtime.Scenes.CurrentIndex);
    }
}
