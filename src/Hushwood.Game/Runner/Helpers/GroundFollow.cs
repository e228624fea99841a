using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>
/// Keeps something that has no end (the dark ground, the road and its lamps) under the runner.
/// With a <see cref="snap"/> it moves only in whole steps of that length, so what it carries seems
/// fixed in the world.
/// </summary>
internal sealed class GroundFollow : Behaviour
{
    public Transform? target;
    public float snap;

    protected override void OnFrame()
    {
        if (target is null) return;
        var z = target.Position.Z;
        if (snap > 0f) z = MathF.Floor(z / snap) * snap;
        var position = Transform.Position;
        if (position.Z != z) Transform.Position = new Vector3(position.X, position.Y, z);
    }
}
