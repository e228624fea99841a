using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>
/// The menu's graphics-quality and quit buttons. The chosen quality is kept under "quality" and
/// applied again when the menu starts, so it survives a restart.
/// </summary>
public sealed class GraphicsSettings : Behaviour
{
    public const string QualityKey = "quality";

    protected override void OnStart()
    {
        var saved = Runtime.Store.GetInt(QualityKey, -1);
        if (QualityLevels.IsKnown(saved)) Runtime.Platform.QualityLevel = saved;
    }

    public void QualLow() => SetQuality(QualityLevels.Low);

    public void QualMed() => SetQuality(QualityLevels.Medium);

    public void QualHigh() => SetQuality(QualityLevels.High);

    public void Exitf() => Runtime.Platform.Quit();

    private void SetQuality(int level)
    {
        Runtime.Platform.QualityLevel = level;
        Runtime.Store.SetInt(QualityKey, level);
    }
}
