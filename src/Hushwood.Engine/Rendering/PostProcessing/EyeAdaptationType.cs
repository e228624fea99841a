namespace Hushwood.Engine.Rendering.PostProcessing;

public enum EyeAdaptationType
{
    /// <summary>Exposure moves toward its target at the adaptation speeds.</summary>
    Progressive = 0,

    /// <summary>Exposure jumps to its target at once.</summary>
    Fixed = 1,
}
