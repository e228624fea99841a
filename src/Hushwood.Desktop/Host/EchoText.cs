using System.Globalization;
using System.Text;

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
        var echo = new StringBuilder(Math.Min(text.Length, MaxLength) + 8);
        foreach (var c in text)
        {
            if (echo.Length >= MaxLength)
            {
                echo.Append("...");
                break;
            }
            echo.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }
        return echo.ToString();
    }
}
