namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>How hard the fast approximate method searches along an edge: more reach, more cost.</summary>
public enum FastApproximatePreset
{
    ExtremePerformance = 0,
    Performance = 1,
    Default = 2,
    Quality = 3,
    ExtremeQuality = 4,
}
