/*
 * Checks the components that save, resume, pause and switch scenes against a small catalog of
 * scenes built in code. FlowCatalog maps index 0 to a menu holding the flow components, 2 and 3 to
 * levels holding a NextLVL, and 4 to a scene that freezes time. Tests load one of these, call the
 * component's button method directly or move a collider, and step so that a requested scene change
 * can happen. The store, clock and audio belong to the harness's runtime and outlast a scene
 * change, which several tests depend on.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.State;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.State;

[Collection(RunnerStatics.Name)]
public class SceneFlowTests
{
    [Theory]
    [InlineData(null, "new")]
    [InlineData(0, "new")]
    [InlineData(1, "new")]
    [InlineData(2, "resume")]
    [InlineData(3, "resume")]
    [InlineData(99, "new")] // names no scene: resuming would fail
    [InlineData(-7, "new")]
    public void The_menu_offers_resume_only_from_level_two_and_only_to_a_scene_that_exists(int? saved, string expected)
    {
        using var harness = new SceneHarness(FlowCatalog());
        // A null row writes nothing, which differs from the row that stores 0. Rows 1, 99 and -7
        // name indexes that FlowCatalog has no scene for, while 2 and 3 have one.
        if (saved is { } index) harness.Runtime.Store.SetInt("savesGame", index);
        harness.Load(0).Step();
        var resume = harness.Find<ResumeGame>();

        resume.StartButton();

        // MenuWithFlow leaves both objects inactive, so StartButton must switch on exactly one: a
        // saved 2 gives resumeGame, a saved 99 gives newGame.
        Assert.Equal(expected == "new", harness.Find("newGame").ActiveSelf);
        Assert.Equal(expected == "resume", harness.Find("resumeGame").ActiveSelf);
    }

    [Fact]
    public void Starting_a_level_saves_its_index_and_the_menu_resumes_it()
    {
        using var harness = new SceneHarness(FlowCatalog());
        harness.Load(3).Step();
        // Nothing but the scene's NextLVL, whose index is 3, is there to write this value.
        Assert.Equal(3, harness.Runtime.Store.GetInt("savesGame"));

        harness.Runtime.Scenes.Load(0);
        harness.Step();
        harness.Find<SaveLVL>().PlayGameButton();
        harness.Step();

        Assert.Equal(3, harness.Runtime.Scenes.CurrentIndex);
    }

    [Fact]
    public void Resume_with_nothing_saved_loads_the_scene_value()
    {
        using var harness = new SceneHarness(FlowCatalog());
        harness.Load(0).Step();

        // The menu scene holds no NextLVL, so the store has no saved level and the button falls
        // back on the saveIndex of 2 given in MenuWithFlow.
        harness.Find<SaveLVL>().PlayGameButton();
        harness.Step();

        Assert.Equal(2, harness.Runtime.Scenes.CurrentIndex);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void Pause_stops_time_and_sound_and_resume_restarts_them_at_normal_speed(float before)
    {
        using var harness = new SceneHarness(FlowCatalog());
        harness.Load(0).Step();
        harness.Runtime.Clock.TimeScale = before;
        var pause = harness.Find<Pause_Menu>();

        // No step is taken around Pause and Resume, so both must act within the call itself.
        pause.Pause();
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale);
        Assert.True(harness.Runtime.Audio.Paused);

        pause.Resume();
        // Resume goes to 1 and not back to the earlier speed: a game slowed to 0.3 goes 0.3, 0, 1.
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
        Assert.False(harness.Runtime.Audio.Paused);
    }

    [Fact]
    public void Start_of_scene_components_set_time_only_where_present()
    {
        using var harness = new SceneHarness(FlowCatalog());
        // Time and sound are stopped before any scene loads, so whatever changes them afterwards
        // came with a scene.
        harness.Runtime.Clock.TimeScale = 0f;
        harness.Runtime.Audio.Paused = true;

        harness.Load(2).Step();
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale); // a plain level stays frozen

        harness.Load(0).Step();
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
        Assert.Equal(60, harness.Runtime.Clock.TargetFrameRate);
        Assert.False(harness.Runtime.Audio.Paused);

        // Runs after the menu has set the scale to 1, so the 0 found here has to come from this
        // scene's own component. The order of the three loads matters for that reason.
        harness.Load(4).Step();
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale);
        Assert.Equal(60, harness.Runtime.Clock.TargetFrameRate);
    }

    [Theory]
    [InlineData("soldier", false)]
    [InlineData("", false)]
    [InlineData("", true)]
    public void Any_collider_entering_a_load_volume_loads_its_scene(string tag, bool useNextLevel)
    {
        using var harness = new SceneHarness(FlowCatalog());
        harness.Load(0).Step();
        var volume = harness.World.Create("exit");
        // A box of size 2 reaches 1 unit from its centre. The visitor, a sphere of radius 0.4 at z
        // = -5, comes no nearer than z = -4.6, so it starts well outside.
        volume.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
        // Both variants must end in scene 3: NextLVL goes to its nextindex, LoadLVL to its index.
        // The tag varies between rows while the expected scene does not.
        if (useNextLevel) volume.AddComponent(new NextLVL { index = 2, nextindex = 3 });
        else volume.AddComponent(new LoadLVL { index = 3 });
        var visitor = harness.World.Create("crate");
        visitor.Tag = tag;
        visitor.Transform.Position = new Vector3(0f, 0f, -5f);
        visitor.AddComponent(new Rigidbody { IsKinematic = true });
        visitor.AddComponent(new SphereCollider { Radius = 0.4f });
        harness.Step();
        // Still in scene 0 with the visitor outside, so the later load is caused by the entry and
        // not by the volume's mere presence.
        Assert.Equal(0, harness.Runtime.Scenes.CurrentIndex);

        visitor.Transform.Position = Vector3.Zero;
        // Several steps, so that the overlap can be detected and the scene change it asks for
        // carried out.
        harness.Step(3);

        Assert.Equal(3, harness.Runtime.Scenes.CurrentIndex);
    }

    /// <summary>
    /// The indexes here are tied to the expected values in the tests: adding a scene at 1 or 99
    /// would undermine the rows that count on there being none.
    /// </summary>
    private static SceneCatalog FlowCatalog() => new SceneCatalog()
        .Add(0, new FlowScene("menu", MenuWithFlow))
        .Add(2, new FlowScene("plain level", r => r.World.Create("level").AddComponent(new NextLVL { index = 2, nextindex = 3 })))
        .Add(3, new FlowScene("level 3", r => r.World.Create("level").AddComponent(new NextLVL { index = 3, nextindex = 0 })))
        .Add(4, new FlowScene("frozen", r => r.World.Create("freeze").AddComponent(new tscll())));

    /// <summary>
    /// Creates both choice objects and switches them off before ResumeGame receives them, so a test
    /// that finds one active knows StartButton did it.
    /// </summary>
    private static void MenuWithFlow(GameRuntime runtime)
    {
        var menu = runtime.World.Create("menu");
        menu.AddComponent(new TimeScl());
        menu.AddComponent(new Pause_Menu());
        menu.AddComponent(new SaveLVL { saveIndex = 2 });
        var newGame = runtime.World.Create("newGame");
        var resumeGame = runtime.World.Create("resumeGame");
        newGame.SetActive(false);
        resumeGame.SetActive(false);
        menu.AddComponent(new ResumeGame { newGame = newGame, resumeGame = resumeGame });
    }

    /// <summary>
    /// Adapts a delegate to ISceneBuilder. The delegate runs on each Build, so loading a scene
    /// again creates new objects.
    /// </summary>
    private sealed class FlowScene(string name, Action<GameRuntime> build) : ISceneBuilder
    {
        public string Name => name;

        public void Build(GameRuntime runtime) => build(runtime);
    }
}
