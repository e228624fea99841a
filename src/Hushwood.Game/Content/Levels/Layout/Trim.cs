using System.Numerics;
using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A box that is only drawn (a rug, a window's glow, a timber set).</summary>
internal sealed record Trim(Surface Surface, Vector3 Center, Vector3 Size) : ShellPiece(Surface);
