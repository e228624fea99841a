namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Dithering has nothing to set: when enabled, a fine noise of under one colour step hides banding in dark gradients.</summary>
public record struct DitheringSettings : IEffectSettings<DitheringSettings>
{
    public static DitheringSettings Default => default;

    public static ZoneRule ZoneRule => ZoneRule.FlagOnly;

    public static void Blend(ref DitheringSettings blend, in DitheringSettings from, in DitheringSettings to, float p)
    {
    }
}
