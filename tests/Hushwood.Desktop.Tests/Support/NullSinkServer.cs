using System.Diagnostics;

namespace Hushwood.Desktop.Tests.Support;

/// <summary>
/// A private PulseAudio server whose only sink is a null one: a sound card that plays in real
/// time and keeps nothing, whose monitor records everything played. Owns its server process and
/// its socket in <paramref name="folder"/>; the game reaches it through <see cref="Environment"/>.
/// </summary>
internal sealed class NullSinkServer : IDisposable
{
    public const int Rate = 48000;
    public const int Channels = 2;
    private readonly Process _server;
    private readonly string _address;

    private NullSinkServer(Process server, string address)
    {
        _server = server;
        _address = address;
    }

    /// <summary>Why a real sound card cannot be stood in for here; empty when it can.</summary>
    public static string Missing()
    {
        if (!OperatingSystem.IsLinux()) return "a PulseAudio null sink needs Linux";
        var missing = new[] { "pulseaudio", "parec", "pactl" }.Where(tool => !VirtualDisplay.OnPath(tool)).ToList();
        return missing.Count == 0 ? "" : $"no {string.Join(", ", missing)}; install pulseaudio and pulseaudio-utils to run this test";
    }

    public static NullSinkServer Start(string folder)
    {
        if (!OperatingSystem.IsLinux()) throw new PlatformNotSupportedException(Missing());
        var runtime = Path.Combine(folder, "run");
        Directory.CreateDirectory(runtime);
        File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var socket = Path.Combine(folder, "pulse.sock");
        // Real-time where the system allows it: on a loaded machine a server of normal priority is
        // late to take from the game's stream, and the recording then holds gaps the game never made.
        var start = Tool("pulseaudio", runtime, "-n", "--daemonize=no", "--realtime=yes", "--high-priority=yes", "--exit-idle-time=-1", "--log-target=stderr",
            $"--load=module-null-sink sink_name=cap rate={Rate}", $"--load=module-native-protocol-unix socket={socket}");
        var server = Process.Start(start) ?? throw new InvalidOperationException("could not start pulseaudio");
        server.ErrorDataReceived += (_, _) => { };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var sink = new NullSinkServer(server, "unix:" + socket);
        sink.WaitUntilAnswering(runtime);
        return sink;
    }

    /// <summary>What a process needs to play into this server.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?> { ["PULSE_SERVER"] = _address };

    /// <summary>Starts recording the sink's monitor, 16-bit stereo at <see cref="Rate"/>, raw into <paramref name="file"/>.</summary>
    public Recording Record(string file)
    {
        var start = Tool("parec", null, "-s", _address, "-d", "cap.monitor", "--raw", "--format=s16le", $"--rate={Rate}", $"--channels={Channels}");
        return new Recording(Process.Start(start) ?? throw new InvalidOperationException("could not start parec"), file);
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    private void WaitUntilAnswering(string runtime)
    {
        for (var attempt = 0; attempt < 50; attempt++)
        {
            if (_server.HasExited) throw new InvalidOperationException($"pulseaudio exited with {_server.ExitCode}");
            using var probe = Process.Start(Tool("pactl", runtime, "-s", _address, "info"))!;
            probe.StandardOutput.ReadToEnd();
            probe.WaitForExit();
            if (probe.ExitCode == 0) return;
            Thread.Sleep(100);
        }
        throw new TimeoutException("pulseaudio did not answer on its socket");
    }

    private static ProcessStartInfo Tool(string name, string? runtime, params string[] args)
    {
        var start = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (runtime is not null) start.Environment["XDG_RUNTIME_DIR"] = runtime;
        return start;
    }

    /// <summary>A running parec, its raw output copied into a file until <see cref="Stop"/>.</summary>
    public sealed class Recording
    {
        private readonly Process _recorder;
        private readonly Task _copy;
        private readonly FileStream _file;

        public Recording(Process recorder, string file)
        {
            _recorder = recorder;
            _recorder.ErrorDataReceived += (_, _) => { };
            _recorder.BeginErrorReadLine();
            _file = File.Create(file);
            _copy = _recorder.StandardOutput.BaseStream.CopyToAsync(_file);
        }

        /// <summary>Ends the recording and gives its samples, channels interleaved.</summary>
        public short[] Stop()
        {
            _recorder.Kill();
            _recorder.WaitForExit();
            _copy.Wait();
            _file.Position = 0;
            var bytes = new byte[_file.Length - _file.Length % (sizeof(short) * Channels)];
            _file.ReadExactly(bytes);
            _file.Dispose();
            _recorder.Dispose();
            var samples = new short[bytes.Length / sizeof(short)];
            Buffer.BlockCopy(bytes, 0, samples, 0, bytes.Length);
            return samples;
        }
    }
}
