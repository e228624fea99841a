namespace Hushwood.Engine.Animation;

/// <summary>The conditions of one transition, as given to <see cref="AnimatorControllerBuilder.Transition"/>. All must hold.</summary>
public sealed class TransitionBuilder
{
    internal List<(string Parameter, ConditionMode Mode, float Threshold)> Conditions { get; } = new();

    internal float? ExitTime { get; private set; }

    internal bool AllowSelf { get; private set; }

    /// <summary>The trigger is set; firing resets it.</summary>
    public TransitionBuilder WhenTrigger(string trigger) => Add(trigger, ConditionMode.IsSet, 0f);

    public TransitionBuilder WhenTrue(string boolParameter) => Add(boolParameter, ConditionMode.IsSet, 0f);

    public TransitionBuilder WhenFalse(string boolParameter) => Add(boolParameter, ConditionMode.IsClear, 0f);

    public TransitionBuilder WhenEqual(string intParameter, int value) => Add(intParameter, ConditionMode.Equal, value);

    public TransitionBuilder WhenNotEqual(string intParameter, int value) => Add(intParameter, ConditionMode.NotEqual, value);

    /// <summary>An int or float parameter is above <paramref name="threshold"/>.</summary>
    public TransitionBuilder WhenGreater(string parameter, float threshold) => Add(parameter, ConditionMode.Greater, threshold);

    /// <summary>An int or float parameter is below <paramref name="threshold"/>.</summary>
    public TransitionBuilder WhenLess(string parameter, float threshold) => Add(parameter, ConditionMode.Less, threshold);

    /// <summary>Only once the current state has played this fraction of its clip (1 = once through).</summary>
    public TransitionBuilder AfterExitTime(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "exit time must be finite and not negative");
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>For a transition from any state: it may also restart its destination while already there.</summary>
    public TransitionBuilder CanRestart()
    {
        AllowSelf = true;
        return this;
    }

    private TransitionBuilder Add(string parameter, ConditionMode mode, float threshold)
    {
        Conditions.Add((parameter, mode, threshold));
        return this;
    }
}
