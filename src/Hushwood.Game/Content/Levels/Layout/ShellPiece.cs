using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>One fixed piece of a level's shell: a floor, a wall, a flight of stairs, furniture or trim.</summary>
internal abstract record ShellPiece(Surface Surface);
