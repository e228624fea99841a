using System.Numerics;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A quiet loop that belongs to one spot (a creaking floor, a drip, a window in the wind), heard within <paramref name="Reach"/> metres.</summary>
internal sealed record PlacedSound(string Name, Vector3 Position, string Clip, float Volume, float Reach);
