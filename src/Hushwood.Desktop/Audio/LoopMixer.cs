using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hushwood.Engine.Audio;
using Raylib_cs;

namespace Hushwood.Desktop.Audio;

/// <summary>
/// Plays the looping clips through one stream that the sound device's own thread fills when it
/// needs more, so a loop never runs dry however long a frame takes (a stream refilled once a
/// frame falls silent as soon as a frame outlasts its buffer). The frame only starts, stops and
/// sets voices; the mixing happens in <see cref="Fill"/>. Voices are a fixed set, reused.
/// </summary>
internal sealed unsafe class LoopMixer : IDisposable
{
    public const int Rate = 48000;
    public const int MaxVoices = 16;
    private const int Channels = 2;

    // The device's callback carries no state of its own, and there is one device: the mixer playing now.
    private static LoopMixer? _playing;

    private readonly Lock _gate = new();
    private readonly LoopVoice[] _voices = new LoopVoice[MaxVoices];
    private AudioStream _stream;

    public LoopMixer()
    {
        for (var i = 0; i < _voices.Length; i++) _voices[i] = new LoopVoice();
        _stream = Raylib.LoadAudioStream(Rate, 32, Channels);
        if (!Raylib.IsAudioStreamValid(_stream)) return;
        _playing = this;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    public bool IsValid => _playing == this;

    /// <summary>Starts <paramref name="clip"/> looping as <paramref name="voice"/>; false when every voice is taken.</summary>
    public bool Start(int voice, AudioClip clip, float volume)
    {
        lock (_gate)
        {
            foreach (var loop in _voices)
            {
                if (loop.InUse) continue;
                loop.Voice = voice;
                loop.Volume = volume;
                loop.Paused = false;
                loop.Position = 0;
                loop.Step = (double)clip.SampleRate / Rate;
                loop.Clip = clip;
                return true;
            }
        }
        return false;
    }

    public void SetVolume(int voice, float volume)
    {
        lock (_gate)
            if (Find(voice) is { } loop) loop.Volume = volume;
    }

    public void SetPaused(int voice, bool paused)
    {
        lock (_gate)
            if (Find(voice) is { } loop) loop.Paused = paused;
    }

    public void Stop(int voice)
    {
        lock (_gate)
            if (Find(voice) is { } loop) loop.Clip = null;
    }

    public void Dispose()
    {
        if (!IsValid) return;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _playing = null;
    }

    private LoopVoice? Find(int voice)
    {
        foreach (var loop in _voices)
            if (loop.InUse && loop.Voice == voice) return loop;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * Channels);
        output.Clear();
        _playing?.Mix(output);
    }

    private void Mix(Span<float> output)
    {
        lock (_gate)
        {
            foreach (var loop in _voices)
                if (loop is { InUse: true, Paused: false }) MixVoice(loop, output);
        }
    }

    /// <summary>Adds one loop into <paramref name="output"/>, reading between clip frames linearly and wrapping at the clip's end.</summary>
    private static void MixVoice(LoopVoice loop, Span<float> output)
    {
        var clip = loop.Clip!;
        var samples = clip.Samples;
        var frameCount = clip.FrameCount;
        if (frameCount == 0) return;
        var stereo = clip.Channels == 2;
        var gain = loop.Volume / 32768f;
        var position = loop.Position;
        for (var i = 0; i < output.Length; i += Channels)
        {
            var frame = (int)position;
            var next = frame + 1 == frameCount ? 0 : frame + 1;
            var blend = (float)(position - frame);
            float left, right;
            if (stereo)
            {
                left = samples[frame * 2] + (samples[next * 2] - samples[frame * 2]) * blend;
                right = samples[frame * 2 + 1] + (samples[next * 2 + 1] - samples[frame * 2 + 1]) * blend;
            }
            else
            {
                left = right = samples[frame] + (samples[next] - samples[frame]) * blend;
            }
            output[i] += left * gain;
            output[i + 1] += right * gain;
            position += loop.Step;
            if (position >= frameCount) position -= frameCount;
        }
        loop.Position = position;
    }
}
