using System.Numerics;
using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A solid box from <paramref name="Min"/> to <paramref name="Max"/>: drawn and collided.</summary>
internal sealed record Solid(Surface Surface, Vector3 Min, Vector3 Max) : ShellPiece(Surface);
