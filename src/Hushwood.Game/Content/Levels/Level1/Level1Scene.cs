using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Common;
using Hushwood.Game.Content.PostFx;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// Level 1 (build index 2): a hunting lodge in the wood, dark but for a few lamps. Five keys are
/// hidden through its two floors; three doors are locked, a lever raises the study's gate, a music
/// box plays upstairs, and the front door lets the player out once all five keys are held.
/// </summary>
internal sealed class Level1Scene : ISceneBuilder
{
    public const int BuildIndex = GameScenes.FirstLevel;

    public string Name => "level 1";

    public void Build(GameRuntime runtime)
    {
        var level = ExplorationLevel.Begin(runtime, BuildIndex, BuildIndex + 1, Level1Layout.Air);

        var look = new LodgeLook();
        var house = runtime.World.Create("Lodge");
        var kit = new LevelKit(runtime, house, Level1Layout.Rooms, [.. Level1Layout.Candles, .. Level1Layout.Glows]);
        kit.Shell(Level1Layout.Shell, look.Of);
        kit.Sounds(Level1Layout.Sounds);
        kit.Finish();
        Lamps(runtime, house, look, kit.Layers);

        level.Player(Level1Layout.PlayerStart, 0f);
        // The library is dusty and drained of colour; the scares wait at the corridor's far end and on the landing.
        LevelMoods.Build(runtime, level.Rig.Camera, PostFxLooks.Exploration(), Level1Layout.LibraryMood, Level1Layout.CorridorScareMood, Level1Layout.StairsScareMood);

        var win = EndScreens.Win(runtime, "level1_win_title", "level1_win_line", level.Next);
        LodgeFittings.Build(runtime, look, level.Hud, level.Flashlight, win);
        LevelOutlines.Build(runtime);
        PauseOverlay.Build(runtime);
        Level1Enemies.Wire(runtime, level.Rig, level.Hud, win, kit.Layers);
    }

    /// <summary>A few weak lights, so the rooms are dark but never black; the flashlight does the rest. Each lights its own room only.</summary>
    private static void Lamps(GameRuntime runtime, GameObject house, LodgeLook look, RoomLayers rooms)
    {
        var candle = new MeshBuilder().Cylinder(new Vector3(0f, 0.06f, 0f), 0.05f, 0.12f, 10);
        var aboveFlame = new Vector3(0f, 0.3f, 0f);
        foreach (var lamp in Level1Layout.Candles)
        {
            var flame = SceneKit.Prop(runtime, house, lamp.Name, candle.Build("candle"), look.Flame, lamp.Position);
            SceneKit.Light(runtime, flame, "Light", aboveFlame, lamp.Color, lamp.Intensity, lamp.Range, rooms.At(lamp.Position + aboveFlame));
        }
        foreach (var glow in Level1Layout.Glows)
            SceneKit.Light(runtime, house, glow.Name, glow.Position, glow.Color, glow.Intensity, glow.Range, rooms.At(glow.Position));
    }
}
