using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Content.Enemies;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// What haunts the lodge: the monster asleep in the corridor's east end until the first key,
/// walking the loop through the hall, the corridor and the kitchen; the ghost over the upper
/// hall; the night's countdown; and the small scares along the way. Runs last, when every wall
/// and door stands, because it bakes the walkable layout.
/// </summary>
internal static class Level1Enemies
{
    public static void Wire(GameRuntime runtime, FirstPersonRig rig, ExplorationHud hud, GameObject winScreen, RoomLayers rooms)
    {
        var dread = CameraDread.Build(runtime, rig.Camera);
        var route = LevelTriggers.PatrolRoute(runtime, Level1Layout.Patrol);
        var monster = MonsterRig.Build(runtime, Level1Layout.MonsterStart.Position, route, rig.Body, rig.Camera.Transform, Level1Scene.BuildIndex);
        monster.Difficulty(runtime, hud.Keys.GameObject, dread);
        var ghost = Level1Layout.Ghost;
        GhostRig.Build(runtime, ghost.Anchor, ghost.FlyingRadius, ghost.AttackRadius, ghost.Within, rooms.At(ghost.Anchor));
        LevelTriggers.Countdown(runtime, hud, rig.Body, Level1Layout.Night, winScreen);
        Scares(runtime, rig, hud);
        LevelTriggers.FadingHints(hud.Canvas);
        LevelTriggers.BakeWalkableLayout(runtime);
    }

    private static void Scares(GameRuntime runtime, FirstPersonRig rig, ExplorationHud hud)
    {
        var whisper = runtime.Resources.Load<AudioClip>(GameSounds.GhostWhisper);
        var look = new ScareLook();

        var watcher = LevelTriggers.Watcher(runtime, look, Level1Layout.Watcher);
        LevelTriggers.Volume(runtime, Level1Layout.CorridorEnd).AddComponent(new ontrigstay { scrim = watcher });
        LevelTriggers.Volume(runtime, Level1Layout.CorridorEndFreeze).AddComponent(new StickNull { handle = hud.Joystick, joy = hud.Joystick.Handle });

        var corridorMoon = runtime.World.FindByName(Level1Layout.CorridorMoon.Name);
        LevelTriggers.Volume(runtime, Level1Layout.MoonOut).AddComponent(new Podbor1 { ObjectT = corridorMoon });
        var figure = LevelTriggers.Watcher(runtime, look, Level1Layout.HallFigure);
        LevelTriggers.Volume(runtime, Level1Layout.HallFigureGone).AddComponent(new Destroy { Obj = figure });

        var portrait = LevelTriggers.FallingPortrait(runtime, look, "FallingPortrait", Level1Layout.FallingPortrait);
        LevelTriggers.Volume(runtime, Level1Layout.LibraryDoorway).AddComponent(new triganim { anim = portrait, anim_cntrl = rig.Body.GetComponent<Engine.Animation.Animator>() });

        var prints = LevelTriggers.HandPrints(runtime, look, "HandPrints", Level1Layout.HandPrints);
        LevelTriggers.Volume(runtime, Level1Layout.StairsTop).AddComponent(new Otcr1 { ObjectT = prints });

        // Whoever falls out of the house comes back in at the front door, to a whisper.
        LevelTriggers.SafetyNet(runtime, Level1Layout.PlayerStart, rig.Body, whisper);
    }
}
