namespace Hushwood.Desktop.Host;

/// <summary>Where the save database and the log live when no folder is given on the command line.</summary>
internal static class SaveLocation
{
    public const string DatabaseFile = "save.db";
    public const string LogFile = "game.log";

    /// <summary>The per-user data folder of this system, with the game's own folder in it.</summary>
    public static string DefaultFolder(Func<string, string?> environment)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(environment("APPDATA") is { Length: > 0 } appData ? appData : Path.Combine(home, "AppData", "Roaming"), "Hushwood");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Hushwood");
        var dataHome = environment("XDG_DATA_HOME");
        return Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "hushwood");
    }
}
