using System.Numerics;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A room as the player walks it: the box from <paramref name="Min"/> (its floor) to <paramref name="Max"/>.</summary>
internal sealed record Room(string Name, Vector3 Min, Vector3 Max)
{
    public bool Holds(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;
}
