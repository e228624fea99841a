/*
 * Loads the first level and moves the player between the library, two scare spots and the start,
 * checking the live camera profile after each move. Teleport steps the physics, which lets the
 * zones blend into that profile before the asserts read it.
 */
using System.Numerics;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.PostFx;

[Collection(FirstPersonStatics.Name)]
public sealed class Level1MoodTests
{
    [Fact]
    public void Walking_into_the_library_and_to_the_scares_changes_the_mood_and_walking_out_restores_the_lodge_look()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        harness.Step(2);
        var player = harness.Find("Player");
        var look = harness.Find("PlayerCamera").GetComponent<CameraPostProcessing>()!.Profile!;
        // The zones change the camera's profile in place, so the starting look has to be
        // duplicated before the first move.
        var lodge = look.Duplicate();
        Assert.True(look.Vignette.Enabled && look.Grain.Enabled && look.ColorGrading.Enabled);

        Teleport(harness, player, new Vector3(-7.5f, 0f, 17.5f)); // the library, clear of its table
        Assert.Equal(0.25f, look.ColorGrading.Settings.Basic.Saturation, 1e-5f);
        Assert.Equal(0.6f, look.Grain.Settings.Intensity, 1e-5f);

        Teleport(harness, player, Level1Layout.ScareSpots[0]);
        Assert.True(look.ChromaticAberration.Enabled);

        Teleport(harness, player, Level1Layout.PlayerStart);
        Assert.False(look.ChromaticAberration.Enabled);
        Assert.Equal(lodge.ColorGrading.Settings, look.ColorGrading.Settings);
        Assert.Equal(lodge.Grain.Settings, look.Grain.Settings);

        // A second spot, entered after the effect went off, shows that it can come on again.
        Teleport(harness, player, Level1Layout.ScareSpots[2]);
        Assert.True(look.ChromaticAberration.Enabled);
    }

    /// <summary>Stands the player at <paramref name="feet"/> and lets a few physics steps feel it there.</summary>
    private static void Teleport(SceneHarness harness, GameObject player, Vector3 feet)
    {
        player.Transform.Position = feet + new Vector3(0f, 0.05f, 0f);
        harness.Step(3);
        var at = player.Transform.Position;
        // Height is left out, so settling onto the floor is fine, but being pushed 0.1 or more
        // sideways fails here and not in a mood check.
        Assert.True(Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(at.X, at.Z)) < 0.1f, $"player at {at}, wanted {feet}");
    }
}
