namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>A settings record of one post-processing effect: plain data with the stack's defaults.</summary>
public interface IEffectSettings<TSelf> where TSelf : struct, IEffectSettings<TSelf>
{
    /// <summary>The settings a new effect record starts with.</summary>
    static abstract TSelf Default { get; }
}
