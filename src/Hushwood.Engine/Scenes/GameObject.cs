namespace Hushwood.Engine.Scenes;

/// <summary>
/// A node of the scene graph: name, tag, active flag, parent, transform and components.
/// Create objects through <see cref="SceneWorld.Create"/> or <see cref="CreateChild"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(GameRuntime runtime, string name, GameObject? parent)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        Parent = parent;
        parent?._children.Add(this);
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
    }

    public GameRuntime Runtime { get; }

    public string Name { get; set; }

    /// <summary>A single tag ("soldier", "Floor", ...); empty when untagged.</summary>
    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Kept when another scene is loaded (only meaningful on a root object).</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>Set once the object has been taken out of the world at the end of a frame.</summary>
    public bool IsRemoved { get; internal set; }

    internal List<GameObject> ChildList => _children;

    /// <summary>Set when <see cref="Remove"/> has been asked for; the object goes at the end of the frame.</summary>
    public bool RemovalRequested { get; internal set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public GameObject CreateChild(string name) => Runtime.World.Create(name, this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsRemoved) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a component; on an active object its creation hooks run at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsRemoved) throw new InvalidOperationException($"cannot add a component to removed object '{Name}'");
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        Runtime.World.ComponentAdded(component);
        if (ActiveInHierarchy) component.OnObjectActivated();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"object '{Name}' has no {typeof(T).Name}");

    /// <summary>This object's component of type <typeparamref name="T"/>, else the first found in its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
            if (component is T match) results.Add(match);
    }

    /// <summary>A direct child by name, or a descendant by a slash-separated path ("Panel/Button").</summary>
    public GameObject? FindChild(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in node._children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Moves the object under another parent (null: to the root), keeping its local values.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Transform.ParentChanged();
        RefreshActiveInHierarchy();
    }

    /// <summary>Asks for removal at the end of the frame, with all descendants.</summary>
    public void Remove() => Runtime.World.RequestRemove(this);

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsRemoved;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // Index loops: a hook may add components or children while we walk.
        for (var i = 0; i < _components.Count; i++)
        {
            if (now) _components[i].OnObjectActivated();
            else _components[i].OnObjectDeactivated();
            if (ActiveInHierarchy != now) return; // a hook flipped us back; that call already notified the rest
        }
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    internal void DetachForRemoval()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }
}
