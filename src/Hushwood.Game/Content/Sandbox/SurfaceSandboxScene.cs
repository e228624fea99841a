using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>
/// Build index 104: the face-laid surface patterns side by side under a flat white light, so a
/// picture shows each as its own albedo. Seen straight down +Z from <see cref="Eye"/>: a wall of
/// panels above eye height (planks, plaster and masonry on top; strata, wallpaper and rust below; timber to the right)
/// and a plank floor running 60 m off to the horizon, where fine detail must fade rather than shimmer.
/// </summary>
internal sealed class SurfaceSandboxScene : ISceneBuilder
{
    public const int BuildIndex = 104;
    public static readonly Vector3 Eye = new(0f, 1.5f, -5f);
    public const float PanelSize = 1.2f;

    /// <summary>Each pattern with the centre of its panel.</summary>
    public static readonly (MaterialPattern Pattern, Vector3 Centre)[] Panels =
    [
        (MaterialPattern.Planks, new(-1.4f, 3.5f, 0f)),
        (MaterialPattern.Plaster, new(0f, 3.5f, 0f)),
        (MaterialPattern.Masonry, new(1.4f, 3.5f, 0f)),
        (MaterialPattern.Strata, new(-1.4f, 2.2f, 0f)),
        (MaterialPattern.Wallpaper, new(0f, 2.2f, 0f)),
        (MaterialPattern.Rust, new(1.4f, 2.2f, 0f)),
        (MaterialPattern.Timber, new(2.8f, 2.85f, 0f)),
    ];

    public string Name => "surface sandbox";

    public void Build(GameRuntime runtime)
    {
        runtime.RenderSettings.Reset();
        runtime.RenderSettings.AmbientColor = Color.White;
        var panel = MeshPrimitives.Box(new Vector3(PanelSize, PanelSize, 0.05f));
        foreach (var (pattern, centre) in Panels)
            SceneKit.Prop(runtime, null, pattern.ToString(), panel, Surface(pattern), centre);
        SceneKit.Prop(runtime, null, "Floor", MeshPrimitives.Plane(new Vector2(8f, 60f)), Surface(MaterialPattern.Planks), new Vector3(0f, -0.2f, 25f));
        SceneKit.Camera(runtime, null, "Camera", Eye, Eye + Vector3.UnitZ, new Color(0.1f, 0.1f, 0.12f));
    }

    private static Material Surface(MaterialPattern pattern) => new(pattern.ToString(), new Color(0.6f, 0.5f, 0.4f))
    {
        Pattern = pattern,
        PatternColor = new Color(0.2f, 0.15f, 0.1f),
        PatternScale = pattern switch
        {
            MaterialPattern.Planks => 6f,
            MaterialPattern.Masonry or MaterialPattern.Wallpaper => 4f,
            _ => 2f,
        },
    };
}
