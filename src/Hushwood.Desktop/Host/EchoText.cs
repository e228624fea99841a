using Hushwood.Engine.Diagnostics;

namespace Hushwood.Desktop.Host;

/// <summary>
/// Text that came from outside (an argument, a script line, a button name) made fit to repeat in
/// one line of a message: control characters escaped, and cut short past a sane length.
/// </summary>
internal static class EchoText
{
    public const int MaxLength = 120;

    public static string Of(string text)
    {
        var line = OneLine.Of(text.Length > MaxLength ? text[..MaxLength] : text);
        return line.Length > MaxLength || text.Length > MaxLength ? line[..Math.Min(line.Length, MaxLength)] + "..." : line;
    }
}
