using System.Globalization;

namespace Hushwood.Engine.Storage;

/// <summary>Moves a damaged save file and its WAL companions out of the way, kept for a later look.</summary>
internal static class DamagedDatabaseFiles
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>The name a damaged file gets: <c>save.db</c> becomes <c>save.db.corrupt-20250101T120000Z</c>.</summary>
    public static string AsidePath(string path, DateTime utcNow) =>
        path + ".corrupt-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Moves the file aside and returns where it went.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var aside = AsidePath(path, utcNow);
        // Companions first: a WAL left behind next to a fresh file would be replayed into it.
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }
        File.Move(path, aside);
        return aside;
    }
}
