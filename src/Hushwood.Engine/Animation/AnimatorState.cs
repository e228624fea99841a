namespace Hushwood.Engine.Animation;

/// <summary>A state of a controller: the clip it plays (none for a state that only waits) and its way out.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Checked in the order they were added; the first that holds fires.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    internal List<AnimatorTransition> TransitionList { get; } = new();
}
