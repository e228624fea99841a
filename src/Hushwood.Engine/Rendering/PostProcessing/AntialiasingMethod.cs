namespace Hushwood.Engine.Rendering.PostProcessing;

public enum AntialiasingMethod
{
    /// <summary>One full-screen pass that softens high-contrast edges found in the finished picture.</summary>
    FastApproximate = 0,

    /// <summary>Jitters the projection each frame and blends the frames over time.</summary>
    Temporal = 1,
}
