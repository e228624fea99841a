using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A wall along X at <paramref name="Z"/> from <paramref name="X0"/> to <paramref name="X1"/>, its foot at <paramref name="Bottom"/>, with gaps.</summary>
internal sealed record WallAlongX(Surface Surface, float Z, float X0, float X1, float Bottom, float Height, params Opening[] Openings) : ShellPiece(Surface);
