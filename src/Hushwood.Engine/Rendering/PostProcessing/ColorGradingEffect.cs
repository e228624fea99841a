namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// Colour grading, whose settings are baked into a colour lookup table: every write of
/// <see cref="Settings"/> marks that table for rebuilding.
/// </summary>
public sealed class ColorGradingEffect : PostEffect<ColorGradingSettings>
{
    /// <summary>Set by every settings write; the renderer rebuilds its lookup table and then calls <see cref="MarkLookupTableBuilt"/>.</summary>
    public bool LookupTableNeedsRebuild { get; private set; } = true;

    public override ColorGradingSettings Settings
    {
        get => base.Settings;
        set
        {
            base.Settings = value;
            LookupTableNeedsRebuild = true;
        }
    }

    public void MarkLookupTableBuilt() => LookupTableNeedsRebuild = false;
}
