using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Enemies;

/// <summary>
/// A ghost on its anchor. It roams toward random points within <see cref="flyingRadius"/> of the
/// anchor, a new one after a random time, and heads for the player while the player is within
/// <see cref="attackRadius"/> of the anchor. Its body always flies forward and only turns toward
/// the marker, so it curves and overshoots.
/// </summary>
public sealed class Ghost : Behaviour
{
    public float ghostSpeed = 2f;
    public float rotationSpeed = 1f;
    public float flyingRadius = 5f;
    public float attackRadius = 10f;
    public Vector2 nextPointTime;
    public Transform? ghost;
    private float timer;
    private Transform ghostPoint = null!;
    private Vector3 direction;
    private Quaternion lookRotation = Quaternion.Identity;
    private Vector3 randomPoint;
    private Transform? player;
    private bool idleLogged;

    /// <summary>The marker the body steers toward, a child of the anchor.</summary>
    public Transform Target => ghostPoint;

    protected override void OnCreate()
    {
        var marker = Runtime.World.Create("Target");
        marker.SetParent(GameObject);
        marker.Transform.Position = Vector3.Zero;
        ghostPoint = marker.Transform;
        player = Runtime.World.FindWithTag("Player")?.Transform;
    }

    protected override void OnFrame()
    {
        if (player is null || ghost is null)
        {
            // A level built wrong keeps running: the ghost just stays where it is.
            if (!idleLogged) Runtime.Log.Warning($"ghost '{GameObject.Name}' idles: {(player is null ? "no object tagged \"Player\" in the level" : "it has no body")}");
            idleLogged = true;
            return;
        }
        var dt = Runtime.Clock.DeltaTime;
        if (Vector3.Distance(Transform.Position, player.Position) <= attackRadius)
        {
            ghostPoint.Position = player.Position;
        }
        else if (timer <= 0f)
        {
            DrawPoint();
            timer = Runtime.Random.Range(nextPointTime.X, nextPointTime.Y);
        }
        else
        {
            timer -= dt;
        }
        direction = Facing.Toward(ghost.Position, ghostPoint.Position);
        lookRotation = Facing.Look(direction);
        ghost.Rotation = Quaternion.Lerp(ghost.Rotation, lookRotation, Math.Clamp(rotationSpeed * dt, 0f, 1f));
        ghost.Position += ghost.Forward * (ghostSpeed * dt);
    }

    /// <summary>A point drawn in the cube round the anchor; one outside the sphere is pulled onto its surface.</summary>
    private void DrawPoint()
    {
        var x = Runtime.Random.Range(-flyingRadius, flyingRadius);
        var y = Runtime.Random.Range(-flyingRadius, flyingRadius);
        var z = Runtime.Random.Range(-flyingRadius, flyingRadius);
        var point = new Vector3(x, y, z);
        if (point.LengthSquared() > flyingRadius * flyingRadius) point = Vector3.Normalize(point) * flyingRadius;
        randomPoint = point;
        ghostPoint.LocalPosition = randomPoint;
    }
}
