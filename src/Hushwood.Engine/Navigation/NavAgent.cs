using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Navigation;

/// <summary>
/// Walks its object over the level's walkable layout toward <see cref="Destination"/>, at up to
/// <see cref="Speed"/>, turning to face where it goes and keeping its feet on the ground it
/// crosses (stairs included). It finds a new path when the destination moves by more than a
/// cell or a door opens or closes. While <see cref="IsStopped"/> it stands still and keeps its
/// path; while not <see cref="Enabled"/> it ignores every command. Agents move after the frame
/// hooks, by scaled time.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly NavPath _path = new();
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _planned;
    private Vector3 _plannedFor;
    private int _plannedVersion;
    private NavGrid? _plannedOn;
    private int _corner;
    private int _span = -1;
    private Vector3 _written;
    private bool _hasWritten;
    private float _speedNow;
    private float _speed = 3.5f;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? MathF.Max(0f, value) : throw new ArgumentOutOfRangeException(nameof(value), value, "speed must be finite");
    }

    /// <summary>Metres per second gained each second up to <see cref="Speed"/>.</summary>
    public float Acceleration { get; set; } = 12f;

    /// <summary>Degrees per second the agent turns toward where it walks.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent stops this far short of the end of its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Height of the object's origin above the ground it stands on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>A stopped agent keeps its destination and path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>A disabled agent neither moves nor takes a destination.</summary>
    public bool Enabled { get; set; } = true;

    public Vector3 Destination => _destination;

    public bool HasDestination => _hasDestination;

    /// <summary>The path being walked, from where it was found to where it ends.</summary>
    public NavPath Path => _path;

    /// <summary>Ground velocity of the last move, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Sets where to walk to; false (and nothing changes) while the agent is disabled.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!Enabled || !float.IsFinite(destination.X + destination.Y + destination.Z)) return false;
        _destination = destination;
        _hasDestination = true;
        return true;
    }

    /// <summary>Puts the agent at <paramref name="position"/> at once and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        LayoutChanged();
    }

    internal void LayoutChanged()
    {
        _span = -1;
        _planned = false;
        _hasWritten = false;
    }

    internal override void OnObjectActivated() => Runtime.Navigation.AddAgent(this);

    internal override void OnObjectDeactivated() => Runtime.Navigation.RemoveAgent(this);

    internal override void OnObjectRemoved() => Runtime.Navigation.RemoveAgent(this);

    internal void Advance(NavGrid? layout, float dt)
    {
        Velocity = Vector3.Zero;
        if (!Enabled || !_hasDestination) return;
        var feet = Transform.Position - Vector3.UnitY * BaseOffset;
        if (_hasWritten && Vector3.DistanceSquared(Transform.Position, _written) > 1e-6f) LayoutChanged(); // moved by someone else
        if (layout != _plannedOn) LayoutChanged();
        if (layout is not null && _span < 0) _span = layout.Nearest(feet, -1);
        if (NeedsPath(layout)) Plan(layout, feet);
        if (IsStopped || !(dt > 0f))
        {
            _speedNow = 0f;
            return;
        }
        Walk(layout, feet, dt);
    }

    private bool NeedsPath(NavGrid? layout)
    {
        if (!_planned) return true;
        if (layout is not null && layout.ObstacleVersion != _plannedVersion) return true;
        var cell = layout?.CellSize ?? 0.25f;
        var moved = _destination - _plannedFor;
        return moved.X * moved.X + moved.Z * moved.Z > cell * cell || MathF.Abs(moved.Y) > 1f;
    }

    private void Plan(NavGrid? layout, Vector3 feet)
    {
        _planned = true;
        _plannedFor = _destination;
        _plannedOn = layout;
        _corner = 1;
        if (layout is null)
        {
            _path.Clear();
            _path.Add(feet);
            _path.Add(_destination);
            _path.Status = NavPathStatus.Complete;
            return;
        }
        _plannedVersion = layout.ObstacleVersion;
        layout.FindPath(feet, _destination, _path);
    }

    private void Walk(NavGrid? layout, Vector3 feet, float dt)
    {
        var remaining = RemainingDistance(feet);
        if (remaining <= StoppingDistance)
        {
            _speedNow = 0f;
            return;
        }
        _speedNow = MathF.Min(Speed, _speedNow + Acceleration * dt);
        var budget = MathF.Min(_speedNow * dt, remaining - StoppingDistance);
        var at = new Vector2(feet.X, feet.Z);
        var start = at;
        while (budget > 0f && _corner < _path.Count)
        {
            var corner = _path[_corner];
            var leg = new Vector2(corner.X, corner.Z) - at;
            var length = leg.Length();
            if (length <= budget)
            {
                at += leg;
                budget -= length;
                _corner++;
                continue;
            }
            at += leg / length * budget;
            budget = 0f;
        }
        var height = GroundHeight(layout, at, feet.Y);
        var y = feet.Y + (height - feet.Y) * MathF.Min(1f, dt * 15f);
        var moved = at - start;
        Velocity = new Vector3(moved.X, 0f, moved.Y) / dt;
        Transform.Position = new Vector3(at.X, y + BaseOffset, at.Y);
        _written = Transform.Position;
        _hasWritten = true;
        Face(moved, dt);
    }

    private float RemainingDistance(Vector3 feet)
    {
        if (_corner >= _path.Count) return 0f;
        var at = new Vector2(feet.X, feet.Z);
        var total = 0f;
        for (var i = _corner; i < _path.Count; i++)
        {
            var corner = new Vector2(_path[i].X, _path[i].Z);
            total += Vector2.Distance(at, corner);
            at = corner;
        }
        return total;
    }

    /// <summary>The floor under <paramref name="at"/> on the agent's own level: the span it walked onto from the last one.</summary>
    private float GroundHeight(NavGrid? layout, Vector2 at, float current)
    {
        if (layout is null || _span < 0) return current;
        var x = layout.CellX(at.X);
        var z = layout.CellZ(at.Y);
        var column = layout.SpanColumn[_span];
        if (layout.ColumnX(column) != x || layout.ColumnZ(column) != z)
        {
            var found = -1;
            for (var d = 0; d < 8 && found < 0; d++)
            {
                var next = layout.Links[_span * 8 + d];
                if (next >= 0 && layout.ColumnX(layout.SpanColumn[next]) == x && layout.ColumnZ(layout.SpanColumn[next]) == z) found = next;
            }
            if (found >= 0) _span = found;
        }
        return layout.Height[_span];
    }

    private void Face(Vector2 moved, float dt)
    {
        if (moved.LengthSquared() < 1e-10f) return;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(moved.X, moved.Y));
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f));
        var turn = AngularSpeed * MathF.PI / 180f * dt;
        Transform.Rotation = angle <= turn ? target : Quaternion.Slerp(current, target, turn / angle);
    }
}
