using System.Globalization;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// The level's countdown. The counters hold the minute blocks left (the running one included) and
/// the seconds of the running block; the labels show the time that remains, as minutes and
/// two-digit seconds, a second begun still showing. When the minutes counter is exactly 0 the win
/// screen opens and time stops. A counter that starts below 0, or at a fraction, never meets 0
/// and runs on.
/// </summary>
public sealed class UI_timer : Behaviour
{
    private const float MinuteBlock = 60f;
    private static readonly string[] TwoDigits = Enumerable.Range(0, 60).Select(s => s.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    public float time_minutes;
    public float time_second;
    public Label? minutes;
    public Label? second;
    public GameObject? winecran;
    private readonly NumberText _minutes = new();

    protected override void OnStart() => ShowRemaining();

    protected override void OnFrame()
    {
        time_second -= Runtime.Clock.DeltaTime;
        if (time_second <= 0f)
        {
            time_minutes -= 1f;
            time_second = MinuteBlock;
        }
        ShowRemaining();
        if (time_minutes != 0f) return;
        winecran?.SetActive(true);
        Runtime.Clock.TimeScale = 0f;
    }

    private void ShowRemaining()
    {
        var remaining = (time_minutes - 1f) * MinuteBlock + time_second;
        var whole = remaining > 0f ? (int)MathF.Min(MathF.Ceiling(remaining), int.MaxValue / 2) : 0;
        _minutes.Show(minutes, whole / 60);
        if (second is not null) second.Text = TwoDigits[whole % 60];
    }
}
