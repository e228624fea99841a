/*
 * Presses the pose button on a player in a bare world and checks what it does to the pose. One
 * theory forces the pose, movement state and window fields by hand and presses once, covering the
 * table row by row. The other lets real frames pass between two presses, so the player's own
 * updates run the window timer.
 */
using Hushwood.Game.FirstPerson;
using MoveState = Hushwood.Game.FirstPerson.Controller.State;
using Pose = Hushwood.Game.FirstPerson.Controller.Pose;

namespace Hushwood.Game.Tests.FirstPerson;

[Collection(FirstPersonStatics.Name)]
public class PoseTests
{
    /// <summary>
    /// Written into "pose" before the press, so a press that leaves the parameter alone differs
    /// from one that writes 0 for standing.
    /// </summary>
    private const int NotSet = -1;

    [Theory]
    // from, state, lie-down allowed -> to, "pose" written, sound, window open afterwards (null: untouched)
    [InlineData(Pose.Stand, MoveState.Idle, false, Pose.Sit, 1, "sit", true)]
    [InlineData(Pose.Stand, MoveState.Walk, false, Pose.Sit, 1, "sit", true)]
    [InlineData(Pose.Stand, MoveState.Run, false, Pose.Stand, NotSet, null, null)]
    [InlineData(Pose.Sit, MoveState.Idle, true, Pose.Lay, 2, "sit", false)]
    [InlineData(Pose.Sit, MoveState.Walk, false, Pose.Stand, 0, "stand", false)]
    [InlineData(Pose.Lay, MoveState.Walk, true, Pose.Stand, 0, "stand", null)]
    [InlineData(Pose.Climb, MoveState.Idle, true, Pose.Climb, NotSet, null, null)]
    public void The_pose_button_follows_the_pose_table(Pose from, MoveState state, bool allowLay, Pose to, int poseParameter, string? sound, bool? windowOpen)
    {
        using var world = new PlayerWorld();
        var player = world.Player();
        world.Frames(1);
        player.bodyAnimator!.SetInt("pose", NotSet);
        // No frame runs between these writes and the press, so the player's update cannot replace
        // the forced state first.
        player.currentPose = from;
        player.currentState = state;
        player.sitEvent = player.allowLay = allowLay;
        // Starts above zero so that a reset to 0 can be told from a timer left alone.
        player.layTimer = 0.3f;

        player.OnSitButtonClick();

        Assert.Equal(to, player.currentPose);
        Assert.Equal(poseParameter, player.bodyAnimator.GetInt("pose"));
        if (windowOpen is { } open)
        {
            Assert.Equal(open, player.sitEvent);
            Assert.Equal(open, player.allowLay);
            Assert.Equal(0f, player.layTimer);
        }
        else
        {
            // Standing up from lying lands here: the flag keeps the row's true and the timer its
            // 0.3.
            Assert.Equal(allowLay, player.sitEvent);
            Assert.Equal(0.3f, player.layTimer);
        }
        // A frame of zero length runs before the plays are counted, without moving game time on.
        world.Frames(1, 0f);
        Assert.Equal(sound is "sit" ? 1 : 0, world.PlaysOf("sit"));
        Assert.Equal(sound is "stand" ? 1 : 0, world.PlaysOf("stand"));
    }

    [Theory]
    [InlineData(0.9f, Pose.Lay)] // the second press within a second lies down
    [InlineData(1.1f, Pose.Stand)] // after the window has closed it stands up
    public void Two_presses_within_the_window_lie_down(float secondsBetween, Pose after)
    {
        using var world = new PlayerWorld();
        var player = world.Player();
        world.Frames(1);

        player.OnSitButtonClick();
        // 0.9 s makes 18 frames and 1.1 s makes 22; rounding keeps a float quotient just under a
        // whole number from losing a frame.
        world.Frames((int)MathF.Round(secondsBetween / 0.05f), 0.05f);
        player.OnSitButtonClick();

        Assert.Equal(after, player.currentPose);
    }
}
