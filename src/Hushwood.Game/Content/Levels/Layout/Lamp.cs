using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A light at <paramref name="Position"/> (for a candle or a lantern, the spot it stands or hangs on).</summary>
internal sealed record Lamp(string Name, Vector3 Position, Color Color, float Intensity, float Range);
