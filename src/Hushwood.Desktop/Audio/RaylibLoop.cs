using System.Runtime.InteropServices;
using Hushwood.Engine.Audio;
using Raylib_cs;

namespace Hushwood.Desktop.Audio;

/// <summary>
/// A looping clip played as a stream, which loops without a gap (a plain sound can only be
/// restarted after it ends, a frame late). The stream reads a WAV image of the clip kept in
/// native memory for as long as it plays.
/// </summary>
internal sealed unsafe class RaylibLoop : IDisposable
{
    private readonly byte* _image;
    private Music _music;

    public RaylibLoop(AudioClip clip)
    {
        var size = WaveImage.Size(clip);
        _image = (byte*)NativeMemory.Alloc((nuint)size);
        WaveImage.Write(clip, new Span<byte>(_image, size));
        var type = ".wav\0"u8;
        fixed (byte* fileType = type) _music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, _image, size);
        _music.Looping = true;
    }

    public bool IsValid => Raylib.IsMusicValid(_music);

    public void Play(float volume)
    {
        Raylib.SetMusicVolume(_music, volume);
        Raylib.PlayMusicStream(_music);
    }

    public void SetVolume(float volume) => Raylib.SetMusicVolume(_music, volume);

    public void Pause() => Raylib.PauseMusicStream(_music);

    public void Resume() => Raylib.ResumeMusicStream(_music);

    /// <summary>Refills the stream's buffers; once a frame.</summary>
    public void Update() => Raylib.UpdateMusicStream(_music);

    public void Dispose()
    {
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_image);
    }
}
