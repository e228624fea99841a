/*
 * Measures a direct call to the receiver's SetValues, with no runtime tick inside the measured
 * method. Setup builds a camera whose base profile enables only vignette, grain and colour
 * grading, plus a zone with every effect switched on by EnableAll, then ticks once so the receiver
 * holds its working copy. Each benchmark call moves the stored percentage on and blends that same
 * copy again, so state carries over from call to call until Cleanup disposes the runtime.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Game.Content.PostFx;
using Hushwood.Game.PostFx;

namespace Hushwood.Bench;

/// <summary>
/// One blend of a camera's working copy toward a zone with all thirteen effects on (temporal
/// anti-aliasing, log colour wheels, masked vignette), as a zone does in every physics step the
/// camera spends inside it.
/// </summary>
[MemoryDiagnoser]
public class PostFxBlendBenchmarks
{
    private GameRuntime _runtime = null!;
    private PostProcessVolumeReceiver _receiver = null!;
    private PostProcessVolume _zone = null!;
    private float _percentage;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsBenchScene.CreateRuntime();
        var baseProfile = new PostProcessingProfile();
        baseProfile.Vignette.Enabled = true;
        baseProfile.Grain.Enabled = true;
        baseProfile.ColorGrading.Enabled = true;

        var camera = _runtime.World.Create("Camera");
        camera.AddComponent(new Camera());
        _receiver = PostFxKit.Receiver(camera, baseProfile);
        _zone = PostFxKit.Zone(_runtime, null, "Zone", new Vector3(100f, 0f, 0f), EnableAll);
        // A zero-length tick is enough to start the components without advancing time; the check
        // below stops the run if the working copy was still not made.
        _runtime.Tick(0f);
        if (_receiver._profileCopy is null) throw new InvalidOperationException("the receiver did not start");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void SetValues()
    {
        // The first call blends at 0.01, and later ones climb by 0.01 before restarting at 0. The
        // test comes before the addition, so rounding can carry a value past 1, by less than one
        // step.
        _percentage = _percentage >= 1f ? 0f : _percentage + 0.01f;
        _receiver.SetValues(_zone, _percentage);
    }

    private static void EnableAll(PostProcessVolume zone)
    {
        zone.antialiasing.Enabled = true;
        zone.antialiasing.Settings = AntialiasingSettings.Default with { Method = AntialiasingMethod.Temporal };
        zone.ambientOcclusion.Enabled = true;
        zone.screenSpaceReflection.Enabled = true;
        zone.depthOfField.Enabled = true;
        zone.motionBlur.Enabled = true;
        zone.eyeAdaptation.Enabled = true;
        zone.bloom.Enabled = true;
        zone.colorGrading.Enabled = true;
        zone.colorGrading.Settings = ColorGradingSettings.Default with
        {
            ColorWheels = ColorWheelsSettings.Default with { Mode = ColorWheelMode.Log },
        };
        zone.userLut.Enabled = true;
        zone.chromaticAberration.Enabled = true;
        zone.grain.Enabled = true;
        zone.vignette.Enabled = true;
        zone.vignette.Settings = VignetteSettings.Default with { Mode = VignetteMode.Masked };
        zone.dithering.Enabled = true;
    }
}
