/*
 * Plays the runner scene over the stretches where the player must be spared, and checks what the
 * death screen says once the sparing ends. The first test runs the lesson without a key press. The
 * second dies, respawns and looks at which hazards ahead are switched off and when they come back.
 * The last brings one hazard of each kind to the runner by moving its whole chunk. Chunks are
 * moved by hand so that no result hangs on the random draw.
 */
using System.Numerics;
using Hushwood.Engine.UI;
using Hushwood.Game.Content.Runner;
using Hushwood.Game.Localisation;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Runner;

/// <summary>The stretches where a runner cannot yet die: the lesson after the start and the road after a respawn.</summary>
[Collection(RunnerStatics.Name)]
public class SafeStretchTests
{
    [Fact]
    public void A_runner_who_presses_nothing_passes_the_lesson_seeing_every_kind_of_hazard_on_the_way()
    {
        using var harness = NewRun();
        var rig = harness.Find<RunCamera>();
        var screen = harness.Find("DeathScreen");
        var start = harness.Find("StartStretch");
        var lessonKinds = start.Children.Where(c => c.GetComponent<death>() is not null).Select(c => c.Name).Distinct().OrderBy(n => n);
        // The names are distinct and sorted, so the list compares with a fixed one whatever the
        // order of the pieces.
        Assert.Equal(["Crypt", "Fence", "Gate"], lessonKinds);

        for (var frame = 0; frame < 60 * 20 && rig.Transform.Position.Z < RunnerLayout.StartLength; frame++)
        {
            harness.Step();
            Assert.False(screen.ActiveSelf, $"died at z {rig.Transform.Position.Z:0.0}");
        }
        // The loop also ends after 1200 frames, so this tells a runner who got through from one
        // who was merely still alive.
        Assert.True(rig.Transform.Position.Z >= RunnerLayout.StartLength);
    }

    [Fact]
    public void After_a_respawn_the_road_ahead_is_clear_and_its_hazards_return_when_their_chunk_comes_round_again()
    {
        using var harness = NewRun();
        var rig = harness.Find<RunCamera>();
        var screen = harness.Find("DeathScreen");
        for (var frame = 0; frame < 60 * 30 && !screen.ActiveSelf; frame++) harness.Step();
        Assert.True(screen.ActiveSelf, "the middle lane meets a hazard after the lesson");
        harness.Step(90);
        // Whatever the seed drew, a chunk of hazards waits just ahead of the place of death.
        var waiting = harness.World.Objects.First(o => o.GetComponent<ChunkRefill>() is not null && o.Transform.Position.Z < 0f);
        // Puts hazards 25 units ahead, well inside the stretch to be cleared, so there is
        // something for the respawn to switch off.
        waiting.Transform.Position = waiting.Transform.Position with { Z = rig.Transform.Position.Z + 25f };
        harness.Step();

        harness.Find<Vozrozhdenie>().Respawn();
        harness.Step();
        var z = rig.Transform.Position.Z;
        var hazards = harness.World.Objects.Where(o => o.GetComponent<death>() is not null && !o.IsRemoved).ToList();
        // Up to 60 units ahead all must be off, beyond 72 all must be on. What lies between is not
        // checked, so the clearing may end anywhere in there.
        var cleared = hazards.Where(h => h.Transform.Position.Z > z && h.Transform.Position.Z < z + 60f).ToList();
        Assert.NotEmpty(cleared);
        Assert.All(cleared, h => Assert.False(h.ActiveSelf));
        Assert.All(hazards.Where(h => h.Transform.Position.Z > z + 72f), h => Assert.True(h.ActiveSelf));

        var chunk = cleared.Select(h => h.Parent!).First(p => p.GetComponent<ChunkRefill>() is not null);
        // Stands for the chunk being reused further up the road; one frame later its hazards must
        // be back.
        chunk.Transform.Position += new Vector3(0f, 0f, 500f);
        harness.Step();
        Assert.All(chunk.Children.Where(c => c.GetComponent<death>() is not null), h => Assert.True(h.ActiveSelf));
    }

    [Theory]
    [InlineData("Fence", "runner_cause_fence")]
    [InlineData("Gate", "runner_cause_gate")]
    [InlineData("Crypt", "runner_cause_crypt")]
    [InlineData("Wall", "runner_cause_wall")]
    public void The_death_screen_names_what_was_hit_and_how_to_pass_it(string kind, string causeId)
    {
        using var harness = NewRun();
        var body = harness.Find("Body");
        // The name alone is not enough: the object must also carry the death component, or scenery
        // of that name could be picked.
        var hazard = harness.World.Objects.First(o => o.Name == kind && o.GetComponent<death>() is not null);
        // Bring the hazard's whole chunk up so the hazard stands in the runner's lane just ahead.
        var chunk = hazard.Parent!.Transform;
        var offset = body.Transform.Position + new Vector3(0f, 0f, 1.5f) - hazard.Transform.Position;
        // The hazard moves along with its chunk. With the body at z 5, the hazard at 40 and the
        // chunk at 30, the offset is 6.5 - 40 = -33.5; the chunk goes to -3.5 and the hazard to
        // 6.5. Height is set to 0 to keep the chunk on the ground.
        chunk.Position = new Vector3(chunk.Position.X + offset.X, 0f, chunk.Position.Z + offset.Z);
        var screen = harness.Find("DeathScreen");
        for (var frame = 0; frame < 30 && !screen.ActiveSelf; frame++) harness.Step();

        Assert.True(screen.ActiveSelf);
        harness.Step();
        var cause = harness.Find("DeathCause");
        Assert.Equal(causeId, cause.GetComponent<LocalizedText>()!.textID);
        // The right id does not prove that a text was found for it, so the words on the label are
        // checked too.
        var text = cause.GetComponent<Label>()!.Text;
        Assert.False(string.IsNullOrWhiteSpace(text));
        Assert.DoesNotContain(LangTable.ErrorSuffix, text);
    }

    private static SceneHarness NewRun() => RunnerSceneTests.NewRun();
}
