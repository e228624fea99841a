using System.Numerics;
using Hushwood.Desktop.Ads;
using Hushwood.Engine;
using Hushwood.Engine.Ads;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game;
using Hushwood.Game.Localisation;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Ui;

namespace Hushwood.Desktop.Tests.Ads;

/// <summary>
/// A headless runtime at 60 frames a second with the desktop stand-in installed and one listening
/// hook, initialised the way the game's hooks do it. Steps take real seconds.
/// </summary>
internal sealed class AdStandInFixture : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public AdStandInFixture(int seed = 1, SceneCatalog? catalog = null, AdTimings? timings = null, string? applicationKey = null)
    {
        // The language controller it makes is a static: a class beside another that makes one reads the other's.
        SerialScenes.Require();
        Runtime = new GameRuntime(new RuntimeOptions(catalog ?? new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Seed = seed });
        Runtime.Input.ScreenSize = new Vector2(1920f, 1080f);
        GameContent.Install(Runtime);
        Runtime.World.Create("LangLoader").AddComponent(new LangLoader());
        Service = new DesktopAdService(Runtime, applicationKey ?? AdsApplicationKey.FromBuild(), timings);
        Runtime.Ads = Service;
        Listener = Runtime.World.Create("Hook").AddComponent(new RecordingVideoListener());
    }

    public GameRuntime Runtime { get; }

    public DesktopAdService Service { get; }

    public RecordingVideoListener Listener { get; }

    public List<RewardedVideoEvent> Events => Listener.Events;

    /// <summary>The steps every hook runs when it starts.</summary>
    public void Initialize(bool testingMode = false, IAdInitializationListener? initializationListener = null)
    {
        var ads = Runtime.Ads;
        ads.SetTestingMode(testingMode);
        ads.DisableLocationCheck();
        ads.SetMutedWhileCallsMuted(true);
        ads.Initialize(ads.ApplicationKey, AdTypes.RewardedVideo, initializationListener);
        ads.RegisterRewardedVideoListener(Listener);
    }

    public void Step(float seconds)
    {
        var frames = (int)MathF.Round(seconds / FrameTime);
        for (var i = 0; i < frames; i++) Runtime.Tick(FrameTime);
    }

    public GameObject Find(string name) => Runtime.World.FindByName(name) ?? throw new InvalidOperationException($"no object named {name}");

    public bool OverlayShown => Find(AdOverlay.CloseButtonName).GetComponent<UiRect>()!.IsShown;

    public string Countdown => Find("AdCountdown").GetComponent<Label>()!.Text;

    /// <summary>A mouse press and release in the middle of the named object's rectangle, over two frames.</summary>
    public void ClickWithMouse(string name)
    {
        var centre = Find(name).GetComponent<UiRect>()!.ScreenRect.Center;
        Runtime.Input.PushPointer(new PointerEvent(-1, PointerPhase.Down, centre));
        Runtime.Tick(FrameTime);
        Runtime.Input.PushPointer(new PointerEvent(-1, PointerPhase.Up, centre));
        Runtime.Tick(FrameTime);
    }

    public void PressKey(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Runtime.Tick(FrameTime);
        Runtime.Input.SetKey(key, false);
        Runtime.Tick(FrameTime);
    }

    public void Dispose() => Runtime.Dispose();
}
