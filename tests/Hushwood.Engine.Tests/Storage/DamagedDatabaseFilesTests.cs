/*
 * Checks that moving a database aside renames it together with its "-wal" and "-shm" companions,
 * using real files in a temporary folder and a fixed UTC moment that makes the stamped name
 * predictable.
 */
using Hushwood.Engine.Storage;

namespace Hushwood.Engine.Tests.Storage;

public sealed class DamagedDatabaseFilesTests : IDisposable
{
    private static readonly DateTime Moment = new(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("-wal")]
    [InlineData("-wal -shm")]
    public void Moves_the_file_and_its_companions_under_one_stamped_name(string companions)
    {
        var path = _folder.Combine("save.db");
        // The main file is the empty suffix: "-wal -shm" gives three entries, and an empty
        // argument leaves just the main file.
        string[] suffixes = ["", .. companions.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        foreach (var suffix in suffixes) File.WriteAllText(path + suffix, "content of" + suffix);

        var aside = DamagedDatabaseFiles.MoveAside(path, Moment);

        Assert.Equal(_folder.Combine("save.db.corrupt-20250102T030405Z"), aside);
        foreach (var suffix in suffixes) Assert.Equal("content of" + suffix, File.ReadAllText(aside + suffix));
        // An equal count shows that nothing stayed behind under the old name.
        Assert.Equal(suffixes.Length, Directory.GetFiles(_folder.FullPath).Length);
    }
}
