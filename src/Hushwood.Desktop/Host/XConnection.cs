using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Host;

/// <summary>An open connection to an X server, closed on dispose.</summary>
internal sealed partial class XConnection : IDisposable
{
    private IntPtr _display;

    private XConnection(IntPtr display) => _display = display;

    /// <summary>Null when no X server answers at <paramref name="display"/>.</summary>
    public static XConnection? TryOpen(string display)
    {
        var connection = XOpenDisplay(display);
        return connection == IntPtr.Zero ? null : new XConnection(connection);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
