namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Resolution the reflections are traced at.</summary>
public enum ReflectionQuality
{
    /// <summary>Full resolution.</summary>
    High = 0,

    /// <summary>Half resolution on each axis.</summary>
    Low = 1,
}
