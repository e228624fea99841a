/*
 * Loads the menu with a store that cannot save and with an in-memory one, and checks that
 * SaveTroubleLine is active just for the first.
 */
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ui;

[Collection(RunnerStatics.Name)]
public class SaveTroubleNoticeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_says_so_only_while_progress_is_not_being_saved(bool trouble)
    {
        var folder = Directory.CreateTempSubdirectory("hushwood-notice-").FullName;
        try
        {
            // A save path through a file: nothing can be saved there.
            File.WriteAllText(Path.Combine(folder, "blocker"), "");
            var store = trouble ? PersistentStore.Open(Path.Combine(folder, "blocker", "save.db"), new EngineLog { EchoToConsole = false }) : PersistentStore.InMemory();
            // Declared inside the try, so the harness is disposed before the finally block deletes
            // the folder.
            using var harness = new SceneHarness(store: store).Load(GameScenes.Menu).Step(2);

            Assert.Equal(trouble, harness.Find("SaveTroubleLine").ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
