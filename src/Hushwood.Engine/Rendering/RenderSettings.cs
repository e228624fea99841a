namespace Hushwood.Engine.Rendering;

/// <summary>Light and air of the whole scene. Scene builders set what they need; a load does not reset it.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface from every side.</summary>
    public Color AmbientColor { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>A faint light on edges turned away from the eye, so dark shapes read against darker backgrounds.</summary>
    public Color RimColor { get; set; } = new(0.035f, 0.04f, 0.06f);

    /// <summary>Where walls meet floors and ceilings, for the darkening toward them.</summary>
    public CreaseHeights Creases { get; set; } = CreaseHeights.None;

    public FogMode FogMode { get; set; } = FogMode.None;

    public Color FogColor { get; set; } = new(0.02f, 0.02f, 0.03f);

    public float FogStart { get; set; } = 5f;

    public float FogEnd { get; set; } = 40f;

    public float FogDensity { get; set; } = 0.05f;

    /// <summary>
    /// Lay down the opaque queue's depth first, so each visible pixel is shaded once. Pays where
    /// opaque surfaces hide one another (rooms, a road lined with props); a wide open view pays
    /// the extra vertex work for nothing.
    /// </summary>
    public bool DepthPrePass { get; set; }

    /// <summary>Back to the defaults: dim ambient, a faint cool rim, no creases, no fog, no depth pre-pass.</summary>
    public void Reset()
    {
        var fresh = new RenderSettings();
        AmbientColor = fresh.AmbientColor;
        RimColor = fresh.RimColor;
        Creases = fresh.Creases;
        FogMode = fresh.FogMode;
        FogColor = fresh.FogColor;
        FogStart = fresh.FogStart;
        FogEnd = fresh.FogEnd;
        FogDensity = fresh.FogDensity;
        DepthPrePass = fresh.DepthPrePass;
    }
}
