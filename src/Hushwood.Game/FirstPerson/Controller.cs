using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// The player of the exploration levels: a physics body with the camera as its child. It walks
/// and runs from the joystick (running drains the stamina gauge), looks from the look area, jumps
/// (higher when the button is held), changes pose, plays its body's sounds and drives three state
/// machines. Its own gravity replaces the engine's, so both jump heights are exact.
/// </summary>
public sealed class Controller : Behaviour
{
    public enum Pose
    {
        Stand = 0,
        Sit = 1,
        Lay = 2,
        Climb = 3,
    }

    public enum State
    {
        Idle = 0,
        Walk = 1,
        Run = 2,
    }

    /// <summary>What a fresh installation looks with: the settings slider's own starting value.</summary>
    internal const float FirstSensitivity = 0.4f;

    /// <summary>The look's own saved value; "savesens" stays the music volume, so muting the music keeps the look alive.</summary>
    public const string SensitivityKey = "looksens";

    private const string StepsFolder = "Audio\\Steps\\";
    private const float FullRunSpeed = 9f;
    private const float StepInterval = 0.65f;
    private const float StaminaDrain = 0.0014f;
    private const float StaminaRecovery = 0.003f;
    private const float MaxVelocityChange = 10f;
    private static readonly Vector3 LeftAxis = new(-1f, 0f, 0f);

    public static Controller? instance;

    public Animator? anim;
    public Joystick? joystick;
    public float walkSpeed = 3f;
    public float runSpeed = 6f;
    public float motionSmooth = 8f;
    public float joystickRunMagnitude = 2.5f;
    public float jumpHeight = 1.5f;
    public float superJumpHeight = 2.5f;
    public float superJumpTime = 0.65f;
    public float gravity = 15f;
    public float layMaxWait = 1f;
    public Transform? cameraTransform;
    public ControllerTrigger? floorTrigger;
    public ControllerTrigger? landTrigger;
    public ControllerTrigger? ceilTrigger;
    public TouchField? touchField;
    public float rotationSmooth = 24f;
    public Vector2 sensitivity = new(0.1f, 0.1f);
    public AudioSource? stepsAudio;
    internal bool ceil;
    internal bool floor;
    internal bool allowLandingSound;

    /// <summary>Look sensitivity, saved under <see cref="SensitivityKey"/>.</summary>
    public float Sensa;

    internal Pose currentPose = Pose.Stand;
    internal State currentState = State.Idle;
    internal Vector2 rotation;
    internal Quaternion cameraOrigin;
    internal Quaternion bodyOrigin;
    internal bool sitEvent;
    internal bool allowLay;
    internal bool jumpHold;
    internal bool jumpDone;
    internal float layTimer;
    internal float stepTimer;
    internal float jumpHoldTimer;
    internal float targetSpeed;
    internal float currentSpeed;
    internal Vector3 target;
    internal Vector3 change;
    internal Vector3 velocity;
    internal Vector3 smoothTarget;
    internal Animator? bodyAnimator;
    internal Animator? cameraAnimator;
    internal Rigidbody? physics;
    public UiImage? stamina;
    internal float time1;
    public float timeconst;
    public AudioClip? sitdownSound;
    public AudioClip? standupSound;
    public AudioClip? jumpSound;
    public AudioClip? landingSound;
    internal AudioClip[] stepSounds = [];
    private readonly SixtyHertzSteps _staminaSteps = new();

    /// <summary>Clamps a look angle, first bringing it back by one turn when it is past ±360 degrees.</summary>
    public static float Clamp(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        if (angle < min) return min;
        if (angle > max) return max;
        return angle;
    }

    /// <summary>Jump button pressed: starts holding for a super jump, on the ground, standing, head clear.</summary>
    public void OnJumpButtonDown()
    {
        if (currentPose != Pose.Stand || !floor || ceil) return;
        jumpHoldTimer = 0f;
        jumpHold = true;
        jumpDone = false;
    }

    /// <summary>Jump button released: a normal jump, unless this press has already jumped.</summary>
    public void OnJumpButtonUp()
    {
        if (currentPose != Pose.Stand || jumpDone || !floor || ceil) return;
        jumpHold = false;
        jumpDone = true;
        jumpHoldTimer = 0f;
        Jump(jumpHeight);
    }

    /// <summary>The pose button: stand, sit, lie (press again within <see cref="layMaxWait"/>), stand.</summary>
    public void OnSitButtonClick()
    {
        switch (currentPose)
        {
            case Pose.Stand when currentState != State.Run:
                ChangePose(Pose.Sit, sitdownSound);
                layTimer = 0f;
                sitEvent = allowLay = true;
                break;
            case Pose.Sit:
                if (allowLay) ChangePose(Pose.Lay, sitdownSound);
                else ChangePose(Pose.Stand, standupSound);
                CloseLayWindow();
                break;
            case Pose.Lay:
                ChangePose(Pose.Stand, standupSound);
                break;
        }
    }

    /// <summary>One smoothing step of the speed towards what the current state asks for; changes no state.</summary>
    public void RunButton()
    {
        var speed = currentState switch
        {
            State.Run => runSpeed,
            State.Walk => walkSpeed,
            _ => 0f,
        };
        SmoothSpeedTowards(speed, Runtime.Clock.DeltaTime);
    }

    public void OnLandingFalse() => allowLandingSound = true;

    public void OnGroundTrue()
    {
        if (allowLandingSound)
        {
            Play(landingSound);
            allowLandingSound = false;
        }
        floor = true;
    }

    public void OnGroundFalse() => floor = false;

    public void OnCeilTrue() => ceil = true;

    public void OnCeilFalse() => ceil = false;

    protected override void OnCreate()
    {
        instance = this;
        stepSounds = Runtime.Resources.LoadAll<AudioClip>(StepsFolder).ToArray();
        bodyAnimator = GameObject.GetComponent<Animator>();
        cameraAnimator = cameraTransform?.GameObject.GetComponent<Animator>();
        physics = GameObject.GetComponent<Rigidbody>();
        if (physics is not null)
        {
            physics.FreezeRotation = true;
            physics.UseGravity = false;
        }
        cameraOrigin = cameraTransform?.LocalRotation ?? Quaternion.Identity;
        bodyOrigin = Transform.LocalRotation;
        if (landTrigger is not null) landTrigger.OnFalse += OnLandingFalse;
        if (floorTrigger is not null)
        {
            floorTrigger.OnTrue += OnGroundTrue;
            floorTrigger.OnFalse += OnGroundFalse;
        }
        if (ceilTrigger is not null)
        {
            ceilTrigger.OnTrue += OnCeilTrue;
            ceilTrigger.OnFalse += OnCeilFalse;
        }
        landTrigger?.CallCurrentState();
        floorTrigger?.CallCurrentState();
        ceilTrigger?.CallCurrentState();
        Sensa = Runtime.Store.GetFloat(SensitivityKey, FirstSensitivity);
    }

    protected override void OnFrame()
    {
        var dt = Runtime.Clock.DeltaTime;
        UpdateStamina();
        Look(dt);
        var m = Magnitude;
        cameraAnimator?.SetInt("state", m > joystickRunMagnitude ? 3 : m > 0.5f ? 2 : m > 0f ? 1 : 0);
        anim?.SetTrigger(Magnitude > 0f ? "walk" : "idle");
        UpdateMovementState(dt);
        Footsteps(dt);
        HoldForSuperJump(dt);
        if (sitEvent)
        {
            layTimer += dt;
            if (layTimer > layMaxWait) CloseLayWindow();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (physics is null) return;
        var dt = Runtime.Clock.FixedStep;
        var input = joystick is null ? Vector3.Zero : new Vector3(joystick.Horizontal, 0f, joystick.Vertical);
        target = Transform.TransformDirection(input) * currentSpeed;
        smoothTarget += (target - smoothTarget) * Math.Clamp(motionSmooth * dt, 0f, 1f);
        velocity = physics.Velocity;
        change = new Vector3(
            Math.Clamp(smoothTarget.X - velocity.X, -MaxVelocityChange, MaxVelocityChange),
            0f,
            Math.Clamp(smoothTarget.Z - velocity.Z, -MaxVelocityChange, MaxVelocityChange));
        physics.AddVelocityChange(change);
        physics.AddForce(new Vector3(0f, -gravity * physics.Mass, 0f));
    }

    private float Magnitude => joystick?.magnitude ?? 0f;

    /// <summary>
    /// Running drains and the rest refills, a step each tick of <see cref="timeconst"/>; the ticks
    /// are counted in sixtieths of a second, so with a period of 0 the gauge moves a step every
    /// sixtieth, and a run lasts as long at any frame rate. Exactly at the threshold it holds.
    /// </summary>
    private void UpdateStamina()
    {
        var m = Magnitude;
        var step = m > joystickRunMagnitude ? -StaminaDrain : m < joystickRunMagnitude ? StaminaRecovery : 0f;
        if (step != 0f)
        {
            var ticks = _staminaSteps.Ticks(Runtime.Clock, ref time1, timeconst);
            if (ticks > 0 && stamina is not null) stamina.FillAmount += step * ticks;
        }
        runSpeed = stamina is { FillAmount: <= 0f } ? walkSpeed : FullRunSpeed;
    }

    private void Look(float dt)
    {
        if (touchField is not null) rotation += touchField.touchOffset * sensitivity * Sensa;
        rotation.X = Clamp(rotation.X, -360f, 360f);
        rotation.Y = Clamp(rotation.Y, -80f, 80f);
        var t = MathF.Min(rotationSmooth * dt, 1f);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(rotation.X));
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, bodyOrigin * yaw, t);
        if (cameraTransform is null) return;
        var pitch = Quaternion.CreateFromAxisAngle(LeftAxis, Radians(rotation.Y));
        cameraTransform.LocalRotation = Quaternion.Slerp(cameraTransform.LocalRotation, cameraOrigin * pitch, t);
    }

    private void UpdateMovementState(float dt)
    {
        float speed;
        if (Magnitude > joystickRunMagnitude && currentPose == Pose.Stand)
        {
            currentState = State.Run;
            speed = runSpeed;
        }
        else if (Magnitude > 0f)
        {
            currentState = State.Walk;
            speed = walkSpeed;
        }
        else
        {
            currentState = State.Idle;
            speed = 0f;
        }
        SmoothSpeedTowards(speed, dt);
    }

    private void SmoothSpeedTowards(float speed, float dt)
    {
        targetSpeed = speed;
        currentSpeed += (targetSpeed - currentSpeed) * Math.Clamp(motionSmooth * dt, 0f, 1f);
    }

    private void Footsteps(float dt)
    {
        if (!floor || currentState == State.Idle) return;
        if (stepTimer <= 0f)
        {
            if (stepSounds.Length > 0) Play(stepSounds[Runtime.Random.Range(0, stepSounds.Length)]);
            stepTimer = StepInterval;
        }
        stepTimer -= dt;
    }

    private void HoldForSuperJump(float dt)
    {
        if (!jumpHold) return;
        // Walking off an edge ends the hold: a super jump leaves only from the ground.
        if (!floor)
        {
            jumpHold = false;
            return;
        }
        // A pose change drops the hold, yet a hold that ripens in this very frame still jumps.
        if (currentPose != Pose.Stand) jumpHold = false;
        jumpHoldTimer += dt;
        if (!(jumpHoldTimer >= superJumpTime)) return;
        Jump(superJumpHeight);
        jumpHoldTimer = 0f;
        jumpHold = false;
        jumpDone = true;
    }

    /// <summary>Leaves the ground at the speed that reaches <paramref name="height"/> under the controller's gravity, keeping the last step's horizontal velocity.</summary>
    private void Jump(float height)
    {
        Play(jumpSound);
        velocity.Y = MathF.Sqrt(2f * height * gravity);
        if (physics is not null) physics.Velocity = new Vector3(velocity.X, velocity.Y, velocity.Z);
    }

    private void ChangePose(Pose pose, AudioClip? sound)
    {
        currentPose = pose;
        bodyAnimator?.SetInt("pose", (int)pose);
        Play(sound);
    }

    private void CloseLayWindow()
    {
        layTimer = 0f;
        sitEvent = allowLay = false;
    }

    private void Play(AudioClip? clip) => stepsAudio?.PlayOneShot(clip);

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
