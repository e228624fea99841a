/*
 * Builds the animator controllers that RunnerRig attaches: lanes and jumps to the rig's root, the
 * camera's to the camera mount, where its "Lens" path starts. The lane and jump machines run at
 * the same time without fighting because they key different nodes: one moves Lane and poses Body,
 * the other lifts the Jump node between them. Triggers and bools drive the changes of state, and
 * most clips hand over at their end. Each clip must therefore start in the pose where the one
 * before it stopped, or the figure snaps.
 */
using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// The rig's two state machines and the camera's. The lane machine moves "Lane" sideways, ducks
/// the body for a slide and drops it at death; the jump machine lifts "Lane/Jump" for jumps, super
/// jumps and the jetpack flight, and its jump clips hold the rig's jump lock. Paths are from the rig.
/// </summary>
internal static class RunnerMotions
{
    /// <summary>
    /// Sideways distance from the middle lane to an outer one, so the lanes lie at x = -2.2, 0 and
    /// 2.2.
    /// </summary>
    public const float LaneOffset = 2.2f;
    /// <summary>
    /// Shared by the climb, the hold and the landing, so the three clips meet at one height.
    /// </summary>
    public const float FlightHeight = 4.5f;
    /// <summary>
    /// These paths must match the names of the child objects that RunnerRig creates, or the clips
    /// have no node to move.
    /// </summary>
    public const string Lane = "Lane";
    public const string Jump = "Lane/Jump";
    public const string Body = "Lane/Jump/Body";
    public const string Lens = "Lens";

    /// <summary>
    /// The rig places the lens here when it is built, and the sway, rise and lower clips all start
    /// or end here.
    /// </summary>
    public static readonly Vector3 LensHome = new(0f, 3.9f, -6.4f);
    private static readonly Vector3 LensHigh = new(0f, 6.6f, -7.2f);
    /// <summary>
    /// Applied to Body, which also carries the player's collider. The top of that box, at 0.85 +
    /// 0.8 = 1.65, scales to about 0.69.
    /// </summary>
    private static readonly Vector3 SlideScale = new(1.15f, 0.42f, 1.15f);

    /// <summary>
    /// Left and Right can only be left through their back triggers, so a runner crosses one lane at
    /// a time. Slides accept no lane trigger, and each lane has its own slide state, so a slide
    /// ends in the lane where it began.
    /// </summary>
    public static AnimatorController LaneMachine(AudioSource deathSound)
    {
        // Keys nothing but the body's scale, so one clip serves all three lanes. The body stays
        // low from 0.08 to 0.62 s and is upright again at 0.74 s.
        var slide = new AnimationClipBuilder("slide").Scale(Body, (0f, Vector3.One), (0.08f, SlideScale), (0.62f, SlideScale), (0.74f, Vector3.One)).Build();
        // Tips the body about 80 degrees (1.4 radians) onto its back. The sound is an event at
        // time 0, so it starts with the fall whatever state death interrupted.
        var fall = new AnimationClipBuilder("death")
            .Rotation(Body, (0f, Quaternion.Identity), (0.45f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.4f)))
            .Position(Body, (0f, Vector3.Zero), (0.45f, new Vector3(0f, 0.15f, 0.6f)))
            .Event(0f, _ => deathSound.Play())
            .Build();
        // Starts from the last pose of the death clip and plays it backwards. The single keys at
        // time 0 put the runner in the middle lane and restore full scale, which matters when
        // death cut a slide or a sidestep short.
        var rise = new AnimationClipBuilder("respawn")
            .Position(Lane, (0f, Vector3.Zero))
            .Rotation(Body, (0f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.4f)), (0.5f, Quaternion.Identity))
            .Position(Body, (0f, new Vector3(0f, 0.15f, 0.6f)), (0.5f, Vector3.Zero))
            .Scale(Body, (0f, Vector3.One))
            .Build();
        // Dead has no timed way out: the runner lies there until the respawn trigger arrives.
        var builder = new AnimatorControllerBuilder()
            .Trigger("left").Trigger("right").Trigger("backL").Trigger("backR").Trigger("down").Trigger("death").Trigger("respawn")
            .State("Center")
            .State("Left").State("Right")
            .State("ToLeft", Shift("to left", 0f, -LaneOffset)).State("FromLeft", Shift("from left", -LaneOffset, 0f))
            .State("ToRight", Shift("to right", 0f, LaneOffset)).State("FromRight", Shift("from right", LaneOffset, 0f))
            .State("SlideCenter", slide).State("SlideLeft", slide).State("SlideRight", slide)
            .State("Dead", fall).State("Rise", rise)
            .Transition("Center", "ToLeft", t => t.WhenTrigger("left"))
            .Transition("Center", "ToRight", t => t.WhenTrigger("right"))
            .Transition("Left", "FromLeft", t => t.WhenTrigger("backL"))
            .Transition("Right", "FromRight", t => t.WhenTrigger("backR"))
            .Transition("ToLeft", "Left", t => t.AfterExitTime(1f))
            .Transition("ToRight", "Right", t => t.AfterExitTime(1f))
            .Transition("FromLeft", "Center", t => t.AfterExitTime(1f))
            .Transition("FromRight", "Center", t => t.AfterExitTime(1f))
            .Transition("Center", "SlideCenter", t => t.WhenTrigger("down"))
            .Transition("Left", "SlideLeft", t => t.WhenTrigger("down"))
            .Transition("Right", "SlideRight", t => t.WhenTrigger("down"))
            .Transition("SlideCenter", "Center", t => t.AfterExitTime(1f))
            .Transition("SlideLeft", "Left", t => t.AfterExitTime(1f))
            .Transition("SlideRight", "Right", t => t.AfterExitTime(1f))
            .TransitionFromAny("Dead", t => t.WhenTrigger("death"))
            // A respawn always comes back to the middle lane, where the reset lane buttons expect it.
            .TransitionFromAny("Rise", t => t.WhenTrigger("respawn"))
            .Transition("Rise", "Center", t => t.AfterExitTime(1f));
        return builder.Build();
    }

    /// <summary>
    /// GO1 starts the flight from Run, Jump or Super and ends it from Fly. If it goes false during
    /// the climb, FlyUp still finishes before Land begins; if it goes true during Land, the new
    /// flight waits for Run.
    /// </summary>
    public static AnimatorController JumpMachine()
    {
        // Peaks at 1.75 after 0.3 s and is back on the road at 0.62 s.
        var jump = Leap("jump", (0f, 0f), (0.12f, 1.05f), (0.3f, 1.75f), (0.48f, 1.05f), (0.62f, 0f));
        // Shorter than the one-second lock, so the lock does not outlast the landing by a second lock.
        var super = Leap("super", (0f, 0f), (0.2f, 2.9f), (0.45f, 4.4f), (0.75f, 2.9f), (0.95f, 0f));
        var up = new AnimationClipBuilder("fly up").Position(Jump, (0f, Vector3.Zero), (0.35f, new Vector3(0f, FlightHeight, 0f))).Build();
        var hold = new AnimationClipBuilder("fly").Position(Jump, (0f, new Vector3(0f, FlightHeight, 0f))).Build();
        var land = new AnimationClipBuilder("land").Position(Jump, (0f, new Vector3(0f, FlightHeight, 0f)), (0.6f, Vector3.Zero)).Build();
        return new AnimatorControllerBuilder()
            .Trigger("jump").Trigger("super").Bool("GO1")
            .State("Run").State("Jump", jump).State("Super", super)
            .State("FlyUp", up).State("Fly", hold).State("Land", land)
            .Transition("Run", "Jump", t => t.WhenTrigger("jump"))
            .Transition("Run", "Super", t => t.WhenTrigger("super"))
            .Transition("Jump", "Run", t => t.AfterExitTime(1f))
            .Transition("Super", "Run", t => t.AfterExitTime(1f))
            .Transition("Run", "FlyUp", t => t.WhenTrue("GO1"))
            .Transition("Jump", "FlyUp", t => t.WhenTrue("GO1"))
            .Transition("Super", "FlyUp", t => t.WhenTrue("GO1"))
            .Transition("FlyUp", "Fly", t => t.AfterExitTime(1f))
            .Transition("Fly", "Land", t => t.WhenFalse("GO1"))
            // Presses in the air are spent up there, not saved for the landing.
            .Transition("Fly", "Fly", t => t.WhenTrigger("jump"))
            .Transition("Fly", "Fly", t => t.WhenTrigger("super"))
            .Transition("Land", "Run", t => t.AfterExitTime(1f))
            .Build();
    }

    /// <summary>The camera: a slow sway while running, pulled up and back to watch the jetpack flight ("idle").</summary>
    public static AnimatorController CameraMachine()
    {
        // One loop lasts 1.8 s: right and up, home, left and up, home. The first and last keys are
        // equal, so the loop repeats without a jerk.
        var sway = new AnimationClipBuilder("sway")
            .Position(Lens, (0f, LensHome), (0.45f, LensHome + new Vector3(0.05f, 0.07f, 0f)), (0.9f, LensHome), (1.35f, LensHome + new Vector3(-0.05f, 0.07f, 0f)), (1.8f, LensHome))
            .Looping().Build();
        var rise = new AnimationClipBuilder("rise").Position(Lens, (0f, LensHome), (0.6f, LensHigh)).Build();
        var lower = new AnimationClipBuilder("lower").Position(Lens, (0f, LensHigh), (0.7f, LensHome)).Build();
        // Rise has no exit time, so the camera stays in that state until idle goes false.
        return new AnimatorControllerBuilder()
            .Bool("idle")
            .State("Run", sway).State("Rise", rise).State("Lower", lower)
            .Transition("Run", "Rise", t => t.WhenTrue("idle"))
            .Transition("Rise", "Lower", t => t.WhenFalse("idle"))
            .Transition("Lower", "Run", t => t.AfterExitTime(1f))
            .Build();
    }

    /// <summary>
    /// A sidestep takes 0.18 s whichever way it goes. Only x differs between the callers, so height
    /// stays with the jump node.
    /// </summary>
    private static AnimationClip Shift(string name, float fromX, float toX) =>
        new AnimationClipBuilder(name).Position(Lane, (0f, new Vector3(fromX, 0f, 0f)), (0.18f, new Vector3(toX, 0f, 0f))).Build();

    /// <summary>A leap of the jump node through the given heights; it raises the rig's jump lock as it starts.</summary>
    private static AnimationClip Leap(string name, params (float Time, float Height)[] heights)
    {
        // Turns each height into a position straight up, so (0.3, 1.75) becomes (0, 1.75, 0) at
        // 0.3 s.
        var keys = new (float, Vector3)[heights.Length];
        for (var i = 0; i < heights.Length; i++) keys[i] = (heights[i].Time, new Vector3(0f, heights[i].Height, 0f));
        // The empty path is the animator's own object, the rig's root, where RunCamera sits. The
        // clip only ever sets the lock to true, so clearing it has to happen elsewhere.
        return new AnimationClipBuilder(name).Position(Jump, keys).Bool<RunCamera>("", static (camera, on) => camera.isJumping = on, (0f, true)).Build();
    }
}
