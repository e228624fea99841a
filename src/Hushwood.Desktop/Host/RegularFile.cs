using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Host;

/// <summary>
/// Tells a regular file from a FIFO, a device or a socket before anything opens it: opening a FIFO
/// waits for its other end, so a run given one would hang before its first frame.
/// </summary>
internal static partial class RegularFile
{
    // The file type bits of the runtime's own stat, the same on every Unix it runs on.
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Folder = 0x4000;

    /// <summary>Why <paramref name="path"/> is no file to read or write, or null when it is a regular file or nothing yet.</summary>
    public static string? Problem(string path)
    {
        if (OperatingSystem.IsWindows()) return Directory.Exists(path) ? "it is a folder" : null;
        if (Stat(path, out var status) != 0) return null;
        return (status.Mode & TypeMask) switch
        {
            Regular => null,
            Folder => "it is a folder",
            _ => "it is not a regular file",
        };
    }

    [StructLayout(LayoutKind.Sequential, Size = 256)] // room for the runtime's whole record; only the first fields are read
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);
}
