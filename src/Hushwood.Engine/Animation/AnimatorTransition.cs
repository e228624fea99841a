namespace Hushwood.Engine.Animation;

/// <summary>
/// A move to another state once every condition holds and, when <see cref="ExitTime"/> is set,
/// the current state has played that fraction of its clip (1 = once through). Firing resets the
/// triggers its conditions name.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int destination, TransitionCondition[] conditions, float? exitTime, bool allowSelf)
    {
        Destination = destination;
        ConditionArray = conditions;
        ExitTime = exitTime;
        AllowSelf = allowSelf;
    }

    /// <summary>Index of the state it leads to.</summary>
    public int Destination { get; }

    public IReadOnlyList<TransitionCondition> Conditions => ConditionArray;

    // Walked every frame: an array, so no enumerator is boxed.
    internal TransitionCondition[] ConditionArray { get; }

    public float? ExitTime { get; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool AllowSelf { get; }
}
