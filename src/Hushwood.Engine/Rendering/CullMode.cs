namespace Hushwood.Engine.Rendering;

/// <summary>Which side of a triangle a pass leaves out.</summary>
public enum CullMode
{
    /// <summary>Faces turned away from the camera are skipped: the usual solid surface.</summary>
    Back,

    /// <summary>Faces turned toward the camera are skipped: an inverted hull shows only its far side.</summary>
    Front,

    /// <summary>Both sides drawn: leaves, cloth, single-sided cards.</summary>
    Off,
}
