/*
 * Shows the runner's tutorial panel and checks that its box stays above the four bonus buttons.
 */
using Hushwood.Engine.UI;
using Hushwood.Game.Common;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Ui;

[Collection(RunnerStatics.Name)]
public class TutorialLayoutTests
{
    [Fact]
    public void The_lesson_box_keeps_clear_of_the_bonus_buttons_under_it()
    {
        using var harness = new SceneHarness().Load(GameScenes.Runner).Step(3);
        harness.Find("TutorialPanel").SetActive(true);
        harness.Step();

        var box = harness.Find("TutorialBox").GetComponent<UiRect>()!.ScreenRect;
        // Y grows upwards, so each button's top must not pass the box's bottom; touching is
        // allowed. The message names the offending button.
        foreach (var slot in new[] { "JetpackButton", "DoubleCoinsButton", "SuperJumpBonusButton", "ShieldButton" })
            Assert.True(harness.Find(slot).GetComponent<UiRect>()!.ScreenRect.Max.Y <= box.Min.Y, $"the lesson box covers the top of {slot}");
    }
}
