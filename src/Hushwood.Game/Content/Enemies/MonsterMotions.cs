/*
 * Builds the monster's animator controller from four clips written in code as rotation keys on the
 * parts named by MonsterFigure. Build ties each clip to a state and sets which triggers lead from
 * one state to another, while Pitch and Tilt turn degrees into the key rotations. MonsterRig
 * passes the Walk name to MonsterGait, so the state names are used outside the controller too.
 */
using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Enemies;

/// <summary>
/// The monster's state machine on the triggers "walk", "attack", "idle" and "death": a
/// shambling stride, a two-armed lunge that settles back to idle when it ends, a slow heaving
/// idle, and a fall backwards that never ends. Triggers set every frame by the monster only move
/// it between states, never restart the one it is in.
/// </summary>
internal static class MonsterMotions
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Death = "Death";

    /// <summary>
    /// Death can be entered from any state and has no transition out. Walk leads only to Attack or
    /// Death, so a walking monster reaches Idle by way of Attack. Attack returns to Idle only when
    /// the "idle" trigger is set and the exit time is met, so an early trigger doesn't cut the
    /// lunge short.
    /// </summary>
    public static AnimatorController Build()
    {
        return new AnimatorControllerBuilder()
            .Trigger("walk").Trigger("attack").Trigger("idle").Trigger("death")
            .State(Idle, IdleClip())
            .State(Walk, WalkClip())
            .State(Attack, AttackClip())
            .State(Death, DeathClip())
            .TransitionFromAny(Death, t => t.WhenTrigger("death"))
            .Transition(Idle, Attack, t => t.WhenTrigger("attack"))
            .Transition(Idle, Walk, t => t.WhenTrigger("walk"))
            .Transition(Walk, Attack, t => t.WhenTrigger("attack"))
            .Transition(Attack, Idle, t => t.WhenTrigger("idle").AfterExitTime(1f))
            .Build();
    }

    private static Quaternion Pitch(float degrees) => Transform.FromEuler(degrees, 0f, 0f);

    /// <summary>
    /// Left and right limbs take the same pitch with opposite roll, which mirrors the pose: 8 on
    /// the left arm pairs with -8 on the right.
    /// </summary>
    private static Quaternion Tilt(float pitch, float roll) => Transform.FromEuler(pitch, 0f, roll);

    private static AnimationClip WalkClip()
    {
        // Length of a full cycle. The limbs swap sides at half of it, 0.45, and the last key
        // repeats the first so the loop closes without a jump. Change both end keys together.
        const float stride = 0.9f;
        return new AnimationClipBuilder("monster-walk")
            .Rotation(MonsterFigure.LegLeft, (0f, Pitch(28f)), (stride / 2, Pitch(-28f)), (stride, Pitch(28f)))
            .Rotation(MonsterFigure.LegRight, (0f, Pitch(-28f)), (stride / 2, Pitch(28f)), (stride, Pitch(-28f)))
            .Rotation(MonsterFigure.ArmLeft, (0f, Tilt(-40f, 8f)), (stride / 2, Tilt(-5f, 12f)), (stride, Tilt(-40f, 8f)))
            .Rotation(MonsterFigure.ArmRight, (0f, Tilt(-5f, -12f)), (stride / 2, Tilt(-40f, -8f)), (stride, Tilt(-5f, -12f)))
            .Rotation(MonsterFigure.Torso, (0f, Tilt(18f, 4f)), (stride / 2, Tilt(22f, -4f)), (stride, Tilt(18f, 4f)))
            .Rotation(MonsterFigure.Head, (0f, Tilt(-12f, -6f)), (stride / 2, Tilt(-8f, 8f)), (stride, Tilt(-12f, -6f)))
            .Looping()
            .Build();
    }

    private static AnimationClip AttackClip()
    {
        // Arms rise to -170 by 0.3 while the torso leans back, then swing 110 degrees in 0.2 as it
        // pitches to 40. The clip ends at 0.8 in its starting pose and doesn't loop.
        return new AnimationClipBuilder("monster-attack")
            .Rotation(MonsterFigure.ArmLeft, (0f, Tilt(-30f, 10f)), (0.3f, Tilt(-170f, 20f)), (0.5f, Tilt(-60f, 5f)), (0.8f, Tilt(-30f, 10f)))
            .Rotation(MonsterFigure.ArmRight, (0f, Tilt(-30f, -10f)), (0.3f, Tilt(-170f, -20f)), (0.5f, Tilt(-60f, -5f)), (0.8f, Tilt(-30f, -10f)))
            .Rotation(MonsterFigure.Torso, (0f, Tilt(20f, 0f)), (0.3f, Tilt(-10f, 0f)), (0.5f, Tilt(40f, 0f)), (0.8f, Tilt(20f, 0f)))
            .Rotation(MonsterFigure.Head, (0f, Pitch(-10f)), (0.3f, Pitch(-35f)), (0.5f, Pitch(10f)), (0.8f, Pitch(-10f)))
            .Rotation(MonsterFigure.LegLeft, (0f, Pitch(0f)), (0.5f, Pitch(-20f)), (0.8f, Pitch(0f)))
            .Rotation(MonsterFigure.LegRight, (0f, Pitch(0f)), (0.5f, Pitch(15f)), (0.8f, Pitch(0f)))
            .Build();
    }

    private static AnimationClip IdleClip()
    {
        // The head turns at 1.1 and 2.3, off the torso's 1.6, so the two don't move in step.
        return new AnimationClipBuilder("monster-idle")
            .Rotation(MonsterFigure.Torso, (0f, Tilt(14f, 2f)), (1.6f, Tilt(22f, -2f)), (3.2f, Tilt(14f, 2f)))
            .Rotation(MonsterFigure.Head, (0f, Tilt(-6f, 10f)), (1.1f, Tilt(-16f, -14f)), (2.3f, Tilt(-4f, 4f)), (3.2f, Tilt(-6f, 10f)))
            .Rotation(MonsterFigure.ArmLeft, (0f, Tilt(-8f, 6f)), (1.6f, Tilt(-14f, 10f)), (3.2f, Tilt(-8f, 6f)))
            .Rotation(MonsterFigure.ArmRight, (0f, Tilt(-8f, -6f)), (1.6f, Tilt(-14f, -10f)), (3.2f, Tilt(-8f, -6f)))
            .Rotation(MonsterFigure.LegLeft, (0f, Pitch(0f)))
            .Rotation(MonsterFigure.LegRight, (0f, Pitch(0f)))
            .Looping()
            .Build();
    }

    private static AnimationClip DeathClip()
    {
        // The fall gathers speed: 20 degrees by 0.35, then 68 more by 0.9. Without looping, the
        // clip plays through once.
        return new AnimationClipBuilder("monster-death")
            .Rotation("", (0f, Quaternion.Identity), (0.35f, Pitch(-20f)), (0.9f, Pitch(-88f)))
            .Position("", (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0.25f, -0.4f)))
            .Rotation(MonsterFigure.ArmLeft, (0f, Tilt(-30f, 10f)), (0.9f, Tilt(-150f, 60f)))
            .Rotation(MonsterFigure.ArmRight, (0f, Tilt(-30f, -10f)), (0.9f, Tilt(-150f, -60f)))
            .Rotation(MonsterFigure.Head, (0f, Pitch(0f)), (0.9f, Pitch(30f)))
            .Build();
    }
}
