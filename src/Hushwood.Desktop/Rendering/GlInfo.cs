using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Rendering;

/// <summary>The GL renderer and version strings of the current context, read from the system's GL library.</summary>
internal static unsafe class GlInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    /// <summary>"llvmpipe (LLVM 15.0.6, 256 bits), 4.5 (Core Profile) Mesa 22.3.6", or "unknown" when the library cannot say.</summary>
    public static string Describe()
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var library)) return "unknown";
        try
        {
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) return "unknown";
            var getString = (delegate* unmanaged<uint, byte*>)export;
            return $"{Read(getString, GlRenderer)}, {Read(getString, GlVersion)}";
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    private static string Read(delegate* unmanaged<uint, byte*> getString, uint name) =>
        Marshal.PtrToStringUTF8((nint)getString(name)) ?? "unknown";

    private static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
