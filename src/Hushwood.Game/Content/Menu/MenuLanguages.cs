/*
 * Puts both buttons in one holder whose single LangChanger component serves them, each button
 * calling that component's method for its own language.
 */
using System.Numerics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Content.Ui;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Content.Menu;

/// <summary>The menu's two language buttons, "LangRus" and "LangEng", each named in its own language, in the bottom-right corner.</summary>
internal static class MenuLanguages
{
    private static readonly Vector2 ButtonSize = new(220f, 76f);

    public static void Build(GameObject canvas)
    {
        var corner = new Vector2(1f, 0f);
        var holder = UiRect.Create(canvas, "Languages", corner, new Vector2(-270f, 80f), new Vector2(480f, ButtonSize.Y)).GameObject;
        var changer = holder.AddComponent(new LangChanger());
        var centre = new Vector2(0.5f, 0.5f);
        // Centres 240 apart and widths of 220 leave a gap of 20 between the buttons, and the pair
        // spans 460 of the holder's 480.
        UiKit.TextButton(holder, "LangRus", "lang_rus", centre, new Vector2(-120f, 0f), ButtonSize, changer.ChangeLanguageRUS);
        UiKit.TextButton(holder, "LangEng", "lang_eng", centre, new Vector2(120f, 0f), ButtonSize, changer.ChangeLanguageENG);
    }
}
