namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>How a zone's copy of an effect takes over the camera's working copy.</summary>
public enum ZoneRule
{
    /// <summary>The working effect is on exactly while the zone's is; when on, it takes the blended settings.</summary>
    Blend,

    /// <summary>As <see cref="Blend"/>, but a zone with the effect off leaves the working effect as it is.</summary>
    BlendWhileOn,

    /// <summary>Nothing to blend: the working effect is on exactly while the zone's is.</summary>
    FlagOnly,
}
