using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Animation;

/// <summary>An animation state machine with named parameters. Placeholder API until the animation layer lands.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _triggers = new();

    /// <summary>Playback speed; 0 freezes.</summary>
    public float Speed { get; set; } = 1f;

    public void SetTrigger(string name) => _triggers[name] = true;

    public void ResetTrigger(string name) => _triggers[name] = false;

    public bool IsTriggerSet(string name) => _triggers.TryGetValue(name, out var set) && set;
}
