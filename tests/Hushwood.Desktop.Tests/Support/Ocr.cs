using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Hushwood.Desktop.Tests.Support;

/// <summary>Reads text back from a screenshot with tesseract.</summary>
internal static class Ocr
{
    /// <summary>Everything tesseract prints for <paramref name="args"/>, standard error included (older versions list their languages there).</summary>
    public static string Tesseract(params string[] args)
    {
        var start = new ProcessStartInfo("tesseract") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start tesseract");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output + errors.Result;
    }

    /// <summary>The centre of the first place <paramref name="word"/> is read in <paramref name="picture"/>, in its pixels from the top-left; null when it is not read.</summary>
    public static Vector2? Find(string picture, string word, string language)
    {
        // Columns: level page block paragraph line word left top width height confidence text.
        foreach (var row in Tesseract(picture, "-", "-l", language, "tsv").Split('\n'))
        {
            var cells = row.Split('\t');
            if (cells.Length < 12 || cells[11].Trim() != word) continue;
            float Cell(int i) => float.Parse(cells[i], CultureInfo.InvariantCulture);
            return new Vector2(Cell(6) + Cell(8) / 2f, Cell(7) + Cell(9) / 2f);
        }
        return null;
    }
}
