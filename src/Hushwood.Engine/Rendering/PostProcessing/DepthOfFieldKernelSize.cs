namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Largest blur the out-of-focus pass can make, as a share of the screen height: about 1 %, 2 %, 3 % and 4 %.</summary>
public enum DepthOfFieldKernelSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
    VeryLarge = 3,
}
