/*
 * Checks that the ad overlay, closed during a language switch, comes back in the new language: it
 * shows a rewarded video before and after the switch and compares title, close button and
 * countdown.
 */
using Hushwood.Engine.Ads;
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;
using Hushwood.Game.Ui;

namespace Hushwood.Desktop.Tests.Ads;

[Collection(AdOverlayLanguage.Name)]
public sealed class AdOverlayTextTests
{
    [Fact]
    public void TheVideoSpeaksTheLanguageChosenWhileItWasHidden()
    {
        using var ads = new AdStandInFixture();
        ads.Initialize();
        ads.Step(1.1f);
        ads.Service.Show(AdTypes.RewardedVideo);
        ads.Step(2f);
        Assert.Equal(("Rewarded video", "Close", "Reward in 3 s"), Texts(ads));

        Assert.True(ads.Runtime.Ui.ClickButton(ads.Find(AdOverlay.CloseButtonName)));
        ads.Step(1.1f);
        // Changed while the overlay is closed; labels that missed the switch would still hold the
        // English words read above.
        LangController.instance!.ChangeLangRUS();
        ads.Service.Show(AdTypes.RewardedVideo);
        ads.Step(2f);
        Assert.Equal(("Видео с наградой", "Закрыть", "Награда через 3 с"), Texts(ads));
    }

    private static (string Title, string Close, string Countdown) Texts(AdStandInFixture ads) =>
        (ads.Find("AdTitle").GetComponent<Label>()!.Text, ads.Find("AdCloseText").GetComponent<Label>()!.Text, ads.Countdown);
}
