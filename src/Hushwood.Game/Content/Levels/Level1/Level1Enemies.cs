using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Content.Enemies;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// What haunts the lodge: the monster asleep in the corridor's west end until the first key,
/// walking the loop through the hall, the corridor and the kitchen; the ghost over the upper
/// hall; the night's countdown; and the small scares along the way. Runs last, when every wall
/// and door stands, because it bakes the walkable layout.
/// </summary>
internal static class Level1Enemies
{
    /// <summary>Seven and a half minutes to dawn: 30 seconds, then seven more minute blocks.</summary>
    private const float NightMinutes = 8f;
    private const float NightSeconds = 30f;

    public static void Wire(GameRuntime runtime, FirstPersonRig rig, ExplorationHud hud, GameObject winScreen)
    {
        var dread = CameraDread.Build(runtime, rig.Camera);
        var monster = MonsterRig.Build(runtime, Level1Layout.MonsterStart, Route(runtime), rig.Body, rig.Camera.Transform, Level1Scene.BuildIndex);
        monster.Difficulty(runtime, hud.Keys.GameObject, dread);
        GhostRig.Build(runtime, Level1Layout.GhostAnchor + new Vector3(0f, 1.5f, 0f), flyingRadius: 1.5f, attackRadius: 5f);
        LevelTriggers.Countdown(runtime, hud, rig.Body, NightMinutes, NightSeconds, winScreen);
        Scares(runtime, rig, hud);
        LevelTriggers.FadingHints(hud.Canvas);
        LevelTriggers.BakeWalkableLayout(runtime);
    }

    private static List<Transform> Route(GameRuntime runtime)
    {
        var route = new List<Transform>();
        for (var i = 1; i <= Level1Layout.PatrolLoop.Length; i++)
            route.Add((runtime.World.FindByName($"{Level1Layout.PatrolPointName}{i}") ?? throw new InvalidOperationException($"level 1 lost patrol point {i}")).Transform);
        return route;
    }

    private static void Scares(GameRuntime runtime, FirstPersonRig rig, ExplorationHud hud)
    {
        var spots = Level1Layout.ScareSpots;
        var whisper = runtime.Resources.Load<AudioClip>(GameSounds.GhostWhisper);

        // The corridor's far end: a figure stands in the window while the player stands there, and the legs freeze.
        var watcher = LevelTriggers.Watcher(runtime, "Watcher", spots[0] + new Vector3(1.2f, 0f, 0f), yawDegrees: -90f);
        LevelTriggers.Volume(runtime, "WatcherSpot", spots[0], new Vector3(1.6f, 2f, 1.6f)).AddComponent(new ontrigstay { scrim = watcher });
        LevelTriggers.Volume(runtime, "FreezeSpot", spots[0], new Vector3(1.6f, 2f, 1.6f)).AddComponent(new StickNull { handle = hud.Joystick, joy = hud.Joystick.Handle });

        // Halfway along the corridor the moonlight goes out behind the player, and the figure seen from the hall is gone.
        var corridorMoon = runtime.World.FindByName("CorridorMoon");
        LevelTriggers.Volume(runtime, "MoonOut", new Vector3(3f, 0f, 12f), new Vector3(1f, 2f, 1.8f)).AddComponent(new Podbor1 { ObjectT = corridorMoon });
        var figure = LevelTriggers.Watcher(runtime, "HallFigure", new Vector3(0f, 0f, 12.2f), yawDegrees: 180f);
        LevelTriggers.Volume(runtime, "FigureGone", new Vector3(0f, 0f, 9.5f), new Vector3(2.4f, 2f, 1f)).AddComponent(new Destroy { Obj = figure });

        // At the library door a portrait drops from the wall; the player flinches.
        var portrait = LevelTriggers.FallingPortrait(runtime, "FallingPortrait", spots[1] + new Vector3(0.9f, 1.7f, -0.1f));
        LevelTriggers.Volume(runtime, "PortraitDrop", spots[1], new Vector3(1.6f, 2f, 1.2f)).AddComponent(new triganim { anim = portrait, anim_cntrl = rig.Body.GetComponent<Engine.Animation.Animator>() });

        // At the top of the stairs, hand prints that were not there before.
        var prints = LevelTriggers.HandPrints(runtime, "HandPrints", spots[2] + new Vector3(0f, 1.2f, 1.25f));
        LevelTriggers.Volume(runtime, "PrintsShown", spots[2], new Vector3(1.6f, 2f, 1.6f)).AddComponent(new Otcr1 { ObjectT = prints });

        // Whoever falls out of the house comes back in at the front door, to a whisper.
        LevelTriggers.SafetyNet(runtime, Level1Layout.PlayerStart, rig.Body, whisper);
    }
}
