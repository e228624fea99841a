using System.Globalization;
using Hushwood.Engine;
using Hushwood.Engine.Input;

namespace Hushwood.Desktop.Host;

/// <summary>Writes every input event the game receives each frame as script lines that
/// <see cref="InputScript"/> reads back: key changes, pointer events and scripted clicks. A write
/// that fails stops the recording; <see cref="Failure"/> then says why, for one line at the end.</summary>
internal sealed class InputRecorder : IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly StreamWriter _writer;
    private readonly bool[] _down = new bool[Keys.Length];

    public InputRecorder(string path)
    {
        Path = path;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Written through at once: a run that is killed still leaves its recording behind.
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        WriteLine("# Hushwood input recording: FRAME VERB ARGS");
    }

    public string Path { get; }

    /// <summary>Why the recording stopped early; null while every line has been written.</summary>
    public string? Failure { get; private set; }

    /// <summary>Records what changed in <paramref name="runtime"/>'s input for <paramref name="frame"/>,
    /// then the buttons a script clicked in it.</summary>
    public void Capture(long frame, GameRuntime runtime, IReadOnlyList<string> clicks)
    {
        var input = runtime.Input;
        for (var i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i];
            if (key == Key.None) continue;
            var down = input.IsKeyDown(key);
            if (down == _down[i]) continue;
            _down[i] = down;
            Write(frame, down ? "key down " : "key up ", KeyNames.Format(key));
        }
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var pointer = events[i];
            var phase = pointer.Phase switch { PointerPhase.Down => "down", PointerPhase.Move => "move", _ => "up" };
            Write(frame, "pointer " + phase + " ", string.Create(CultureInfo.InvariantCulture, $"{pointer.PointerId} {pointer.Position.X} {pointer.Position.Y}"));
        }
        for (var i = 0; i < clicks.Count; i++) Write(frame, "click ", clicks[i]);
    }

    private void Write(long frame, string verb, string args) =>
        WriteLine(string.Concat(frame.ToString(CultureInfo.InvariantCulture), " ", verb, args));

    private void WriteLine(string line)
    {
        if (Failure is not null) return;
        try
        {
            _writer.WriteLine(line);
        }
        catch (IOException e)
        {
            Failure = e.Message;
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException e)
        {
            Failure ??= e.Message;
        }
    }
}
