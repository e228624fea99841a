namespace Hushwood.Engine.Storage;

/// <summary>
/// Keeps a second running copy of the game off a save folder: an exclusive OS lock on a file
/// beside the save database, held for as long as this object lives. The OS drops the lock when
/// the process ends in any way, a kill included, so a lock is never left behind.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "save.db.lock";

    // What a held lock reports: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? _file;

    private SaveFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>; null, with <paramref name="refusal"/> empty, when
    /// another running copy holds it, and null with the reason when the lock file cannot be opened
    /// in a folder this copy could write to (a folder or a foreign file under that name): running
    /// unlocked there would let two copies spoil each other's saves. In a folder nobody can write
    /// to, the lock is not held and <see cref="Held"/> is false: no copy can spoil another's saves.
    /// </summary>
    public static SaveFolderLock? TryTake(string folder, out string refusal)
    {
        refusal = "";
        var path = Path.Combine(folder, FileName);
        try
        {
            return new SaveFolderLock(Open(path));
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!CanWriteIn(folder)) return new SaveFolderLock(null);
            refusal = error.Message;
            return null;
        }
    }

    /// <summary>Whether this process really holds the lock.</summary>
    public bool Held => _file is not null;

    public void Dispose() => _file?.Dispose();

    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A folder made read-only after earlier runs: an exclusive lock needs no write access.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>Whether a new file can be made in <paramref name="folder"/>: asked by making one, which is removed at once.</summary>
    private static bool CanWriteIn(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $"{FileName}.probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
