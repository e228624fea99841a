using System.Numerics;
using Raylib_cs;

namespace Hushwood.Desktop.Host;

/// <summary>
/// Builds a held scene load on a worker thread while the window keeps drawing a quiet loading
/// screen (a ring of lantern lights going round) and answering the system, so a slow scene never
/// freezes the window. Nothing of the game runs meanwhile: the build has the runtime to itself.
/// A build that is done within a couple of frames shows nothing.
/// </summary>
internal static class LoadingScreen
{
    private const int Lights = 8;
    private static readonly TimeSpan Unnoticed = TimeSpan.FromMilliseconds(35);
    private static readonly Color Backdrop = new(6, 7, 10, 255);
    private static readonly Color Lantern = new(236, 178, 92, 255);

    public static void Build(Action build) => Await(BackgroundBuild.Start(build));

    /// <summary>Waits for a build already under way, drawing the loading screen once it takes noticeably long.</summary>
    public static void Await(BackgroundBuild build)
    {
        if (!build.Wait(Unnoticed))
        {
            var shown = System.Diagnostics.Stopwatch.StartNew();
            while (!build.IsDone) DrawFrame((float)shown.Elapsed.TotalSeconds);
        }
        build.Finish(); // a failed build surfaces here, on the main thread
    }

    /// <summary>One frame of the loading screen, <paramref name="seconds"/> into it.</summary>
    public static void DrawFrame(float seconds)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Backdrop);
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var centre = size / 2f;
        var radius = MathF.Min(size.X, size.Y) * 0.05f;
        var lead = seconds * 1.6f;
        for (var i = 0; i < Lights; i++)
        {
            var angle = i * MathF.Tau / Lights;
            // The light at the head of the turn burns brightest; those behind it fade.
            var behind = ((lead - angle / MathF.Tau) % 1f + 1f) % 1f;
            var glow = 0.15f + 0.85f * (1f - behind);
            var at = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Raylib.DrawCircleV(at, radius * 0.16f, Raylib.ColorAlpha(Lantern, glow));
        }
        Raylib.EndDrawing();
    }
}
