using Hushwood.Engine;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content;

/// <summary>A scene that is not built yet: an empty world with a camera, so the flow between scenes works.</summary>
internal sealed class PlaceholderScene(string name) : ISceneBuilder
{
    public string Name => name;

    public void Build(GameRuntime runtime) => runtime.World.Create(name);
}
