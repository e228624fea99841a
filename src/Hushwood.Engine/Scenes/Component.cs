namespace Hushwood.Engine.Scenes;

/// <summary>
/// Something attached to a scene object. Engine components (colliders, bodies, renderers, UI)
/// derive from it directly; the game's behaviours derive from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    public GameRuntime Runtime => GameObject.Runtime;

    /// <summary>True once the component's object has been removed at the end of a frame.</summary>
    public bool IsRemoved => _gameObject?.IsRemoved ?? false;

    internal bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once, right after the component joined its object's component list.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the object becomes active in the hierarchy (also right after attaching to an active object).</summary>
    internal virtual void OnObjectActivated() { }

    /// <summary>Called when the object stops being active in the hierarchy.</summary>
    internal virtual void OnObjectDeactivated() { }

    /// <summary>Called once when the object is removed, after deactivation.</summary>
    internal virtual void OnObjectRemoved() { }
}
