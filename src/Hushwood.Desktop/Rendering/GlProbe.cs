using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Whether the system can give the renderer its OpenGL 3.3 core context, asked before the window
/// opens: the window layer crashes the process when it cannot get one. Throwaway contexts are made
/// through EGL on an offscreen surface: first a 3.3 core one; when that is refused, one of whatever
/// version the driver gives by default, to say what the system offers. Where EGL cannot be asked
/// this way (no Mesa, no EGL), the window tries as it always did.
/// </summary>
internal static unsafe partial class GlProbe
{
    private const string Egl = "libEGL.so.1";
    private const int None = 0x3038;
    private const int RenderableType = 0x3040;
    private const int OpenGlBit = 0x0008;
    private const int SurfaceType = 0x3033;
    private const int PbufferBit = 0x0001;
    private const int Width = 0x3057;
    private const int Height = 0x3056;
    private const uint OpenGlApi = 0x30A2;
    private const uint SurfacelessPlatform = 0x31DD;
    private const int ContextMajorVersion = 0x3098;
    private const int ContextMinorVersion = 0x30FB;
    private const int ContextProfileMask = 0x30FD;
    private const int CoreProfileBit = 0x0001;
    private const string Unknown = "no OpenGL 3.3 context, and its driver would not say which version it has";

    /// <summary>
    /// Null when a 3.3 core context can be had, or when EGL cannot tell; else what the system
    /// offers: "OpenGL 2.1 Mesa 22.3.6 (llvmpipe ...)".
    /// </summary>
    public static string? Shortfall()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            return AskEgl();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? AskEgl()
    {
        // Mesa's display-less platform: a probe through the X server left it, now and then, unable
        // to take the window's connection afterwards.
        var display = eglGetPlatformDisplay(SurfacelessPlatform, 0, 0);
        if (display == 0 || eglInitialize(display, out _, out _) == 0) return null;
        try
        {
            if (eglBindAPI(OpenGlApi) == 0) return null;
            int[] want = [RenderableType, OpenGlBit, SurfaceType, PbufferBit, None];
            var config = stackalloc nint[1];
            if (eglChooseConfig(display, want, config, 1, out var found) == 0 || found < 1) return null;
            var core = eglCreateContext(display, config[0], 0, [ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, CoreProfileBit, None]);
            if (core != 0)
            {
                eglDestroyContext(display, core);
                return null;
            }
            return DefaultContext(display, config[0]) ?? Unknown;
        }
        finally
        {
            eglTerminate(display);
        }
    }

    private static string? DefaultContext(nint display, nint config)
    {
        var surface = eglCreatePbufferSurface(display, config, [Width, 1, Height, 1, None]);
        if (surface == 0) return null;
        var context = eglCreateContext(display, config, 0, [None]);
        try
        {
            if (context == 0 || eglMakeCurrent(display, surface, surface, context) == 0) return null;
            var getString = (delegate* unmanaged<uint, byte*>)eglGetProcAddress("glGetString");
            if (getString is null) return null;
            var version = Marshal.PtrToStringUTF8((nint)getString(GlInfo.GlVersion));
            var renderer = Marshal.PtrToStringUTF8((nint)getString(GlInfo.GlRenderer));
            return version is null ? null : $"OpenGL {version} ({renderer ?? "unknown renderer"})";
        }
        finally
        {
            eglMakeCurrent(display, 0, 0, 0);
            if (context != 0) eglDestroyContext(display, context);
            eglDestroySurface(display, surface);
        }
    }

    [LibraryImport(Egl)]
    private static partial nint eglGetPlatformDisplay(uint platform, nint nativeDisplay, nint attributes);

    [LibraryImport(Egl)]
    private static partial uint eglInitialize(nint display, out int major, out int minor);

    [LibraryImport(Egl)]
    private static partial uint eglBindAPI(uint api);

    [LibraryImport(Egl)]
    private static partial uint eglChooseConfig(nint display, int[] attributes, nint* configs, int size, out int count);

    [LibraryImport(Egl)]
    private static partial nint eglCreatePbufferSurface(nint display, nint config, int[] attributes);

    [LibraryImport(Egl)]
    private static partial nint eglCreateContext(nint display, nint config, nint share, int[] attributes);

    [LibraryImport(Egl)]
    private static partial uint eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Egl)]
    private static partial uint eglDestroyContext(nint display, nint context);

    [LibraryImport(Egl)]
    private static partial uint eglDestroySurface(nint display, nint surface);

    [LibraryImport(Egl)]
    private static partial uint eglTerminate(nint display);

    [LibraryImport(Egl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint eglGetProcAddress(string name);
}
