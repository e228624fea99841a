namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// A settings record of one post-processing effect: plain data with the stack's defaults and its
/// own rule for blending toward a zone's settings. Copying is copying the record.
/// </summary>
public interface IEffectSettings<TSelf> where TSelf : struct, IEffectSettings<TSelf>
{
    /// <summary>The settings a new effect record starts with.</summary>
    static abstract TSelf Default { get; }

    /// <summary>How a zone's copy of the effect takes over a camera's working copy.</summary>
    static virtual ZoneRule ZoneRule => ZoneRule.Blend;

    /// <summary>
    /// Writes the fields of <paramref name="blend"/> that this effect blends from
    /// <paramref name="from"/> toward <paramref name="to"/> by <paramref name="p"/> (0..1); the
    /// fields it does not write keep their values from earlier blends.
    /// </summary>
    static abstract void Blend(ref TSelf blend, in TSelf from, in TSelf to, float p);
}
