/*
 * Restarts the runner scene over and over in one harness and checks that nothing of the earlier
 * runs piles up. Weak references to the first run's objects are taken before the first restart,
 * and object and listener counts are noted after each one. The assertions come last, once a forced
 * collection has had its chance to free the first run.
 */
using System.Runtime.CompilerServices;
using Hushwood.Engine.Ads;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Runner;

[Collection(RunnerStatics.Name)]
public class RestartMemoryTests
{
    private const int Restarts = 12;

    [Fact]
    public void Restarting_the_runner_again_and_again_keeps_nothing_of_the_runs_before()
    {
        var store = PersistentStore.InMemory();
        store.SetInt("obuch", 1);
        using var harness = new SceneHarness(store: store);
        harness.Runtime.Ads = new ScriptedAdService(harness.Runtime);
        harness.Load(GameScenes.Menu).Step(2);
        harness.Load(GameScenes.Runner).Step(30);
        // Made in a separate method that is not inlined, so no local or temporary of this one
        // holds a first-run object alive through the collection.
        var firstRun = Track(harness);
        var objects = new List<int>();
        var listeners = new List<int>();

        for (var restart = 0; restart < Restarts; restart++)
        {
            harness.Load(GameScenes.Runner).Step(30);
            objects.Add(harness.World.Objects.Count);
            listeners.Add(harness.Runtime.AdEvents.ListenerCount);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The first pass only queues objects with finalizers; once those have run, this one can
        // free them.
        GC.Collect();
        var kept = firstRun.Where(o => o.Reference.TryGetTarget(out _)).Select(o => o.Name).ToList();
        Assert.True(kept.Count == 0, $"{kept.Count} objects of the first run are still alive: {string.Join(", ", kept.Take(40))}");
        // The measure is the first restart, not the first run, so growth of even one object per
        // restart fails.
        Assert.All(objects, count => Assert.Equal(objects[0], count));
        Assert.All(listeners, count => Assert.Equal(listeners[0], count));
    }

    /// <summary>Weak handles on every object of the scene that goes at the next load.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference<GameObject> Reference)> Track(SceneHarness harness) =>
        harness.World.Objects.Where(o => !RootOf(o).SurvivesSceneLoad)
            .Select(o => (o.Name, new WeakReference<GameObject>(o))).ToList();

    private static GameObject RootOf(GameObject o) => o.Parent is null ? o : RootOf(o.Parent);
}
