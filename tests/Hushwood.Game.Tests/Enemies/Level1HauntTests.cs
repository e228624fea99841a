/*
 * Plays the built first level through the scene harness, with a player who stands still from start
 * to death. One test drives it in order: time without a key, the first key, then frames until the
 * death screen shows.
 */
using System.Numerics;
using Hushwood.Engine.Navigation;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Enemies;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Enemies;

[Collection(FirstPersonStatics.Name)]
public class Level1HauntTests
{
    [Fact]
    public void The_monster_sleeps_until_the_first_key_then_hunts_down_a_player_who_stands_still()
    {
        using var game = new SceneHarness().Load(Level1Scene.BuildIndex);
        var monster = game.Find("Monster");
        var deathScreen = game.Find("DeathScreen");
        var player = game.Find("Player");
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
        // The cap of 1800 frames, 30 seconds at 60 a second, ends the loop when no catch happens,
        // so the next assertion can report where the monster stands.
        while (!deathScreen.ActiveSelf && frames < 60 * 30) { game.Step(); frames++; }

        Assert.True(deathScreen.ActiveSelf, $"the monster never caught the player; it stands at {monster.Transform.Position}, {ai.dist:0.0} m away");
        Assert.False(player.ActiveSelf);
        Assert.False(monster.ActiveSelf);
        Assert.True(game.Find("DeathView").ActiveSelf);
        Assert.InRange(frames / 60f, 2f, 15f);
    }
}
