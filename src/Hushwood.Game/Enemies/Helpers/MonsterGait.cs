using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Sounds;

namespace Hushwood.Game.Enemies.Helpers;

/// <summary>
/// Keeps the monster's stride in step with its agent: the walk plays faster as it speeds up with
/// the keys, and each footfall lands on its sound source, so it is heard coming before it is seen.
/// </summary>
internal sealed class MonsterGait : Behaviour
{
    /// <summary>Speed at which the walk clip's own stride fits the ground.</summary>
    private const float StrideSpeed = 2.2f;

    /// <summary>Two footfalls per stride of the walk clip.</summary>
    private const float StepDistance = 1.0f;

    public NavAgent? agent;
    /// <summary>The state machine's walk state, the only one that strides.</summary>
    public string walkState = "";
    private Animator? _animator;
    private AudioSource? _voice;
    private AudioClip? _step;
    private float _walked;

    protected override void OnStart()
    {
        _animator = GameObject.GetComponent<Animator>();
        _voice = GameObject.GetComponent<AudioSource>();
        _step = Runtime.Resources.Load<AudioClip>(GameSounds.MonsterStep);
    }

    protected override void OnFrame()
    {
        if (agent is null || _animator is null) return;
        var speed = agent.Velocity.Length();
        var walking = _animator.CurrentStateName == walkState;
        _animator.Speed = walking ? Math.Clamp(speed / StrideSpeed, 0.5f, 2.6f) : 1f;
        if (!walking || speed < 0.2f) return;
        _walked += speed * Runtime.Clock.DeltaTime;
        if (_walked < StepDistance) return;
        _walked = 0f;
        if (_voice is { IsActiveAndEnabled: true }) _voice.PlayOneShot(_step);
    }
}
