namespace Hushwood.Engine.UI;

/// <summary>How an image shows its fill amount: not at all, from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
