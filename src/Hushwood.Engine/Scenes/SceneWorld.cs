namespace Hushwood.Engine.Scenes;

/// <summary>
/// Every object of the running game and the lifecycle of their behaviours: creation, enabling,
/// start, per-frame and physics dispatch, and removal deferred to the end of the frame.
/// </summary>
public sealed class SceneWorld
{
    private readonly GameRuntime _runtime;
    private readonly List<GameObject> _objects = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _frameHooks = new();
    private readonly List<Behaviour> _physicsHooks = new();
    private readonly List<GameObject> _pendingRemoval = new();
    private long _nextOrder;
    private bool _behaviourRemoved;

    internal SceneWorld(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    public GameObject Create(string name, GameObject? parent = null)
    {
        if (parent is { IsRemoved: true }) throw new InvalidOperationException($"cannot create '{name}' under removed object '{parent.Name}'");
        var created = new GameObject(_runtime, name, parent);
        _objects.Add(created);
        return created;
    }

    /// <summary>Builds an object from a template; it starts like any other new object.</summary>
    public GameObject Instantiate(ObjectTemplate template, GameObject? parent = null) => template.Build(_runtime, parent);

    /// <summary>The first active object with the tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var candidate in _objects)
            if (candidate.ActiveInHierarchy && candidate.CompareTag(tag)) return candidate;
        return null;
    }

    /// <summary>The first component of the type on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var candidate in _objects)
        {
            if (!candidate.ActiveInHierarchy) continue;
            var found = candidate.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Adds to <paramref name="results"/> every <typeparamref name="T"/> on an active object, or on any object with <paramref name="includeInactive"/>.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var candidate in _objects)
            if (includeInactive || candidate.ActiveInHierarchy) candidate.GetComponents(results);
    }

    /// <summary>The first object with the name, active or not.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var candidate in _objects)
            if (candidate.Name == name) return candidate;
        return null;
    }

    internal void RequestRemove(GameObject target)
    {
        if (target.RemovalRequested || target.IsRemoved) return;
        target.RemovalRequested = true;
        _pendingRemoval.Add(target);
    }

    internal void ComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour) return;
        behaviour.Hooks = HookTable.For(behaviour.GetType());
        behaviour.Order = _nextOrder++;
        if ((behaviour.Hooks & HookSet.Frame) != 0) _frameHooks.Add(behaviour);
        if ((behaviour.Hooks & HookSet.PhysicsStep) != 0) _physicsHooks.Add(behaviour);
    }

    internal void BehaviourActivated(Behaviour behaviour)
    {
        if (!behaviour.Created)
        {
            behaviour.Created = true;
            if ((behaviour.Hooks & HookSet.Create) != 0) behaviour.OnCreate();
        }
        NotifyEnabled(behaviour);
    }

    internal void BehaviourDeactivated(Behaviour behaviour) => NotifyDisabled(behaviour);

    internal void BehaviourEnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.Created || !behaviour.GameObject.ActiveInHierarchy) return;
        if (behaviour.Enabled) NotifyEnabled(behaviour);
        else NotifyDisabled(behaviour);
    }

    internal void BehaviourRemoved(Behaviour behaviour)
    {
        if (behaviour.Created && (behaviour.Hooks & HookSet.Removed) != 0) behaviour.OnRemoved();
        _behaviourRemoved = true;
    }

    private void NotifyEnabled(Behaviour behaviour)
    {
        if (behaviour.EnabledNotified || !behaviour.Enabled || !behaviour.GameObject.ActiveInHierarchy) return;
        behaviour.EnabledNotified = true;
        if (!behaviour.Started) _pendingStart.Add(behaviour);
        if ((behaviour.Hooks & HookSet.Enabled) != 0) behaviour.OnEnabled();
    }

    private static void NotifyDisabled(Behaviour behaviour)
    {
        if (!behaviour.EnabledNotified) return;
        behaviour.EnabledNotified = false;
        if ((behaviour.Hooks & HookSet.Disabled) != 0) behaviour.OnDisabled();
    }

    /// <summary>Start hooks of behaviours that became enabled and active since the last frame, in creation order.</summary>
    internal void RunStarts()
    {
        // Start hooks may enable further behaviours; those start in this same pass.
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            Array.Sort(batch, static (a, b) => a.Order.CompareTo(b.Order));
            foreach (var behaviour in batch)
            {
                if (behaviour.Started || !behaviour.IsActiveAndEnabled) continue;
                behaviour.Started = true;
                if ((behaviour.Hooks & HookSet.Start) != 0) behaviour.OnStart();
            }
        }
    }

    internal void RunPhysicsHooks() => Dispatch(_physicsHooks, physics: true);

    internal void RunFrameHooks() => Dispatch(_frameHooks, physics: false);

    private static void Dispatch(List<Behaviour> hooks, bool physics)
    {
        // Behaviours added during the walk have not started, so the live count is safe.
        for (var i = 0; i < hooks.Count; i++)
        {
            var behaviour = hooks[i];
            if (!behaviour.Started || !behaviour.Enabled || !behaviour.GameObject.ActiveInHierarchy || behaviour.GameObject.IsRemoved) continue;
            if (physics) behaviour.OnPhysicsStep();
            else behaviour.OnFrame();
        }
    }

    /// <summary>Takes out every object whose removal was asked for during the frame.</summary>
    internal void ProcessRemovals()
    {
        // Removal hooks may ask for more removals; they are handled in the same pass.
        for (var i = 0; i < _pendingRemoval.Count; i++) RemoveNow(_pendingRemoval[i]);
        _pendingRemoval.Clear();
        CompactAfterRemovals();
    }

    /// <summary>Removes every root object that does not survive scene loads, at once.</summary>
    internal void UnloadScene()
    {
        var roots = new List<GameObject>();
        foreach (var candidate in _objects)
            if (candidate.Parent is null && !candidate.SurvivesSceneLoad) roots.Add(candidate);
        foreach (var root in roots) RemoveNow(root);
        _pendingRemoval.Clear();
        CompactAfterRemovals();
    }

    private void RemoveNow(GameObject target)
    {
        if (target.IsRemoved) return;
        // Children first, so a parent's removal hook still sees a consistent subtree.
        for (var i = target.ChildList.Count - 1; i >= 0; i--) RemoveNow(target.ChildList[i]);
        target.IsRemoved = true;
        target.RefreshActiveInHierarchy();
        foreach (var component in target.Components) component.OnObjectRemoved();
        target.DetachForRemoval();
    }

    private void CompactAfterRemovals()
    {
        var removedAny = _objects.RemoveAll(static o => o.IsRemoved) > 0;
        if (!removedAny && !_behaviourRemoved) return;
        _frameHooks.RemoveAll(static b => b.IsRemoved);
        _physicsHooks.RemoveAll(static b => b.IsRemoved);
        _pendingStart.RemoveAll(static b => b.IsRemoved);
        _behaviourRemoved = false;
    }
}
