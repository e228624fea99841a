using Hushwood.Engine.Physics;

namespace Hushwood.Engine.Scenes;

/// <summary>
/// Base of every game behaviour. Hooks, in the order they can first run:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the behaviour is added to an active object, or when its
/// object is first activated.</item>
/// <item><see cref="OnEnabled"/>: after creation, and each time the behaviour is enabled while its object is active.</item>
/// <item><see cref="OnStart"/>: once, at the start phase of the frame after it became enabled and active, before its first frame hook.</item>
/// <item><see cref="OnPhysicsStep"/> then trigger hooks: every fixed step while running.</item>
/// <item><see cref="OnFrame"/>: every frame while running.</item>
/// <item><see cref="OnDisabled"/>: when disabled or its object deactivated; <see cref="OnRemoved"/> when removed.</item>
/// </list>
/// Only hooks a type overrides are called: the engine finds them once per type.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between OnEnabled and OnDisabled.</summary>
    internal bool EnabledNotified { get; set; }

    internal HookSet Hooks { get; set; }

    /// <summary>Creation order, so start hooks and per-frame hooks run in a stable order.</summary>
    internal long Order { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Builders set fields before attaching; the flag is then read when the object activates.
            if (IsAttached) GameObject.Runtime.World.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and created.</summary>
    public bool IsActiveAndEnabled => _enabled && Created && GameObject.ActiveInHierarchy && !GameObject.IsRemoved;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnRemoved() { }

    /// <summary>Another collider began to overlap a trigger of this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended, or one side was disabled, deactivated or removed.</summary>
    protected internal virtual void OnTriggerLeave(Collider other) { }

    internal override void OnObjectActivated() => GameObject.Runtime.World.BehaviourActivated(this);

    internal override void OnObjectDeactivated() => GameObject.Runtime.World.BehaviourDeactivated(this);

    internal override void OnObjectRemoved() => GameObject.Runtime.World.BehaviourRemoved(this);
}
