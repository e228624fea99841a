using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Ui;

/// <summary>
/// Shows the key caps while the touch controls are put away (keyboard, mouse or pad in use), and
/// hides them while those are shown; with <see cref="follows"/>, only while that object is shown too
/// (the "[E] use" prompt while the ray selects something).
/// </summary>
public sealed class DesktopHints : Behaviour
{
    public GameObject? caps;
    public GameObject? follows;

    protected override void OnFrame()
    {
        if (caps is null) return;
        var wanted = !Runtime.Ui.TouchControlsShown && (follows is null || follows.ActiveSelf);
        if (caps.ActiveSelf != wanted) caps.SetActive(wanted);
    }
}
