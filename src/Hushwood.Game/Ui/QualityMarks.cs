using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Ui;

/// <summary>Marks the quality button of the level in use, so the settings show what is chosen.</summary>
internal sealed class QualityMarks : Behaviour
{
    public Button[] buttons = [];
    private int _marked = -1;

    protected override void OnFrame()
    {
        var level = Runtime.Platform.QualityLevel;
        if (level == _marked) return;
        _marked = level;
        for (var i = 0; i < buttons.Length; i++) buttons[i].NormalColor = i == level ? UiPalette.ControlPressed : UiPalette.Control;
    }
}
