using Hushwood.Engine.Ads;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Platform;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Resources;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;

namespace Hushwood.Engine;

/// <summary>
/// One running game: clock, world, physics, store, scenes, audio, UI, input, log and platform
/// services. Every component reaches it through its object. <see cref="Tick"/> runs one frame:
/// <list type="number">
/// <item>input dispatch to the UI, then the advertising events posted since the last frame;</item>
/// <item>start hooks;</item>
/// <item>fixed physics steps from scaled time: physics hooks, simulation, trigger notifications;</item>
/// <item>frame hooks;</item>
/// <item>navigation agents, animation and audio;</item>
/// <item>removals, a requested scene load, the store's flush;</item>
/// <item>UI layout, last, so what is drawn includes a scene loaded at the end of the frame.</item>
/// </list>
/// The host renders after it.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private bool _wasPaused;

    public GameRuntime(RuntimeOptions options)
    {
        Log = options.Log ?? new EngineLog();
        Store = options.Store ?? PersistentStore.InMemory();
        Random = new GameRandom(options.Seed);
        Resources = options.Resources ?? new ResourceLibrary();
        World = new SceneWorld(this);
        Navigation = new NavigationWorld(Physics);
        Scenes = new SceneLoader(this, options.Catalog);
    }

    public GameClock Clock { get; } = new();

    public SceneWorld World { get; }

    public SceneLoader Scenes { get; }

    public PhysicsWorld Physics { get; } = new();

    /// <summary>The level's walkable layout and the agents walking it.</summary>
    public NavigationWorld Navigation { get; }

    public AnimationSystem Animation { get; } = new();

    public AudioSystem Audio { get; } = new();

    public UiSystem Ui { get; } = new();

    public InputState Input { get; } = new();

    public PersistentStore Store { get; }

    public EngineLog Log { get; }

    public ResourceLibrary Resources { get; }

    public GameRandom Random { get; }

    public PlatformServices Platform { get; } = new();

    /// <summary>The advertising service; silent until the host (or a test) installs one.</summary>
    public IAdService Ads { get; set; } = new SilentAdService();

    /// <summary>Where the advertising service posts its events, from any thread, for delivery inside <see cref="Tick"/>.</summary>
    public AdEventRelay AdEvents { get; } = new();

    /// <summary>Ambient light and fog that the renderer uses for the whole scene.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>The renderers, lights and cameras on active objects, for the host's renderer.</summary>
    public RenderRegistry RenderRegistry { get; } = new();

    /// <summary>Runs one frame of <paramref name="frameTime"/> real seconds.</summary>
    public void Tick(float frameTime)
    {
        Clock.BeginFrame(frameTime);
        Ui.DispatchInput(Input);
        AdEvents.Deliver();
        World.RunStarts();
        RunPhysicsSteps();
        World.RunFrameHooks();
        Navigation.Advance(Clock.DeltaTime);
        Animation.Advance(Clock.DeltaTime);
        Audio.Advance(Clock.UnscaledDeltaTime);
        EndFrame();
        Ui.Layout();
    }

    private void RunPhysicsSteps()
    {
        var steps = 0;
        while (Clock.TryTakeStep(steps++))
        {
            World.RunPhysicsHooks();
            Physics.Step(Clock.FixedStep);
            Physics.DispatchTriggers();
        }
    }

    private void EndFrame()
    {
        World.ProcessRemovals();
        Scenes.ProcessPending();
        Input.EndFrame();
        // Pausing is a natural moment to fold the journal in: the player may well quit from there.
        var paused = Clock.TimeScale == 0f;
        if (paused && !_wasPaused) Store.Checkpoint();
        else if (!Ui.SliderDragged) Store.Flush();
        _wasPaused = paused;
    }

    /// <summary>Flushes the store and closes it; the log stays with whoever made it.</summary>
    public void Dispose() => Store.Dispose();
}
