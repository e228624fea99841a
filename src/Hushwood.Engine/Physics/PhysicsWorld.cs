using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Physics;

/// <summary>
/// The rigid-body simulation of one runtime, stepped with an explicit fixed step. Colliders and
/// bodies register themselves as their objects become active. Static colliders sit in grids
/// rebuilt only when one of them changes; everything that moves is swept every step. Ray casts
/// and overlap queries see the world as the transforms have it now.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A kinematic body that moves farther than this in one step has been put somewhere, not moved there.</summary>
    private const float TeleportDistance = 2f;

    /// <summary>Slack on the boxes of the moving broad phase, so touching neighbours are still found.</summary>
    private const float SweepMargin = 0.02f;

    private readonly List<Collider> _statics = new();
    private readonly List<Collider> _movers = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _solidStatics = new();
    private readonly List<Collider> _triggerStatics = new();
    private readonly StaticGrid _solidGrid = new();
    private readonly StaticGrid _triggerGrid = new();
    private readonly MoverSweep _sweep = new();
    private readonly List<MoverPair> _pairs = new();
    private readonly List<Collider> _nearby = new();
    private readonly List<Collider> _queryResults = new();
    private readonly TriggerTracker _triggers = new();
    private readonly BodySolver _solver;
    private bool _staticsDirty;
    private int _staticGeneration;
    private int _membership;
    private int _nextId = 1;
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    public PhysicsWorld() => _solver = new BodySolver(_solidGrid);

    /// <summary>Acceleration on every dynamic body that uses gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set => _gravity = float.IsFinite(value.X + value.Y + value.Z) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "gravity must be finite");
    }

    /// <summary>Trigger overlaps that are in progress (entered and not yet left).</summary>
    public int TriggerPairCount => _triggers.PairCount;

    /// <summary>
    /// The nearest collider hit by a ray from <paramref name="origin"/> along <paramref name="direction"/>
    /// within <paramref name="maxDistance"/> (inclusive; <see cref="float.PositiveInfinity"/> for no limit),
    /// on a layer in <paramref name="layerMask"/>. Triggers are skipped unless <paramref name="hitTriggers"/>
    /// is set; a collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = false)
    {
        hit = default;
        var lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 0f) || !(maxDistance >= 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        direction /= MathF.Sqrt(lengthSquared);
        EnsureStatics();
        var best = default(RaycastHit);
        _solidGrid.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, ref best);
        if (hitTriggers) _triggerGrid.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, ref best);
        for (var i = 0; i < _movers.Count; i++)
        {
            var mover = _movers[i];
            if (!Selected(mover, layerMask, hitTriggers)) continue;
            mover.RefreshShape();
            var reach = best.Collider is null ? maxDistance : best.Distance;
            if (!ShapeRaycast.Cast(mover.Shape, origin, direction, reach, out var distance, out var normal)) continue;
            if (best.Collider is not null && distance >= best.Distance) continue;
            best = new RaycastHit(origin + direction * distance, normal, distance, mover);
        }
        hit = best;
        return best.Collider is not null;
    }

    /// <summary>Adds to <paramref name="results"/> every collider overlapping the sphere; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, bool hitTriggers = false) =>
        Overlap(WorldShape.Round(center, center, radius), results, layerMask, hitTriggers);

    /// <summary>Adds to <paramref name="results"/> every collider overlapping the box; returns how many were added.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = ~0, bool hitTriggers = false) =>
        Overlap(WorldShape.Box(center, Vector3.Abs(halfExtents), Quaternion.Normalize(rotation)), results, layerMask, hitTriggers);

    /// <summary>Adds every solid static collider, with its shape placed, to <paramref name="results"/>.</summary>
    internal void CollectSolidStatics(List<Collider> results)
    {
        EnsureStatics();
        results.AddRange(_solidStatics);
    }

    /// <summary>Advances every body by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) throw new ArgumentOutOfRangeException(nameof(dt), dt, "physics step must be positive and finite");
        EnsureStatics();
        SyncBodies(dt);
        for (var i = 0; i < _movers.Count; i++) _movers[i].RefreshShape();
        if (IntegrateVelocities(dt) == 0) return;
        FindNeighbours(dt);
        for (var i = 0; i < _bodies.Count; i++)
            if (!_bodies[i].IsKinematic) _solver.Solve(_bodies[i], dt);
        WriteBack(dt);
    }

    /// <summary>Finds this step's trigger overlaps and sends enter, stay and leave.</summary>
    internal void DispatchTriggers()
    {
        EnsureStatics();
        _triggers.BeginStep();
        var moverTriggers = 0;
        for (var i = 0; i < _movers.Count; i++)
        {
            var mover = _movers[i];
            mover.RefreshShape();
            if (mover.IsTrigger) moverTriggers++;
            if (mover.PartnerStamp == mover.ShapeStamp && mover.PartnerGeneration == _staticGeneration)
            {
                _triggers.KeepStaticPartners(mover);
                continue;
            }
            _nearby.Clear();
            if (mover.IsTrigger) CollectStaticOverlaps(mover, _solidGrid);
            CollectStaticOverlaps(mover, _triggerGrid);
            _triggers.UpdateStaticPartners(mover, _nearby);
            mover.PartnerStamp = mover.ShapeStamp;
            mover.PartnerGeneration = _staticGeneration;
        }
        if (moverTriggers > 0) ReportMoverOverlaps();
        _triggers.EndStep();
        _triggers.Dispatch();
    }

    internal void Register(Collider collider)
    {
        if (collider.Registered) return;
        if (collider.Id == 0) collider.Id = _nextId++;
        collider.Registered = true;
        Place(collider, NearestBody(collider.GameObject));
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.Registered) return;
        Lift(collider);
        collider.Registered = false;
    }

    internal void RegisterBody(Rigidbody body)
    {
        if (body.Registered) return;
        body.Registered = true;
        body.ListIndex = _bodies.Count;
        body.HasLastPosition = false;
        body.Ground = null;
        body.WasGrounded = false;
        _bodies.Add(body);
        ReattachBelow(body.GameObject);
    }

    internal void UnregisterBody(Rigidbody body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        var last = _bodies[^1];
        _bodies[body.ListIndex] = last;
        last.ListIndex = body.ListIndex;
        _bodies.RemoveAt(_bodies.Count - 1);
        ReattachBelow(body.GameObject);
    }

    /// <summary>A transform holding a static collider moved: the static grids are rebuilt before the next use.</summary>
    internal void StaticMoved() => _staticsDirty = true;

    /// <summary>An object moved to another parent: its colliders may now belong to another body, or to none.</summary>
    internal void ParentChanged(GameObject node) => ReattachBelow(node);

    internal void ColliderChanged(Collider collider)
    {
        if (collider.IsStatic) _staticsDirty = true;
    }

    private static Rigidbody? NearestBody(GameObject start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Registered: true } body) return body;
        }
        return null;
    }

    private void Place(Collider collider, Rigidbody? body)
    {
        collider.AttachedBody = body;
        body?.Colliders.Add(collider);
        collider.RefreshShape();
        collider.PartnerStamp = -1;
        if (collider.Moves)
        {
            collider.IsStatic = false;
            collider.ListIndex = _movers.Count;
            _movers.Add(collider);
            _membership++;
        }
        else
        {
            collider.IsStatic = true;
            collider.ListIndex = _statics.Count;
            _statics.Add(collider);
            collider.Transform.PhysicsWatchers++;
            _staticsDirty = true;
        }
    }

    private void Lift(Collider collider)
    {
        if (collider.IsStatic)
        {
            SwapRemove(_statics, collider);
            collider.Transform.PhysicsWatchers--;
            _staticsDirty = true;
        }
        else
        {
            SwapRemove(_movers, collider);
            _membership++;
        }
        collider.AttachedBody?.Colliders.Remove(collider);
        collider.AttachedBody = null;
        _triggers.Unregistered(collider);
    }

    private static void SwapRemove(List<Collider> list, Collider collider)
    {
        var last = list[^1];
        list[collider.ListIndex] = last;
        last.ListIndex = collider.ListIndex;
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>Gives every registered collider in the subtree the body now nearest above it.</summary>
    private void ReattachBelow(GameObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Registered: true } collider) continue;
            var body = NearestBody(node);
            if (body == collider.AttachedBody) continue;
            Lift(collider);
            Place(collider, body);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) ReattachBelow(children[i]);
    }

    private void EnsureStatics()
    {
        if (!_staticsDirty) return;
        _staticsDirty = false;
        _solidStatics.Clear();
        _triggerStatics.Clear();
        for (var i = 0; i < _statics.Count; i++)
        {
            var collider = _statics[i];
            collider.RefreshShape();
            (collider.IsTrigger ? _triggerStatics : _solidStatics).Add(collider);
        }
        _solidGrid.Rebuild(_solidStatics);
        _triggerGrid.Rebuild(_triggerStatics);
        _staticGeneration++;
    }

    /// <summary>Reads every body's place from its transform, so whatever the game did to it since the last step counts.</summary>
    private void SyncBodies(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var position = body.Transform.Position;
            if (body.IsKinematic)
            {
                var moved = body.HasLastPosition ? position - body.LastPosition : Vector3.Zero;
                var teleported = moved.LengthSquared() > TeleportDistance * TeleportDistance;
                body.StepDisplacement = teleported ? Vector3.Zero : moved;
                body.MeasuredVelocity = body.StepDisplacement / dt;
            }
            body.LastPosition = position;
            body.HasLastPosition = true;
            body.SolverPosition = position;
            body.StepStartPosition = position;
        }
    }

    /// <summary>Applies gravity and this step's forces, and carries characters along with the platform
    /// they stood on. Returns the number of dynamic bodies.</summary>
    private int IntegrateVelocities(float dt)
    {
        var dynamic = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var force = body.TakeForce();
            if (body.IsKinematic) continue;
            dynamic++;
            var acceleration = force * body.InverseMass;
            if (body.UseGravity) acceleration += _gravity;
            body.SimulatedVelocity += acceleration * dt;
            if (body.Ground is { Registered: true, AttachedBody: { IsKinematic: true } platform })
                BodySolver.Translate(body, platform.StepDisplacement);
            body.WasGrounded = body.Ground is not null;
            body.Ground = null;
        }
        return dynamic;
    }

    /// <summary>Moving broad phase on boxes swept along this step's motion, handing each dynamic body
    /// the solid colliders of other bodies it may touch.</summary>
    private void FindNeighbours(float dt)
    {
        for (var i = 0; i < _movers.Count; i++)
        {
            var mover = _movers[i];
            var bounds = mover.Shape.Bounds;
            if (mover.AttachedBody is { IsKinematic: false } body) bounds = bounds.Swept(body.SimulatedVelocity * dt);
            mover.SweptBounds = bounds.Expanded(SweepMargin);
        }
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Neighbours.Clear();
        if (_movers.Count < 2) return;
        _sweep.FindPairs(_movers, _membership, swept: true, _pairs);
        for (var i = 0; i < _pairs.Count; i++)
        {
            var (first, second) = _pairs[i];
            if (first.IsTrigger || second.IsTrigger) continue;
            var a = first.AttachedBody;
            var b = second.AttachedBody;
            if (a is not null && a == b) continue;
            if (a is { IsKinematic: false }) a.Neighbours.Add(second);
            if (b is { IsKinematic: false }) b.Neighbours.Add(first);
        }
    }

    private void WriteBack(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsKinematic) continue;
            // A body that ends where it began (resting) keeps its transform untouched: no drift, no version churn.
            if (Vector3.DistanceSquared(body.SolverPosition, body.StepStartPosition) > 1e-12f)
                body.Transform.Position = body.SolverPosition;
            else
                BodySolver.Translate(body, body.StepStartPosition - body.SolverPosition); // shapes back onto the transform they came from
            var spin = body.AngularVelocity;
            if (body.FreezeRotation || spin == Vector3.Zero) continue;
            var rate = spin.Length();
            var turn = Quaternion.CreateFromAxisAngle(spin / rate, rate * dt);
            body.Transform.Rotation = Quaternion.Normalize(turn * body.Transform.Rotation);
        }
    }

    /// <summary>Appends to the scratch list the statics of <paramref name="grid"/> that really overlap the mover.</summary>
    private void CollectStaticOverlaps(Collider mover, StaticGrid grid)
    {
        if (grid.Count == 0) return;
        var start = _nearby.Count;
        grid.Query(mover.Shape.Bounds, _nearby);
        var kept = start;
        for (var i = start; i < _nearby.Count; i++)
            if (ShapeContact.Overlaps(mover.Shape, _nearby[i].Shape)) _nearby[kept++] = _nearby[i];
        _nearby.RemoveRange(kept, _nearby.Count - kept);
    }

    private void ReportMoverOverlaps()
    {
        _sweep.FindPairs(_movers, _membership, swept: false, _pairs);
        for (var i = 0; i < _pairs.Count; i++)
        {
            var (first, second) = _pairs[i];
            if (!first.IsTrigger && !second.IsTrigger) continue;
            if (first.AttachedBody is not null && first.AttachedBody == second.AttachedBody) continue;
            if (ShapeContact.Overlaps(first.Shape, second.Shape)) _triggers.Report(first, second);
        }
    }

    private int Overlap(in WorldShape probe, List<Collider> results, int layerMask, bool hitTriggers)
    {
        EnsureStatics();
        var before = results.Count;
        _queryResults.Clear();
        _solidGrid.Query(probe.Bounds, _queryResults);
        if (hitTriggers) _triggerGrid.Query(probe.Bounds, _queryResults);
        for (var i = 0; i < _queryResults.Count; i++)
        {
            var found = _queryResults[i];
            if (Selected(found, layerMask, hitTriggers) && ShapeContact.Overlaps(probe, found.Shape)) results.Add(found);
        }
        for (var i = 0; i < _movers.Count; i++)
        {
            var mover = _movers[i];
            if (!Selected(mover, layerMask, hitTriggers)) continue;
            mover.RefreshShape();
            if (ShapeContact.Overlaps(probe, mover.Shape)) results.Add(mover);
        }
        return results.Count - before;
    }

    private static bool Selected(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << collider.Layer)) != 0 && (hitTriggers || !collider.IsTrigger);
}
