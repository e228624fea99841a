using System.Globalization;
using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Ui;

/// <summary>
/// The stand-in's full-screen "video": a dark panel that shields the game, a video area with
/// bouncing bars under a pulsing title, a countdown to the reward and a close button, the object
/// "AdClose", pressed by mouse, by Escape or by a script's click.
/// </summary>
public sealed class AdOverlay
{
    public const string CloseButtonName = "AdClose";

    private const int BarCount = 14;

    private readonly GameObject _panel;
    private readonly Canvas? _canvas;
    private readonly Transform[] _bars = new Transform[BarCount];
    private readonly Label _title;
    private readonly Label _countdown;
    private readonly LocalizedText[] _texts;
    private readonly string[] _countdownTexts;

    public AdOverlay(GameObject canvas, float videoLength, Action close, Action click)
    {
        // The canvas stays up for the service's clock; it holds the keys only while a video shows.
        _canvas = canvas.GetComponent<Canvas>();
        _panel = UiRect.CreateFilling(canvas, "AdOverlay").GameObject;
        _panel.AddComponent(new UiImage { Color = new Color(0.01f, 0.01f, 0.02f, 0.95f), BlocksPointer = true });

        var video = UiRect.Create(_panel, "AdVideo", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(1280f, 640f)).GameObject;
        video.AddComponent(new UiImage { CornerRadius = 12f, OutlineColor = UiPalette.Edge });
        video.AddComponent(new Button { NormalColor = new Color(0.07f, 0.06f, 0.08f), PressedColor = new Color(0.12f, 0.10f, 0.13f) }).OnClick(click);
        for (var i = 0; i < BarCount; i++)
        {
            var bar = UiRect.Create(video, $"AdBar{i}", new Vector2((i + 0.5f) / BarCount, 0.08f), Vector2.Zero, new Vector2(54f, 400f), pivot: new Vector2(0.5f, 0f));
            bar.GameObject.AddComponent(new UiImage { Color = Color.Lerp(UiPalette.Accent, UiPalette.Text, i / (BarCount - 1f)), CornerRadius = 6f });
            _bars[i] = bar.Transform;
        }
        _title = UiRect.Create(video, "AdTitle", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1200f, 90f)).GameObject
            .AddComponent(new Label { FontSize = 64f });

        _countdown = UiRect.Create(_panel, "AdCountdown", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(900f, 70f)).GameObject
            .AddComponent(new Label { FontSize = 44f, Color = UiPalette.DimText });
        _countdownTexts = new string[(int)MathF.Ceiling(videoLength) + 1];

        var closeButton = UiRect.Create(_panel, CloseButtonName, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(200f, 90f)).GameObject;
        closeButton.AddComponent(new UiImage { CornerRadius = 10f, OutlineColor = UiPalette.Edge });
        closeButton.AddComponent(UiKit.Paint(new Button()).BindKeys(Key.Escape).OnClick(close));
        var closeText = UiRect.CreateFilling(closeButton, "AdCloseText").GameObject.AddComponent(new Label { FontSize = 40f, Color = UiPalette.Text });
        _texts = [UiKit.Localise(_title, "ad_title"), UiKit.Localise(closeText, "ad_close")];

        _panel.SetActive(false);
        if (_canvas is not null) _canvas.Modal = false;
    }

    public void Show(float remaining)
    {
        // The overlay outlives scenes, so it takes up a language chosen while it was hidden.
        foreach (var text in _texts) text.ResetText();
        WriteCountdownTexts();
        _panel.SetActive(true);
        if (_canvas is not null) _canvas.Modal = true;
        Animate(0f, remaining);
    }

    public void Hide()
    {
        _panel.SetActive(false);
        if (_canvas is not null) _canvas.Modal = false;
    }

    /// <summary>"Reward in N s" for every whole second, made once a video so counting down allocates nothing.</summary>
    private void WriteCountdownTexts()
    {
        var format = LangController.instance?.GetText("ad_reward_in") ?? "{0}";
        for (var n = 0; n < _countdownTexts.Length; n++) _countdownTexts[n] = format.Replace("{0}", n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Moves the bars and the title's glow to <paramref name="elapsed"/> and shows the whole seconds left.</summary>
    public void Animate(float elapsed, float remaining)
    {
        for (var i = 0; i < BarCount; i++)
        {
            var wave = 0.5f + 0.5f * MathF.Sin(elapsed * 5f + i * 0.7f);
            _bars[i].LocalScale = new Vector3(1f, 0.15f + 0.85f * wave, 1f);
        }
        _title.Color = UiPalette.Text.WithAlpha(0.6f + 0.4f * MathF.Sin(elapsed * 3f));
        var seconds = Math.Clamp((int)MathF.Ceiling(remaining), 0, _countdownTexts.Length - 1);
        _countdown.Text = _countdownTexts[seconds];
    }
}
