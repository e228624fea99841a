using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Runner;

/// <summary>Keeps the endless dark ground under the runner, so a gap between chunks reads as bare earth.</summary>
internal sealed class GroundFollow : Behaviour
{
    public Transform? target;

    protected override void OnFrame()
    {
        if (target is null) return;
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, target.Position.Z);
    }
}
