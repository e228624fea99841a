using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A wall along Z at <paramref name="X"/> from <paramref name="Z0"/> to <paramref name="Z1"/>, its foot at <paramref name="Bottom"/>, with gaps.</summary>
internal sealed record WallAlongZ(Surface Surface, float X, float Z0, float Z1, float Bottom, float Height, params Opening[] Openings) : ShellPiece(Surface);
