namespace Hushwood.Engine.Rendering.PostProcessing;

public enum ReflectionBlendType
{
    /// <summary>Reflections replace the surface colour by the surface's Fresnel response.</summary>
    PhysicallyBased = 0,

    /// <summary>Reflections are added on top of the surface colour.</summary>
    Additive = 1,
}
