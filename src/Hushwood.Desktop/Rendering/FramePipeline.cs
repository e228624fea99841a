using Hushwood.Desktop.Rendering.Post;
using Hushwood.Engine;
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// One frame's drawing: the scene into its target (opaque, outline, transparent queues), the
/// post-processing passes of the active camera's profile onto the screen, then the UI. The quality
/// level picks the scene's resolution, its light budget and the passes (see <see cref="FramePlan"/>).
/// Call between BeginDrawing and EndDrawing; take a screenshot after it.
/// </summary>
internal sealed class FramePipeline : IDisposable
{
    private readonly SceneRenderer _scene = new();
    private readonly SceneTarget _target = new();
    private readonly PostChain _post = new();
    private readonly UiRenderer _ui;

    public FramePipeline(UiRenderer ui) => _ui = ui;

    /// <summary>The plan of the last frame drawn.</summary>
    public FramePlan Plan { get; private set; }

    public SceneRenderer Scene => _scene;

    public void Draw(GameRuntime runtime)
    {
        var camera = runtime.RenderRegistry.ActiveCamera;
        var profile = camera?.GameObject.GetComponent<CameraPostProcessing>()?.Profile;
        Plan = FramePlan.For(runtime.Platform.QualityLevel, profile);
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        // The quality level's share of the window, then the player's own render scale on top.
        var scale = Plan.ResolutionScale * runtime.Platform.Comfort.ResolutionScale;
        _target.EnsureSize(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        _scene.Draw(runtime, _target.Target, Plan.MaxLights);
        _post.Draw(_target.Target.Texture, Plan, profile, width, height, (float)runtime.Clock.UnscaledTime, runtime.Platform.Comfort.Brightness);
        _ui.Draw(runtime);
    }

    public void Dispose()
    {
        _post.Dispose();
        _target.Dispose();
        _scene.Dispose();
    }
}
