using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Ads;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Common;
using Hushwood.Game.Localisation;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;
using Hushwood.Game.State;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Runner;

/// <summary>The runner's full-screen moments: the start countdown, the tutorial panel, the death screen with its respawn offer, and the after-death view.</summary>
internal static class RunnerScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Over the pause overlay, so the pause button waits dimmed under the lesson's veil.</summary>
    private const int LessonSortOrder = PauseOverlay.SortOrder + 5;

    public static GamingStart Countdown(GameRuntime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "Countdown", 10);
        // High over the road, clear of the runner.
        var number = UiKit.Readout(canvas, "CountdownNumber", "3", new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(600f, 300f), 220f);
        number.Color = UiPalette.Accent;
        return canvas.AddComponent(new GamingStart { text_timer = number });
    }

    /// <summary>The tutorial panel, hidden until the tutorial trigger opens it, and its close button, which restarts the run at normal speed.</summary>
    public static (GameObject Panel, Button Close) Tutorial(GameRuntime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "TutorialPanel", LessonSortOrder);
        canvas.GetComponent<Canvas>()!.Modal = true;
        UiKit.Veil(canvas, "TutorialVeil", 0.55f);
        // A little high, clear of the bonus buttons along the bottom.
        var box = UiKit.Panel(canvas, "TutorialBox", Centre, new Vector2(0f, 30f), new Vector2(1100f, 720f)).GameObject;
        var heading = UiKit.Text(box, "Heading", "runner_tutorial_heading", Centre, new Vector2(0f, 280f), new Vector2(1000f, 80f), 60f);
        heading.Color = UiPalette.Accent;
        var lines = UiKit.Text(box, "Lines", "runner_tutorial_lines", Centre, new Vector2(0f, 20f), new Vector2(1000f, 420f), 40f);
        lines.GameObject.AddComponent(new KeysInText());
        lines.Color = UiPalette.Text;
        // Closing restarts the run at normal speed.
        var closing = canvas.AddComponent(new ScreenSwitch { hide = [canvas], timeScale = 1f });
        var close = UiKit.TextButton(box, "TutorialClose", "runner_tutorial_close", Centre, new Vector2(0f, -280f), new Vector2(420f, 100f), closing.Switch);
        close.IsDefault = true;
        canvas.SetActive(false);
        return (canvas, close);
    }

    /// <summary>The death screen: the score, the respawn offer with its draining gauge and video button, and the ways out.</summary>
    public static (GameObject Screen, timer_v Offer, LocalizedText Cause) Death(GameRuntime runtime, Ochki score, AdsRespawn ads)
    {
        var canvas = UiKit.Canvas(runtime, "DeathScreen", EndScreens.SortOrder);
        canvas.GetComponent<Canvas>()!.Modal = true;
        var veil = UiKit.Veil(canvas, "DeathVeil", 0.5f);
        veil.GameObject.GetComponent<UiImage>()!.Color = new Color(0.1f, 0.0f, 0.01f, 0.74f);
        // The heading, the cause and the score on a panel: a coin glowing behind would outshine them through the veil alone.
        var header = UiKit.Panel(canvas, "DeathHeader", new Vector2(0.5f, 0.74f), Vector2.Zero, new Vector2(1240f, 290f), blocksPointer: false);
        header.GameObject.GetComponent<UiImage>()!.Color = UiPalette.Panel.WithAlpha(0.94f);
        var title = UiKit.Text(canvas, "DeathTitle", "runner_death_title", new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(1500f, 130f), 96f);
        title.Color = UiPalette.Accent;
        // What was hit, and how to pass it; each hazard writes its own line when it is touched.
        var cause = UiKit.Text(canvas, "DeathCause", "runner_cause_fence", new Vector2(0.5f, 0.715f), Vector2.Zero, new Vector2(1400f, 60f), 44f);
        cause.Color = UiPalette.Text;
        var line = UiKit.Text(canvas, "DeathScoreCaption", "runner_death_score", new Vector2(0.5f, 0.64f), new Vector2(-120f, 0f), new Vector2(240f, 60f), 40f);
        line.Color = UiPalette.DimText;
        // Caption and number meet at the middle, so they read as one line whatever the score's width.
        line.HorizontalAlignment = HorizontalAlignment.Right;
        score.ochki_dubl = UiKit.Readout(canvas, "DeathScore", "0", new Vector2(0.5f, 0.64f), new Vector2(170f, 0f), new Vector2(300f, 80f), 64f);
        score.ochki_dubl.HorizontalAlignment = HorizontalAlignment.Left;

        var offer = UiKit.Panel(canvas, "RespawnOffer", new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(820f, 300f)).GameObject;
        UiKit.Text(offer, "OfferText", "runner_offer", Centre, new Vector2(0f, 100f), new Vector2(760f, 60f), 48f);
        var bar = UiRect.Create(offer, "OfferGauge", Centre, new Vector2(0f, 45f), new Vector2(700f, 18f), Centre);
        var gauge = bar.GameObject.AddComponent(new UiImage { Color = UiPalette.Accent, FillMethod = FillMethod.Horizontal, CornerRadius = 8f });
        var timer = bar.GameObject.AddComponent(new timer_v { vozr = offer, imagg = gauge });
        var watch = UiKit.TextButton(offer, "RespawnAdButton", "runner_offer_watch", Centre, new Vector2(0f, -40f), new Vector2(640f, 96f), ads.ShowRewardAds);
        var noVideo = UiKit.Text(offer, "NoVideoLine", "runner_offer_no_video", Centre, new Vector2(0f, -118f), new Vector2(760f, 36f), 28f);
        noVideo.Color = UiPalette.DimText;
        var gate = offer.AddComponent(new RespawnOfferGate { button = watch, noVideo = noVideo.GameObject });

        var again = runtime.World.Create("RestartLoader", canvas).AddComponent(new LoadLVL { index = GameScenes.Runner });
        var menu = runtime.World.Create("MenuLoader", canvas).AddComponent(new LoadLVL { index = GameScenes.Menu });
        gate.restart = UiKit.TextButton(canvas, "RestartButton", "runner_again", new Vector2(0.5f, 0.25f), new Vector2(-260f, 0f), new Vector2(460f, 100f), again.buttonLOAD);
        gate.restart.IsDefault = true;
        UiKit.TextButton(canvas, "DeathMenuButton", "runner_to_menu", new Vector2(0.5f, 0.25f), new Vector2(260f, 0f), new Vector2(460f, 100f), menu.buttonLOAD);
        canvas.SetActive(false);
        return (canvas, timer, cause.GameObject.GetComponent<LocalizedText>()!);
    }

    /// <summary>What is left where the runner fell: a dropped lantern and a view from above, shown once the rig is gone.</summary>
    public static GameObject AfterDeath(GameRuntime runtime, RunnerLook look)
    {
        var root = runtime.World.Create("AfterDeath");
        var fallen = SceneKit.Prop(runtime, root, "Fallen", look.Figure, look.Cloak, new Vector3(0f, 0.3f, 0.6f));
        fallen.GetComponent<Engine.Rendering.MeshRenderer>()!.Materials.Add(look.Skin);
        fallen.Transform.LocalRotation = Transform.FromEuler(-88f, 20f, 0f);
        var lantern = SceneKit.Prop(runtime, root, "DroppedLantern", look.Lantern, look.LampGlass, new Vector3(0.9f, 0.13f, 0.2f));
        lantern.AddComponent(new PointLight { Color = new Color(1f, 0.55f, 0.3f), Intensity = 1.4f, Range = 6f });
        var view = SceneKit.Camera(runtime, root, "DeathCamera", new Vector3(2.6f, 4.6f, -4.2f), new Vector3(0f, 0.3f, 0.8f), RunnerScene.FogColor);
        view.GetComponent<Camera>()!.Depth = 1f;
        root.SetActive(false);
        return root;
    }
}
