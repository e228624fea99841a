/*
 * Drives one local vector of a node from keys: Bind finds the transform, and Apply samples the
 * keys and writes to the property Channel selects.
 */
using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Animation;

/// <summary>Linearly interpolated local position or local scale of a node.</summary>
public sealed class VectorTrack : AnimationTrack
{
    private readonly Keyframes<Vector3> _keys;

    public VectorTrack(string path, TransformChannel channel, ReadOnlySpan<(float Time, Vector3 Value)> keys) : base(path)
    {
        Channel = channel;
        _keys = new Keyframes<Vector3>(keys);
    }

    public TransformChannel Channel { get; }

    public override float Duration => _keys.LastTime;

    public Vector3 Sample(float time)
    {
        _keys.Locate(time, out var from, out var to, out var fraction);
        // Each axis blends on its own: 2 and 6 at fraction 0.25 give 3.
        return Vector3.Lerp(_keys.ValueAt(from), _keys.ValueAt(to), fraction);
    }

    internal override object? Bind(GameObject root) => FindNode(root)?.Transform;

    internal override void Apply(object target, float time)
    {
        var transform = (Transform)target;
        // Any channel but Position writes scale, so a new enum member would land there without its
        // own branch.
        if (Channel == TransformChannel.Position) transform.LocalPosition = Sample(time);
        else transform.LocalScale = Sample(time);
    }
}
