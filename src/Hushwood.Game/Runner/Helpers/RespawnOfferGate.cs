using Hushwood.Engine.Ads;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>
/// Keeps the respawn video button unusable until the death has played out (the hazard switches the
/// rig off 1.2 seconds in), so a respawn can never arrive before that and be undone by it; after
/// that it is usable only while a video is ready, and a short line says why while none is. While
/// the offer is up, Enter means the video, not a restart that would throw the offer away.
/// </summary>
internal sealed class RespawnOfferGate : Behaviour
{
    public Button? button;
    public Button? restart;
    public GameObject? noVideo;
    public float delay = 1.3f;
    private float _shownFor;

    protected override void OnEnabled()
    {
        _shownFor = 0f;
        if (button is not null) button.Interactable = false;
        if (restart is not null) restart.IsDefault = false;
        noVideo?.SetActive(false);
    }

    protected override void OnDisabled()
    {
        if (button is not null) button.IsDefault = false;
        if (restart is not null) restart.IsDefault = true;
    }

    protected override void OnFrame()
    {
        _shownFor += Runtime.Clock.DeltaTime;
        if (button is null || _shownFor <= delay) return;
        var ready = Runtime.Ads.CanShow(AdTypes.RewardedVideo);
        button.Interactable = ready;
        button.IsDefault = ready;
        noVideo?.SetActive(!ready);
    }
}
