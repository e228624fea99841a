/*
 * Plays the menu, a level and the runner through SceneHarness and checks what the player's input
 * does to the runtime. A test loads a scene by its index, steps a few frames so it settles, then
 * sends a click, a key or a loss of focus. Further steps let the scene react before the test reads
 * the outcome from the current scene index, the clock's time scale, the audio pause flag, the
 * store or the active flags of named objects. What must be known at startup, such as a saved
 * level, goes into the store before Load.
 */
using Hushwood.Engine.Input;
using Hushwood.Engine.Storage;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.State;

[Collection(RunnerStatics.Name)]
public class MenuAndPauseTests
{
    [Fact]
    public void Play_on_a_fresh_install_offers_a_new_game_that_loads_the_first_level()
    {
        using var harness = new SceneHarness().Load(GameScenes.Menu).Step(2);

        Assert.True(harness.Runtime.Ui.ClickButton(harness.Find("Play")));
        // Thirty steps, where the resume test makes do with one, because the column's position is
        // checked below and not just which choice is active.
        harness.Step(30);
        Assert.True(harness.Find("NewGameChoice").ActiveSelf);
        Assert.False(harness.Find("ResumeChoice").ActiveSelf);
        Assert.True(harness.Find("MainColumn").Transform.LocalPosition.X < -80f, "the column did not make room");

        // Takes the first NewGame that is active in the hierarchy, so an inactive namesake is
        // passed over; First throws if there is none.
        Assert.True(harness.Runtime.Ui.ClickButton(harness.World.Objects.First(o => o.Name == "NewGame" && o.ActiveInHierarchy)));
        harness.Step(2);
        Assert.Equal(GameScenes.FirstLevel, harness.Runtime.Scenes.CurrentIndex);
        // Reaching the level has also written its index under the key that the resume test below
        // fills by hand.
        Assert.Equal(GameScenes.FirstLevel, harness.Runtime.Store.GetInt("savesGame"));
    }

    [Fact]
    public void The_menu_resumes_a_saved_level_and_opens_the_runner()
    {
        using var harness = new SceneHarness();
        // Saved before the menu loads, which is why this harness is created without chaining Load.
        harness.Runtime.Store.SetInt("savesGame", GameScenes.FirstLevel);
        harness.Load(GameScenes.Menu).Step(2);

        harness.Runtime.Ui.ClickButton(harness.Find("Play"));
        harness.Step();
        Assert.True(harness.Find("ResumeChoice").ActiveSelf);
        harness.Runtime.Ui.ClickButton(harness.Find("Continue"));
        harness.Step();
        Assert.Equal(GameScenes.FirstLevel, harness.Runtime.Scenes.CurrentIndex);

        harness.Load(GameScenes.Menu).Step(2);
        harness.Runtime.Ui.ClickButton(harness.Find("Runner"));
        harness.Step();
        Assert.Equal(GameScenes.Runner, harness.Runtime.Scenes.CurrentIndex);
    }

    [Fact]
    public void Enter_twice_from_the_menu_starts_a_new_game()
    {
        using var harness = new SceneHarness().Load(GameScenes.Menu).Step(2);

        Tap(harness, Key.Enter);
        // Checked between the two taps: the first Enter must open the choice and go no further,
        // leaving the start to the second.
        Assert.True(harness.Find("NewGameChoice").ActiveSelf);
        Tap(harness, Key.Enter);

        Assert.Equal(GameScenes.FirstLevel, harness.Runtime.Scenes.CurrentIndex);
    }

    [Theory]
    [InlineData(null, 0.4f)]
    [InlineData(0.1f, 0.1f)]
    public void The_menu_music_starts_at_the_saved_volume(float? saved, float expected)
    {
        var store = PersistentStore.InMemory();
        // A null row leaves the key absent, so its 0.4 is the volume used when nothing is saved.
        if (saved is { } volume) store.SetFloat("savesens", volume);
        using var harness = new SceneHarness(store: store);
        var device = new Hushwood.Engine.Audio.RecordingAudioBackend(harness.Runtime.Clock);
        // The recording backend goes in before Load, so that it also receives the music that
        // starts with the scene.
        harness.Runtime.Audio.Backend = device;
        harness.Load(GameScenes.Menu).Step(2);

        var music = harness.Find("MenuLogic").GetComponent<Hushwood.Engine.Audio.AudioSource>()!;
        Assert.True(music.IsPlaying);
        // Single demands exactly one looping sound, so a second loop fails the test just as
        // silence would.
        Assert.Equal(expected, device.Sounds.Single(s => s.Loop).Volume, 3);
    }

    [Fact]
    public void Escape_pauses_a_level_and_escape_again_resumes_it()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel).Step(2);

        Tap(harness, Key.Escape);
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale);
        Assert.True(harness.Runtime.Audio.Paused);
        Assert.True(harness.Find("PausePanel").ActiveSelf);

        // This press has to be noticed while the time scale is 0, so handling of Escape must not
        // wait on scaled time.
        Tap(harness, Key.Escape);
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
        Assert.False(harness.Runtime.Audio.Paused);
        Assert.False(harness.Find("PausePanel").ActiveSelf);
    }

    [Theory]
    [InlineData(GameScenes.Runner, "DeathScreen")]
    [InlineData(GameScenes.FirstLevel, "DeathScreen")]
    [InlineData(GameScenes.FirstLevel, "WinScreen")]
    [InlineData(GameScenes.FirstLevel + 1, "DeathScreen")]
    [InlineData(GameScenes.FirstLevel + 1, "WinScreen")]
    public void Escape_on_an_end_screen_opens_no_pause_panel_over_it(int scene, string screen)
    {
        using var harness = new SceneHarness().Load(scene).Step(2);
        // Switched on directly, without playing to a death or a win; the step after it lets the
        // scene notice the screen before Escape arrives.
        harness.Find(screen).SetActive(true);
        harness.Step();

        Tap(harness, Key.Escape);

        Assert.False(harness.Find("PausePanel").ActiveSelf);
        Assert.True(harness.Find(screen).ActiveSelf);
    }

    [Fact]
    public void A_bonus_key_spends_nothing_behind_the_runners_pause_and_works_again_after_it()
    {
        using var harness = RunnerSceneTests.NewRun();
        var jetpack = Hushwood.Game.Runner.Jatpack_Bonus.instance!;
        // One charge is enough: behind the pause the count must stay 1 and the bonus inactive,
        // then the same key must activate it once the pause is closed.
        jetpack.kol = 1;
        harness.Press(Key.Escape);
        Assert.True(harness.Find("PausePanel").ActiveSelf);
        harness.Press(Key.Digit1);
        Assert.Equal(1, jetpack.kol);
        Assert.False(jetpack.active);

        harness.Press(Key.Escape);
        harness.Press(Key.Digit1);
        Assert.True(jetpack.active);
    }

    [Fact]
    public void Losing_focus_pauses_and_the_main_menu_button_leaves_with_time_running_again()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel).Step(2);

        harness.Runtime.Platform.SetFocused(false);
        harness.Step();
        Assert.Equal(0f, harness.Runtime.Clock.TimeScale);

        // Focus is not given back first, so the button has to work while the game is paused and
        // unfocused.
        harness.Runtime.Ui.ClickButton(harness.Find("PauseToMenu"));
        harness.Step(2);
        Assert.Equal(GameScenes.Menu, harness.Runtime.Scenes.CurrentIndex);
        // The pause set the scale to 0; unless leaving restores it, the menu would open with time
        // stopped.
        Assert.Equal(1f, harness.Runtime.Clock.TimeScale);
    }

    /// <summary>
    /// Holds the key for one step and releases it for another. Without the released step, a second
    /// tap of the same key would show no change from up to down.
    /// </summary>
    private static void Tap(SceneHarness harness, Key key)
    {
        harness.Runtime.Input.SetKey(key, true);
        harness.Step();
        harness.Runtime.Input.SetKey(key, false);
        harness.Step();
    }
}
