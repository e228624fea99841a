/*
 * Checks the volume settings from the store through the sliders to the audio device. The theory
 * covers which of two music keys wins on start, and the other test moves the sliders in the menu,
 * inspects a recording backend, then restarts on the same store. The music volume is kept under
 * both the new and the old key, and the tests hold the two equal.
 */
using Hushwood.Engine.Audio;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Comfort;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.FirstPerson;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Comfort;

[Collection(FirstPersonStatics.Name)]
public class SoundSettingsTests
{
    [Theory]
    [InlineData(null, null, 0.4f)] // a first start
    [InlineData(0.7f, null, 0.7f)] // a save from before the sound settings
    [InlineData(0.7f, 0.2f, 0.2f)]
    public void The_music_volume_is_read_from_its_key_else_from_the_old_one_and_written_to_both(float? old, float? saved, float expected)
    {
        var store = PersistentStore.InMemory();
        // A null leaves the key out of the store altogether, which is how a missing setting is
        // told from a saved one.
        if (old is { } value) store.SetFloat(ComfortStore.OldMusicVolume, value);
        if (saved is { } music) store.SetFloat(ComfortStore.MusicVolume, music);

        using var harness = new SceneHarness(store: store);

        Assert.Equal(expected, harness.Runtime.Platform.Comfort.MusicVolume);
        Assert.Equal(expected, harness.Runtime.Audio.MusicVolume);
        // Starting up alone must write the old key: with 0.7 there and 0.2 in the new key, both
        // end at 0.2.
        Assert.Equal(expected, store.GetFloat(ComfortStore.OldMusicVolume));
    }

    [Fact]
    public void The_three_sliders_reach_the_device_and_are_kept_after_a_restart()
    {
        var store = PersistentStore.InMemory();
        using (var menu = new SceneHarness(store: store).Load(GameScenes.Menu))
        {
            // The recorder goes in before the first step, so it hears the menu music start.
            var device = new RecordingAudioBackend(menu.Runtime.Clock);
            menu.Runtime.Audio.Backend = device;
            menu.Step(2);
            Click(menu, "Settings");
            Click(menu, "SoundButton");
            menu.Find("MasterVolumeSlider").GetComponent<Slider>()!.Value = 0.5f;
            menu.Find("MusicVolumeSlider").GetComponent<Slider>()!.Value = 0.7f;
            menu.Find("EffectsVolumeSlider").GetComponent<Slider>()!.Value = 0.25f;
            menu.Step(2);
            var coin = menu.Runtime.Resources.Load<AudioClip>(GameSounds.Coin)!;
            menu.World.Create("CoinProbe").AddComponent(new AudioSource()).PlayOneShot(coin);
            menu.Step();

            Assert.Equal(0.5f, device.MasterVolume);
            // The music is recorded at 0.7, not 0.35: the master volume of 0.5 reaches the device
            // separately and is not multiplied in.
            Assert.Equal(0.7f, device.Of(menu.Runtime.Resources.Load<AudioClip>(GameSounds.MenuMusic)!.Name).Single().Volume, 3);
            // A one-shot is checked by the volume it started with, which must already include the
            // effects setting.
            Assert.Equal(0.25f, device.Of(coin.Name).Single().StartVolume, 3);
            Assert.Equal(0.7f, store.GetFloat(ComfortStore.OldMusicVolume));
        }

        using var again = new SceneHarness(store: store).Load(GameScenes.Menu);
        again.Step(2);
        // Compared before the settings are opened, so the values come from the store and not from
        // the sliders.
        Assert.Equal((0.5f, 0.7f, 0.25f), (again.Runtime.Audio.MasterVolume, again.Runtime.Audio.MusicVolume, again.Runtime.Audio.EffectsVolume));
        Click(again, "Settings");
        Click(again, "SoundButton");
        Assert.Equal(0.25f, again.Find("EffectsVolumeSlider").GetComponent<Slider>()!.Value);
    }

    private static void Click(SceneHarness harness, string name)
    {
        Assert.True(harness.Runtime.Ui.ClickButton(harness.Find(name)), name);
        harness.Step();
    }
}
