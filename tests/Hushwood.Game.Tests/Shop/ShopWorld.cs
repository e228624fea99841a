using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Game.Localisation;
using Hushwood.Game.Runner;
using Hushwood.Game.Shop;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Shop;

/// <summary>A shop made by hand: the balance, the upgrade shop with its five indicators and panels, the two loaders.</summary>
internal sealed class ShopWorld : IDisposable
{
    private readonly RunnerWorld _world;

    public ShopWorld(int coins = 0, PersistentStore? store = null, Action<LevelManager[]>? scene = null)
    {
        _world = new RunnerWorld(store);
        Store.SetInt("money", coins);
        Wallet = _world.Add(new Money());
        Managers = new LevelManager[5];
        for (var line = 0; line < Managers.Length; line++)
        {
            var marks = new GameObject[5];
            for (var level = 0; level < marks.Length; level++) marks[level] = _world.Create($"line{line}level{level}");
            Managers[line] = _world.Add(new LevelManager { m_b = marks });
        }
        scene?.Invoke(Managers);
        Menu = _world.Create("menu");
        Short = _world.Create("magaz");
        Notice = _world.Create("texx");
        Short.SetActive(false);
        Notice.SetActive(false);
        Reason = _world.Create("reason").AddComponent(new LocalizedText());
        Sound = _world.Sound();
        Shop = _world.Add(new Magazw
        {
            f_manger = Managers[0], d_manger = Managers[1], sh_manger = Managers[2], p_manger = Managers[3], r_manger = Managers[4],
            menu = Menu, magaz = Short, texx = Notice, aud = Sound, reason = Reason,
        });
        _world.Add(new SaveMagazine { massive = Managers });
        _world.Frames(1);
    }

    public RunnerWorld World => _world;

    public PersistentStore Store => _world.Runtime.Store;

    public Money Wallet { get; }

    public LevelManager[] Managers { get; }

    public Magazw Shop { get; }

    public GameObject Menu { get; }

    public GameObject Short { get; }

    public GameObject Notice { get; }

    public AudioSource Sound { get; }

    /// <summary>The refusal panel's heading: its text id says why.</summary>
    public LocalizedText Reason { get; }

    /// <summary>The level whose object the indicator shows, or -1 when none or several show.</summary>
    public int Shown(int line)
    {
        var shown = Managers[line].m_b.Where(mark => mark.ActiveSelf).Select(mark => Array.IndexOf(Managers[line].m_b, mark)).ToList();
        return shown.Count == 1 ? shown[0] : -1;
    }

    /// <summary>Runs <paramref name="action"/> and returns the keys it wrote, in order, with their values.</summary>
    public List<string> Writes(Action action)
    {
        var written = new List<string>();
        void Record(string key) => written.Add($"{key}={Store.Snapshot()[key]}");
        Store.Written += Record;
        action();
        Store.Written -= Record;
        return written;
    }

    public void Dispose() => _world.Dispose();
}
