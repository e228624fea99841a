using System.Globalization;

namespace Hushwood.Desktop.Host;

/// <summary>
/// The device's language as a culture name. The game runs with invariant globalization, so the
/// locale variables are read first (Linux and macOS set them), then the culture .NET reports.
/// </summary>
internal static class SystemLanguageProbe
{
    public const string Fallback = "en-US";

    public static string Read(Func<string, string?> environment)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(variable);
            if (FromLocale(value) is { } culture) return culture;
        }
        var name = CultureInfo.CurrentUICulture.Name;
        return name.Length > 0 ? name : Fallback;
    }

    /// <summary>"ru_RU.UTF-8" gives "ru-RU"; "C" and "POSIX" say nothing about a language.</summary>
    internal static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var name = locale.Split('.', '@')[0].Replace('_', '-');
        if (name is "C" or "POSIX" || name.Length < 2 || !char.IsLetter(name[0])) return null;
        return name;
    }
}
