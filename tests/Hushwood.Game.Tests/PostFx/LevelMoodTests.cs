/*
 * Runs one walk on two levels: from the start into the dusty room, back to the start, then into a
 * scare. Each stop goes through Teleport, whose physics steps let the zones write into the
 * camera's live profile, and the asserts then read that same object.
 */
using System.Numerics;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Content.Levels.Level2;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.PostFx;

[Collection(FirstPersonStatics.Name)]
public sealed class LevelMoodTests
{
    /// <summary>
    /// Level 1 appears twice with the same room but different scares, so each scare is entered on a
    /// freshly loaded level.
    /// </summary>
    public static TheoryData<int, Vector3, Vector3, Vector3> Levels => new()
    {
        // level, start, inside the dusty room (clear of furniture), inside a scare
        { Level1Scene.BuildIndex, Level1Layout.PlayerStart, new Vector3(-7.5f, 0f, 17.5f), Level1Layout.CorridorEnd.Feet },
        { Level1Scene.BuildIndex, Level1Layout.PlayerStart, new Vector3(-7.5f, 0f, 17.5f), Level1Layout.StairsTop.Feet },
        { Level2Scene.BuildIndex, Level2Layout.PlayerStart, new Vector3(-9f, 0f, 17.5f), new Vector3(0.6f, 0f, 21.5f) },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Walking_into_the_dusty_room_and_a_scare_changes_the_mood_and_walking_out_restores_the_base_look(int level, Vector3 start, Vector3 dusty, Vector3 scare)
    {
        using var harness = new SceneHarness().Load(level);
        harness.Step(2);
        var player = harness.Find("Player");
        var look = harness.Find("PlayerCamera").GetComponent<CameraPostProcessing>()!.Profile!;
        var baseLook = look.Duplicate();
        // Chromatic aberration must be off here, or finding it on inside the scare would prove
        // nothing.
        Assert.True(look.Vignette.Enabled && look.Grain.Enabled && look.ColorGrading.Enabled && !look.ChromaticAberration.Enabled);

        Teleport(harness, player, dusty);
        Assert.Equal(0.25f, look.ColorGrading.Settings.Basic.Saturation, 1e-5f);
        Assert.Equal(0.6f, look.Grain.Settings.Intensity, 1e-5f);

        Teleport(harness, player, start);
        // No tolerance is given: leaving must put back the base's exact values, not a blend that
        // comes close.
        Assert.Equal(baseLook.ColorGrading.Settings, look.ColorGrading.Settings);
        Assert.Equal(baseLook.Grain.Settings, look.Grain.Settings);

        Teleport(harness, player, scare);
        Assert.True(look.ChromaticAberration.Enabled);
        Assert.True(look.Vignette.Settings.Color.R > 0.2f, "the scare's vignette turns red");
    }

    /// <summary>Stands the player at <paramref name="feet"/> and lets a few physics steps feel it there.</summary>
    private static void Teleport(SceneHarness harness, GameObject player, Vector3 feet)
    {
        player.Transform.Position = feet + new Vector3(0f, 0.05f, 0f);
        harness.Step(3);
        var at = player.Transform.Position;
        // Compares X and Z and ignores height, so a target inside furniture that shoves the player
        // aside is reported as a bad position.
        Assert.True(Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(at.X, at.Z)) < 0.1f, $"player at {at}, wanted {feet}");
    }
}
