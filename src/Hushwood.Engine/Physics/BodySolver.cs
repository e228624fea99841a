using System.Numerics;

namespace Hushwood.Engine.Physics;

/// <summary>
/// Moves one dynamic body through a step: in sub-steps short enough that no collider can pass
/// through a thin wall, each followed by pushing the body out of whatever it overlaps and taking
/// the velocity that drove it in. Contacts have no bounce; friction is Coulomb's.
/// </summary>
internal sealed class BodySolver
{
    private const int MaxSubsteps = 32;
    private const int MaxPasses = 4;
    private const float ContactSlop = 1e-6f;
    private const float MinThickness = 0.01f;
    private const int StepSearchIterations = 8;

    /// <summary>Contacts facing up at least this much grip; steeper walls and ceilings are frictionless,
    /// so a body pushed against a wall slides down it instead of hanging there.</summary>
    private const float GrippingNormalY = 0.5f;

    private readonly List<Collider> _candidates = new();
    private readonly StaticGrid _statics;
    private Vector3 _substepMotion;
    private float _substepTime;

    public BodySolver(StaticGrid statics) => _statics = statics;

    public void Solve(Rigidbody body, float dt)
    {
        var colliders = body.Colliders;
        var thickness = float.MaxValue;
        var reach = default(Aabb);
        var solid = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger) continue;
            thickness = MathF.Min(thickness, collider.Shape.Thickness);
            reach = solid ? Aabb.Union(reach, collider.SweptBounds) : collider.SweptBounds;
            solid = true;
        }
        if (!solid)
        {
            Translate(body, body.SimulatedVelocity * dt);
            return;
        }
        _candidates.Clear();
        _statics.Query(reach, _candidates);
        _candidates.AddRange(body.Neighbours);
        // Each sub-step moves at most half the thinnest collider, so its core never crosses a wall's middle.
        var travel = body.SimulatedVelocity.Length() * dt;
        var steps = (int)Math.Clamp(MathF.Ceiling(travel / (0.5f * MathF.Max(thickness, MinThickness))), 1f, MaxSubsteps);
        _substepTime = dt / steps;
        for (var s = 0; s < steps; s++)
        {
            _substepMotion = body.SimulatedVelocity * _substepTime;
            Translate(body, _substepMotion);
            ResolveContacts(body);
        }
    }

    public static void Translate(Rigidbody body, Vector3 offset)
    {
        body.SolverPosition += offset;
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++) colliders[i].Shape.Translate(offset);
    }

    private void ResolveContacts(Rigidbody body)
    {
        var colliders = body.Colliders;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var touched = false;
            for (var i = 0; i < colliders.Count; i++)
            {
                var own = colliders[i];
                if (own.IsTrigger) continue;
                for (var k = 0; k < _candidates.Count; k++)
                {
                    var other = _candidates[k];
                    if (!own.Shape.Bounds.Overlaps(other.Shape.Bounds)) continue;
                    if (!ShapeContact.Find(own.Shape, other.Shape, out var normal, out var depth) || depth <= ContactSlop) continue;
                    touched = true;
                    Respond(body, own, other, normal, depth);
                }
            }
            if (!touched) return;
        }
    }

    private void Respond(Rigidbody body, Collider own, Collider other, Vector3 normal, float depth)
    {
        var otherBody = other.AttachedBody;
        if (otherBody is { IsKinematic: false })
        {
            RespondToDynamic(body, otherBody, normal, depth);
            return;
        }
        if (own is CharacterCollider character)
        {
            RespondAsCharacter(body, character, other, normal, depth);
            return;
        }
        var surfaceVelocity = otherBody?.MeasuredVelocity ?? Vector3.Zero;
        Translate(body, normal * depth);
        var friction = normal.Y >= GrippingNormalY ? MathF.Sqrt(own.Friction * other.Friction) : 0f;
        body.SimulatedVelocity = Clip(body.SimulatedVelocity, surfaceVelocity, normal, friction, out var held);
        if (!held) return;
        // Held by static friction: the push out along the normal must not leave the body creeping
        // sideways, so this sub-step's slide over the surface is taken back too.
        var motion = _substepMotion - surfaceVelocity * _substepTime;
        var slide = motion - normal * Vector3.Dot(motion, normal);
        Translate(body, -slide);
        _substepMotion -= slide;
    }

    /// <summary>Two dynamic bodies share the push and the impulse by their inverse masses.</summary>
    private static void RespondToDynamic(Rigidbody body, Rigidbody other, Vector3 normal, float depth)
    {
        var wa = body.InverseMass;
        var wb = other.InverseMass;
        var total = wa + wb;
        Translate(body, normal * (depth * wa / total));
        Translate(other, normal * (-depth * wb / total));
        var va = body.SimulatedVelocity;
        var vb = other.SimulatedVelocity;
        var approach = Vector3.Dot(va - vb, normal);
        if (approach >= 0f) return;
        var impulse = -approach / total;
        body.SimulatedVelocity = va + normal * (impulse * wa);
        other.SimulatedVelocity = vb - normal * (impulse * wb);
    }

    /// <summary>
    /// Ground holds a character up without sliding it downhill (the push is straight up, and the
    /// ground it stands on carries it, see the world's step); walls only stop the part of the motion
    /// that goes into them, with no friction to hold the character against them.
    /// </summary>
    private void RespondAsCharacter(Rigidbody body, CharacterCollider character, Collider other, Vector3 normal, float depth)
    {
        var velocity = body.SimulatedVelocity;
        if (normal.Y >= character.WalkableNormalY)
        {
            Translate(body, Vector3.UnitY * (depth / normal.Y));
            if (velocity.Y < 0f) body.SimulatedVelocity = velocity with { Y = 0f };
            body.Ground = other;
            return;
        }
        if (TryStepUp(body, character, other, normal)) return;
        Translate(body, normal * depth);
        body.SimulatedVelocity = Clip(velocity, Vector3.Zero, normal, 0f, out _);
    }

    /// <summary>
    /// A grounded character walking into a ledge no higher than its step height rises onto it. The
    /// probe is the capsule moved a radius on into the ledge, so its lowest point is over the ledge
    /// and the rounded bottom cannot make a tall ledge look climbable.
    /// </summary>
    private bool TryStepUp(Rigidbody body, CharacterCollider character, Collider ledge, Vector3 normal)
    {
        if (character.StepHeight <= 0f || normal.Y < -0.1f || (!body.WasGrounded && body.Ground is null)) return false;
        var velocity = body.SimulatedVelocity;
        if (velocity.X * normal.X + velocity.Z * normal.Z >= 0f) return false;
        var shape = character.Shape;
        var into = Vector3.Normalize(new Vector3(-normal.X, 0f, -normal.Z)) * shape.Radius;
        var probe = shape.Translated(into);
        var raised = probe.Translated(Vector3.UnitY * character.StepHeight);
        if (Overlapping(raised, ledge.Shape)) return false;
        for (var k = 0; k < _candidates.Count; k++)
        {
            var above = _candidates[k];
            if (above != ledge && above.Shape.Bounds.Min.Y >= shape.Bounds.Max.Y && Overlapping(raised, above.Shape)) return false;
        }
        float low = 0f, high = character.StepHeight;
        for (var i = 0; i < StepSearchIterations; i++)
        {
            var middle = (low + high) * 0.5f;
            if (Overlapping(probe.Translated(Vector3.UnitY * middle), ledge.Shape)) low = middle;
            else high = middle;
        }
        Translate(body, Vector3.UnitY * (high + 0.001f));
        if (velocity.Y < 0f) body.SimulatedVelocity = velocity with { Y = 0f };
        return true;
    }

    private static bool Overlapping(in WorldShape a, in WorldShape b) =>
        a.Bounds.Overlaps(b.Bounds) && ShapeContact.Find(a, b, out _, out var depth) && depth > ContactSlop;

    /// <summary>Removes the velocity that goes into the surface (relative to the surface's own) and
    /// lets friction take up to <paramref name="friction"/> times that from the sliding part.</summary>
    private static Vector3 Clip(Vector3 velocity, Vector3 surfaceVelocity, Vector3 normal, float friction, out bool held)
    {
        var relative = velocity - surfaceVelocity;
        var approach = Vector3.Dot(relative, normal);
        held = false;
        if (approach >= 0f) return velocity;
        var slide = relative - normal * approach;
        var slip = slide.Length();
        var grip = friction * -approach;
        held = slip <= grip && friction > 0f;
        var kept = held ? Vector3.Zero : slide * (1f - grip / MathF.Max(slip, 1e-12f));
        return surfaceVelocity + kept;
    }
}
