using System.Numerics;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Content.Menu;

/// <summary>The language panel: "LangRus" and "LangEng", each named in its own language; the choice is kept under "SaveLang".</summary>
internal static class LanguagePanel
{
    public static MenuPanel Build(MenuPanels panels)
    {
        var panel = panels.Add("LanguagePanel", "menu_languages", new Vector2(1100f, 400f));
        var changer = panel.Root.AddComponent(new LangChanger());
        panel.AddButtonRow("menu_language_row",
            ("LangRus", "lang_rus", changer.ChangeLanguageRUS),
            ("LangEng", "lang_eng", changer.ChangeLanguageENG));
        return panel;
    }
}
