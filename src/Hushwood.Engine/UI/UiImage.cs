using Hushwood.Engine.Rendering;

namespace Hushwood.Engine.UI;

/// <summary>
/// A flat coloured shape filling its rectangle, optionally shown only in part: the fill amount,
/// held within 0 and 1, is what gauges (stamina, battery, bonuses) store their value in.
/// </summary>
public sealed class UiImage : UiWidget
{
    private float _fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    public ImageShape Shape { get; set; }

    /// <summary>Rounds the corners of a rectangle, in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A thin outline in this colour; fully transparent draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public FillMethod FillMethod { get; set; }

    /// <summary>Shown part, 0 to 1; anything outside is held to the nearer bound (NaN counts as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Stops pointers that go down on it, so a panel shields what lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>A disabled image is neither drawn nor stops pointers; its object and children stay as they are.</summary>
    public bool Enabled { get; set; } = true;

    internal override bool TakesPointer => BlocksPointer && Enabled;
}
