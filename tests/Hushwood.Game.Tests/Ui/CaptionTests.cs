/*
 * Checks when captions appear, what they say about a moving sound and how they are first offered.
 * The level tests switch captions on in the platform's comfort settings, step the game and read
 * the lines from CaptionBoard.Shown. The walking test takes the monster over from its AI, sends it
 * along a straight piece of its own route and collects the footstep lines in the order heard. The
 * menu tests follow the caption offer instead, and one shares a store between two harnesses to act
 * as two starts of the game.
 */
using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Storage;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Enemies;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Tests.Ui;

[Collection(FirstPersonStatics.Name)]
public class CaptionTests
{
    // The board would cross the box of a death or win screen: it goes while one is up and comes back with its lines after.
    [Theory]
    [InlineData(GameScenes.FirstLevel, "DeathScreen")]
    [InlineData(GameScenes.FirstLevel, "WinScreen")]
    [InlineData(GameScenes.FirstLevel + 1, "DeathScreen")]
    [InlineData(GameScenes.Runner, "DeathScreen")]
    public void The_captions_go_while_an_end_screen_is_up(int scene, string screen)
    {
        using var game = new SceneHarness();
        game.Load(scene).Step(2);
        game.Runtime.Platform.Comfort.Captions = true;
        var board = game.Find<CaptionBoard>();
        board.Say("caption_battery_low");
        game.Step();
        // Makes sure a line is showing first; otherwise the empty board below would prove nothing
        // about the end screen.
        Assert.NotEmpty(board.Shown);

        game.Find(screen).SetActive(true);
        game.Step();
        Assert.Empty(board.Shown);
        // Looks at what is drawn as well, since an empty list of lines alone would not show that
        // their rectangles are gone.
        Assert.DoesNotContain(game.Runtime.Ui.DrawList, rect => rect.GameObject.Name.StartsWith("CaptionLine", StringComparison.Ordinal));

        game.Find(screen).SetActive(false);
        board.Say("caption_battery_low");
        game.Step();
        Assert.NotEmpty(board.Shown);
    }

    /// <summary>
    /// Level 1's monster, awake, walks a straight stretch of its own route past an ear standing
    /// beside it; its footfalls come from its own gait, so the captions read what the audio plays.
    /// </summary>
    [Fact]
    public void The_monster_walking_past_from_left_to_right_is_captioned_left_then_ahead_then_right()
    {
        using var game = new SceneHarness();
        game.Runtime.Platform.SystemLanguage = "en-US";
        game.Load(Level1Scene.BuildIndex).Step(2);
        game.Runtime.Platform.Comfort.Captions = true;
        game.Find<KeyUI>().key = 1; // wakes the monster, walking
        game.Step();
        var monster = game.Find("Monster");
        monster.GetComponent<AI>()!.Enabled = false; // the test chooses where it walks
        var (from, to) = LongStraightStretch(game, monster.GetComponent<AI>()!);
        var along = Vector3.Normalize(to - from);
        // For a walk along +X the cross product with up is +Z. An ear facing +Z gets angle
        // Atan2(0, 1) = 0, so it is not turned at all, and has +X on its right.
        var facing = Vector3.Cross(along, Vector3.UnitY); // so that the walk runs from the ear's left to its right
        // The player is taken out so that the listener added to the ear is the one the sounds are
        // judged from.
        game.Find("Player").SetActive(false);
        var ear = game.World.Create("Ear");
        // Stands 2.5 m back from the middle of the stretch, against the facing direction, and 1.6
        // m up, so the monster crosses in front at the halfway point.
        ear.Transform.Position = (from + to) / 2 - facing * 2.5f + new Vector3(0f, 1.6f, 0f);
        ear.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
        ear.AddComponent(new AudioListener());
        var agent = monster.GetComponent<NavAgent>()!;
        // Warp comes before SetDestination, so that the walk is planned from the start of the
        // stretch and not from where the monster stood.
        agent.Warp(from);
        agent.SetDestination(to);
        monster.GetComponentInChildren<Animator>()!.SetTrigger("walk");

        var board = game.Find<CaptionBoard>();
        var heard = new List<string>();
        // Ends within half a metre of the goal or after 720 steps, so a monster that gets stuck
        // cannot hang the test.
        for (var frame = 0; frame < 60 * 12 && Vector3.Distance(monster.Transform.Position, to) > 0.5f; frame++)
        {
            game.Step();
            foreach (var line in board.Shown.Where(text => text.StartsWith("Footsteps", StringComparison.Ordinal)))
                if (heard.Count == 0 || heard[^1] != line) heard.Add(line);
        }

        // "Footsteps, ahead, close" splits into three parts, of which the second is the direction.
        // Distinct keeps the order of first appearance, so lines that differ only in distance
        // count once.
        var directions = heard.Select(line => line.Split(", ")[1]).Distinct().ToList();
        Assert.True(directions.SequenceEqual(["left", "ahead", "right"]), string.Join(" | ", heard));
        Assert.Contains("Footsteps, ahead, close", heard);
    }

    [Fact]
    public void The_first_start_offers_the_captions_once_and_turning_them_on_is_kept()
    {
        var store = PersistentStore.InMemory();
        // The block disposes the first harness before the second is created, so the choice can
        // only reach the second through the shared store.
        using (var first = new SceneHarness(store: store).Load(GameScenes.Menu))
        {
            first.Step(2);
            Assert.False(first.Runtime.Platform.Comfort.Captions);
            Assert.True(first.Find("CaptionOffer").ActiveSelf);
            Assert.True(first.Runtime.Ui.ClickButton(first.Find("CaptionsOn")));
            first.Step();
            Assert.False(first.Find("CaptionOffer").ActiveSelf);
        }

        using var again = new SceneHarness(store: store).Load(GameScenes.Menu);
        again.Step(2);
        Assert.True(again.Runtime.Platform.Comfort.Captions);
        Assert.False(again.Find("CaptionOffer").ActiveSelf);
    }

    [Fact]
    public void Play_puts_the_captions_offer_away_so_the_play_choice_it_would_cover_is_free()
    {
        using var menu = new SceneHarness(store: PersistentStore.InMemory()).Load(GameScenes.Menu);
        menu.Step(2);
        Assert.True(menu.Find("CaptionOffer").ActiveSelf);
        Assert.True(menu.Runtime.Ui.ClickButton(menu.Find("Play")));
        menu.Step();
        Assert.True(menu.Find("NewGameChoice").ActiveSelf);
        Assert.False(menu.Find("CaptionOffer").ActiveSelf);
        // Putting the offer away with Play is no consent: the captions stay off.
        Assert.False(menu.Runtime.Platform.Comfort.Captions);
    }

    /// <summary>The longest straight piece of the monster's route, at least 8 m: its path's corners are where it turns.</summary>
    private static (Vector3 From, Vector3 To) LongStraightStretch(SceneHarness game, AI ai)
    {
        var layout = game.Runtime.Navigation.Layout!;
        var path = new NavPath();
        // Starts with length zero, so the first real piece replaces it; the strict comparison
        // keeps the earlier of two equally long ones.
        var best = (From: Vector3.Zero, To: Vector3.Zero);
        // Looks at the legs between neighbouring way points, not at one from the last back to the
        // first. With fewer than two points nothing is measured and the assertion below fails.
        for (var i = 0; i + 1 < ai.wayPoint.Count; i++)
        {
            layout.FindPath(ai.wayPoint[i].Position, ai.wayPoint[i + 1].Position, path);
            for (var c = 0; c + 1 < path.Count; c++)
                if (Vector3.Distance(path[c], path[c + 1]) > Vector3.Distance(best.From, best.To))
                    best = (path[c], path[c + 1]);
        }
        // With the ear at the middle, 8 m leaves at least 4 m of walk on either side of it.
        Assert.True(Vector3.Distance(best.From, best.To) >= 8f, $"the longest straight stretch is {Vector3.Distance(best.From, best.To):0.0} m");
        return best;
    }
}
