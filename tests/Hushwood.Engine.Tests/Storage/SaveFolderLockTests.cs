using Hushwood.Engine.Storage;

namespace Hushwood.Engine.Tests.Storage;

public class SaveFolderLockTests
{
    [Fact]
    public void The_lock_is_refused_while_held_and_free_again_once_let_go()
    {
        using var folder = new TempFolder();

        var first = SaveFolderLock.TryTake(folder.FullPath);
        Assert.True(first?.Held);
        Assert.Null(SaveFolderLock.TryTake(folder.FullPath));

        first!.Dispose();
        using var second = SaveFolderLock.TryTake(folder.FullPath);
        Assert.True(second?.Held);
    }
}
