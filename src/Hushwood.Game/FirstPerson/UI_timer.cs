using System.Globalization;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// The level's countdown in minutes and seconds. The minutes label shows the blocks left,
/// the running one included; the seconds label runs from 60 to 0 in each. When the minutes
/// counter is exactly 0 the win screen opens and time stops. A counter that starts below 0, or
/// at a fraction, never meets 0 and runs on.
/// </summary>
public sealed class UI_timer : Behaviour
{
    private const float MinuteBlock = 60f;

    public float time_minutes;
    public float time_second;
    public Label? minutes;
    public Label? second;
    public GameObject? winecran;
    private readonly NumberText _seconds = new();
    private float _minutesShown = float.NaN;
    private string _minutesText = "";

    protected override void OnStart()
    {
        if (second is not null) second.Text = time_second.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        ShowMinutes();
        time_second -= Runtime.Clock.DeltaTime;
        _seconds.Show(second, (int)MathF.Round(time_second, MidpointRounding.ToEven));
        if (time_second <= 0f)
        {
            time_minutes -= 1f;
            time_second = MinuteBlock;
        }
        if (time_minutes != 0f) return;
        winecran?.SetActive(true);
        Runtime.Clock.TimeScale = 0f;
    }

    /// <summary>Decimal text of the minutes counter, made anew only when the counter changed.</summary>
    private void ShowMinutes()
    {
        if (minutes is null) return;
        if (time_minutes != _minutesShown || !ReferenceEquals(minutes.Text, _minutesText))
        {
            _minutesShown = time_minutes;
            _minutesText = time_minutes.ToString(CultureInfo.InvariantCulture);
        }
        minutes.Text = _minutesText;
    }
}
