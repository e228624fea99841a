using Hushwood.Engine;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content;

/// <summary>The main menu (build index 0).</summary>
internal sealed class MenuScene : ISceneBuilder
{
    public string Name => "menu";

    public void Build(GameRuntime runtime) => runtime.World.Create("Menu");
}
