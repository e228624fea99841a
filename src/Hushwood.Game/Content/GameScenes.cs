/*
 * Maps build indices to scene objects in one catalog; the menu, runner and first level are
 * numbered here, the others by their own BuildIndex constants.
 */
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Content.Levels.Level2;
using Hushwood.Game.Content.Menu;
using Hushwood.Game.Content.Runner;

namespace Hushwood.Game.Content;

/// <summary>The game's scenes by build index: 0 menu, 1 runner, 2 and up the levels; 100 and up sandboxes.</summary>
public static class GameScenes
{
    public const int Menu = 0;
    public const int Runner = 1;
    public const int FirstLevel = 2;

    /// <summary>
    /// Each call constructs new scene objects. A scene added here needs an index that no other
    /// entry uses, including those declared in the scene classes.
    /// </summary>
    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Add(Menu, new MenuScene())
        .Add(Runner, new RunnerScene())
        .Add(FirstLevel, new Level1Scene())
        .Add(Level2Scene.BuildIndex, new Level2Scene())
        .Add(Sandbox.PhysicsSandboxScene.BuildIndex, new Sandbox.PhysicsSandboxScene())
        .Add(Sandbox.UiSandboxScene.BuildIndex, new Sandbox.UiSandboxScene())
        .Add(Sandbox.PostFxSandboxScene.BuildIndex, new Sandbox.PostFxSandboxScene())
        .Add(Sandbox.RenderSandboxScene.BuildIndex, new Sandbox.RenderSandboxScene());
}
