using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Common;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// Level 1 (build index 2): a hunting lodge in the wood, dark but for a few lamps. Five keys are
/// hidden through its two floors; two doors are locked, a lever raises the study's gate, a music
/// box plays upstairs, and the front door lets the player out once all five keys are held.
/// </summary>
internal sealed class Level1Scene : ISceneBuilder
{
    public const int BuildIndex = GameScenes.FirstLevel;

    public string Name => "level 1";

    public void Build(GameRuntime runtime)
    {
        var level = ExplorationLevel.Begin(runtime, BuildIndex, BuildIndex + 1, new Color(0.055f, 0.055f, 0.07f), new Color(0.01f, 0.01f, 0.015f), 0.04f, ambienceVolume: 0.5f);

        var look = new LodgeLook();
        var house = runtime.World.Create("Lodge");
        var kit = new LevelKit(runtime, house);
        LodgeShell.Build(kit, look);
        kit.Finish();
        Lamps(runtime, house, look);
        EnemySpots(runtime);

        level.Player(Level1Layout.PlayerStart, 0f);
        Level1Moods.Build(runtime, level.Rig.Camera);

        var win = EndScreens.Win(runtime, "level1_win_title", "level1_win_line", level.Next);
        LodgeFittings.Build(runtime, look, level.Hud, level.Flashlight, win);
        LevelOutlines.Build(runtime);
        PauseOverlay.Build(runtime);
        Level1Enemies.Wire(runtime, level.Rig, level.Hud, win);
    }

    /// <summary>A few weak lights, so the rooms are dark but never black; the flashlight does the rest.</summary>
    private static void Lamps(GameRuntime runtime, GameObject house, LodgeLook look)
    {
        Lamp(runtime, house, look, "HallLamp", new Vector3(3.2f, 0.8f, 5.7f), new Color(1f, 0.7f, 0.4f), 1.1f, 6f);
        Lamp(runtime, house, look, "LibraryCandle", new Vector3(-5.5f, 0.78f, 16.1f), new Color(1f, 0.65f, 0.35f), 0.9f, 5f);
        Lamp(runtime, house, look, "UpperCandle", new Vector3(0.6f, LodgeShell.Upper + 0.8f, 5.3f), new Color(1f, 0.65f, 0.35f), 0.8f, 5f);
        Lamp(runtime, house, look, "StudyLamp", new Vector3(7.5f, 0.8f, 18.2f), new Color(0.9f, 0.75f, 0.5f), 0.8f, 5f);
        SceneKit.Light(runtime, house, "HearthGlow", new Vector3(-7f, 0.5f, 1.4f), new Color(1f, 0.35f, 0.1f), 1.2f, 5.5f);
        SceneKit.Light(runtime, house, "StairMoon", new Vector3(9.2f, 4.4f, 4.5f), new Color(0.45f, 0.55f, 0.85f), 0.9f, 8f);
        SceneKit.Light(runtime, house, "CorridorMoon", new Vector3(9.5f, 2.2f, 12f), new Color(0.4f, 0.5f, 0.8f), 0.5f, 6f);
    }

    private static void Lamp(GameRuntime runtime, GameObject house, LodgeLook look, string name, Vector3 standsOn, Color color, float intensity, float range)
    {
        var lamp = SceneKit.Prop(runtime, house, name, new MeshBuilder().Cylinder(new Vector3(0f, 0.06f, 0f), 0.05f, 0.12f, 10).Build("candle"), look.Flame, standsOn);
        SceneKit.Light(runtime, lamp, "Light", new Vector3(0f, 0.3f, 0f), color, intensity, range);
    }

    /// <summary>Named empty objects where the monster walks, the ghost drifts and the scares wait.</summary>
    private static void EnemySpots(GameRuntime runtime)
    {
        var spots = runtime.World.Create(Level1Layout.SpotsRoot);
        for (var i = 0; i < Level1Layout.PatrolLoop.Length; i++) Spot(runtime, spots, $"{Level1Layout.PatrolPointName}{i + 1}", Level1Layout.PatrolLoop[i]);
        Spot(runtime, spots, Level1Layout.MonsterStartName, Level1Layout.MonsterStart);
        Spot(runtime, spots, Level1Layout.GhostAnchorName, Level1Layout.GhostAnchor);
        for (var i = 0; i < Level1Layout.ScareSpots.Length; i++) Spot(runtime, spots, $"{Level1Layout.ScareSpotName}{i + 1}", Level1Layout.ScareSpots[i]);
    }

    private static void Spot(GameRuntime runtime, GameObject parent, string name, Vector3 position) =>
        runtime.World.Create(name, parent).Transform.LocalPosition = position;
}
