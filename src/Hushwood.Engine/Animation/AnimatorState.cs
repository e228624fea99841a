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

    internal List<AnimatorTransition> TransitionList { get; } = new();
}
