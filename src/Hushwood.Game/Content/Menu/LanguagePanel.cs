using System.Numerics;

namespace Hushwood.Game.Content.Menu;

/// <summary>The language panel: a row of language buttons goes here.</summary>
internal static class LanguagePanel
{
    public static MenuPanel Build(MenuPanels panels) => panels.Add("LanguagePanel", "Language", new Vector2(900f, 400f));
}
