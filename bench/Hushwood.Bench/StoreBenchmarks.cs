using BenchmarkDotNet.Attributes;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;

namespace Hushwood.Bench;

/// <summary>
/// The store on the per-frame path, over a save file holding the game's usual keys: a read, a
/// frame whose writes change nothing, a frame that commits one changed key, and a frame whose
/// save file another program holds, trying to reopen it every time (the game tries every two
/// seconds): what the frame loop pays while progress cannot be saved.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string _folder = "";
    private EngineLog _log = null!;
    private PersistentStore _store = null!;
    private PersistentStore _heldStore = null!;
    private Microsoft.Data.Sqlite.SqliteConnection _holder = null!;
    private int _money;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "hushwood-store-bench-" + Guid.NewGuid().ToString("N"));
        _log = new EngineLog { EchoToConsole = false };
        _store = PersistentStore.Open(Path.Combine(_folder, "save.db"), _log);
        _store.SetFloat("savesens", 0.4f);
        _store.SetString("SaveLang", "Eng");
        _store.SetInt("savesGame", 3);
        _store.SetInt("ochk", 1200);
        foreach (var prefix in new[] { "sfn", "sdn", "ssh", "spr", "srn" })
        {
            for (var level = 1; level <= 4; level++) _store.SetInt(prefix + level, 0);
        }
        _store.SetInt("money", _money);
        _store.Flush();
        OpenHeldStore();
    }

    /// <summary>A second save file, held exclusively by another connection as another program would.</summary>
    private void OpenHeldStore()
    {
        var path = Path.Combine(_folder, "held.db");
        using (var first = PersistentStore.Open(path, _log)) first.SetInt("money", 500);
        _holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        _holder.Open();
        using (var hold = _holder.CreateCommand())
        {
            hold.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT OR REPLACE INTO prefs VALUES ('other', 'int', 1)";
            hold.ExecuteNonQuery();
        }
        _heldStore = PersistentStore.Open(path, _log);
        _heldStore.RetryInterval = TimeSpan.Zero;
        if (!_heldStore.SaveTrouble) throw new InvalidOperationException("the held file was writable: nothing to measure");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _heldStore.Dispose();
        _holder.Dispose();
        _store.Dispose();
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int ReadInt() => _store.GetInt("money");

    [Benchmark]
    public float ReadFloatWithDefault() => _store.GetFloat("savesens", 0.4f);

    [Benchmark]
    public void FrameWithNothingChanged()
    {
        _store.SetFloat("savesens", 0.4f);
        _store.SetInt("money", _money);
        _store.Flush();
    }

    [Benchmark]
    public void FrameCommittingOneChange()
    {
        _store.SetFloat("savesens", 0.4f);
        _store.SetInt("money", ++_money);
        _store.Flush();
    }

    [Benchmark]
    public void FrameRetryingAFileHeldElsewhere()
    {
        _heldStore.SetInt("money", ++_money);
        _heldStore.Flush();
    }
}
