using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Common;

/// <summary>The tags the game's rules look for, and who counts as the player.</summary>
public static class GameTags
{
    /// <summary>The player's body as hazards, pickups and the monster see it.</summary>
    public const string Soldier = "soldier";

    /// <summary>The player's body while a bonus lets hazards pass; also a trigger the feet may stand on.</summary>
    public const string Floor = "Floor";

    public static bool IsPlayer(GameObject candidate) => candidate.CompareTag(Soldier) || candidate.CompareTag(Floor);
}
