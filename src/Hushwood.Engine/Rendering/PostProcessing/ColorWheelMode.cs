namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Which three colour wheels grade the picture.</summary>
public enum ColorWheelMode
{
    /// <summary>Lift, gamma and gain.</summary>
    Linear = 0,

    /// <summary>Slope, power and offset, applied in logarithmic space.</summary>
    Log = 1,
}
