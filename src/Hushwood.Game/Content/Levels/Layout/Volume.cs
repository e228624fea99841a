using System.Numerics;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A trigger box standing on <paramref name="Feet"/>, <paramref name="Size"/> across.</summary>
internal sealed record Volume(string Name, Vector3 Feet, Vector3 Size);
