using System.Globalization;
using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Rendering;

/// <summary>What the GL context current on this thread is: renderer and version strings, read from the system's GL library.</summary>
internal static unsafe class GlInfo
{
    public const uint GlRenderer = 0x1F01;
    public const uint GlVersion = 0x1F02;
    public const uint GlShadingLanguageVersion = 0x8B8C;

    /// <summary>"llvmpipe (LLVM 15.0.6, 256 bits), 4.5 (Core Profile) Mesa 22.3.6", or "unknown" when the library cannot say.</summary>
    public static string Describe() => Read(GlRenderer) is { } renderer && Read(GlVersion) is { } version ? $"{renderer}, {version}" : "unknown";

    /// <summary>The current context's string <paramref name="name"/>; null when there is no GL library or no context.</summary>
    public static string? Read(uint name)
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var library)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) return null;
            return Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<uint, byte*>)export)(name));
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    /// <summary>
    /// Major and minor version from a GL_VERSION string ("4.5 (Core Profile) Mesa 22.3.6",
    /// "OpenGL ES 3.2 Mesa", "2.1 Metal - 88"); null when it holds none.
    /// </summary>
    public static (int Major, int Minor)? ParseVersion(string? version)
    {
        if (version is null) return null;
        foreach (var word in version.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split('.');
            if (parts.Length >= 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var major)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var minor))
                return (major, minor);
        }
        return null;
    }

    private static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
