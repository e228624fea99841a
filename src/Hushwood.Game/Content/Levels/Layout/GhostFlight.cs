using System.Numerics;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>Where the ghost drifts: round <paramref name="Anchor"/> within <paramref name="FlyingRadius"/>, turning on a player nearer than <paramref name="AttackRadius"/>; its whole body kept inside <paramref name="Within"/> when a room is given.</summary>
internal sealed record GhostFlight(Vector3 Anchor, float FlyingRadius, float AttackRadius, Room? Within = null);
