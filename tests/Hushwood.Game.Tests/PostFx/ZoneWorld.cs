using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.PostFx;
using Hushwood.Game.PostFx;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.PostFx;

/// <summary>An empty world with zones and a camera that carries a receiver, built as a level builder would.</summary>
internal sealed class ZoneWorld : IDisposable
{
    public SceneHarness Harness { get; } = new(new SceneCatalog());

    public PostProcessVolume Zone(Vector3 position, Action<PostProcessVolume> configure, float yawDegrees = 0f) =>
        PostFxKit.Zone(Harness.Runtime, null, "Zone", position, configure, yawDegrees);

    /// <summary>A started-to-be camera; a null profile is taken off before its receiver starts.</summary>
    public PostProcessVolumeReceiver Camera(Vector3 position, PostProcessingProfile? profile)
    {
        var camera = Harness.World.Create("Camera");
        camera.Transform.Position = position;
        camera.AddComponent(new Camera());
        var receiver = PostFxKit.Receiver(camera, profile ?? new PostProcessingProfile());
        if (profile is null) camera.RequireComponent<CameraPostProcessing>().Profile = null;
        return receiver;
    }

    /// <summary>A base look: vignette, grain, grading and bloom on, the rest off.</summary>
    public static PostProcessingProfile BaseProfile()
    {
        var profile = new PostProcessingProfile();
        profile.Antialiasing.Enabled = true;
        profile.Vignette.Enabled = true;
        profile.Vignette.Settings = VignetteSettings.Default with { Intensity = 0.2f, Opacity = 0.4f };
        profile.Grain.Enabled = true;
        profile.Grain.Settings = GrainSettings.Default with { Intensity = 0.1f, Colored = false };
        profile.Bloom.Enabled = true;
        profile.Bloom.Settings = BloomSettings.Default with { Intensity = 0.2f, Threshold = 0.5f };
        profile.ColorGrading.Enabled = true;
        profile.ColorGrading.Settings = ColorGradingSettings.Default with
        {
            Basic = BasicGradingSettings.Default with { Saturation = 0.8f },
        };
        profile.MotionBlur.Settings = MotionBlurSettings.Default with { SampleCount = 4 };
        return profile;
    }

    public void Dispose() => Harness.Dispose();
}
