using Hushwood.Desktop.Rendering.Post;
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Everything one frame draws, gathered once before any GL call: the view, the draws in order
/// (opaque, outline, transparent far to near) with their light sets, and the passes after the
/// scene. The renderer only carries it out, so a test can read it without a GPU and the frame
/// bench can draw it again. Lists and light sets are kept from frame to frame.
/// </summary>
internal sealed class FrameSnapshot
{
    private readonly List<SceneDraw> _draws = new();
    private readonly List<LightChoice> _lightSets = new();
    private int _lightSetsUsed;

    public long Frame { get; set; }

    /// <summary>False when no camera is live: the scene target is only cleared.</summary>
    public bool HasCamera { get; set; }

    public Camera3D View { get; set; }

    public Color Background { get; set; }

    public float NearClip { get; set; }

    public float FarClip { get; set; }

    public SceneUniforms Scene { get; set; }

    /// <summary>Whether the draws marked <see cref="SceneDraw.DepthFirst"/> lay their depth down before any is shaded.</summary>
    public bool DepthPrePass { get; set; }

    public IReadOnlyList<SceneDraw> Draws => _draws;

    public FramePlan Plan { get; set; }

    public PostProcessingProfile? Profile { get; set; }

    public int SceneWidth { get; set; }

    public int SceneHeight { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public float Time { get; set; }

    public float Brightness { get; set; } = 1f;

    public LightChoice LightSet(int index) => _lightSets[index];

    /// <summary>Empties the draw list and the light sets, keeping their storage.</summary>
    public void ClearDraws()
    {
        _draws.Clear();
        _lightSetsUsed = 0;
    }

    public void Add(in SceneDraw draw) => _draws.Add(draw);

    /// <summary>A cleared light set for the next object, and its number.</summary>
    public int NextLightSet(out LightChoice set)
    {
        if (_lightSetsUsed == _lightSets.Count) _lightSets.Add(new LightChoice());
        set = _lightSets[_lightSetsUsed];
        set.Clear();
        return _lightSetsUsed++;
    }
}
