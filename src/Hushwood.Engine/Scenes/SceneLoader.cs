namespace Hushwood.Engine.Scenes;

/// <summary>
/// Loads scenes by build index. A load asked for during a frame happens at its end, after
/// removals: the current scene's objects go (except those that survive loads), the new scene is
/// built and the store is flushed.
/// </summary>
public sealed class SceneLoader
{
    private readonly GameRuntime _runtime;
    private readonly SceneCatalog _catalog;
    private int? _pending;

    internal SceneLoader(GameRuntime runtime, SceneCatalog catalog)
    {
        _runtime = runtime;
        _catalog = catalog;
    }

    /// <summary>Build index of the loaded scene; -1 before the first load.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public SceneCatalog Catalog => _catalog;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<int>? Loaded;

    /// <summary>
    /// When set (the windowed host), a load asked for during a frame is held at its end instead
    /// of built, so the host can show a loading screen and build it with <see cref="LoadHeld"/>.
    /// </summary>
    public bool HoldLoads { get; set; }

    /// <summary>The held load's build index, if any.</summary>
    public int? HeldLoad { get; private set; }

    /// <summary>
    /// Carries out the held load. <paramref name="runBuild"/> runs the new scene's building (it
    /// may hand it to another thread while the caller keeps the window alive, and returns once it
    /// is done); everything else happens on the calling thread.
    /// </summary>
    public void LoadHeld(Action<Action> runBuild)
    {
        if (HeldLoad is not { } index) return;
        HeldLoad = null;
        LoadNow(index, runBuild);
    }

    /// <summary>Asks for a scene to replace the current one at the end of this frame. The last request of a frame wins.</summary>
    public void Load(int buildIndex) => _pending = buildIndex;

    /// <summary>Loads now; for the host at start-up and for tests. Returns false (and logs) for an unknown index.</summary>
    public bool LoadNow(int buildIndex) => LoadNow(buildIndex, build => build());

    private bool LoadNow(int buildIndex, Action<Action> runBuild)
    {
        if (!_catalog.TryGet(buildIndex, out var builder))
        {
            _runtime.Log.Error($"no scene with build index {buildIndex}; staying in scene {CurrentIndex}");
            return false;
        }
        _runtime.World.UnloadScene();
        CurrentIndex = buildIndex;
        _runtime.RenderSettings.Reset(); // lighting and fog belong to the scene
        _runtime.Navigation.Clear(); // and so does the walkable layout
        _runtime.AdEvents.DropGone(); // a listener of the old scene must not keep its objects alive
        runBuild(() => builder.Build(_runtime));
        _runtime.Store.Checkpoint();
        _runtime.Log.Info($"scene {buildIndex} ({builder.Name}) loaded");
        Loaded?.Invoke(buildIndex);
        return true;
    }

    internal void ProcessPending()
    {
        if (_pending is not { } index) return;
        _pending = null;
        if (HoldLoads) HeldLoad = index;
        else LoadNow(index);
    }
}
