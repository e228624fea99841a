using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>The menu's graphics-quality and quit buttons.</summary>
public sealed class GraphicsSettings : Behaviour
{
    public void QualLow() => Runtime.Platform.QualityLevel = 0;

    public void QualMed() => Runtime.Platform.QualityLevel = 1;

    public void QualHigh() => Runtime.Platform.QualityLevel = 2;

    public void Exitf() => Runtime.Platform.Quit();
}
