using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on its object: named trigger, bool, int and float
/// parameters drive transitions between states, and the current state's clip poses the object's
/// nodes and fields. Advanced every frame after the frame hooks by scaled time × <see cref="Speed"/>,
/// while the object is active. Each frame: the transitions from any state, then the current
/// state's, are checked (at most one fires, entering its state at time 0); then the state's time
/// moves on, its events fire and its clip is applied. State and parameters are kept while the
/// object is inactive. Parameters a controller does not declare can still be set and read; no
/// transition tests them.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> _lookup = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, object?[]> _bindings = new();
    private AnimatorParameterKind[] _kinds = [];
    private float[] _values = [];
    private int _parameterCount;
    private AnimatorController? _controller;
    private int _state = -1;
    private double _eventCursor;
    private float _speed = 1f;

    /// <summary>The state machine; setting it starts over from its default state with its parameters' initial values.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _lookup.Clear();
            _parameterCount = 0;
            _state = -1;
            StateTime = 0;
            if (value is null) return;
            foreach (var parameter in value.Parameters) AddParameter(parameter.Name, parameter.Kind, parameter.Default);
        }
    }

    /// <summary>Playback speed; 0 freezes the pose, the state and its transitions (a negative value counts as 0).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Name of the current state; null before the first frame or without a controller.</summary>
    public string? CurrentStateName => _controller is not null && _state >= 0 ? _controller.StateArray[_state].Name : null;

    /// <summary>Seconds the current state has played (scaled time × speed).</summary>
    public double StateTime { get; private set; }

    /// <summary>How many times the current state's clip has played through (1.5 = once and a half); 1 for a state without length.</summary>
    public float NormalizedTime
    {
        get
        {
            var length = CurrentClip?.Length ?? 0f;
            return length > 0f ? (float)(StateTime / length) : 1f;
        }
    }

    /// <summary>Bumped on every state entry, so an event handler that moved the state stops the rest of the frame's events.</summary>
    internal int StateSerial { get; private set; }

    /// <summary>Slot in the animation system's registry, -1 while not registered.</summary>
    internal int RegistryIndex { get; set; } = -1;

    private AnimationClip? CurrentClip => _controller is not null && _state >= 0 ? _controller.StateArray[_state].Clip : null;

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Write(name, AnimatorParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Write(name, AnimatorParameterKind.Trigger, 0f);

    public bool IsTriggerSet(string name) => Read(name, AnimatorParameterKind.Trigger) != 0f;

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Read(name, AnimatorParameterKind.Bool) != 0f;

    public void SetInt(string name, int value) => Write(name, AnimatorParameterKind.Int, value);

    public int GetInt(string name) => (int)Read(name, AnimatorParameterKind.Int);

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterKind.Float, value);

    public float GetFloat(string name) => Read(name, AnimatorParameterKind.Float);

    /// <summary>Enters the named state at once, from its start; false when the controller has no such state.</summary>
    public bool Play(string stateName)
    {
        var index = _controller?.IndexOfState(stateName) ?? -1;
        if (index < 0) return false;
        EnterState(index);
        return true;
    }

    internal override void OnObjectActivated()
    {
        // The hierarchy may have changed while inactive: bind tracks afresh.
        _bindings.Clear();
        Runtime.Animation.Register(this);
    }

    internal override void OnObjectDeactivated() => Runtime.Animation.Unregister(this);

    internal override void OnObjectRemoved() => Runtime.Animation.Unregister(this);

    internal void Advance(float scaledDeltaTime)
    {
        if (_controller is null) return;
        if (_state < 0) EnterState(_controller.DefaultState);
        var step = scaledDeltaTime * _speed;
        if (!(step > 0f)) return;
        TryTransition();
        var from = _eventCursor;
        StateTime += step;
        _eventCursor = StateTime;
        var clip = CurrentClip;
        if (clip is null) return;
        if (!clip.FireEvents(this, from, StateTime)) return;
        ApplyPose(clip);
    }

    private void TryTransition()
    {
        var controller = _controller!;
        foreach (var transition in controller.AnyStateArray)
        {
            if (transition.Destination == _state && !transition.AllowSelf) continue;
            if (Holds(transition)) { Fire(transition); return; }
        }
        foreach (var transition in controller.StateArray[_state].TransitionList)
            if (Holds(transition)) { Fire(transition); return; }
    }

    private bool Holds(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exitTime && NormalizedTime < exitTime) return false;
        foreach (var condition in transition.ConditionArray)
        {
            var value = _values[condition.Parameter];
            var holds = condition.Mode switch
            {
                ConditionMode.IsSet => value != 0f,
                ConditionMode.IsClear => value == 0f,
                ConditionMode.Equal => value == condition.Threshold,
                ConditionMode.NotEqual => value != condition.Threshold,
                ConditionMode.Greater => value > condition.Threshold,
                _ => value < condition.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Fire(AnimatorTransition transition)
    {
        foreach (var condition in transition.ConditionArray)
            if (_kinds[condition.Parameter] == AnimatorParameterKind.Trigger) _values[condition.Parameter] = 0f;
        EnterState(transition.Destination);
    }

    private void EnterState(int state)
    {
        _state = state;
        StateTime = 0;
        _eventCursor = -1; // events at time 0 fire on the first step
        StateSerial++;
        if (CurrentClip is { } clip) ApplyPose(clip);
    }

    private void ApplyPose(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var targets))
        {
            targets = clip.Bind(GameObject);
            _bindings.Add(clip, targets);
        }
        clip.Apply(targets, clip.LocalTime(StateTime));
    }

    private void Write(string name, AnimatorParameterKind kind, float value)
    {
        if (!_lookup.TryGetValue(name, out var index))
        {
            AddParameter(name, kind, value);
            return;
        }
        Check(name, index, kind);
        _values[index] = value;
    }

    private float Read(string name, AnimatorParameterKind kind)
    {
        if (!_lookup.TryGetValue(name, out var index)) return 0f;
        Check(name, index, kind);
        return _values[index];
    }

    private void Check(string name, int index, AnimatorParameterKind kind)
    {
        if (_kinds[index] != kind)
            throw new InvalidOperationException($"animator parameter '{name}' on '{GameObject.Name}' is a {_kinds[index]}, not a {kind}");
    }

    private void AddParameter(string name, AnimatorParameterKind kind, float value)
    {
        if (_parameterCount == _values.Length)
        {
            var capacity = Math.Max(4, _values.Length * 2);
            Array.Resize(ref _values, capacity);
            Array.Resize(ref _kinds, capacity);
        }
        _lookup[name] = _parameterCount;
        _kinds[_parameterCount] = kind;
        _values[_parameterCount] = value;
        _parameterCount++;
    }
}
