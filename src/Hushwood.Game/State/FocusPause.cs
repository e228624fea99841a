using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Ui;

namespace Hushwood.Game.State;

/// <summary>
/// Presses the scene's pause button when the window loses focus, so the game never runs on
/// unattended. Not while an end screen or the runner's lesson is up: that screen holds the game
/// already, and a pause opened under it would outlast it. A video over the game does not hold
/// it, so the pause opens under the video and waits there.
/// </summary>
public sealed class FocusPause : Behaviour
{
    private readonly EndScreenCovers _covers = new();

    public Button? pauseButton;

    protected override void OnEnabled() => Runtime.Platform.FocusChanged += FocusChanged;

    protected override void OnDisabled() => Runtime.Platform.FocusChanged -= FocusChanged;

    protected override void OnStart() => _covers.Find(Runtime.World, GameObject);

    private void FocusChanged(bool focused)
    {
        if (focused || pauseButton is null || !pauseButton.Interactable || !pauseButton.Rect.IsShown || _covers.Up) return;
        Runtime.Ui.ClickButton(pauseButton.GameObject);
    }
}
