using System.Diagnostics;
using Hushwood.Desktop.Rendering.Post;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// One frame's drawing: the frame gathered once as plain data (<see cref="FrameSnapshot"/>), the
/// scene drawn from it into its target, the post-processing passes of the active camera's profile
/// onto the screen, then the UI. The quality level picks the scene's resolution, its light budget
/// and the passes (see <see cref="FramePlan"/>). Call between BeginDrawing and EndDrawing; take a
/// screenshot after it. After each scene load, <see cref="WarmUpIfDue"/> compiles every shader the
/// scene can use before its first frame, so play never stops for a compile.
/// </summary>
internal sealed class FramePipeline : IDisposable
{
    // Longer than this without a drawn frame and the window looks stuck.
    private static readonly TimeSpan KeepDrawingEvery = TimeSpan.FromMilliseconds(35);

    private readonly GameRuntime _runtime;
    private readonly LitShaderLibrary _shaders = new();
    private readonly SceneRenderer _scene;
    private readonly WarmedWays _ways = new();
    private readonly SnapshotBuilder _builder;
    private readonly FrameSnapshot _frame = new();
    private readonly SceneTarget _target = new();
    private readonly PostChain _post = new();
    private readonly UiRenderer _ui;
    private readonly Dictionary<ShaderNeedKey, ShaderNeed> _needs = new();
    private bool _warmUpDue = true; // the first scene was loaded before the window opened
    private int _reportedInPlay;
    private int _reportedPassesInPlay;

    public FramePipeline(GameRuntime runtime, UiRenderer ui)
    {
        _runtime = runtime;
        _ui = ui;
        _scene = new SceneRenderer(_shaders, _ways);
        _builder = new SnapshotBuilder { Ways = _ways };
        runtime.Scenes.Loaded += OnSceneLoaded;
    }

    /// <summary>The last frame drawn, as data.</summary>
    public FrameSnapshot LastFrame => _frame;

    public SceneRenderer Scene => _scene;

    public void Draw(GameRuntime runtime)
    {
        Gather(runtime);
        DrawScene(_frame);
        _ui.Draw(runtime);
        if (_shaders.CompiledInPlay != _reportedInPlay)
        {
            _reportedInPlay = _shaders.CompiledInPlay;
            runtime.Log.Warning($"a scene shader variant was compiled during play ({_reportedInPlay} so far): the warm-up missed it");
        }
        if (_post.CompiledInPlay != _reportedPassesInPlay)
        {
            _reportedPassesInPlay = _post.CompiledInPlay;
            runtime.Log.Warning($"a screen pass was compiled during play ({_reportedPassesInPlay} so far): the warm-up missed it");
        }
    }

    /// <summary>Draws <paramref name="frame"/>'s scene and passes again, as the frame bench does, without gathering anything.</summary>
    public void DrawScene(FrameSnapshot frame)
    {
        _scene.Draw(frame, _target.Target);
        _post.Draw(_target.Target.Texture, frame.Plan, frame.Profile, frame.ScreenWidth, frame.ScreenHeight, frame.Time, frame.Brightness);
    }

    /// <summary>
    /// After a scene load, before its first frame is drawn: compiles every shader the scene can
    /// use at the current quality, calling <paramref name="showLoading"/> (with the seconds spent)
    /// whenever compiling has kept the window from drawing for a moment.
    /// </summary>
    public void WarmUpIfDue(Action<float> showLoading)
    {
        if (!_warmUpDue) return;
        _warmUpDue = false;
        var clock = Stopwatch.StartNew();
        var shown = TimeSpan.Zero;
        bool Due() => clock.Elapsed - shown >= KeepDrawingEvery;
        void Show()
        {
            showLoading((float)clock.Elapsed.TotalSeconds);
            shown = clock.Elapsed;
        }
        // The scene as its first frame will see it, drawn into the scene target the frames use.
        Gather(_runtime);
        var plan = _frame.Plan;
        _needs.Clear();
        SceneShaderNeeds.Collect(_runtime, plan.MaxLights, _needs);
        var compiled = _scene.WarmUp(_frame, _needs.Values, _target.Target, Due, Show);
        compiled += WarmPasses(plan);
        _post.ResetAdaptation();
        Show();
        _runtime.Log.Info($"scene {_runtime.Scenes.CurrentIndex}: {compiled} shaders compiled and {_needs.Count} ways of drawing it tried before its first frame, in {clock.Elapsed.TotalMilliseconds:F0} ms");
    }

    /// <summary>
    /// The passes onto the screen, drawn into a corner of it once each (the next loading frame
    /// covers them): every quality's, so a switch in the settings never waits for a compile, and
    /// this quality's with the brightness slider moved too, and the looks of the scene's other
    /// cameras (a death view) at this quality; this camera's last, which leaves the targets at its
    /// sizes. Zones may add split colour to the look; the rest of what they blend keeps the same passes.
    /// </summary>
    private int WarmPasses(FramePlan plan)
    {
        var current = _runtime.Platform.QualityLevel;
        var look = _frame.Profile;
        var compiled = 0;
        for (var quality = 0; quality < QualityLevels.All.Count; quality++)
            if (quality != current) compiled += WarmQualityPasses(quality, FramePlan.For(quality, look, _frame.Brightness), look);
        foreach (var other in OtherCameraLooks(look)) compiled += WarmQualityPasses(current, FramePlan.For(current, other, _frame.Brightness), other);
        compiled += WarmPost(plan with { Composite = plan.Composite ^ CompositeFeatures.Brightness }, look);
        return compiled + WarmQualityPasses(current, plan, look);
    }

    /// <summary>The looks (none is one) of the scene's cameras, active or not, other than <paramref name="current"/>.</summary>
    private List<PostProcessingProfile?> OtherCameraLooks(PostProcessingProfile? current)
    {
        var looks = new List<PostProcessingProfile?>();
        foreach (var gameObject in _runtime.World.Objects)
        {
            if (gameObject.GetComponent<Camera>() is null) continue;
            var look = gameObject.GetComponent<CameraPostProcessing>()?.Profile;
            if (!ReferenceEquals(look, current) && !looks.Contains(look)) looks.Add(look);
        }
        return looks;
    }

    private int WarmQualityPasses(int quality, FramePlan plan, PostProcessingProfile? look)
    {
        var compiled = WarmPost(plan, look);
        if (QualityLevels.Of(quality).ChromaticAberration) compiled += WarmPost(plan with { Composite = plan.Composite | CompositeFeatures.Aberration }, look);
        return compiled;
    }

    private int WarmPost(FramePlan plan, PostProcessingProfile? look)
    {
        var compiled = _post.Prepare(plan.Composite);
        _post.Draw(_target.Target.Texture, plan, look, SceneRenderer.WarmUpPixels, SceneRenderer.WarmUpPixels, _frame.Time, _frame.Brightness);
        return compiled;
    }

    public void Dispose()
    {
        _runtime.Scenes.Loaded -= OnSceneLoaded;
        _post.Dispose();
        _target.Dispose();
        _scene.Dispose();
        _shaders.Dispose();
    }

    /// <summary>Sizes the scene target for this frame's plan and writes the frame into the snapshot.</summary>
    private void Gather(GameRuntime runtime)
    {
        var plan = FramePlan.For(runtime.Platform.QualityLevel, runtime.RenderRegistry.ActiveCamera?.PostProcessing?.Profile, runtime.Platform.Comfort.Brightness);
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        // The quality level's share of the window, then the player's own render scale on top.
        var scale = plan.ResolutionScale * runtime.Platform.Comfort.ResolutionScale;
        _target.EnsureSize(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        _builder.Build(runtime, plan, _target.Width, _target.Height, width, height, _frame);
    }

    private void OnSceneLoaded(int buildIndex) => _warmUpDue = true;
}
