using System.Globalization;
using System.Numerics;
using Hushwood.Desktop.Rendering;
using Hushwood.Engine;
using Hushwood.Engine.UI;
using Raylib_cs;

namespace Hushwood.Desktop.Host;

/// <summary>
/// The frame bench's comparison (<c>--bench-frames</c>): after the timed frames of the game, the
/// last frame's snapshot is drawn again as often, with the UI's panels and labels as plain raylib
/// rectangles and text, so none of the game around the drawing runs (no registry, culling,
/// queues, light choice or UI layout). Lives outside the renderer: the game's frames carry nothing of it.
/// </summary>
internal static class FrameBench
{
    public static void Report(GameRuntime runtime, FramePipeline pipeline, FrameTimer timer)
    {
        var game = timer.Stop();
        var frames = timer.Frames;
        var what = $"bench: scene {runtime.Scenes.CurrentIndex} quality {runtime.Platform.QualityLevel}";
        runtime.Log.Info(FrameTimer.Describe(what + " game", frames, game));
        var panels = new List<(Rectangle Rect, Color Color)>();
        var labels = new List<(string Text, Vector2 Position, float Size, Color Color)>();
        CollectUi(runtime, panels, labels);
        var frame = pipeline.LastFrame;
        var firstFrame = frame.Frame;
        var time = frame.Time;
        timer.Start();
        for (var i = 0; i < frames; i++)
        {
            frame.Frame = firstFrame + 1 + i;
            frame.Scene = frame.Scene with { Frame = frame.Frame };
            frame.Time = time + i / 60f;
            Raylib.BeginDrawing();
            pipeline.DrawScene(frame);
            DrawUi(panels, labels);
            Raylib.EndDrawing();
            timer.CountFrame();
        }
        var plain = timer.Stop();
        runtime.Log.Info(FrameTimer.Describe($"{what} bare ({frame.Draws.Count} draws, {labels.Count} labels)", frames, plain));
        runtime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{what} game / bare: {game.CpuMs / Math.Max(plain.CpuMs, 0.001):F2} CPU, {game.WallMs / Math.Max(plain.WallMs, 0.001):F2} wall"));
    }

    /// <summary>The shown UI as panels (its images' rectangles) and labels (text and place).</summary>
    private static void CollectUi(GameRuntime runtime, List<(Rectangle, Color)> panels, List<(string, Vector2, float, Color)> labels)
    {
        var height = Raylib.GetScreenHeight();
        var list = runtime.Ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var rect = list[i];
            if (!rect.IsShown) continue;
            var screen = rect.ScreenRect;
            var topLeft = new Vector2(screen.Min.X, height - screen.Min.Y - screen.Size.Y);
            if (rect.GameObject.GetComponent<UiImage>() is { Enabled: true } image)
                panels.Add((new Rectangle(topLeft, screen.Size), UiPainter.ToRaylib(image.Color)));
            if (rect.GameObject.GetComponent<Label>() is { Text.Length: > 0 } label)
                labels.Add((label.Text, topLeft, label.FontSize * runtime.Ui.ScaleFactor, UiPainter.ToRaylib(label.Color)));
        }
    }

    private static void DrawUi(List<(Rectangle Rect, Color Color)> panels, List<(string Text, Vector2 Position, float Size, Color Color)> labels)
    {
        foreach (var (rect, color) in panels) Raylib.DrawRectangleRounded(rect, 0.2f, 6, color);
        var font = Raylib.GetFontDefault();
        foreach (var (text, position, size, color) in labels)
        {
            Raylib.DrawTextEx(font, text, position + Vector2.One, size, 1f, Color.Black);
            Raylib.DrawTextEx(font, text, position, size, 1f, color);
        }
    }
}
