using System.Numerics;

namespace Hushwood.Game.Content.Menu;

/// <summary>The links panel: the game's store page and the makers' pages.</summary>
internal static class LinksPanel
{
    public static MenuPanel Build(MenuPanels panels) => panels.Add("LinksPanel", "menu_links", new Vector2(1100f, 400f));
}
