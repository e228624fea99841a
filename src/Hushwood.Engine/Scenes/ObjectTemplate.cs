namespace Hushwood.Engine.Scenes;

/// <summary>A named recipe that builds an object (with its children and components) on request.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<GameRuntime, GameObject?, GameObject> _build;

    public ObjectTemplate(string name, Func<GameRuntime, GameObject?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(GameRuntime runtime, GameObject? parent) => _build(runtime, parent);
}
