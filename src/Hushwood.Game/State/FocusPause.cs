using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.State;

/// <summary>
/// Presses the scene's pause button when the window loses focus, so the game never runs on
/// unattended. A button under another screen's veil (the lesson, an end screen) is left alone:
/// that screen holds the game already, and a pause opened under it would outlast it.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public Button? pauseButton;

    protected override void OnEnabled() => Runtime.Platform.FocusChanged += FocusChanged;

    protected override void OnDisabled() => Runtime.Platform.FocusChanged -= FocusChanged;

    private void FocusChanged(bool focused)
    {
        if (focused || pauseButton is null || !pauseButton.Interactable || !pauseButton.Rect.IsShown) return;
        if (Runtime.Ui.HitTest(pauseButton.Rect.ScreenRect.Center) != pauseButton) return;
        Runtime.Ui.ClickButton(pauseButton.GameObject);
    }
}
