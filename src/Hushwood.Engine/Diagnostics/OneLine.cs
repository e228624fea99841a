using System.Globalization;
using System.Text;

namespace Hushwood.Engine.Diagnostics;

/// <summary>
/// Text from outside (a path, an argument) made fit to stand inside one line of a message: a
/// newline or another control character in it is written as an escape, so it cannot split the line.
/// </summary>
public static class OneLine
{
    public static string Of(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var line = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            line.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }
        return line.ToString();
    }
}
