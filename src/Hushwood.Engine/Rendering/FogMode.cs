namespace Hushwood.Engine.Rendering;

public enum FogMode
{
    None,

    /// <summary>From clear at <see cref="RenderSettings.FogStart"/> to solid at <see cref="RenderSettings.FogEnd"/>.</summary>
    Linear,

    /// <summary>Thickens as 1 - exp(-(density × distance)²): a soft near field, a wall in the distance.</summary>
    ExponentialSquared,
}
