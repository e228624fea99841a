using System.Numerics;
using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>An upright round thing standing on <paramref name="Foot"/> (a cable drum, a barrel, a pipe): drawn as a cylinder, collided as the box round it.</summary>
internal sealed record Drum(Surface Surface, Vector3 Foot, float Radius, float Height) : ShellPiece(Surface);
