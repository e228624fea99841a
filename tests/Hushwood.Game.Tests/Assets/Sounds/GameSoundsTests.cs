/*
 * Checks the game's sounds as raw samples: loudness, length, clean starts, ends and loop seams,
 * distinct footsteps, and repeatable generation. Most checks load from one library shared through
 * the class fixture, and the theories take their paths and loop flags from GameSounds.All, so a
 * sound added there is tested without further work here.
 */
using Hushwood.Engine.Audio;
using Hushwood.Engine.Resources;
using Hushwood.Game.Assets.Sounds;

namespace Hushwood.Game.Tests.Assets.Sounds;

/// <summary>One library for the class, so each sound is made once however many tests look at it.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibraryFixture() => GameSounds.Register(Resources);

    public ResourceLibrary Resources { get; } = new();
}

public sealed class GameSoundsTests(SoundLibraryFixture library) : IClassFixture<SoundLibraryFixture>
{
    /// <summary>
    /// Static, as MemberData requires, so it reads the list of sounds and not the fixture's
    /// library.
    /// </summary>
    public static TheoryData<string, bool> Sounds()
    {
        var data = new TheoryData<string, bool>();
        foreach (var (path, loops) in GameSounds.All) data.Add(path, loops);
        return data;
    }

    private AudioClip Load(string path) =>
        library.Resources.Load<AudioClip>(path) ?? throw new Xunit.Sdk.XunitException($"no clip at {path}");

    /// <summary>
    /// A new library forces the sound to be generated again; loading twice from the shared one
    /// could compare a clip with itself.
    /// </summary>
    private static AudioClip MakeAfresh(string path)
    {
        var resources = new ResourceLibrary();
        GameSounds.Register(resources);
        return resources.Load<AudioClip>(path)!;
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_audible_unclipped_and_centred(string path, bool loops)
    {
        var clip = Load(path);
        var samples = clip.Samples;

        var peak = 0;
        double sum = 0, squares = 0;
        foreach (var s in samples)
        {
            // Widened to int first, because Math.Abs on a short throws for -32768.
            peak = Math.Max(peak, Math.Abs((int)s));
            sum += s;
            squares += (double)s * s;
        }
        var rms = Math.Sqrt(squares / samples.Length) / short.MaxValue;
        var offset = sum / samples.Length / short.MaxValue;

        Assert.InRange(clip.Duration, loops ? 4.0 : 0.2, loops ? 30.0 : 4.0);
        // The peak must lie between 8191 and about 31128, which leaves headroom below full scale.
        Assert.InRange(peak, short.MaxValue / 4, short.MaxValue * 0.95);
        Assert.True(rms > 0.02, $"{path} is nearly silent (rms {rms:0.0000})");
        Assert.InRange(offset, -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void One_shots_start_and_end_in_silence_and_loops_join_without_a_jump(string path, bool loops)
    {
        var clip = Load(path);
        var samples = clip.Samples;
        var channels = clip.Channels;

        double steps = 0;
        // Channels are interleaved, so stepping back by the channel count compares neighbours
        // within the same channel.
        for (var i = channels; i < samples.Length; i++) steps += Math.Abs(samples[i] - samples[i - channels]);
        var typicalStep = steps / (samples.Length - channels);

        for (var c = 0; c < channels; c++)
        {
            var first = samples[c];
            var last = samples[samples.Length - channels + c];
            // A seam is judged against the clip's own movement: with a typical step of 100, a jump
            // of up to 464 passes. One-shots get a fixed limit of 64 instead.
            if (loops) Assert.True(Math.Abs(first - last) <= 4 * typicalStep + 64, $"{path} jumps by {Math.Abs(first - last)} at the seam (typical step {typicalStep:0})");
            else Assert.True(Math.Abs(first) <= 64 && Math.Abs(last) <= 64, $"{path} starts at {first} and ends at {last}");
        }
    }

    [Fact]
    public void Footsteps_are_several_different_clips_under_the_steps_folder()
    {
        // Backslashes and the trailing separator are deliberate input: the lookup must still find
        // every variant.
        var steps = library.Resources.LoadAll<AudioClip>("Audio\\Steps\\");

        Assert.Equal(GameSounds.StepVariants, steps.Count);
        Assert.True(steps.Count >= 4);
        // Each pair is compared once, since b starts after a.
        for (var a = 0; a < steps.Count; a++)
            for (var b = a + 1; b < steps.Count; b++)
                Assert.False(steps[a].Samples.SequenceEqual(steps[b].Samples), $"{steps[a].Name} and {steps[b].Name} are the same");
    }

    [Theory]
    [InlineData(GameSounds.Coin)]
    [InlineData(GameSounds.GhostWhisper)]
    public void Sounds_come_out_the_same_every_time(string path)
    {
        Assert.True(MakeAfresh(path).Samples.SequenceEqual(Load(path).Samples));
    }
}
