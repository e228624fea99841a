using Hushwood.Engine.UI;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.FirstPerson;

public class CountdownTests
{
    private const float Frame = 0.25f; // exact in binary, so the counters meet their bounds exactly

    private sealed class Countdown : IDisposable
    {
        public Countdown(float minutes, float seconds)
        {
            Win = World.Create("Win");
            Win.SetActive(false);
            Minutes = World.Label();
            Seconds = World.Label();
            Timer = World.Add(new UI_timer { time_minutes = minutes, time_second = seconds, minutes = Minutes, second = Seconds, winecran = Win });
        }

        public RunnerWorld World { get; } = new();

        public Engine.Scenes.GameObject Win { get; }

        public Label Minutes { get; }

        public Label Seconds { get; }

        public UI_timer Timer { get; }

        /// <summary>Frames until the win screen opens; -1 if it has not after <paramref name="limit"/>.</summary>
        public int FramesToWin(int limit)
        {
            for (var frame = 1; frame <= limit; frame++)
            {
                World.Frames(1, Frame);
                if (Win.ActiveSelf) return frame;
            }
            return -1;
        }

        public string Shown => $"{Minutes.Text}:{Seconds.Text}";

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(2f, 30f, 90f)] // S + (M - 1) × 60
    [InlineData(1f, 45f, 45f)]
    [InlineData(3f, 0f, 120f + Frame)] // a seconds counter at 0 closes a block in the first frame
    [InlineData(3f, -5f, 120f + Frame)]
    [InlineData(0f, 30f, Frame)] // minutes at 0: the first frame
    [InlineData(-1f, 30f, -1f)] // never meets exactly 0
    [InlineData(1.5f, 30f, -1f)]
    public void The_win_screen_opens_after_the_seconds_and_the_minute_blocks_left(float minutes, float seconds, float expected)
    {
        using var countdown = new Countdown(minutes, seconds);

        var frames = countdown.FramesToWin(limit: 2000);

        Assert.Equal(expected, frames < 0 ? -1f : frames * Frame);
        if (frames > 0) Assert.Equal(0f, countdown.World.Runtime.Clock.TimeScale);
        else Assert.Equal(1f, countdown.World.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(8f, 30f, 0f, "7:30")] // the minutes counter holds the running block: 7:30 remain
    [InlineData(9f, 9f, 0f, "8:09")]
    [InlineData(2f, 30f, 0.25f, "1:30")] // a second begun still shows
    [InlineData(2f, 30f, 1f, "1:29")]
    [InlineData(2f, 30f, 30f, "1:00")] // the block rolled over
    [InlineData(2f, 30f, 31f, "0:59")]
    [InlineData(1f, 30f, 30f, "0:00")] // the win frame
    [InlineData(1f, 30f, 31f, "0:00")] // time stopped behind the win screen
    public void The_labels_show_the_minutes_and_padded_seconds_that_remain(float minutes, float seconds, float elapsed, string shown)
    {
        using var countdown = new Countdown(minutes, seconds);
        countdown.World.Runtime.Tick(0f);

        countdown.World.Frames((int)(elapsed / Frame), Frame);

        Assert.Equal(shown, countdown.Shown);
    }
}
