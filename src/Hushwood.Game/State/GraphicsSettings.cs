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
        if (saved is >= 0 and <= 2) Runtime.Platform.QualityLevel = saved;
    }

    public void QualLow() => SetQuality(0);

    public void QualMed() => SetQuality(1);

    public void QualHigh() => SetQuality(2);

    public void Exitf() => Runtime.Platform.Quit();

    private void SetQuality(int level)
    {
        Runtime.Platform.QualityLevel = level;
        Runtime.Store.SetInt(QualityKey, level);
    }
}
