namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// Colour grading, whose settings are baked into a colour lookup table: a write of
/// <see cref="Settings"/> that changes them marks that table for rebuilding. A zone writes the
/// grading in every physics step the camera spends in it; while the camera stands still the values
/// repeat, and baking the table again for them would cost a few milliseconds a step for nothing.
/// </summary>
public sealed class ColorGradingEffect : PostEffect<ColorGradingSettings>
{
    /// <summary>Set by every settings write that changes them; the renderer rebuilds its lookup table and then calls <see cref="MarkLookupTableBuilt"/>.</summary>
    public bool LookupTableNeedsRebuild { get; private set; } = true;

    public override ColorGradingSettings Settings
    {
        get => base.Settings;
        set
        {
            if (value.Equals(base.Settings)) return;
            base.Settings = value;
            LookupTableNeedsRebuild = true;
        }
    }

    public void MarkLookupTableBuilt() => LookupTableNeedsRebuild = false;
}
