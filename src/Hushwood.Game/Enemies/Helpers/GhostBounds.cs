using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Enemies.Helpers;

/// <summary>
/// Keeps a ghost's body inside its room: the ghost steers only by heading and would drift through
/// a floor toward a player below. Added after the ghost, so it runs after the ghost has moved.
/// </summary>
internal sealed class GhostBounds : Behaviour
{
    public Transform? body;
    public Vector3 min;
    public Vector3 max;

    protected override void OnFrame()
    {
        if (body is null) return;
        body.Position = Vector3.Clamp(body.Position, min, max);
    }
}
