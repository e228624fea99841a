using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Localisation;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Localisation;

[Collection(LangStatics.Name)]
public class LanguageSwitchTests
{
    [Fact]
    public void The_menu_buttons_switch_every_shown_label_and_keep_the_choice()
    {
        using var harness = new SceneHarness();
        harness.Runtime.Platform.SystemLanguage = "en-US";
        harness.Load(GameScenes.Menu).Step(2);
        Assert.Equal("Play", Caption(harness, "Play"));
        Assert.True(harness.Runtime.Ui.ClickButton(harness.Find("Languages")));
        harness.Step();
        Assert.Equal("Русский", Caption(harness, "LangRus"));
        Assert.Equal("Back", Caption(harness, "LanguagePanelBack"));

        var english = Shown(harness);

        Assert.True(harness.Runtime.Ui.ClickButton(harness.Find("LangRus")));
        harness.Step();
        var russian = Shown(harness);
        Assert.All(russian, label => Assert.Equal(LangController.instance!.GetText(label.Id), label.Text));
        Assert.Equal(english.Select(l => l.Id), russian.Select(l => l.Id));
        Assert.True(english.Zip(russian).Count(pair => pair.First.Text != pair.Second.Text) >= 10, "the switch left the menu's labels as they were");
        Assert.Equal("Назад", Caption(harness, "LanguagePanelBack"));
        Assert.Equal("Играть", Caption(harness, "Play"));
        Assert.Equal("Выход", Caption(harness, "Quit"));
        Assert.Equal("Rus", harness.Runtime.Store.GetString(LangController.SaveKey));
        harness.Runtime.Ui.ClickButton(harness.Find("LanguagePanelBack"));
        harness.Step();

        // A panel opened after the switch starts in the new language; the controller outlives the scene.
        harness.Runtime.Ui.ClickButton(harness.Find("Play"));
        harness.Step();
        Assert.Equal("Новая игра", Caption(harness, "NewGame"));
        var controller = LangController.instance;
        harness.Load(GameScenes.Runner).Step(2);
        Assert.Same(controller, LangController.instance);
        Assert.Single(harness.World.Objects, o => o.GetComponent<LangController>() is not null);
        Assert.Equal("ОЧКИ", harness.Find("ScoreCaption").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_saved_choice_wins_over_the_system_and_switching_to_it_again_still_saves_and_relabels()
    {
        using var harness = new SceneHarness();
        harness.Runtime.Platform.SystemLanguage = "ru-RU";
        harness.Runtime.Store.SetString(LangController.SaveKey, "Eng");
        harness.Load(GameScenes.Menu).Step(2);
        Assert.Equal("Endless run", Caption(harness, "Runner"));

        harness.Find("Runner").GetComponentInChildren<Label>()!.Text = "stale";
        harness.Runtime.Store.SetString(LangController.SaveKey, "");
        harness.Runtime.Ui.ClickButton(harness.Find("Languages"));
        harness.Step();
        harness.Runtime.Ui.ClickButton(harness.Find("LangEng"));
        harness.Step();
        Assert.Equal("Endless run", Caption(harness, "Runner"));
        Assert.Equal("Eng", harness.Runtime.Store.GetString(LangController.SaveKey));
    }

    [Fact]
    public void A_started_label_hidden_during_a_switch_keeps_its_language()
    {
        using var harness = new SceneHarness();
        harness.Runtime.Platform.SystemLanguage = "en-US";
        harness.Load(GameScenes.Menu).Step(2);
        harness.Runtime.Ui.ClickButton(harness.Find("Play"));
        harness.Step();
        var heading = harness.Find("NewGameChoice").FindChild("Heading")!;
        Assert.Equal("The woods are waiting", heading.GetComponent<Label>()!.Text);

        harness.Find("NewGameChoice").SetActive(false);
        LangController.instance!.ChangeLangRUS();
        harness.Find("NewGameChoice").SetActive(true);
        harness.Step();
        Assert.Equal("The woods are waiting", heading.GetComponent<Label>()!.Text);
        Assert.Equal("Играть", Caption(harness, "Play"));
    }

    /// <summary>Every label on an active object, with its id and the text it shows.</summary>
    private static List<(string Id, string Text)> Shown(SceneHarness harness)
    {
        var labels = new List<LocalizedText>();
        harness.World.FindComponents(labels);
        return labels.ConvertAll(l => (l.textID, l.GameObject.GetComponent<Label>()!.Text));
    }

    private static string Caption(SceneHarness harness, string button) =>
        harness.World.Objects.First(o => o.Name == button && o.ActiveInHierarchy).GetComponentInChildren<Label>()!.Text;
}
