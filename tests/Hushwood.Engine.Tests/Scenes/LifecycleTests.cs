/*
 * Checks the order in which behaviours hear their hooks, and how objects and scenes come and go
 * around a frame. Most tests attach RecordingBehaviour objects that write to a shared journal,
 * call Tick, and compare the whole journal, so an extra, missing or misplaced call fails. Adding a
 * component or activating its object runs create and enable at once; start, physics and frame wait
 * for a Tick. Removals and requested scene loads are carried out by the Tick too.
 */
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// One list for all the behaviours of a test, so the order between different objects shows as
    /// well. xUnit makes a new instance per test, so it starts empty.
    /// </summary>
    private readonly List<string> _journal = new();

    [Fact]
    public void First_frame_runs_create_enable_start_physics_then_frame()
    {
        using var runtime = TestRuntime.Create();
        runtime.World.Create("a").AddComponent(new RecordingBehaviour("a", _journal));
        Assert.Equal(["a.create", "a.enable"], _journal);

        runtime.Tick(0.02f);

        Assert.Equal(["a.create", "a.enable", "a.start", "a.physics", "a.frame"], _journal);
    }

    /// <summary>
    /// Being added under an inactive parent sends nothing, not even create, and a frame in between
    /// changes nothing. Activating the parent then sends create and enable right away, before the
    /// next Tick.
    /// </summary>
    [Fact]
    public void Creation_waits_until_an_inactive_object_is_first_activated()
    {
        using var runtime = TestRuntime.Create();
        var parent = runtime.World.Create("parent");
        parent.SetActive(false);
        var child = parent.CreateChild("child");
        child.AddComponent(new RecordingBehaviour("c", _journal));

        runtime.Tick(0.02f);
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal(["c.create", "c.enable"], _journal);
        runtime.Tick(0.02f);
        Assert.Equal(["c.create", "c.enable", "c.start", "c.physics", "c.frame"], _journal);
    }

    /// <summary>
    /// The middle Tick runs while the object is inactive and must leave no entry. After
    /// reactivation the next frame goes straight to physics, with no second create or start.
    /// </summary>
    [Fact]
    public void Deactivating_and_reactivating_notifies_but_never_creates_or_starts_twice()
    {
        using var runtime = TestRuntime.Create();
        var target = runtime.World.Create("a");
        target.AddComponent(new RecordingBehaviour("a", _journal));
        runtime.Tick(0.02f);
        _journal.Clear();

        target.SetActive(false);
        runtime.Tick(0.02f);
        target.SetActive(true);
        runtime.Tick(0.02f);

        Assert.Equal(["a.disable", "a.enable", "a.physics", "a.frame"], _journal);
    }

    /// <summary>
    /// Enabled on the behaviour and activity of the object differ here: a disabled behaviour on an
    /// active object is still created, while enable and start wait.
    /// </summary>
    [Fact]
    public void A_disabled_behaviour_is_created_but_not_started_until_enabled()
    {
        using var runtime = TestRuntime.Create();
        var behaviour = new RecordingBehaviour("a", _journal) { Enabled = false };
        runtime.World.Create("a").AddComponent(behaviour);
        runtime.Tick(0.02f);
        Assert.Equal(["a.create"], _journal);

        behaviour.Enabled = true;
        runtime.Tick(0.02f);
        Assert.Equal(["a.create", "a.enable", "a.start", "a.physics", "a.frame"], _journal);
    }

    [Fact]
    public void Starts_run_in_creation_order_and_a_behaviour_enabled_by_a_start_starts_in_the_same_frame()
    {
        using var runtime = TestRuntime.Create();
        var late = new RecordingBehaviour("late", _journal) { Enabled = false };
        // Enables late in the middle of the start phase, which is why late.enable appears between
        // the first and second starts.
        var first = new RecordingBehaviour("first", _journal) { OnStartAction = () => late.Enabled = true };
        runtime.World.Create("first").AddComponent(first);
        runtime.World.Create("second").AddComponent(new RecordingBehaviour("second", _journal));
        runtime.World.Create("third").AddComponent(new RecordingBehaviour("third", _journal));
        runtime.World.Create("late").AddComponent(late);
        _journal.Clear();

        // A frame of zero length runs no physics step, so only starts and frame hooks appear in
        // the journal.
        runtime.Tick(0f);

        Assert.Equal(["first.start", "late.enable", "second.start", "third.start", "late.start", "first.frame", "second.frame", "third.frame", "late.frame"], _journal);
    }

    [Fact]
    public void Removal_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        using var runtime = TestRuntime.Create();
        var parent = runtime.World.Create("parent");
        parent.AddComponent(new RecordingBehaviour("p", _journal));
        var child = parent.CreateChild("child");
        child.AddComponent(new RecordingBehaviour("c", _journal));
        // Asks for the removal during the start phase, while the parent and child still have their
        // frame hooks to come.
        var remover = new RecordingBehaviour("r", _journal) { OnStartAction = parent.Remove };
        runtime.World.Create("remover").AddComponent(remover);
        _journal.Clear();

        runtime.Tick(0f);

        // Parent and child still get this frame's hook after Remove was called. The teardown then
        // goes from child to parent, with disable before remove on each, so a child can still
        // reach its parent while it shuts down.
        Assert.Equal(["p.start", "c.start", "r.start", "p.frame", "c.frame", "r.frame", "c.disable", "c.remove", "p.disable", "p.remove"], _journal);
        Assert.True(parent.IsRemoved);
        Assert.True(child.IsRemoved);
        Assert.DoesNotContain(parent, runtime.World.Objects);
        _journal.Clear();
        runtime.Tick(0.02f);
        Assert.Equal(["r.physics", "r.frame"], _journal);
    }

    /// <summary>
    /// The table is built from the type alone, without an instance. DerivedBehaviour overrides only
    /// OnFrame, yet Start and TriggerEnter count too because its base class overrides them.
    /// </summary>
    [Fact]
    public void Hooks_reach_only_behaviours_that_override_them()
    {
        Assert.Equal(HookSet.None, HookTable.For(typeof(EmptyBehaviour)));
        Assert.Equal(HookSet.Frame, HookTable.For(typeof(FrameOnlyBehaviour)));
        Assert.Equal(HookSet.Start | HookSet.Frame | HookSet.TriggerEnter, HookTable.For(typeof(DerivedBehaviour)));
    }

    /// <summary>
    /// The hidden object is created first with the same tag and component, so a search that ignored
    /// activity would return it instead.
    /// </summary>
    [Fact]
    public void Finding_by_tag_and_component_skips_inactive_objects()
    {
        using var runtime = TestRuntime.Create();
        var hidden = runtime.World.Create("hidden");
        hidden.Tag = "soldier";
        hidden.AddComponent(new FrameOnlyBehaviour());
        hidden.SetActive(false);
        var shown = runtime.World.Create("shown");
        shown.Tag = "soldier";
        var component = shown.AddComponent(new FrameOnlyBehaviour());

        Assert.Same(shown, runtime.World.FindWithTag("soldier"));
        Assert.Same(component, runtime.World.FindComponent<FrameOnlyBehaviour>());
        Assert.Null(runtime.World.FindWithTag("Floor"));
    }

    /// <summary>
    /// Only the root sets SurvivesSceneLoad; its child is kept along with it. Objects of the old
    /// scene go, and those of the new one are listed after the survivors.
    /// </summary>
    [Fact]
    public void Objects_that_survive_loads_keep_their_state_while_the_rest_goes()
    {
        var catalog = new SceneCatalog().Add(0, new BuilderScene("zero", r => r.World.Create("scene0"))).Add(1, new BuilderScene("one", r => r.World.Create("scene1")));
        using var runtime = TestRuntime.Create(catalog);
        runtime.Scenes.LoadNow(0);
        var keeper = runtime.World.Create("keeper");
        keeper.SurvivesSceneLoad = true;
        keeper.CreateChild("keeperChild");

        // Load only records the request, and the Tick carries it out; LoadNow above needs no
        // frame.
        runtime.Scenes.Load(1);
        runtime.Tick(0f);

        Assert.Equal(1, runtime.Scenes.CurrentIndex);
        Assert.Equal(["keeper", "keeperChild", "scene1"], runtime.World.Objects.Select(o => o.Name));
    }

    [Fact]
    public void A_held_load_waits_for_the_host_and_is_built_by_the_runner_it_is_given()
    {
        // Starts at a value that no managed thread has, so the last assertion compares against a
        // real build only if the scene index also changed.
        var builtOn = -1;
        var catalog = new SceneCatalog().Add(0, new BuilderScene("zero", r => r.World.Create("scene0")))
            .Add(1, new BuilderScene("one", r =>
            {
                builtOn = Environment.CurrentManagedThreadId;
                r.World.Create("scene1");
            }));
        using var runtime = TestRuntime.Create(catalog);
        runtime.Scenes.LoadNow(0);
        runtime.Scenes.HoldLoads = true;

        runtime.Scenes.Load(1);
        runtime.Tick(0f);
        // With HoldLoads on, the frame parks the request: the old scene stays current and index 1
        // is reported as held.
        Assert.Equal((0, 1), (runtime.Scenes.CurrentIndex, runtime.Scenes.HeldLoad));
        Assert.Single(runtime.World.Objects, o => o.Name == "scene0");

        // The host receives the build step as a delegate and chooses where it runs. Join matters:
        // the runner must not return before the build is done, as the scene is expected to be
        // complete when LoadHeld returns.
        runtime.Scenes.LoadHeld(build =>
        {
            var worker = new Thread(() => build());
            worker.Start();
            worker.Join();
        });

        Assert.Equal(1, runtime.Scenes.CurrentIndex);
        Assert.Null(runtime.Scenes.HeldLoad);
        Assert.Equal(["scene1"], runtime.World.Objects.Select(o => o.Name));
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
    }

    /// <summary>
    /// A wrong index must not tear down the running scene before the lookup fails; the only trace
    /// is a log line naming the index.
    /// </summary>
    [Fact]
    public void Loading_an_unknown_index_keeps_the_current_scene_and_logs()
    {
        var catalog = new SceneCatalog().Add(0, new BuilderScene("zero", r => r.World.Create("scene0")));
        using var runtime = TestRuntime.Create(catalog);
        runtime.Scenes.LoadNow(0);

        runtime.Scenes.Load(7);
        runtime.Tick(0f);

        Assert.Equal(0, runtime.Scenes.CurrentIndex);
        Assert.Single(runtime.World.Objects, o => o.Name == "scene0");
        Assert.Contains(runtime.Log.Recent, line => line.Contains("build index 7", StringComparison.Ordinal));
    }

    internal sealed class EmptyBehaviour : Behaviour;

    internal sealed class FrameOnlyBehaviour : Behaviour
    {
        protected internal override void OnFrame() { }
    }

    internal abstract class StartingBehaviour : Behaviour
    {
        /// <summary>
        /// An empty body is enough, since the hook table looks at whether a method is overridden
        /// and not at what it does.
        /// </summary>
        protected internal override void OnStart() { }

        /// <summary>
        /// Qualified with Engine because plain Physics would bind to the test namespace
        /// Hushwood.Engine.Tests.Physics here.
        /// </summary>
        protected internal override void OnTriggerEnter(Engine.Physics.Collider other) { }
    }

    /// <summary>Hooks overridden by a base class below the engine's count as its own.</summary>
    internal sealed class DerivedBehaviour : StartingBehaviour
    {
        protected internal override void OnFrame() { }
    }

    /// <summary>
    /// Turns a name and a delegate into a scene, so each test can state its scene's contents where
    /// it fills the catalog.
    /// </summary>
    private sealed class BuilderScene(string name, Action<GameRuntime> build) : ISceneBuilder
    {
        public string Name => name;

        public void Build(GameRuntime runtime) => build(runtime);
    }
}
