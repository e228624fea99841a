/*
 * Checks the notice shown when a link cannot be opened: a stored language picks its wording, a
 * failing OpenUrl triggers it, and enough steps make it vanish again.
 */
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Localisation;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Menu;

/// <summary>A link the system could not open is said on screen, not left as a button that does nothing.</summary>
[Collection(RunnerStatics.Name)]
public class LinkTroubleTests
{
    [Theory]
    [InlineData("Eng", "Could not open the page")]
    [InlineData("Rus", "Не удалось открыть страницу")]
    public void A_link_the_system_cannot_open_says_so_for_a_few_seconds(string language, string text)
    {
        using var harness = new SceneHarness();
        harness.Runtime.Store.SetString(LangController.SaveKey, language);
        var platform = harness.Runtime.Platform;
        platform.Links = new Dictionary<string, string> { ["group"] = "https://example.org/group" };
        // Reports the failure during the call itself, so no browser is involved and the notice can
        // be expected after a step.
        platform.OpenUrl = _ => platform.ReportLinkFailure();
        harness.Load(GameScenes.Menu).Step(2);
        Assert.False(harness.Find("LinkTroubleLine").ActiveInHierarchy);

        Click(harness, "Links");
        Click(harness, "LinkGroup");
        harness.Step();

        var line = harness.Find("LinkTroubleLine");
        Assert.True(line.ActiveInHierarchy);
        Assert.StartsWith(text, line.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        // The notice must be gone after 360 further steps; the object is kept in a variable, so
        // the same line is checked before and after.
        harness.Step(6 * 60);
        Assert.False(line.ActiveInHierarchy);
    }

    private static void Click(SceneHarness harness, string name)
    {
        Assert.True(harness.Runtime.Ui.ClickButton(harness.World.Objects.Single(o => o.Name == name && o.ActiveInHierarchy)), name);
        harness.Step();
    }
}
