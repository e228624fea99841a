/*
 * Forwards each button call to the current LangController.instance, and does nothing while that is
 * null.
 */
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Localisation;

/// <summary>The language buttons' operations.</summary>
public sealed class LangChanger : Behaviour
{
    public void ChangeLanguageRUS() => LangController.instance?.ChangeLangRUS();

    public void ChangeLanguageENG() => LangController.instance?.ChangeLangENG();
}
