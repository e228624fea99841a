using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.PostFx;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>
/// Build index 105: a still picture for the effects that follow time or textures, which the window
/// test reads at known points. Against a dark grey sky seen down +Z: a wide white panel above that
/// goes out after <see cref="DaylightSeconds"/> (the eye then adapts to the dark, and the sky
/// brightens), two small white lamps, left and right of the middle, whose glow lights lens dirt on
/// the left half of the lens only, and a red card low on the left that a user lookup texture turns green.
/// </summary>
internal sealed class EffectsSandboxScene : ISceneBuilder
{
    public const int BuildIndex = 105;
    public const float DaylightSeconds = 1f;
    public static readonly Vector3 Eye = new(0f, 1.5f, -6f);
    public static readonly Vector3 DirtyLamp = new(-1f, 1.5f, 0f);
    public static readonly Vector3 CleanLamp = new(1f, 1.5f, 0f);
    public static readonly Vector3 RedCard = new(-2.5f, 0.4f, 0f);
    public static readonly Color Sky = new(0.12f, 0.12f, 0.12f);

    // Made once: the renderer keeps an upload of each texture it is given.
    private static readonly EffectTexture LeftHalfDirt = MakeLeftHalfDirt();
    private static readonly EffectTexture RedToGreen = MakeRedToGreen();

    public string Name => "effects sandbox";

    public void Build(GameRuntime runtime)
    {
        runtime.RenderSettings.Reset();
        var white = new Material("White", Color.White) { Shading = MaterialShading.Unlit };
        var red = new Material("Red", new Color(0.8f, 0.12f, 0.1f)) { Shading = MaterialShading.Unlit };

        SceneKit.Prop(runtime, null, "Daylight", MeshPrimitives.Box(new Vector3(14f, 3f, 0.1f)), white, new Vector3(0f, 4.2f, 1f))
            .AddComponent(new SandboxSwitchOff { seconds = DaylightSeconds });
        SceneKit.Prop(runtime, null, "DirtyLamp", MeshPrimitives.Box(new Vector3(0.3f)), white, DirtyLamp);
        SceneKit.Prop(runtime, null, "CleanLamp", MeshPrimitives.Box(new Vector3(0.3f)), white, CleanLamp);
        SceneKit.Prop(runtime, null, "RedCard", MeshPrimitives.Box(new Vector3(1f, 1f, 0.05f)), red, RedCard);

        var camera = SceneKit.Camera(runtime, null, "Camera", Eye, Eye + Vector3.UnitZ, Sky);
        PostFxKit.Look(camera, Look());
    }

    private static PostProcessingProfile Look()
    {
        var look = new PostProcessingProfile();
        look.Bloom.Enabled = true;
        look.Bloom.Settings = BloomSettings.Default with
        {
            Intensity = 0.6f, Threshold = 0.9f, SoftKnee = 0.2f, Radius = 7f,
            LensDirtTexture = LeftHalfDirt, LensDirtIntensity = 6f,
        };
        look.EyeAdaptation.Enabled = true;
        look.EyeAdaptation.Settings = EyeAdaptationSettings.Default with
        {
            DynamicKeyValue = false, KeyValue = 0.0625f, MinLuminance = -8f, MaxLuminance = 0f, SpeedUp = 2f, SpeedDown = 1f,
        };
        look.UserLut.Enabled = true;
        look.UserLut.Settings = UserLutSettings.Default with { Lut = RedToGreen, Contribution = 1f };
        return look;
    }

    /// <summary>Dirt all over the left half of the lens, none on the right; eight texels keep the filtered edge narrow.</summary>
    private static EffectTexture MakeLeftHalfDirt() =>
        new("left half dirt", 8, 1, [Color.White, Color.White, Color.White, Color.White, Color.Black, Color.Black, Color.Black, Color.Black]);

    /// <summary>A 2-a-side table that turns red into green, green into blue and blue into red.</summary>
    private static EffectTexture MakeRedToGreen()
    {
        var pixels = new Color[8];
        for (var green = 0; green < 2; green++)
            for (var x = 0; x < 4; x++)
                pixels[green * 4 + x] = new Color(x / 2, x % 2, green);
        return new EffectTexture("red to green", 4, 2, pixels);
    }
}
