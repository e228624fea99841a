using Hushwood.Engine.Audio;
using Raylib_cs;

namespace Hushwood.Desktop.Audio;

/// <summary>A clip loaded into the device once, and the aliases of it that let one clip sound several times at once.</summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    private readonly Sound _sound;
    private readonly Stack<Sound> _free = new();
    private readonly List<Sound> _all = new();

    public RaylibClip(AudioClip clip)
    {
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount, // frames, per channel
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // Copied (and resampled to the device rate) here, so the managed samples need no pinning after.
            _sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>An alias nobody is playing; made on demand, kept for reuse.</summary>
    public Sound Rent()
    {
        if (_free.Count > 0) return _free.Pop();
        var alias = Raylib.LoadSoundAlias(_sound);
        _all.Add(alias);
        return alias;
    }

    public void Return(Sound alias)
    {
        Raylib.StopSound(alias);
        _free.Push(alias);
    }

    public void Dispose()
    {
        foreach (var alias in _all) Raylib.UnloadSoundAlias(alias);
        _all.Clear();
        _free.Clear();
        Raylib.UnloadSound(_sound);
    }
}
