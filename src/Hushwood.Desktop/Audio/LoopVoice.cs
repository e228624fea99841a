using Hushwood.Engine.Audio;

namespace Hushwood.Desktop.Audio;

/// <summary>One looping clip the <see cref="LoopMixer"/> plays: where it is in the clip and how loud. Reused, never freed.</summary>
internal sealed class LoopVoice
{
    public int Voice;
    public AudioClip? Clip;
    public float Volume;
    public bool Paused;

    /// <summary>Clip frames played, with the fraction a rate change leaves.</summary>
    public double Position;

    /// <summary>Clip frames a mixed frame moves on (the clip's rate over the mixer's).</summary>
    public double Step;

    public bool InUse => Clip is not null;
}
