using System.Globalization;
using System.Numerics;
using Hushwood.Engine.Input;

namespace Hushwood.Desktop.Host;

/// <summary>
/// An input script: one event a line, <c>FRAME VERB ARGS</c>, '#' to the end of a line is a comment.
/// <code>
/// 120 key down Space
/// 10 pointer down ID X Y      (also move; X Y in pixels from the bottom-left; ID -1 is the mouse)
/// 12 pointer up ID [X Y]
/// 200 click NAME
/// </code>
/// Frame numbers count from 1 (the first frame) and never go down.
/// </summary>
internal sealed class InputScript
{
    private InputScript(string source, IReadOnlyList<ScriptEvent> events)
    {
        Source = source;
        Events = events;
    }

    /// <summary>Where the script came from, for messages.</summary>
    public string Source { get; }

    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>The longest script read, in characters: hours of recorded input, far from what memory can hold.</summary>
    public const long MaxLength = 64L << 20;

    /// <summary>The longest line read, in characters; no event comes near it.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>Reads the script at <paramref name="path"/> as a stream, line by line; a bad or oversized line throws <see cref="ScriptFailure"/>.</summary>
    public static InputScript Load(string path)
    {
        using var reader = new StreamReader(path);
        return Read(path, reader);
    }

    /// <summary>Reads a whole script; the first bad line throws <see cref="ScriptFailure"/>.</summary>
    public static InputScript Parse(string source, string text) => Read(source, new StringReader(text));

    private static InputScript Read(string source, TextReader reader)
    {
        var events = new List<ScriptEvent>();
        var line = new System.Text.StringBuilder();
        long lastFrame = 0;
        long length = 0;
        for (var number = 1; ReadLine(source, number, reader, line, ref length); number++)
        {
            var text = StripComment(line.ToString()).Trim();
            if (text.Length == 0) continue;
            var parsed = ParseLine(source, number, text);
            if (parsed.Frame < lastFrame) throw new ScriptFailure(source, number, $"frame {parsed.Frame} comes after frame {lastFrame}");
            lastFrame = parsed.Frame;
            events.Add(parsed);
        }
        return new InputScript(source, events);
    }

    /// <summary>The next line into <paramref name="line"/>, within the limits; false at the end of the script.</summary>
    private static bool ReadLine(string source, int number, TextReader reader, System.Text.StringBuilder line, ref long length)
    {
        line.Clear();
        var any = false;
        for (var c = reader.Read(); c >= 0; c = reader.Read())
        {
            any = true;
            if (++length > MaxLength) throw new ScriptFailure(source, number, $"the script is larger than {MaxLength >> 20} MiB");
            if (c == '\n') return true;
            if (line.Length == MaxLineLength) throw new ScriptFailure(source, number, $"a line longer than {MaxLineLength} characters");
            line.Append((char)c);
        }
        return any;
    }

    private static ScriptEvent ParseLine(string source, int lineNumber, string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        ScriptFailure Bad(string reason) => new(source, lineNumber, $"{reason} in '{EchoText.Of(line)}'");

        if (words.Length < 2 || !long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            throw Bad("expected 'FRAME VERB ARGS'");
        var start = new ScriptEvent(lineNumber, frame, ScriptVerb.Key);
        switch (words[1])
        {
            case "key":
                if (words.Length != 4 || words[2] is not ("down" or "up")) throw Bad("expected 'key down|up NAME'");
                if (!KeyNames.TryParse(words[3], out var key)) throw Bad($"unknown key '{EchoText.Of(words[3])}' (key names: {KeyNames.All})");
                return start with { Key = key, Down = words[2] == "down" };
            case "pointer":
                return ParsePointer(start with { Verb = ScriptVerb.Pointer }, words, Bad);
            case "click":
                var target = line[(line.IndexOf("click", StringComparison.Ordinal) + "click".Length)..].Trim();
                if (target.Length == 0) throw Bad("expected 'click NAME'");
                return start with { Verb = ScriptVerb.Click, Target = target };
            default:
                throw Bad($"unknown verb '{EchoText.Of(words[1])}'");
        }
    }

    private static ScriptEvent ParsePointer(ScriptEvent start, string[] words, Func<string, ScriptFailure> bad)
    {
        if (words.Length < 4 || !int.TryParse(words[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            throw bad("expected 'pointer down|move|up ID X Y'");
        var phase = words[2] switch
        {
            "down" => PointerPhase.Down,
            "move" => PointerPhase.Move,
            "up" => PointerPhase.Up,
            _ => throw bad($"unknown pointer phase '{EchoText.Of(words[2])}'"),
        };
        if (phase == PointerPhase.Up && words.Length == 4) return start with { PointerId = id, Phase = phase };
        if (words.Length != 6 || !TryCoordinate(words[4], out var x) || !TryCoordinate(words[5], out var y))
            throw bad("expected 'pointer down|move|up ID X Y'");
        return start with { PointerId = id, Phase = phase, Position = new Vector2(x, y) };
    }

    private static bool TryCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#', StringComparison.Ordinal);
        return hash < 0 ? line : line[..hash];
    }
}
