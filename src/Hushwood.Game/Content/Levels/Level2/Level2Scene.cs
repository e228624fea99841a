using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Enemies;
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

    /// <summary>Six and a half minutes: 30 seconds, then six more minute blocks.</summary>
    private const float NightMinutes = 7f;
    private const float NightSeconds = 30f;

    public string Name => "level 2";

    public void Build(GameRuntime runtime)
    {
        var level = ExplorationLevel.Begin(runtime, BuildIndex, GameScenes.Menu, new Color(0.03f, 0.028f, 0.025f), new Color(0.012f, 0.01f, 0.008f), 0.05f, ambienceVolume: 0.55f);

        var look = new MineLook();
        var mine = runtime.World.Create("Mine");
        var kit = new LevelKit(runtime, mine);
        MineShell.Build(kit, look);
        kit.Finish();
        Lanterns(runtime, mine, look);

        level.Player(MineLayout.PlayerStart, 0f);
        Level2Moods.Build(runtime, level.Rig.Camera);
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
        var route = new List<Transform>();
        var points = runtime.World.Create("PatrolRoute");
        for (var i = 0; i < MineLayout.Patrol.Length; i++)
        {
            var point = runtime.World.Create($"PatrolPoint{i + 1}", points);
            point.Transform.Position = MineLayout.Patrol[i];
            route.Add(point.Transform);
        }
        var monster = MonsterRig.Build(runtime, MineLayout.MonsterStart, route, rig.Body, rig.Camera.Transform, BuildIndex);
        monster.Difficulty(runtime, hud.Keys.GameObject, dread);
        GhostRig.Build(runtime, MineLayout.GhostAnchor, flyingRadius: 2.5f, attackRadius: 5f);
        LevelTriggers.Countdown(runtime, hud, rig.Body, NightMinutes, NightSeconds, win);

        // Deep in the drift a figure waits at the end of the rails, gone once the player comes near.
        var figure = LevelTriggers.Watcher(runtime, "DriftFigure", new Vector3(0f, 0f, 23.4f), yawDegrees: 180f);
        LevelTriggers.Volume(runtime, "DriftFigureGone", new Vector3(0f, 0f, 19.5f), new Vector3(3f, 2f, 1f)).AddComponent(new Destroy { Obj = figure });
        LevelTriggers.SafetyNet(runtime, MineLayout.PlayerStart, rig.Body, runtime.Resources.Load<AudioClip>(GameSounds.GhostWhisper));
        LevelTriggers.FadingHints(hud.Canvas);
        LevelTriggers.BakeWalkableLayout(runtime);
    }

    /// <summary>A few lanterns hung on the timber, guttering low; the flashlight does the rest.</summary>
    private static void Lanterns(GameRuntime runtime, GameObject mine, MineLook look)
    {
        Vector3[] spots = [new(2.6f, 2.2f, 3f), new(-1.2f, 2.3f, 13.6f), new(1.2f, 2.3f, 20.5f), new(-11.6f, 2.2f, 7f), new(11.6f, 2.2f, 11f), new(-11.6f, 2.2f, 16f)];
        var flame = new MeshBuilder().Cylinder(new Vector3(0f, 0.08f, 0f), 0.05f, 0.16f, 8).Build("lantern");
        for (var i = 0; i < spots.Length; i++)
        {
            var lantern = SceneKit.Prop(runtime, mine, $"Lantern{i + 1}", flame, look.Flame, spots[i]);
            SceneKit.Light(runtime, lantern, "Light", new Vector3(0f, 0.1f, 0f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f);
        }
    }
}
