using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Enemies;
using Hushwood.Game.Enemies.Helpers;

namespace Hushwood.Game.Content.Enemies;

/// <summary>
/// A level's monster, asleep until the first key: the root walks the walkable layout and carries
/// the decision (<see cref="AI"/>) and a kill volume that reaches a little past the attack distance
/// in front of it; the body is <see cref="MonsterFigure"/>. Difficulty and the camera's dread sit
/// on an object of their own.
/// </summary>
internal sealed class MonsterRig
{
    /// <summary>Seconds a dead monster lies before it goes.</summary>
    public const float BodyLingers = 6f;

    private MonsterRig(GameObject root, AI ai, KillAI kill)
    {
        Root = root;
        Ai = ai;
        Kill = kill;
    }

    public GameObject Root { get; }

    public AI Ai { get; }

    public KillAI Kill { get; }

    /// <param name="route">Patrol waypoints, in order.</param>
    /// <param name="player">The player's body: measured, chased and killed.</param>
    /// <param name="eyes">Where the player's view is, for the dropped death view.</param>
    public static MonsterRig Build(GameRuntime runtime, Vector3 start, IReadOnlyList<Transform> route, GameObject player, Transform eyes, int levelIndex)
    {
        var root = runtime.World.Create("Monster");
        root.Transform.Position = start;
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new CharacterCollider { Radius = 0.4f, Height = 2.2f, Center = new Vector3(0f, 1.1f, 0f) });
        root.AddComponent(new NavAgent { Speed = 3.5f, Acceleration = 10f, AngularSpeed = 270f });
        var body = MonsterFigure.Build(runtime, root);
        body.AddComponent(new MonsterGait { agent = root.GetComponent<NavAgent>(), walkState = MonsterMotions.Walk });

        var volume = runtime.World.Create("KillVolume", root);
        volume.Transform.LocalPosition = new Vector3(0f, 1f, 0.7f);
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1f, 2f, 1.2f) });
        var kill = volume.AddComponent(new KillAI
        {
            player = player,
            death = DeathScreen.View(runtime),
            point = eyes,
            deathUI = DeathScreen.Screen(runtime, levelIndex),
            mob = root,
        });

        var ai = new AI { player1 = player, mob = body, osnovnmob = root, timeDes = BodyLingers };
        ai.wayPoint.AddRange(route);
        root.AddComponent(ai);
        root.SetActive(false);
        return new MonsterRig(root, ai, kill);
    }

    /// <summary>
    /// The object that wakes the monster by the keys found and arms the camera's dread. It rides
    /// on the player, so once the player is caught it stops waking the monster the catch hid.
    /// </summary>
    public void Difficulty(GameRuntime runtime, GameObject keyCounter, Engine.Animation.Animator dread)
    {
        var rule = runtime.World.Create("MonsterDifficulty", Ai.player1);
        rule.AddComponent(new shipenie { mob = Root, animCamera = dread });
        rule.AddComponent(new HighBalans { kluchi = keyCounter, monstr = Root });
    }
}
