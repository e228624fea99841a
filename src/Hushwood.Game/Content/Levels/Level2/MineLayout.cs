using System.Numerics;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>
/// Where things are in the mine of level 2, in world metres (floor at y 0, roof at 3). The cage
/// at the shaft's foot (south) opens on the main drift running north; a west gallery leads to the
/// storeroom (locked) and the collapsed hall, an east gallery to the pump room (behind a gate)
/// and the old workings.
/// </summary>
internal static class MineLayout
{
    public const float Roof = 3f;

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, 1.6f);

    /// <summary>Through the drift and both galleries, ending where the monster can turn back toward the cage.</summary>
    public static readonly Vector3[] Patrol =
    [
        new(0f, 0f, 21.5f),
        new(9.5f, 0f, 17.5f),
        new(8.5f, 0f, 21.8f),
        new(0f, 0f, 17.5f),
        new(-10f, 0f, 11.5f),
        new(-8.5f, 0f, 19f),
        new(-3f, 0f, 11.5f),
        new(0f, 0f, 8f),
    ];

    /// <summary>The far end of the collapsed hall, out of sight of the drift.</summary>
    public static readonly Vector3 MonsterStart = new(-7f, 0f, 22.8f);

    public static readonly Vector3 GhostAnchor = new(7f, 1.6f, 17.5f);
}
