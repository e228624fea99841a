using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// Keeps the respawn video button unusable until the death has played out (the hazard switches the
/// rig off 1.2 seconds in), so a respawn can never arrive before that and be undone by it.
/// </summary>
internal sealed class RespawnOfferGate : Behaviour
{
    public Button? button;
    public float delay = 1.3f;
    private float _shownFor;

    protected override void OnEnabled()
    {
        _shownFor = 0f;
        if (button is not null) button.Interactable = false;
    }

    protected override void OnFrame()
    {
        _shownFor += Runtime.Clock.DeltaTime;
        if (_shownFor > delay && button is not null) button.Interactable = true;
    }
}
