using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Game.PostFx;

/// <summary>One effect's blend record on a receiver, for walking all effects alike.</summary>
internal abstract class BlendRecord
{
    /// <summary>The settings record's type, which must match the effects it is given.</summary>
    public abstract Type SettingsType { get; }

    /// <summary>Sets the working effect between the base's and the zone's by <paramref name="p"/>, by the effect's own rule.</summary>
    public abstract void Blend(PostProcessVolumeReceiver receiver, IPostEffect from, IPostEffect zone, IPostEffect working, float p);
}
