using System.Globalization;
using Hushwood.Engine;
using Hushwood.Engine.Input;

namespace Hushwood.Desktop.Host;

/// <summary>Writes the input the game receives each frame as script lines that
/// <see cref="InputScript"/> reads back: key changes and pointer events.</summary>
internal sealed class InputRecorder : IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly StreamWriter _writer;
    private readonly bool[] _down = new bool[Keys.Length];

    public InputRecorder(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Written through at once: a run that is killed still leaves its recording behind.
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        _writer.WriteLine("# Hushwood input recording: FRAME VERB ARGS");
    }

    /// <summary>Records what changed in <paramref name="runtime"/>'s input for <paramref name="frame"/>.</summary>
    public void Capture(long frame, GameRuntime runtime)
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
    }

    private void Write(long frame, string verb, string args)
    {
        _writer.Write(frame.ToString(CultureInfo.InvariantCulture));
        _writer.Write(' ');
        _writer.Write(verb);
        _writer.WriteLine(args);
    }

    public void Dispose() => _writer.Dispose();
}
