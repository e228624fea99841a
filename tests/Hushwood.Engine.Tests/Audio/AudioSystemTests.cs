/*
 * Plays sources through the runtime's audio system into a recording backend and checks what the
 * backend was told: which clips, in which frame, at what volume and when they stopped. A test
 * calls the source and then steps the runtime, because sounds and volume changes are read from the
 * backend after a tick. The source's own view, IsPlaying and Time, is compared with the same
 * ticks. The backend shares the runtime's clock, so its frame numbers count the ticks made so far.
 */
using System.Numerics;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Audio;

public sealed class AudioSystemTests : IDisposable
{
    /// <summary>
    /// Seconds per tick. The half-second beep lasts five ticks and the coin three.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly GameRuntime _runtime = TestRuntime.Create();
    private readonly RecordingAudioBackend _backend;
    private readonly GameObject _speaker;
    private readonly AudioSource _source;

    /// <summary>Half a second at 1 kHz.</summary>
    private static readonly AudioClip Beep = new("beep", 1000, 1, new short[500]);

    /// <summary>
    /// Two channels of 300 samples each at 1 kHz, so 0.3 s and not 0.6 s.
    /// </summary>
    private static readonly AudioClip Coin = new("coin", 1000, 2, new short[2 * 300]);

    public AudioSystemTests()
    {
        // The backend is attached before the first tick, so it hears a sound from its start.
        _backend = new RecordingAudioBackend(_runtime.Clock);
        _runtime.Audio.Backend = _backend;
        _speaker = _runtime.World.Create("Speaker");
        // A volume other than 1 makes it visible whether the source's volume is multiplied in: a
        // one-shot at 0.5 must arrive as 0.4.
        _source = _speaker.AddComponent(new AudioSource { Clip = Beep, Volume = 0.8f });
    }

    public void Dispose() => _runtime.Dispose();

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _runtime.Tick(Frame);
    }

    [Fact]
    public void Plays_and_one_shots_reach_the_backend_with_their_frame_and_volume()
    {
        // This tick is frame 1, so the sounds asked for after it carry frame 2.
        Step();
        _source.Play();
        _source.PlayOneShot(Coin, 0.5f);
        _source.PlayOneShot(Coin);
        Step();

        Assert.Equal(["beep", "coin", "coin"], _backend.Sounds.Select(s => s.ClipName));
        Assert.All(_backend.Sounds, s => Assert.Equal(2, s.StartFrame));
        Assert.Equal([0.8f, 0.4f, 0.8f], _backend.Sounds.Select(s => s.StartVolume));
        // Each of the three sounds gets a voice of its own, including the two plays of the same
        // clip.
        Assert.Equal(3, _backend.Sounds.Select(s => s.Voice).Distinct().Count());
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void A_volume_change_reaches_every_sound_of_the_source()
    {
        _source.Play();
        _source.PlayOneShot(Coin, 0.5f);
        Step();

        _source.Volume = 0.2f;
        Step();

        // The one-shot keeps its own factor of 0.5 on top of the new source volume: 0.2 × 0.5 =
        // 0.1.
        Assert.Equal([0.2f, 0.1f], _backend.Sounds.Select(s => s.Volume));
    }

    [Fact]
    public void A_clip_ends_by_itself_unless_it_loops()
    {
        var drone = _speaker.AddComponent(new AudioSource { Clip = Beep, Loop = true });
        _source.Play();
        drone.Play();
        // Five ticks reach exactly the end of the half-second clip, and the source still counts as
        // playing. The two ticks that follow take it clearly past.
        Step(5);
        Assert.True(_source.IsPlaying);

        Step(2);

        Assert.False(_source.IsPlaying);
        // The source was played before the drone, so the first beep recorded is its own.
        Assert.NotNull(_backend.Of("beep").First().StopFrame);
        Assert.True(drone.IsPlaying);
        // After 0.7 s the looping clip has wrapped round once and stands near 0.2. Without
        // wrapping, Time would lie beyond the clip's length.
        Assert.InRange(drone.Time, 0.05, 0.25);
        Assert.Equal(1, _runtime.Audio.PlayingCount);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_but_one_shots_overlap()
    {
        _source.Play();
        Step(2);
        _source.Play();
        _source.PlayOneShot(Beep);
        _source.PlayOneShot(Beep);
        Step();

        var beeps = _backend.Of("beep").ToList();
        // The first play, the replay and two one-shots. Only the first is cut off; the replay
        // takes its place, and the one-shots sound beside it.
        Assert.Equal(4, beeps.Count);
        Assert.NotNull(beeps[0].StopFrame);
        Assert.All(beeps.Skip(1), b => Assert.True(b.IsAudible));
    }

    [Fact]
    public void The_audio_pause_holds_every_sound_in_place_and_resumes_it_after()
    {
        _source.Play();
        Step(2);
        var heldAt = _source.Time;

        _runtime.Audio.Paused = true;
        _source.PlayOneShot(Coin); // asked for during the pause: waits for the resume
        // Two seconds is four times the length of the beep, so it would have ended if the pause
        // did not hold its position.
        Step(20);

        Assert.False(_backend.Of("beep").Single().IsAudible);
        Assert.Empty(_backend.Of("coin"));
        Assert.True(_source.IsPlaying);
        Assert.Equal(heldAt, _source.Time);

        _runtime.Audio.Paused = false;
        Step();

        Assert.True(_backend.IsAudible("beep"));
        Assert.True(_backend.IsAudible("coin"));
        // Two ticks before the pause, twenty during it and one after: the coin starts in frame 23,
        // not in the frame it was asked for.
        Assert.Equal(23, _backend.Of("coin").Single().StartFrame);
        Assert.True(_source.Time > heldAt);
    }

    [Fact]
    public void Time_scale_zero_does_not_stop_sound()
    {
        _runtime.Clock.TimeScale = 0f;
        _source.Play();
        // The source ends after 0.7 s although scaled time stands still, so sound runs on unscaled
        // time.
        Step(7);
        Assert.False(_source.IsPlaying);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("stop")]
    public void Switching_a_source_off_silences_its_clip_and_its_one_shots(string how)
    {
        // Looping keeps the beep from ending by itself, and the coin is still inside its 0.3 s
        // after two ticks. A recorded stop can therefore only come from the switch.
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Coin);
        Step();

        if (how == "disable") _source.Enabled = false;
        else if (how == "deactivate") _speaker.SetActive(false);
        else _source.Stop();
        Step();

        Assert.All(_backend.Sounds, s => Assert.NotNull(s.StopFrame));
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _runtime.Audio.PlayingCount);
    }

    [Fact]
    public void A_source_that_is_off_plays_nothing_and_play_on_start_plays_when_switched_on()
    {
        _source.PlayOnStart = true;
        _source.Enabled = false;
        // Both calls reach a disabled source and leave no sound in the backend.
        _source.Play();
        _source.PlayOneShot(Coin);
        Step();
        Assert.Empty(_backend.Sounds);

        _source.Enabled = true;
        Step();
        Assert.True(_backend.IsAudible("beep"));

        var music = _runtime.World.Create("Music");
        // The object is inactive before the source is added, so PlayOnStart has to wait for the
        // activation and must not play on being added.
        music.SetActive(false);
        var track = music.AddComponent(new AudioSource { Clip = Beep, PlayOnStart = true, Loop = true });
        Step();
        Assert.False(track.IsPlaying);
        music.SetActive(true);
        Step();
        Assert.True(track.IsPlaying);
    }

    [Fact]
    public void Play_on_start_set_after_adding_the_source_still_plays_in_the_first_frame()
    {
        // The properties are set after AddComponent, so PlayOnStart must be read when the first
        // tick runs, not while the component is being added.
        var source = _runtime.World.Create("Ambience").AddComponent<AudioSource>();
        source.Clip = Beep;
        source.Loop = true;
        source.PlayOnStart = true;

        Step();

        Assert.Equal(1, _backend.Of("beep").Single().StartFrame);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_removed_object_stops_its_sounds()
    {
        _source.Play();
        Step();
        _speaker.Remove();
        // Only 0.3 s have passed by now, so the beep cannot have reached its own end; the removal
        // stopped it.
        Step(2);
        Assert.NotNull(_backend.Of("beep").Single().StopFrame);
    }

    /// <summary>
    /// Full volume up to MinDistance, silence from MaxDistance on and a straight line between them:
    /// at 6 m the gain is (10 − 6) / (10 − 2) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(6f, 0.5f)]
    [InlineData(10f, 0f)]
    [InlineData(40f, 0f)]
    public void A_spatial_source_fades_with_distance_from_the_listener(float distance, float expected)
    {
        var ear = _runtime.World.Create("Camera");
        ear.AddComponent<AudioListener>();
        _source.Volume = 1f;
        _source.Spatial = true;
        _source.MinDistance = 2f;
        _source.MaxDistance = 10f;
        _speaker.Transform.Position = new Vector3(0, 0, distance);

        _source.Play();
        Step();

        Assert.Equal(expected, _backend.Sounds.Single().StartVolume, 4);
    }

    [Fact]
    public void A_spatial_source_follows_the_listener_as_it_moves_and_plays_fully_without_one()
    {
        _source.Volume = 1f;
        _source.Spatial = true;
        _source.MaxDistance = 11f;
        _source.Loop = true;
        _speaker.Transform.Position = new Vector3(6, 0, 0);
        _source.Play();
        Step();
        // With no listener in the world there is no distance to measure, and the spatial source
        // plays at its full volume.
        Assert.Equal(1f, _backend.Sounds.Single().Volume);

        var ear = _runtime.World.Create("Camera");
        ear.AddComponent<AudioListener>();
        Step();
        // The listener is 6 m away. With MaxDistance at 11, half volume matches a MinDistance of
        // 1: (11 − 6) / (11 − 1). Single also shows that the running sound was adjusted and not
        // started again.
        Assert.Equal(0.5f, _backend.Sounds.Single().Volume, 4);

        ear.Transform.Position = new Vector3(6, 0, 0);
        Step();
        Assert.Equal(1f, _backend.Sounds.Single().Volume, 4);
    }

    [Fact]
    public void A_backend_attached_late_hears_the_sounds_already_playing()
    {
        // A null backend is allowed: the source goes on playing with nothing to hear it. Looping
        // keeps it alive until the new backend arrives.
        _runtime.Audio.Backend = null;
        _source.Loop = true;
        _source.Play();
        Step(3);

        var late = new RecordingAudioBackend(_runtime.Clock);
        _runtime.Audio.Backend = late;
        Step();

        // The new backend learns of the sound in frame 4, the first tick after it was attached,
        // although Play came before frame 1.
        Assert.Equal(4, late.Sounds.Single().StartFrame);
        Assert.Empty(_backend.Sounds);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.4f, 1f)]
    [InlineData(1f, 0f, 0.3f)]
    [InlineData(0f, 0.7f, 0.6f)]
    public void The_master_music_and_effects_volumes_reach_the_device(float master, float music, float effects)
    {
        var audio = _runtime.Audio;
        audio.MasterVolume = master;
        audio.MusicVolume = music;
        audio.EffectsVolume = effects;
        // The Music flag decides which group volume applies: this source follows MusicVolume,
        // while the coin's source follows EffectsVolume.
        var tune = _speaker.AddComponent(new AudioSource { Clip = Beep, Volume = 0.5f, Music = true, Loop = true });

        tune.Play();
        _source.PlayOneShot(Coin, 0.5f);
        Step();

        // The master volume goes to the device separately and is not multiplied into the sounds.
        // In the row with master 0 the beep still reports 0.5 × 0.7.
        Assert.Equal(master, _backend.MasterVolume);
        Assert.Equal(0.5f * music, _backend.Of("beep").Single().Volume, 4);
        Assert.Equal(0.8f * 0.5f * effects, _backend.Of("coin").Single().Volume, 4);

        // A volume moved while the sounds play reaches them at once.
        audio.MusicVolume = music / 2;
        audio.EffectsVolume = effects / 2;
        Step();
        // Halving the group volumes halves the results: 0.5 × music / 2 gives 0.25 × music, and
        // 0.8 × 0.5 × effects / 2 gives 0.2 × effects.
        Assert.Equal(0.25f * music, _backend.Of("beep").Single().Volume, 4);
        Assert.Equal(0.2f * effects, _backend.Of("coin").Single().Volume, 4);
    }

    [Fact]
    public void Muting_in_the_background_silences_the_device_and_gives_back_the_master_volume()
    {
        _runtime.Audio.MasterVolume = 0.6f;
        Step();
        Assert.Equal(0.6f, _backend.MasterVolume);

        _runtime.Audio.BackgroundMuted = true;
        Step();
        Assert.Equal(0f, _backend.MasterVolume);

        // MasterVolume is not set again here, so muting must have left the chosen 0.6 untouched.
        _runtime.Audio.BackgroundMuted = false;
        Step();
        Assert.Equal(0.6f, _backend.MasterVolume);
    }
}
