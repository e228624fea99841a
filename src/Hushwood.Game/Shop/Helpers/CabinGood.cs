using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Shop.Helpers;

/// <summary>A good bought for the cabin appears behind the menu the moment it is bought; its own button then shows or hides it.</summary>
internal sealed class CabinGood : Behaviour
{
    public tovar? good;
    public GameObject? decoration;
    private bool _bought;

    protected override void OnFrame()
    {
        if (good is null || decoration is null || good.buy == _bought) return;
        _bought = good.buy;
        decoration.SetActive(_bought);
    }
}
