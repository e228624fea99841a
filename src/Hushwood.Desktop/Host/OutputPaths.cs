namespace Hushwood.Desktop.Host;

/// <summary>
/// Checks before the first frame that the files a run writes at its end (or as it goes) can be
/// written at all, so a bad path costs one line at start rather than a whole run.
/// </summary>
internal static class OutputPaths
{
    /// <summary>The first output of <paramref name="options"/> that cannot be written, with why; null when all can.</summary>
    public static string? FirstProblem(HostOptions options)
    {
        foreach (var (flag, path) in Outputs(options))
        {
            if (path is not null && Problem(path) is { } problem) return $"cannot write {flag} {EchoText.Of(path)}: {problem}";
        }
        return null;
    }

    private static IEnumerable<(string Flag, string? Path)> Outputs(HostOptions options) =>
    [
        ("--record", options.RecordPath),
        ("--dump-state", options.DumpStatePath),
        ("--screenshot", options.ScreenshotPath),
        ("--frame-log", options.FrameLogPath),
    ];

    private static string? Problem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (RegularFile.Problem(full) is { } notAFile) return notAFile;
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            var existed = File.Exists(full);
            using (var stream = new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
                // One byte through to the device: a full disk refuses it now, not after the run.
                // A file that was there gets its old length back.
                var length = stream.CanSeek ? stream.Length : 0;
                if (stream.CanSeek) stream.Seek(0, SeekOrigin.End);
                stream.WriteByte(0);
                stream.Flush();
                if (stream.CanSeek) stream.SetLength(length);
            }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
