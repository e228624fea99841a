namespace Hushwood.Engine.Audio;

/// <summary>
/// What the audio system asks of a sound device. Each sound that plays is a voice with an id the
/// system gives; the system keeps time, so it also stops voices that have played to their end.
/// All calls come from the frame, on the game's thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from its beginning as voice <paramref name="voice"/>; volume 0..1.</summary>
    void Start(int voice, AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    /// <summary>Holds the voice where it is.</summary>
    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Ends the voice; its id is not used again.</summary>
    void Stop(int voice);

    /// <summary>The device's own volume over everything it plays, 0..1.</summary>
    void SetMasterVolume(float volume);
}
