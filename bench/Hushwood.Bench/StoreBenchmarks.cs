using BenchmarkDotNet.Attributes;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;

namespace Hushwood.Bench;

/// <summary>
/// The store on the per-frame path, over a save file holding the game's usual keys: a read, a
/// frame whose writes change nothing, and a frame that commits one changed key.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string _folder = "";
    private EngineLog _log = null!;
    private PersistentStore _store = null!;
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
    }

    [GlobalCleanup]
    public void Cleanup()
    {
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
}
