/*
 * Assembles the main menu in one pass: the backdrop, a logic object carrying the components that
 * act, then the canvas with its buttons, choices and panels. Creation order on the canvas decides
 * what covers what, so the column and corner are made early as empty holders and filled at the
 * end, once the panels their buttons open exist. The components and loaders made first are passed
 * to the later builders, which hook them to buttons. The music loads on a background task and is
 * collected as the last step.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Input;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Ads;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Common;
using Hushwood.Game.Content.PostFx;
using Hushwood.Game.Localisation;
using Hushwood.Game.Runner;
using Hushwood.Game.Shop;
using Hushwood.Game.State;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>The main menu (build index 0): play (new game or resume), the runner, the shop, settings, languages, links, quit.</summary>
internal sealed class MenuScene : ISceneBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonSize = new(520f, 88f);
    private static readonly Vector2 SmallButtonSize = new(300f, 80f);
    /// <summary>
    /// The panels live on the menu canvas, so the balance gets a canvas of its own, sorted by this
    /// value, to stay visible above them.
    /// </summary>
    private const int BalanceSortOrder = 5;

    public string Name => "menu";

    public void Build(GameRuntime runtime)
    {
        // The music takes longest to make: it is made beside the rest of the scene.
        var music = Task.Run(() => runtime.Resources.Load<AudioClip>(GameSounds.MenuMusic));
        runtime.World.Create("LangLoader").AddComponent(new LangLoader());
        // Returns the decorations the shop sells. ShopPanel pairs them with its goods by index, so
        // they must come as lantern, fireflies, moon.
        var cabinGoods = MenuBackdrop.Build(runtime);
        // Needs the backdrop built first, since the camera is looked up by name; renaming it there
        // would fail only at run time.
        PostFxKit.Look(runtime.World.FindByName("MenuCamera")!, PostFxLooks.Menu());

        var logic = runtime.World.Create("MenuLogic");
        logic.AddComponent(new TimeScl());
        // Has no clip yet; the last line of Build supplies it.
        var musicSource = logic.AddComponent(new AudioSource { Loop = true, PlayOnStart = true, Music = true });
        var settings = logic.AddComponent(new GraphicsSettings());
        var wallet = logic.AddComponent(new Money());
        var goods = logic.AddComponent(new Magaz());
        // The start-up hook first: the coins hook registers after it and hears the menu's videos.
        logic.AddComponent(new InitDeal());
        var freeCoins = logic.AddComponent(new RewMoney());
        var links = logic.AddComponent(new UR_scr());
        var resume = logic.AddComponent(new SaveLVL { saveIndex = GameScenes.FirstLevel });
        var newGameLoader = runtime.World.Create("NewGameLoader").AddComponent(new LoadLVL { index = GameScenes.FirstLevel });
        var runnerLoader = runtime.World.Create("RunnerLoader").AddComponent(new LoadLVL { index = GameScenes.Runner });

        var canvas = UiKit.Canvas(runtime, "MenuCanvas");
        BuildTitle(canvas);
        // The column first: the choice panels open in front of it and take Enter from Play.
        var column = UiRect.Create(canvas, "MainColumn", new Vector2(0.3f, 0.37f), Vector2.Zero, new Vector2(560f, 560f)).GameObject;
        // Shares the column's 0.3 anchor, so the two stay lined up at any window width.
        var corner = UiRect.Create(canvas, "CornerButtons", new Vector2(0.3f, 0f), new Vector2(0f, 62f), new Vector2(660f, 100f)).GameObject;
        UiKit.TextButton(canvas, "FreeCoins", "menu_free_coins", new Vector2(1f, 0f), new Vector2(-290f, 62f), new Vector2(500f, 80f), freeCoins.ShowAd);
        // Every game started from here counts toward the review prompt.
        var review = logic.AddComponent(new ShowOtzyv());
        var newGame = BuildNewGameChoice(canvas, newGameLoader, review);
        var resumeGame = BuildResumeChoice(canvas, resume, newGameLoader, review);
        // Both choices arrive hidden. Play calls this component's StartButton, so it needs the two
        // references before the button can be used.
        var choice = logic.AddComponent(new ResumeGame { newGame = newGame, resumeGame = resumeGame });
        // The animator sits on the canvas because its clip addresses MainColumn and Title by name,
        // and both are made directly on the canvas.
        var intro = logic.AddComponent(new start_menu { animka = canvas.AddComponent(new Animator { Controller = PlayAnimation() }) });

        var captionOffer = CaptionOffer.Build(canvas);
        SaveTroubleNotice.AddTo(canvas);
        AddVersion(canvas);
        // The panels after the column, the corner, the choices, the captions offer and the foot's lines, so they cover them.
        var panels = new MenuPanels(canvas);
        var shop = ShopPanel.Build(panels, runtime, goods, freeCoins, cabinGoods);
        var settingsPanel = SettingsPanel.Build(panels, logic, settings);
        var languages = LanguagePanel.Build(panels);
        var linksPanel = LinksPanel.Build(panels, links);
        // ShowOtzyv receives this panel's root, so the prompt can appear without going through
        // Open. Close still works then: removing a panel that is not in the stack changes nothing.
        ReviewPrompt.Build(panels, review, links, freeCoins);
        // The wallet was added before its label existed, so the two are joined here.
        wallet.text_money = BuildBalance(runtime);

        // The five buttons step down by 106 from 212 to -212; at 88 tall they leave gaps of 18.
        // One press of Play runs all three handlers.
        var play = UiKit.TextButton(column, "Play", "menu_play", Centre, new Vector2(0, 212), ButtonSize, choice.StartButton).OnClick(intro.playy).OnClick(captionOffer.Dismiss);
        play.IsDefault = true;
        // The runner has no choice panel, so its button both counts the game for the review prompt
        // and loads the scene.
        UiKit.TextButton(column, "Runner", "menu_runner", Centre, new Vector2(0, 106), ButtonSize, review.indplus).OnClick(runnerLoader.buttonLOAD);
        UiKit.TextButton(column, "Shop", "menu_shop", Centre, new Vector2(0, 0), ButtonSize, () => panels.Open(shop));
        UiKit.TextButton(column, "Settings", "menu_settings", Centre, new Vector2(0, -106), ButtonSize, () => panels.Open(settingsPanel));
        UiKit.TextButton(column, "Quit", "menu_quit", Centre, new Vector2(0, -212), ButtonSize, settings.Exitf);

        UiKit.TextButton(corner, "Languages", "menu_languages", Centre, new Vector2(-165, 0), SmallButtonSize, () => panels.Open(languages));
        UiKit.TextButton(corner, "Links", "menu_links", Centre, new Vector2(165, 0), SmallButtonSize, () => panels.Open(linksPanel));
        // Added after the panels, unlike the save notice, so an open links panel does not cover
        // it.
        LinkTroubleNotice.AddTo(canvas);
        // Waits for the load if it is still running, so the source has its clip before Build
        // returns. A failed load throws its own exception here and stops the build.
        musicSource.Clip = music.GetAwaiter().GetResult();
    }

    /// <summary>The version number, small in the bottom left corner, for a player's bug report (the log names the commit too).</summary>
    private static void AddVersion(GameObject canvas)
    {
        var label = UiKit.Readout(canvas, "Version", BuildVersion.Number, Vector2.Zero, new Vector2(194f, 30f), new Vector2(340f, 30f), 22f);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.Color = UiPalette.DimText;
    }

    /// <summary>Play draws the column aside and lifts the title, making room for the choice that opens.</summary>
    private static AnimatorController PlayAnimation()
    {
        // The first keys repeat the resting offsets, zero for the column and -190 from BuildTitle.
        // Move either there and change it here too, or it jumps when Play is pressed. The title
        // ends at -170, a lift of 20.
        var aside = new AnimationClipBuilder("play")
            .Position("MainColumn", (0f, Vector3.Zero), (0.35f, new Vector3(-90f, 0f, 0f)))
            .Position("Title", (0f, new Vector3(0f, -190f, 0f)), (0.35f, new Vector3(0f, -170f, 0f)))
            .Build();
        // The only transition runs from idle to play, so the column stays aside after a choice is
        // put away, and pressing Play again does not repeat the move.
        return new AnimatorControllerBuilder()
            .Trigger("play")
            .State("idle")
            .State("play", aside)
            .DefaultState("idle")
            .Transition("idle", "play", t => t.WhenTrigger("play"))
            .Build();
    }

    /// <summary>The coin balance in the top right corner, over every panel.</summary>
    private static Label BuildBalance(GameRuntime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "BalanceCanvas", BalanceSortOrder);
        return UiKit.Coins(canvas, "Balance", 0, new Vector2(1f, 1f), new Vector2(-210f, -62f), 44f);
    }

    private static void BuildTitle(GameObject canvas)
    {
        var title = UiKit.Text(canvas, "Title", "menu_title", new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(1400, 200), 150f);
        title.Color = UiPalette.Accent;
        var subtitle = UiKit.Text(canvas, "Subtitle", "menu_subtitle", new Vector2(0.5f, 1f), new Vector2(0, -320), new Vector2(1400, 60), 40f);
        subtitle.Color = UiPalette.DimText;
    }

    private static GameObject BuildNewGameChoice(GameObject canvas, LoadLVL newGameLoader, ShowOtzyv review)
    {
        // Takes the same spot as the resume choice, to the right of the column.
        var panel = UiKit.Panel(canvas, "NewGameChoice", new Vector2(0.68f, 0.45f), Vector2.Zero, new Vector2(620f, 300f));
        UiKit.Text(panel.GameObject, "Heading", "menu_new_heading", Centre, new Vector2(0, 80), new Vector2(560, 60), 40f);
        UiKit.TextButton(panel.GameObject, "NewGame", "menu_new_game", Centre, new Vector2(0, -50), ButtonSize, review.indplus, Key.Enter).OnClick(newGameLoader.buttonLOAD);
        ChoiceBack(panel.GameObject);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A small back arrow in the choice's corner (and Escape) puts the choice away again.</summary>
    private static void ChoiceBack(GameObject panel) =>
        UiKit.SymbolButton(panel, panel.Name + "Back", "<", new Vector2(0f, 1f), new Vector2(50f, -50f), new Vector2(64f, 64f), () => panel.SetActive(false), Key.Escape);

    private static GameObject BuildResumeChoice(GameObject canvas, SaveLVL resume, LoadLVL newGameLoader, ShowOtzyv review)
    {
        var panel = UiKit.Panel(canvas, "ResumeChoice", new Vector2(0.68f, 0.45f), Vector2.Zero, new Vector2(620f, 400f));
        UiKit.Text(panel.GameObject, "Heading", "menu_resume_heading", Centre, new Vector2(0, 130), new Vector2(560, 60), 40f);
        // Enter is bound to Continue and not to New game below, so a keyboard player resumes by
        // default. In the other choice New game has that key.
        UiKit.TextButton(panel.GameObject, "Continue", "menu_continue", Centre, new Vector2(0, 10), ButtonSize, review.indplus, Key.Enter).OnClick(resume.PlayGameButton);
        UiKit.TextButton(panel.GameObject, "NewGame", "menu_new_game", Centre, new Vector2(0, -106), ButtonSize, review.indplus).OnClick(newGameLoader.buttonLOAD);
        ChoiceBack(panel.GameObject);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
