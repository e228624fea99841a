namespace Hushwood.Engine.Scenes;

/// <summary>Builds one scene's objects into the runtime's world.</summary>
public interface ISceneBuilder
{
    /// <summary>A short name for logs and errors.</summary>
    string Name { get; }

    void Build(GameRuntime runtime);
}
