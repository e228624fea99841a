using Hushwood.Engine.UI;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.State;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.State;

[Collection(RunnerStatics.Name)]
public class SettingsTests
{
    [Theory]
    [InlineData(null, 0.4f)]
    [InlineData(0.7f, 0.7f)]
    public void The_slider_starts_at_the_saved_value_and_its_first_frame_saves_it(float? saved, float expected)
    {
        using var world = new RunnerWorld();
        if (saved is { } value) world.Runtime.Store.SetFloat("savesens", value);
        var (slider, music, volume) = Slider(world);
        music.Volume = 0.9f;

        world.Frames(1);

        Assert.Equal(expected, slider.Value);
        Assert.Equal(expected, volume.value);
        Assert.Equal(0.9f, music.Volume); // the scene's music volume sets the start; the slider waits to be moved
        Assert.Equal(expected, world.Runtime.Store.GetFloat("savesens", -1f));
    }

    [Fact]
    public void Moving_the_slider_sets_the_volume_at_once_and_saves_it_for_the_music()
    {
        using var world = new RunnerWorld();
        var (slider, music, _) = Slider(world);
        world.Frames(1);

        slider.Value = 0.1f;
        world.Frames(1);

        Assert.Equal(0.1f, music.Volume);
        Assert.Equal(0.1f, world.Runtime.Store.GetFloat("savesens"));
    }

    [Fact]
    public void Look_saves_the_controllers_sensitivity_under_its_own_key_and_ignores_its_argument()
    {
        using var world = new RunnerWorld();
        var (_, _, volume) = Slider(world);
        world.Frames(1);
        var music = world.Runtime.Store.GetFloat("savesens");
        Controller.instance = null;

        volume.Look(0.9f);
        Assert.Equal(-1f, world.Runtime.Store.GetFloat(Controller.SensitivityKey, -1f));

        world.Add(new Controller()).Sensa = 0.25f;
        volume.Look(0.9f);
        Assert.Equal(0.25f, world.Runtime.Store.GetFloat(Controller.SensitivityKey));
        Assert.Equal(music, world.Runtime.Store.GetFloat("savesens"));
    }

    [Theory]
    [InlineData(null, 0, false, 1)]
    [InlineData(1, 1, false, 2)]
    [InlineData(2, 2, true, 3)]
    [InlineData(3, 3, false, 4)]
    public void The_review_prompt_shows_only_while_the_counter_is_two(int? saved, int loaded, bool shown, int afterPlus)
    {
        using var world = new RunnerWorld();
        if (saved is { } value) world.Runtime.Store.SetInt("indx", value);
        var prompt = world.Create("prompt");
        prompt.SetActive(false);
        var review = world.Add(new ShowOtzyv { otzyv = prompt });
        world.Frames(1);

        Assert.Equal(loaded, review.index);
        Assert.Equal(shown, prompt.ActiveSelf);

        review.indplus();
        Assert.Equal(afterPlus, world.Runtime.Store.GetInt("indx"));
    }

    [Fact]
    public void Each_link_button_opens_its_page_and_a_page_the_build_lacks_is_logged()
    {
        using var world = new RunnerWorld();
        var opened = new List<string>();
        var platform = world.Runtime.Platform;
        platform.OpenUrl = opened.Add;
        platform.Links = new Dictionary<string, string>
        {
            ["review"] = "https://example.org/review", ["group"] = "https://example.org/group", ["videos"] = "https://example.org/videos",
            ["photos"] = "https://example.org/photos", ["game1"] = "https://example.org/game1",
        };
        var links = world.Add(new UR_scr());

        links.GPotzyv();
        links.VK();
        links.ytb();
        links.inst();
        links.Korvan();
        links.Mobrey();

        Assert.Equal(["review", "group", "videos", "photos", "game1"], opened.Select(address => address.Split('/')[^1]));
        Assert.Contains(world.Runtime.Log.Recent, line => line.Contains("game2", StringComparison.Ordinal));
    }

    private static (Slider Slider, Hushwood.Engine.Audio.AudioSource Music, AudSetVol Volume) Slider(RunnerWorld world)
    {
        var canvas = world.Create("canvas");
        canvas.AddComponent(new Canvas());
        var slider = UiRect.CreateFilling(canvas, "slider").GameObject.AddComponent(new Slider());
        var music = world.Sound();
        return (slider, music, world.Add(new AudSetVol { slider1 = slider, aud = music }));
    }
}
