/*
 * Checks the post-processing that loaded scenes give their camera, read from the profile on its
 * CameraPostProcessing. One test loads the menu and the runner and holds their night look to
 * ranges; the other lets the sandbox camera travel along Z and samples its look at three points.
 * The walk relies on StepUntil, which steps the harness until the camera has reached a given Z, so
 * the points have to be visited in rising order.
 */
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Sandbox;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.PostFx;

[Collection(RunnerStatics.Name)]
public sealed class SceneLookTests
{
    [Theory]
    [InlineData(GameScenes.Menu)]
    [InlineData(GameScenes.Runner)]
    public void The_menu_and_the_runner_are_drawn_with_a_night_look(int buildIndex)
    {
        using var harness = new SceneHarness().Load(buildIndex);
        harness.Step(2);

        var camera = harness.Runtime.RenderRegistry.ActiveCamera!;
        var profile = camera.GameObject.GetComponent<CameraPostProcessing>()?.Profile;
        Assert.NotNull(profile);
        Assert.True(profile.Vignette.Enabled && profile.Grain.Enabled && profile.Bloom.Enabled && profile.ColorGrading.Enabled);
        Assert.InRange(profile.Vignette.Settings.Intensity, 0.1f, 0.5f);
        Assert.InRange(profile.Grain.Settings.Intensity, 0.05f, 0.3f);
        Assert.True(profile.ColorGrading.Settings.Basic.Temperature < 0f, "night grading is cool");
    }

    [Fact]
    public void The_sandbox_walk_blends_into_the_cellar_and_the_scare_and_back_to_the_base_between_them()
    {
        using var harness = new SceneHarness().Load(PostFxSandboxScene.BuildIndex);
        var camera = harness.Find("Camera");
        harness.Step();
        var look = camera.GetComponent<CameraPostProcessing>()!.Profile!;
        var baseGrading = look.ColorGrading.Settings;

        StepUntil(harness, camera, PostFxSandboxScene.CellarCentre.Z);
        Assert.Equal(0.25f, look.ColorGrading.Settings.Basic.Saturation, 1e-5f);
        Assert.False(look.ChromaticAberration.Enabled);

        // Halfway between the two centres neither zone may weigh in: the grading has to equal the
        // one read after the first step.
        StepUntil(harness, camera, (PostFxSandboxScene.CellarCentre.Z + PostFxSandboxScene.ScareCentre.Z) / 2f);
        Assert.Equal(baseGrading, look.ColorGrading.Settings);

        StepUntil(harness, camera, PostFxSandboxScene.ScareCentre.Z);
        Assert.True(look.ChromaticAberration.Enabled);
        Assert.Equal(0.5f, look.Vignette.Settings.Color.R, 1e-5f);
    }

    private static void StepUntil(SceneHarness harness, GameObject camera, float z)
    {
        // The cap of 2000 steps ends the loop for a camera that stops short, and the range check
        // then fails. It also fails if the camera is already more than 0.2 past z.
        for (var i = 0; i < 2000 && camera.Transform.Position.Z < z; i++) harness.Step();
        Assert.InRange(camera.Transform.Position.Z, z, z + 0.2f);
        harness.Step(); // the physics step that feels the camera there
    }
}
