using Hushwood.Desktop.Rendering.Post;
using Hushwood.Engine;
using Hushwood.Engine.Rendering.PostProcessing;
using System.Numerics;
using Hushwood.Engine.UI;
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

    /// <summary>
    /// Draws a frame as usual and writes it down as a <see cref="BareFrame"/>: its draws, passes,
    /// panels and labels (labels by their text and place, panels by their images' rectangles).
    /// </summary>
    public BareFrame Capture(GameRuntime runtime)
    {
        var bare = new BareFrame(_target, _post);
        _scene.Recording = bare;
        Raylib.BeginDrawing();
        Draw(runtime);
        Raylib.EndDrawing();
        _scene.Recording = null;
        bare.Plan = Plan;
        bare.Brightness = runtime.Platform.Comfort.Brightness;
        bare.Profile = runtime.RenderRegistry.ActiveCamera?.GameObject.GetComponent<CameraPostProcessing>()?.Profile;
        var height = Raylib.GetScreenHeight();
        var list = runtime.Ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var rect = list[i];
            if (!rect.IsShown) continue;
            var screen = rect.ScreenRect;
            var topLeft = new Vector2(screen.Min.X, height - screen.Min.Y - screen.Size.Y);
            if (rect.GameObject.GetComponent<UiImage>() is { Enabled: true } image)
                bare.Panels.Add((new Rectangle(topLeft, screen.Size), UiPainter.ToRaylib(image.Color)));
            if (rect.GameObject.GetComponent<Label>() is { Text.Length: > 0 } label)
                bare.Labels.Add((label.Text, topLeft, label.FontSize * runtime.Ui.ScaleFactor, UiPainter.ToRaylib(label.Color)));
        }
        return bare;
    }

    public void Dispose()
    {
        _post.Dispose();
        _target.Dispose();
        _scene.Dispose();
    }
}
