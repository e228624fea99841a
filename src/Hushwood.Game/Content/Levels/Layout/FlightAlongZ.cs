using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A straight flight of <paramref name="Risers"/> steps along +Z between X0 and X1, from <paramref name="Bottom"/> at Z0 up to <paramref name="Top"/> at Z1.</summary>
internal sealed record FlightAlongZ(Surface Surface, float X0, float X1, float Z0, float Z1, float Bottom, float Top, int Risers) : ShellPiece(Surface);
