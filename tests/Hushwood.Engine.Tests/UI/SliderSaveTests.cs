/*
 * Drags a slider while a behaviour writes its value to a real SQLite save file's store, and counts
 * the commits that reach the file. SavesSlider writes on every frame, so holding back the file
 * write is up to the engine. CommitWatcher ticks the fixture itself and looks at the file after
 * each tick, so frames to be counted must go through its Frame and not through the fixture's.
 */
using System.Numerics;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Engine.Tests.Storage;
using Hushwood.Engine.UI;
using Microsoft.Data.Sqlite;

namespace Hushwood.Engine.Tests.UI;

/// <summary>A slider saved as it moves reaches the save file once, when it is let go, not once a frame of the drag.</summary>
public sealed class SliderSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Pooled connections keep the file open after they are closed, which can stop the folder
        // from being deleted, so the pools are emptied first.
        SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    [Fact]
    public void A_dragged_slider_is_written_to_the_file_once_when_let_go()
    {
        var path = _folder.Combine("save.db");
        var store = PersistentStore.Open(path, new EngineLog { EchoToConsole = false });
        using var ui = new UiFixture(960f, 540f, store);
        var slider = ui.Add(ui.Canvas, "Volume", new Vector2(960f, 540f), new Vector2(400f, 40f), new Slider());
        var saver = ui.Runtime.World.Create("Saver").AddComponent(new SavesSlider { slider = slider });
        ui.Frame();
        // Created after a first frame, so that the write of the starting value lies before its
        // baseline and is not counted.
        using var watcher = new CommitWatcher(path);

        ui.Down(-1, new Vector2(400f, 270f));
        watcher.Frame(ui);
        // Thirty moves, from x = 410 to 555, all inside the slider's 380 to 580, so each one
        // changes the value.
        for (var x = 410; x < 560; x += 5)
        {
            ui.Move(-1, new Vector2(x, 270f));
            watcher.Frame(ui);
        }
        var duringDrag = watcher.Commits;
        ui.Up(-1);
        watcher.Frame(ui);
        // One more frame shows that the commit is not repeated, although the behaviour goes on
        // writing the same value.
        watcher.Frame(ui);

        Assert.Equal(0, duringDrag);
        Assert.Equal(1, watcher.Commits);
        using var reopened = PersistentStore.Open(path, new EngineLog { EchoToConsole = false });
        Assert.Equal(slider.Value, reopened.GetFloat("volume"), 5);
        Assert.NotNull(saver);
    }

    internal sealed class SavesSlider : Behaviour
    {
        /// <summary>
        /// Must be set before the first frame, since OnFrame reads it without a check.
        /// </summary>
        public Slider? slider;

        protected internal override void OnFrame() => Runtime.Store.SetFloat("volume", slider!.Value);
    }

    /// <summary>Counts the frames after which the file had changed, by its data version as another connection sees it.</summary>
    private sealed class CommitWatcher : IDisposable
    {
        private readonly SqliteConnection _connection;
        private long _version;

        public CommitWatcher(string path)
        {
            // Kept open for the watcher's whole life; without pooling, Dispose really closes the
            // file.
            _connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            _connection.Open();
            _version = DataVersion();
        }

        public int Commits { get; private set; }

        public void Frame(UiFixture ui)
        {
            ui.Frame();
            var version = DataVersion();
            // Compares versions once a frame, so several commits within one frame would count as
            // one.
            if (version != _version) Commits++;
            _version = version;
        }

        public void Dispose() => _connection.Dispose();

        private long DataVersion()
        {
            using var command = _connection.CreateCommand();
            // SQLite changes this number on a connection when another one has committed. Values
            // compare only within the same connection, hence the single one held here.
            command.CommandText = "PRAGMA data_version";
            return (long)command.ExecuteScalar()!;
        }
    }
}
