using System.Runtime.InteropServices;

namespace Hushwood.Desktop.Native;

/// <summary>
/// The Windows build is a windowed program, which starts with no console: started from a
/// terminal, it borrows that terminal's console so --version, --help and error lines are seen.
/// Output sent to a file or a pipe already has a handle and is left as it is.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;
    private const int StandardOutput = -11;

    public static void AttachOnWindows()
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == 0) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
