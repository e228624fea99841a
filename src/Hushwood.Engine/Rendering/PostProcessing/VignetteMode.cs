namespace Hushwood.Engine.Rendering.PostProcessing;

public enum VignetteMode
{
    /// <summary>A procedural darkening shaped by centre, intensity, smoothness and roundness.</summary>
    Classic = 0,

    /// <summary>The mask texture's darkness, scaled by opacity.</summary>
    Masked = 1,
}
