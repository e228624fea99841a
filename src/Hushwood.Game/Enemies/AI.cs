/*
 * Drives a monster by measuring the player's distance once per frame and running the matching
 * behaviour, each of which steers the NavAgent and sets Animator triggers. Die is checked after
 * the movement methods, so in a frame with no hit points left its changes come last. Patrol and
 * Attack share curWaypoint, the patrol progress, which a chase leaves untouched so the route
 * resumes where it broke off.
 */
using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Navigation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Enemies;

/// <summary>
/// The monster. Every frame the distance to the player decides: beyond <see cref="Radius"/> it
/// patrols its waypoints, from <see cref="atck_dist"/> to <see cref="Radius"/> it chases, within
/// <see cref="atck_dist"/> it stops and attacks. With no hit points left it plays its death, falls
/// silent and still, and is taken out of the level after <see cref="timeDes"/> seconds.
/// </summary>
public sealed class AI : Behaviour
{
    private const float ArrivalOuter = 1f;
    private const float ArrivalInner = 0.5f;
    private const float TurnRate = 10f;

    public float speedmob;
    public float uronmob;
    public GameObject? player1;
    public GameObject? mob;
    public GameObject? osnovnmob;
    public float dist;
    public NavAgent? nav;
    /// <summary>
    /// HighBalans overwrites this with 20, 30 or 35 on the monster it controls, depending on the
    /// number of keys.
    /// </summary>
    public float Radius = 15f;
    public float timeDes;
    public float timeDes1;
    public float HP = 10f;
    public float uron_player;
    public List<Transform> wayPoint = new();
    public int curWaypoint;
    public float atck_dist = 1.5f;
    private Animator? _body;

    /// <summary>
    /// Only lowers the number; OnFrame notices zero or less, so several hits before its check
    /// simply add up.
    /// </summary>
    public void AddDamage(float damage) => HP -= damage;

    public void Uhod() => HP = 0f;

    protected override void OnStart()
    {
        nav = GameObject.GetComponent<NavAgent>();
        speedmob = Runtime.Store.GetFloat("saveDif");
        uronmob = Runtime.Store.GetFloat("saveDif1");
        // The stored value is added once, on top of the agent's own speed. HighBalans assigns the
        // speed outright, so on its monster this sum lasts only until the first key.
        if (nav is not null) nav.Speed += speedmob;
        uron_player += uronmob;
        _body = mob?.GetComponent<Animator>();
    }

    protected override void OnFrame()
    {
        if (player1 is null) return;
        dist = Vector3.Distance(player1.Transform.Position, Transform.Position);
        if (dist > Radius) Patrol();
        // Both ends are inclusive. At exactly the attack distance Chase and Attack both run, and
        // Attack, coming second, leaves the agent stopped.
        if (atck_dist <= dist && dist <= Radius) Chase();
        if (dist <= atck_dist) Attack();
        if (HP <= 0f) Die();
    }

    private void Patrol()
    {
        // Undoes the stop that Attack leaves behind.
        if (nav is not null) nav.IsStopped = false;
        var n = wayPoint.Count;
        if (n >= 2 && curWaypoint >= 0 && curWaypoint < n)
        {
            var target = wayPoint[curWaypoint];
            nav?.SetDestination(target.Position);
            var d = Vector3.Distance(Transform.Position, target.Position);
            if (d >= ArrivalOuter)
            {
                _body?.SetTrigger("walk");
            }
            else if (d > ArrivalInner)
            {
                TurnToward(target);
                // May push the index to the waypoint count; the next Patrol call then wraps it to
                // 0 and sets no destination in that frame.
                curWaypoint++;
            }
        }
        else if (n >= 2 && curWaypoint == n)
        {
            curWaypoint = 0;
        }
        else if (n == 1)
        {
            nav?.SetDestination(wayPoint[0].Position);
            if (nav is not null) nav.IsStopped = true;
            if (Vector3.Distance(Transform.Position, wayPoint[0].Position) < ArrivalInner) TurnToward(wayPoint[0]);
        }
        else if (n == 0 && nav is not null)
        {
            nav.IsStopped = true;
        }
    }

    private void Chase()
    {
        if (nav is not null) nav.IsStopped = false;
        nav?.SetDestination(player1!.Transform.Position);
        _body?.SetTrigger("walk");
    }

    private void Attack()
    {
        if (nav is not null) nav.IsStopped = true;
        _body?.SetTrigger("attack");
        _body?.SetTrigger("idle");
        if (curWaypoint >= 0 && curWaypoint < wayPoint.Count) nav?.SetDestination(wayPoint[curWaypoint].Position);
    }

    private void Die()
    {
        _body?.SetTrigger("death");
        var body = osnovnmob?.GetComponent<CharacterCollider>();
        if (body is not null) body.Enabled = false;
        var sound = mob?.GetComponent<AudioSource>();
        if (sound is not null) sound.Enabled = false;
        if (nav is not null) nav.Enabled = false;
        uron_player = 0f;
        // Die runs again each frame while hit points are gone, so this adds up the time since
        // death until it passes the limit.
        timeDes1 += Runtime.Clock.DeltaTime;
        if (timeDes1 > timeDes) osnovnmob?.Remove();
    }

    /// <summary>One step of turning toward a waypoint, level, by a fraction of frame time × 10.</summary>
    private void TurnToward(Transform waypoint)
    {
        var direction = Facing.Toward(Transform.Position, waypoint.Position);
        // Dropping the height keeps the body upright. The shortened vector needs no rescaling,
        // because Facing.Look normalises it.
        direction.Y = 0f;
        // At 60 frames per second this is about 0.17; from a frame time of 0.1 seconds the cap of
        // 1 prevents overshooting.
        var fraction = MathF.Min(1f, Runtime.Clock.DeltaTime * TurnRate);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Facing.Look(direction), fraction);
    }
}
