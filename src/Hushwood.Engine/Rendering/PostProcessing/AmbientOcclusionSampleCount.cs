namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Depth samples taken per pixel: 3, 6, 10 and 16.</summary>
public enum AmbientOcclusionSampleCount
{
    Lowest = 3,
    Low = 6,
    Medium = 10,
    High = 16,
}
