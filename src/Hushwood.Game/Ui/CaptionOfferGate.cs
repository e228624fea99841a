using Hushwood.Engine.Scenes;
using Hushwood.Game.Comfort;

namespace Hushwood.Game.Ui;

/// <summary>Shows the captions offer only when it was never shown, and marks it shown at once.</summary>
internal sealed class CaptionOfferGate : Behaviour
{
    protected override void OnStart()
    {
        var store = Runtime.Store;
        var offered = store.GetInt(ComfortStore.CaptionsOffered, 0) == 1;
        GameObject.SetActive(!offered);
        if (!offered) store.SetInt(ComfortStore.CaptionsOffered, 1);
    }

    public void TurnOn()
    {
        Runtime.Platform.Comfort.Captions = true;
        Dismiss();
    }

    public void Dismiss() => GameObject.SetActive(false);
}
