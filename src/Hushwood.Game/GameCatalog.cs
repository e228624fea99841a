/*
 * Builds the table that ties each build index to its scene object, in one chained expression that
 * keeps no state, so every call constructs a new catalog and new scenes.
 */
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Content.Levels.Level2;
using Hushwood.Game.Content.Menu;
using Hushwood.Game.Content.Runner;

namespace Hushwood.Game;

/// <summary>Every scene the game can load, each under its build index.</summary>
public static class GameCatalog
{
    /// <summary>
    /// Menu, Runner and FirstLevel take their index from GameScenes, the others from a BuildIndex
    /// on the scene class itself, so a new scene's number has to be checked against both places.
    /// </summary>
    public static SceneCatalog Create() => new SceneCatalog()
        .Add(GameScenes.Menu, new MenuScene())
        .Add(GameScenes.Runner, new RunnerScene())
        .Add(GameScenes.FirstLevel, new Level1Scene())
        .Add(Level2Scene.BuildIndex, new Level2Scene())
        .Add(Content.Sandbox.PhysicsSandboxScene.BuildIndex, new Content.Sandbox.PhysicsSandboxScene())
        .Add(Content.Sandbox.UiSandboxScene.BuildIndex, new Content.Sandbox.UiSandboxScene())
        .Add(Content.Sandbox.PostFxSandboxScene.BuildIndex, new Content.Sandbox.PostFxSandboxScene())
        .Add(Content.Sandbox.RenderSandboxScene.BuildIndex, new Content.Sandbox.RenderSandboxScene())
        .Add(Content.Sandbox.SurfaceSandboxScene.BuildIndex, new Content.Sandbox.SurfaceSandboxScene())
        .Add(Content.Sandbox.EffectsSandboxScene.BuildIndex, new Content.Sandbox.EffectsSandboxScene());
}
