using System.Numerics;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A named place in a level: where a thing stands (a door's hinge, a pickup's foot, a patrol point) and which way it faces.</summary>
internal sealed record Spot(string Name, Vector3 Position, float YawDegrees = 0f);
