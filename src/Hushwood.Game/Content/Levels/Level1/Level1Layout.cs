using System.Numerics;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// Where things stand in the lodge of level 1, in world metres (ground floor at y 0, upper floor at
/// y 3.2). The spots kept for the monster, the ghost and the scares are also empty objects in the
/// scene under "EnemySpots", named as here, so whoever furnishes them can find them either way.
/// </summary>
public static class Level1Layout
{
    public const float UpperFloor = 3.2f;

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, 2.4f);

    /// <summary>A loop through the hall, the corridor and the kitchen, walkable without opening a door.</summary>
    public static readonly Vector3[] PatrolLoop =
    [
        new(0f, 0f, 7.5f),
        new(0f, 0f, 12f),
        new(7f, 0f, 12f),
        new(-7f, 0f, 12f),
        new(-7f, 0f, 8.5f),
        new(-5.2f, 0f, 5f),
        new(-2.5f, 0f, 5f),
    ];

    public static readonly Vector3 MonsterStart = new(-7f, 0f, 12f);

    /// <summary>The ghost drifts round the upper hall, where the music box stands.</summary>
    public static readonly Vector3 GhostAnchor = new(0f, UpperFloor, 5f);

    /// <summary>Places for scare triggers: the corridor's far end, the library door, the top of the stairs.</summary>
    public static readonly Vector3[] ScareSpots =
    [
        new(8.5f, 0f, 12f),
        new(-6f, 0f, 14.2f),
        new(5.5f, UpperFloor, 9.6f),
    ];

    public const string SpotsRoot = "EnemySpots";
    public const string PatrolPointName = "PatrolPoint";
    public const string MonsterStartName = "MonsterStart";
    public const string GhostAnchorName = "GhostAnchor";
    public const string ScareSpotName = "ScareSpot";
}
