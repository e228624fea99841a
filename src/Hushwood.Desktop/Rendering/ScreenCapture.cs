using Hushwood.Engine.Diagnostics;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG. Call before EndDrawing.</summary>
internal static class ScreenCapture
{
    public static void Save(string path, EngineLog log)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Flush raylib's pending 2D batch, or the last UI quads would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"screenshot saved to {path}");
        else log.Error($"could not save a screenshot to {path}");
    }
}
