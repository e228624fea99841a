/*
 * Covers two ways in which a save folder's lock is not granted. Both return null, but the refusal
 * text is empty when somebody holds the lock and filled when the lock file cannot be opened.
 */
using Hushwood.Engine.Storage;

namespace Hushwood.Engine.Tests.Storage;

public class SaveFolderLockTests
{
    [Fact]
    public void The_lock_is_refused_while_held_and_free_again_once_let_go()
    {
        using var folder = new TempFolder();

        var first = SaveFolderLock.TryTake(folder.FullPath, out _);
        Assert.True(first?.Held);
        Assert.Null(SaveFolderLock.TryTake(folder.FullPath, out var refusal));
        Assert.Equal("", refusal);

        // Released by hand, because the second attempt must come after it within the same method.
        first!.Dispose();
        using var second = SaveFolderLock.TryTake(folder.FullPath, out _);
        Assert.True(second?.Held);
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_in_a_writable_folder_is_refused_not_skipped()
    {
        using var folder = new TempFolder();
        // A folder under the lock file's name cannot be opened as a file, while the save folder
        // itself stays writable.
        Directory.CreateDirectory(folder.Combine(SaveFolderLock.FileName));

        using var taken = SaveFolderLock.TryTake(folder.FullPath, out var refusal);

        Assert.Null(taken);
        Assert.NotEqual("", refusal);
    }
}
