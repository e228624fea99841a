using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Enemies;
using Hushwood.Game.Content.PostFx;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>
/// Level 2 (build index 3): an abandoned mine under the wood. The cage at the shaft's foot will
/// not rise without five keys; the monster sleeps at the end of the collapsed hall, the ghost
/// haunts the east gallery, and at the end of the night the way up opens. The last level: its
/// win screen leads back to the menu.
/// </summary>
internal sealed class Level2Scene : ISceneBuilder
{
    public const int BuildIndex = GameScenes.FirstLevel + 1;

    public string Name => "level 2";

    public void Build(GameRuntime runtime)
    {
        var level = ExplorationLevel.Begin(runtime, BuildIndex, GameScenes.Menu, Level2Layout.Air);

        var look = new MineLook();
        var mine = runtime.World.Create("Mine");
        var kit = new LevelKit(runtime, mine, Level2Layout.Rooms, Level2Layout.Lanterns);
        kit.Shell(Level2Layout.Shell, look.Of);
        kit.Sounds(Level2Layout.Sounds);
        kit.Finish();
        Lanterns(runtime, mine, look, kit.Layers);

        level.Player(Level2Layout.PlayerStart, 0f);
        // The collapsed hall is choked with dust; the scare waits at the end of the drift, with the figure.
        LevelMoods.Build(runtime, level.Rig.Camera, PostFxLooks.Mine(), Level2Layout.CollapsedHallMood, Level2Layout.DriftEndMood);
        var hud = level.Hud;

        var win = EndScreens.LastWin(runtime, "level2_win_title", "level2_win_line");
        MineFittings.Build(runtime, look, hud, level.Flashlight, win);
        LevelOutlines.Build(runtime);
        PauseOverlay.Build(runtime);
        Haunt(runtime, level.Rig, hud, win);
    }

    /// <summary>The monster, the ghost, the night's countdown, one scare, and the walkable layout, last.</summary>
    private static void Haunt(GameRuntime runtime, FirstPersonRig rig, ExplorationHud hud, GameObject win)
    {
        var dread = CameraDread.Build(runtime, rig.Camera);
        var route = LevelTriggers.PatrolRoute(runtime, Level2Layout.Patrol);
        var monster = MonsterRig.Build(runtime, Level2Layout.MonsterStart.Position, route, rig.Body, rig.Camera.Transform, BuildIndex);
        monster.Difficulty(runtime, hud.Keys.GameObject, dread);
        var ghost = Level2Layout.Ghost;
        GhostRig.Build(runtime, ghost.Anchor, ghost.FlyingRadius, ghost.AttackRadius);
        LevelTriggers.Countdown(runtime, hud, rig.Body, Level2Layout.Night, win);

        var figure = LevelTriggers.Watcher(runtime, new ScareLook(), Level2Layout.DriftFigure);
        LevelTriggers.Volume(runtime, Level2Layout.DriftFigureGone).AddComponent(new Destroy { Obj = figure });
        LevelTriggers.SafetyNet(runtime, Level2Layout.PlayerStart, rig.Body, runtime.Resources.Load<AudioClip>(GameSounds.GhostWhisper));
        LevelTriggers.FadingHints(hud.Canvas);
        LevelTriggers.BakeWalkableLayout(runtime);
    }

    /// <summary>A few lanterns hung on the timber, guttering low; the flashlight does the rest. Each lights its own working only.</summary>
    private static void Lanterns(GameRuntime runtime, GameObject mine, MineLook look, RoomLayers rooms)
    {
        var flame = new MeshBuilder().Cylinder(new Vector3(0f, 0.08f, 0f), 0.05f, 0.16f, 8).Build("lantern");
        var inFlame = new Vector3(0f, 0.1f, 0f);
        foreach (var lamp in Level2Layout.Lanterns)
        {
            var lantern = SceneKit.Prop(runtime, mine, lamp.Name, flame, look.Flame, lamp.Position);
            SceneKit.Light(runtime, lantern, "Light", inFlame, lamp.Color, lamp.Intensity, lamp.Range, rooms.At(lamp.Position + inFlame));
        }
    }
}
