using System.Diagnostics;

namespace Hushwood.Desktop.Tests.Support;

/// <summary>Runs a system tool a test needs (mkfifo, chattr); false when it is missing or fails.</summary>
internal static class Tool
{
    public static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
