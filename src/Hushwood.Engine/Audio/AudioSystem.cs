namespace Hushwood.Engine.Audio;

/// <summary>Sound sources and the global pause; placeholder until the audio layer lands.</summary>
public sealed class AudioSystem
{
    /// <summary>The global audio pause: while set, every source is silent and holds its place.</summary>
    public bool Paused { get; set; }

    internal void Advance(float unscaledDeltaTime) { }
}
