using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>
/// The runner's rig. It travels <see cref="speed"/> units along <see cref="direction"/> every
/// physics step, and its button operations fire the lane, slide and jump motions, which are clips
/// on its two state machines.
/// </summary>
public sealed class RunCamera : Behaviour
{
    public float speed;
    public Vector3 direction;
    public Animator? anim;
    public Animator? anim_jump;
    public bool isJumping;
    private float timer;
    private static readonly string[] LaneTriggers = ["left", "right", "backL", "backR", "down"];
    public AudioSource? jump_sound;
    public AudioSource? slash_sound;

    protected override void OnPhysicsStep()
    {
        var length = direction.Length();
        var unit = length > 0.00001f ? direction / length : Vector3.Zero;
        // No time factor: the rig covers speed units per step, whatever the step's length.
        Transform.TranslateLocal(unit * speed);
    }

    protected override void OnFrame()
    {
        if (isJumping) timer += Runtime.Clock.DeltaTime;
        if (timer > 1f)
        {
            isJumping = false;
            timer = 0f;
        }
    }

    public void left() => Lane("left");

    public void right() => Lane("right");

    public void backL() => Lane("backL");

    public void backR() => Lane("backR");

    public void downn() => anim?.SetTrigger("down");

    public void jump()
    {
        if (isJumping) return;
        anim_jump?.SetTrigger("jump");
        jump_sound?.Play();
    }

    public void sjump()
    {
        anim_jump?.SetTrigger("super");
        if (!isJumping) jump_sound?.Play();
    }

    /// <summary>
    /// Drops lane, slide and jump presses the machines have not carried out yet, so a press made
    /// as the runner dies is not played after the respawn, away from the lane the buttons show.
    /// </summary>
    public void CancelPendingMoves()
    {
        if (anim is not null)
        {
            foreach (var trigger in LaneTriggers) anim.ResetTrigger(trigger);
        }
        anim_jump?.ResetTrigger("jump");
        anim_jump?.ResetTrigger("super");
    }

    private void Lane(string trigger)
    {
        anim?.SetTrigger(trigger);
        slash_sound?.Play();
    }
}
