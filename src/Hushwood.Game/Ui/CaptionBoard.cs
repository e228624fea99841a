using System.Numerics;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Ui;

/// <summary>
/// Writes the sounds that carry meaning on screen while the captions setting is on: a short line
/// in the current language a sound (one line a source), with where it comes from for placed
/// sounds ("Footsteps, left, close"), from the same listener the audio fades them by. A line stays
/// while its sound is heard, then fades. The board sits low in the middle, well under the crosshair,
/// and is put away while a death or win screen (a modal canvas above its own) is up, whose box it would cross.
/// </summary>
public sealed class CaptionBoard : Behaviour
{
    public const string BoardName = "Captions";
    public const int LineCount = 4;

    /// <summary>Seconds a line stays full after its sound was last heard, then the seconds it takes to fade.</summary>
    public const float HoldSeconds = 3f;
    public const float FadeSeconds = 1f;

    private const float LineHeight = 52f;
    private const float LineWidth = 900f;
    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    private readonly List<HeardSound> _heard = new();
    private readonly List<CaptionLine> _lines = new();
    private readonly EndScreenCovers _covers = new();
    private GameObject? _rows;

    /// <summary>The lines showing now, lowest first, for tests and tools.</summary>
    public IEnumerable<string> Shown => _lines.Where(line => line.Label.GameObject.Parent!.ActiveInHierarchy).Select(line => line.Label.Text);

    /// <summary>Puts a board of <see cref="LineCount"/> empty lines on <paramref name="canvas"/>.</summary>
    public static CaptionBoard Build(GameObject canvas)
    {
        var board = UiRect.Create(canvas, BoardName, BottomMiddle, new Vector2(0f, 230f), new Vector2(LineWidth, LineHeight * LineCount), new Vector2(0.5f, 0f));
        var captions = board.GameObject.AddComponent(new CaptionBoard());
        captions._rows = UiRect.CreateFilling(board.GameObject, "Lines").GameObject;
        for (var i = 0; i < LineCount; i++)
        {
            var row = UiRect.Create(captions._rows, $"CaptionLine{i + 1}", BottomMiddle, new Vector2(0f, i * LineHeight), new Vector2(LineWidth, LineHeight - 6f), new Vector2(0.5f, 0f));
            var backdrop = row.GameObject.AddComponent(new UiImage { Color = Backdrop(1f), CornerRadius = 8f });
            var label = UiKit.Readout(row.GameObject, "CaptionText", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LineWidth - 24f, LineHeight - 6f), 32f);
            row.GameObject.SetActive(false);
            captions._lines.Add(new CaptionLine(label, backdrop));
        }
        return captions;
    }

    /// <summary>Finds, once, the modal canvases drawn above the board's own: the scene's end screens, made hidden with it.</summary>
    protected override void OnStart() => _covers.Find(Runtime.World, GameObject);

    protected override void OnFrame()
    {
        var covered = _covers.Up;
        if (_rows is not null && _rows.ActiveSelf == covered) _rows.SetActive(!covered);
        var now = Runtime.Clock.UnscaledTime;
        if (Runtime.Platform.Comfort.Captions && LangController.instance is { } language)
        {
            Runtime.Audio.CollectHeard(_heard);
            foreach (var sound in _heard) Hear(sound, now, language);
        }
        foreach (var line in _lines) Fade(line, now);
    }

    /// <summary>Shows a caption that no sound carries (the battery running low), while captions are on.</summary>
    public void Say(string captionId)
    {
        if (Runtime.Platform.Comfort.Captions && LangController.instance is { } language)
            Show(captionId, null, null, null, Runtime.Clock.UnscaledTime, language);
    }

    private void Hear(in HeardSound sound, double now, LangController language)
    {
        if (SoundCaptions.IdOf(sound) is not { } captionId) return;
        var direction = sound.Placed ? SoundCaptions.DirectionOf(sound) : null;
        var distance = sound.Placed ? SoundCaptions.DistanceOf(sound) : null;
        Show(captionId, sound.Source, direction, distance, now, language);
    }

    private void Show(string captionId, AudioSource? source, string? direction, string? distance, double now, LangController language)
    {
        var line = LineFor(captionId, source);
        if (!line.Shows(captionId, source) || line.DirectionId != direction || line.DistanceId != distance)
        {
            line.CaptionId = captionId;
            line.Source = source;
            line.DirectionId = direction;
            line.DistanceId = distance;
            line.Label.Text = Words(language, captionId, direction, distance);
        }
        line.LastHeard = now;
        line.Label.GameObject.Parent!.SetActive(true);
    }

    /// <summary>The line already showing this source's caption, else a free one, else the one heard longest ago.</summary>
    private CaptionLine LineFor(string captionId, AudioSource? source)
    {
        CaptionLine? free = null;
        var oldest = _lines[0];
        foreach (var line in _lines)
        {
            if (line.Shows(captionId, source)) return line;
            if (free is null && !line.Label.GameObject.Parent!.ActiveSelf) free = line;
            if (line.LastHeard < oldest.LastHeard) oldest = line;
        }
        return free ?? oldest;
    }

    private static void Fade(CaptionLine line, double now)
    {
        var row = line.Label.GameObject.Parent!;
        if (!row.ActiveSelf) return;
        var since = (float)(now - line.LastHeard);
        if (since >= HoldSeconds + FadeSeconds)
        {
            row.SetActive(false);
            line.CaptionId = null;
            line.Source = null;
            return;
        }
        var alpha = since <= HoldSeconds ? 1f : 1f - (since - HoldSeconds) / FadeSeconds;
        line.Label.Color = line.Label.Color with { A = alpha };
        line.Backdrop.Color = Backdrop(alpha);
    }

    private static string Words(LangController language, string captionId, string? direction, string? distance)
    {
        var what = language.GetText(captionId);
        return direction is null ? what : $"{what}, {language.GetText(direction)}, {language.GetText(distance!)}";
    }

    private static Color Backdrop(float alpha) => new(0f, 0f, 0f, 0.6f * alpha);
}
