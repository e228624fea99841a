using System.Numerics;

namespace Hushwood.Game.Content.Menu;

/// <summary>The upgrade shop's panel.</summary>
internal static class ShopPanel
{
    public static MenuPanel Build(MenuPanels panels) => panels.Add("ShopPanel", "menu_shop", new Vector2(1760f, 1000f));
}
