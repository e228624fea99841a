namespace Hushwood.Game.Common;

/// <summary>The game's scenes by build index: 0 menu, 1 runner, 2 and up the levels; 100 and up sandboxes.</summary>
public static class GameScenes
{
    public const int Menu = 0;
    public const int Runner = 1;
    public const int FirstLevel = 2;
}
