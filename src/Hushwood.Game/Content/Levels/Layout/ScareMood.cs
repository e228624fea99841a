using System.Numerics;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A scare's mood: full strength within <paramref name="Inner"/> metres of <paramref name="Centre"/>, gone at <paramref name="Outer"/>.</summary>
internal sealed record ScareMood(string Name, Vector3 Centre, float Outer, float Inner);
