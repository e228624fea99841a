using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Shop;

/// <summary>One good of the goods shop: its price shows until it is bought, its own button works only after.</summary>
public sealed class tovar : Behaviour
{
    public bool buy;
    public Button? butt;
    public GameObject? cost;

    protected override void OnFrame()
    {
        if (butt is not null) butt.Interactable = buy;
        cost?.SetActive(!buy);
    }
}
