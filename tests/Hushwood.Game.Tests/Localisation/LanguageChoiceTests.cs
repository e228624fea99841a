/*
 * Checks which language a new controller starts in. Each case builds its own LangWorld, which sets
 * the system language and any saved value before creating the controller, so the choice is already
 * made when the assertions read it.
 */
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Tests.Localisation;

/// <summary>
/// A controller made by a parallel test could replace the static instance that Assert.Same
/// compares.
/// </summary>
[Collection(LangStatics.Name)]
public class LanguageChoiceTests
{
    private const string Table = "<t><text a=\"x\"/></t>";

    /// <summary>
    /// Case, region and separator do not matter: "BE_by" counts as be, while kk and an empty string
    /// get English.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", LangController.Language.Rus)]
    [InlineData("ru", LangController.Language.Rus)]
    [InlineData("uk-UA", LangController.Language.Rus)]
    [InlineData("be-BY", LangController.Language.Rus)]
    [InlineData("BE_by", LangController.Language.Rus)]
    [InlineData("en-US", LangController.Language.Eng)]
    [InlineData("de-DE", LangController.Language.Eng)]
    [InlineData("kk-KZ", LangController.Language.Eng)]
    [InlineData("", LangController.Language.Eng)]
    public void A_first_start_follows_the_system_language_without_saving_it(string system, LangController.Language expected)
    {
        using var world = new LangWorld(Table, Table, systemLanguage: system);

        Assert.Equal(expected, world.Controller.currLang);
        Assert.Same(world.Controller, LangController.instance);
        // A stored guess would pass for a saved choice at the next start and override the system
        // language.
        Assert.DoesNotContain(LangController.SaveKey, world.Runtime.Store.Snapshot().Keys);
    }

    /// <summary>
    /// Names match by exact case, so "eng" is unknown and gives Russian even on an en-US system.
    /// </summary>
    [Theory]
    [InlineData("Eng", "ru-RU", LangController.Language.Eng)]
    [InlineData("Rus", "en-US", LangController.Language.Rus)]
    [InlineData("eng", "en-US", LangController.Language.Rus)]
    [InlineData("Deutsch", "en-US", LangController.Language.Rus)]
    public void A_saved_choice_decides_and_an_unknown_one_keeps_russian(string saved, string system, LangController.Language expected)
    {
        using var world = new LangWorld(Table, Table, systemLanguage: system, saved: saved);

        Assert.Equal(expected, world.Controller.currLang);
        Assert.Equal(saved, world.Runtime.Store.GetString(LangController.SaveKey));
    }
}
