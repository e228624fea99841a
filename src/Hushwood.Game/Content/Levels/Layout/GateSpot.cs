using System.Numerics;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>An iron gate across a gap of <paramref name="Width"/>, centred at floor level.</summary>
internal sealed record GateSpot(string Name, Vector3 Center, float YawDegrees, float Width);
