/*
 * Checks that changing the language in the menu relabels what is on screen, is stored under
 * LangController.SaveKey and carries into panels and scenes opened later. The system language or a
 * saved choice is set before a scene loads, because the controller starts from them, and the
 * harness is stepped after a click so that the change reaches the labels. Labels are read by
 * object name through Caption or as id and text pairs through Shown, then compared with fixed
 * words or with GetText. The controller is a static instance that outlives a scene load, so these
 * tests share it with other code in the process.
 */
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Localisation;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Localisation;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static
/// LangController.instance needs: a parallel test could switch the language in the middle of this
/// one.
/// </summary>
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

        // Taken while the language panel is open, and so is the later Russian list, so both
        // describe the same set of shown labels.
        var english = Shown(harness);

        Assert.True(harness.Runtime.Ui.ClickButton(harness.Find("LangRus")));
        harness.Step();
        var russian = Shown(harness);
        // GetText answers in the language now active, so this alone would also pass if the click
        // had changed nothing. The count of changed pairs below rules that out, and the equal id
        // order makes Zip pair a label with itself.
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
        // Loading the runner replaces the scene. The controller must be the same object
        // afterwards, and Single fails if the runner brought a second one.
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
        // The saved "Eng" contradicts the Russian system language, so an English caption after
        // loading can come only from the saved choice.
        harness.Runtime.Store.SetString(LangController.SaveKey, "Eng");
        harness.Load(GameScenes.Menu).Step(2);
        Assert.Equal("Endless run", Caption(harness, "Runner"));

        // English is already active here. Spoiling one label and blanking the saved value shows
        // whether choosing English again still does its work; a switch that returned early for an
        // unchanged language would leave both as they are.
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
    public void A_switch_relabels_the_panels_opened_before_it_shown_or_hidden()
    {
        using var harness = new SceneHarness();
        harness.Runtime.Platform.SystemLanguage = "en-US";
        harness.Load(GameScenes.Menu).Step(2);
        // Open and close the shop, the settings with their sub-panels and the Play panel, so their labels have started.
        foreach (var path in new[] { new[] { "Shop" }, ["Settings", "DisplayButton"], ["Settings", "ControlsButton"], ["Play"] })
        {
            // Escape is pressed once for each button clicked, because a sub-panel closes before
            // its parent: Settings then DisplayButton takes two presses to get back to the menu.
            foreach (var button in path) Click(harness, button);
            foreach (var _ in path) harness.Press(Engine.Input.Key.Escape);
        }
        // The panel is closed by now but its heading already holds English text, which is the
        // state the switch has to reach.
        Assert.Equal("The woods are waiting", harness.Find("NewGameChoice").FindChild("Heading")!.GetComponent<Label>()!.Text);
        Click(harness, "Languages");

        Click(harness, "LangRus");

        // Walks the objects of the world, hidden ones included, whereas Shown sees active ones
        // only. Labels with empty text are skipped, so one that has not received its text yet is
        // not reported as stale.
        var stale = harness.World.Objects
            .Select(o => o.GetComponent<LocalizedText>())
            .OfType<LocalizedText>()
            .Select(l => (l.textID, l.GameObject.GetComponent<Label>()!.Text))
            .Where(l => l.Text.Length > 0 && l.Text != LangController.instance!.GetText(l.textID))
            .ToList();
        Assert.Empty(stale);
        Assert.Equal("Лес ждёт", harness.Find("NewGameChoice").FindChild("Heading")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Russian_names_its_keys_on_the_keys_panel_the_runner_lesson_and_the_key_hints_and_follows_a_switch()
    {
        using var harness = new SceneHarness();
        harness.Runtime.Platform.SystemLanguage = "ru-RU";
        harness.Load(GameScenes.Menu).Step(2);
        foreach (var button in new[] { "Settings", "ControlsButton", "KeysButton" }) Click(harness, button);
        Assert.Equal("Пробел", Caption(harness, "KeySpace"));
        // Calls the controller directly, so the keys panel stays open and its key name has to
        // change in place.
        LangController.instance!.ChangeLangENG();
        harness.Step();
        Assert.Equal("Space", Caption(harness, "KeySpace"));
        LangController.instance.ChangeLangRUS();
        harness.Step();
        Assert.Equal("Пробел", Caption(harness, "KeySpace"));

        harness.Load(GameScenes.Runner).Step(2);
        var lesson = harness.Find("TutorialPanel").FindChild("TutorialBox/Lines")!;
        // The panel is switched on by hand and given two steps, so that its lines are filled in
        // before they are read.
        harness.Find("TutorialPanel").SetActive(true);
        harness.Step(2);
        Assert.Contains("Пробел", lesson.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("Space", lesson.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        Assert.Equal("[Пробел]", harness.Find("JumpButton").FindChild("KeyHint")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_Russian_key_labels_never_reuse_the_word_of_the_Run_key()
    {
        using var harness = new SceneHarness();
        harness.Runtime.Platform.SystemLanguage = "ru-RU";
        harness.Load(GameScenes.Menu);
        // Pins the stem of the Run label first: if that word changed, the loop below would be
        // guarding against the wrong one.
        var run = LangController.instance!.GetText("keys_run");
        Assert.StartsWith("Беж", run, StringComparison.Ordinal);
        foreach (var id in new[] { "keys_forward", "keys_back", "keys_left", "keys_right", "keys_jump", "keys_pose", "keys_use", "keys_light", "keys_super" })
        {
            // Lower-casing lets the ordinal search find the stem at the start of a label too. Both
            // spellings are tested because the root's last consonant alternates, "бег" and "беж".
            var text = LangController.instance.GetText(id).ToLowerInvariant();
            Assert.False(text.Contains("бег", StringComparison.Ordinal) || text.Contains("беж", StringComparison.Ordinal), $"{id} = \"{text}\" reads like the Run key");
        }
    }

    /// <summary>
    /// Takes the first active object of that name and fails with the button's name if the click is
    /// not accepted. The step lets the click take effect before the caller goes on.
    /// </summary>
    private static void Click(SceneHarness harness, string button)
    {
        Assert.True(harness.Runtime.Ui.ClickButton(harness.World.Objects.First(o => o.Name == button && o.ActiveInHierarchy)), button);
        harness.Step();
    }

    /// <summary>Every label on an active object, with its id and the text it shows.</summary>
    private static List<(string Id, string Text)> Shown(SceneHarness harness)
    {
        var labels = new List<LocalizedText>();
        harness.World.FindComponents(labels);
        return labels.ConvertAll(l => (l.textID, l.GameObject.GetComponent<Label>()!.Text));
    }

    /// <summary>
    /// First throws when no active object has the name, so reading a caption also checks that the
    /// button is on screen.
    /// </summary>
    private static string Caption(SceneHarness harness, string button) =>
        harness.World.Objects.First(o => o.Name == button && o.ActiveInHierarchy).GetComponentInChildren<Label>()!.Text;
}
