/*
 * Drives a node's local rotation from quaternion keys: Bind finds the transform under a root, and
 * Apply samples the keys at a time and overwrites LocalRotation with the result.
 */
using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Animation;

/// <summary>Local rotation of a node, spherically interpolated along the shorter arc between keys.</summary>
public sealed class RotationTrack : AnimationTrack
{
    private readonly Keyframes<Quaternion> _keys;

    public RotationTrack(string path, ReadOnlySpan<(float Time, Quaternion Value)> keys) : base(path) =>
        _keys = new Keyframes<Quaternion>(keys);

    public override float Duration => _keys.LastTime;

    public Quaternion Sample(float time)
    {
        _keys.Locate(time, out var from, out var to, out var fraction);
        return Quaternion.Slerp(_keys.ValueAt(from), _keys.ValueAt(to), fraction);
    }

    internal override object? Bind(GameObject root) => FindNode(root)?.Transform;

    /// <summary>
    /// The target must be the Transform that Bind returned; another type fails the cast.
    /// </summary>
    internal override void Apply(object target, float time) => ((Transform)target).LocalRotation = Sample(time);
}
