using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Content.Levels.Layout;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>
/// Everything that places, sizes or tunes something in the mine of level 2, in world metres
/// (floor at y 0, roof at 3). The cage at the shaft's foot (south) opens on the main drift
/// running north; a west gallery leads to the storeroom (locked) and the collapsed hall, an east
/// gallery to the pump room (behind a gate) and the old workings.
/// </summary>
internal static class Level2Layout
{
    public const float Roof = 3f;

    /// <summary>Galleries and the cage's mouth are this wide and open to the roof.</summary>
    private const float Wide = 3f;

    public static readonly Air Air = new(new Color(0.03f, 0.028f, 0.025f), new Color(0.012f, 0.01f, 0.008f), 0.05f, AmbienceVolume: 0.55f);

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, 1.6f);

    /// <summary>Six and a half minutes: 30 seconds, then six more minute blocks.</summary>
    public static readonly Night Night = new(Minutes: 7f, Seconds: 30f);

    // ---- Rooms, as the player walks them ----

    public static readonly Room Cage = new("Cage", new(-3f, 0f, 0f), new(3f, Roof, 6f));
    public static readonly Room Drift = new("Drift", new(-1.5f, 0f, 6f), new(1.5f, Roof, 24f));
    public static readonly Room WestGallery = new("WestGallery", new(-12f, 0f, 10f), new(-1.5f, Roof, 13f));
    public static readonly Room Storeroom = new("Storeroom", new(-12f, 0f, 3f), new(-5f, Roof, 10f));
    public static readonly Room CollapsedHall = new("CollapsedHall", new(-12f, 0f, 13f), new(-5f, Roof, 24f));
    public static readonly Room EastGallery = new("EastGallery", new(1.5f, 0f, 16f), new(12f, Roof, 19f));
    public static readonly Room PumpRoom = new("PumpRoom", new(5f, 0f, 6f), new(12f, Roof, 16f));
    public static readonly Room OldWorkings = new("OldWorkings", new(5f, 0f, 19f), new(12f, Roof, 24f));

    public static IReadOnlyList<Room> Rooms { get; } = [Cage, Drift, WestGallery, Storeroom, CollapsedHall, EastGallery, PumpRoom, OldWorkings];

    // ---- Doors, the gate and the lever ----

    /// <summary>Locked; its key lies in the old workings.</summary>
    public static readonly Spot StoreroomDoor = new("StoreroomDoor", new(-9.1f, 0f, 10f));
    public static readonly Spot StoreroomKey = new("StoreroomKey", new(6.2f, 0f, 23.2f));
    /// <summary>The way up, once all five keys are held.</summary>
    public static readonly Spot CageDoor = new("CageDoor", new(-0.6f, 0f, 0f));
    public static readonly GateSpot PumpGate = new("PumpGate", new(8.5f, 0f, 16f), 0f, 1.3f);
    /// <summary>In the collapsed hall; raises the pump room's gate.</summary>
    public static readonly Spot HallLever = new("HallLever", new(-11.85f, 1.3f, 17f), 90f);

    public static IReadOnlyList<Passage> Passages { get; } =
    [
        new(Cage, Drift),
        new(Drift, WestGallery),
        new(Drift, EastGallery),
        new(WestGallery, Storeroom, StoreroomDoor, OpenedBy: StoreroomKey),
        new(WestGallery, CollapsedHall),
        new(EastGallery, PumpRoom, new Spot(PumpGate.Name, PumpGate.Center), OpenedBy: HallLever),
        new(EastGallery, OldWorkings),
    ];

    // ---- Pickups ----

    public static IReadOnlyList<Spot> Keys { get; } =
    [
        new("Key1", new(-11.1f, 1.2f, 3.9f)), // storeroom, on the crates
        new("Key2", new(-6.75f, 0.7f, 15.7f)), // collapsed hall, on the rubble
        new("Key3", new(8.2f, 0f, 9f)), // pump room
        new("Key4", new(10.6f, 0f, 22.6f)), // old workings
        new("Key5", new(0.6f, 0f, 23.4f)), // the drift's end
    ];

    public static IReadOnlyList<Spot> Batteries { get; } =
    [
        new("Battery1", new(2.4f, 0f, 5.2f)),
        new("Battery2", new(11.2f, 0f, 16.6f)),
    ];

    public static IReadOnlyList<Spot> Coins { get; } =
    [
        new("Coin1", new(-10f, 0f, 12.2f)),
        new("Coin2", new(11.1f, 1f, 18.2f)),
        new("Coin3", new(-6.5f, 0.9f, 3.8f)),
    ];

    // ---- Light: a few lanterns hung on the timber, guttering low ----

    public static IReadOnlyList<Lamp> Lanterns { get; } =
    [
        new("Lantern1", new(2.6f, 2.2f, 3f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern2", new(-1.2f, 2.3f, 13.6f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern3", new(1.2f, 2.3f, 20.5f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern4", new(-11.6f, 2.2f, 7f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern5", new(11.6f, 2.2f, 11f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern6", new(-11.6f, 2.2f, 16f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
    ];

    // ---- What haunts the mine ----

    /// <summary>The far end of the collapsed hall, out of sight of the drift.</summary>
    public static readonly Spot MonsterStart = new("MonsterStart", new(-7f, 0f, 22.8f));

    /// <summary>Through the drift and both galleries, ending where the monster can turn back toward the cage.</summary>
    public static IReadOnlyList<Spot> Patrol { get; } =
    [
        new("DriftNorth", new(0f, 0f, 21.5f)),
        new("EastGalleryEnd", new(9.5f, 0f, 17.5f)),
        new("OldWorkingsMouth", new(8.5f, 0f, 21.8f)),
        new("DriftEastTurn", new(0f, 0f, 17.5f)),
        new("WestGalleryEnd", new(-10f, 0f, 11.5f)),
        new("CollapsedHallMiddle", new(-8.5f, 0f, 19f)),
        new("WestGalleryMouth", new(-3f, 0f, 11.5f)),
        new("DriftSouth", new(0f, 0f, 8f)),
    ];

    /// <summary>The east gallery.</summary>
    public static readonly GhostFlight Ghost = new(new Vector3(7f, 1.6f, 17.5f), FlyingRadius: 2.5f, AttackRadius: 5f);

    /// <summary>Deep in the drift a figure waits at the end of the rails, gone once the player comes near.</summary>
    public static readonly Spot DriftFigure = new("DriftFigure", new(0f, 0f, 23.4f), 180f);
    public static readonly Volume DriftFigureGone = new("DriftFigureGone", new(0f, 0f, 19.5f), new(3f, 2f, 1f));

    // ---- Moods ----

    /// <summary>The collapsed hall, choked with dust and drained of colour: full strength two metres past the door, floor to roof.</summary>
    public static readonly CellarMood CollapsedHallMood = new("CollapsedHallMood", new(-8.5f, 1.5f, 18.5f), new(7f, Roof, 11f), new(4f, Roof, 7f));
    /// <summary>The end of the drift, where the figure waits.</summary>
    public static readonly ScareMood DriftEndMood = new("DriftEndMood", new(0f, 1.5f, 21.5f), 3.5f, 1.2f);

    // ---- The shell: floor, roof and rock walls, timber sets along the drift, rails down its middle ----

    public static IReadOnlyList<ShellPiece> Shell { get; } =
    [
        new Solid(Surface.RockFloor, new(-12.2f, -0.6f, -0.2f), new(12.2f, 0f, 24.2f)),
        new Solid(Surface.Rock, new(-12.2f, Roof, -0.2f), new(12.2f, Roof + 0.4f, 24.2f)),

        // The cage at the foot of the shaft, open north onto the drift; its south side is the way out.
        new WallAlongX(Surface.Rock, 0f, -3f, 3f, 0f, Roof, new Opening(0f, 1.4f)),
        new WallAlongX(Surface.Rock, 6f, -3f, 3f, 0f, Roof, new Opening(0f, Wide, Roof)),
        new WallAlongZ(Surface.Rock, -3f, 0f, 6f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 3f, 0f, 6f, 0f, Roof),

        // The drift, with the west gallery at z 10 to 13 and the east gallery at z 16 to 19.
        new WallAlongZ(Surface.Rock, -1.5f, 6f, 24f, 0f, Roof, new Opening(11.5f, Wide, Roof)),
        new WallAlongZ(Surface.Rock, 1.5f, 6f, 24f, 0f, Roof, new Opening(17.5f, Wide, Roof)),
        new WallAlongX(Surface.Rock, 24f, -12.2f, 12.2f, 0f, Roof),

        // West: the storeroom south of the gallery (a door), the collapsed hall north of it.
        new WallAlongX(Surface.Rock, 10f, -12f, -1.5f, 0f, Roof, new Opening(-8.5f)),
        new WallAlongX(Surface.Rock, 13f, -12f, -1.5f, 0f, Roof, new Opening(-8.5f, 1.8f)),
        new WallAlongX(Surface.Rock, 3f, -12f, -5f, 0f, Roof),
        new WallAlongZ(Surface.Rock, -12f, 3f, 24f, 0f, Roof),
        new WallAlongZ(Surface.Rock, -5f, 3f, 10f, 0f, Roof),
        new WallAlongZ(Surface.Rock, -5f, 13f, 24f, 0f, Roof),

        // East: the pump room south of the gallery (a gate), the old workings north of it.
        new WallAlongX(Surface.Rock, 16f, 1.5f, 12f, 0f, Roof, new Opening(8.5f)),
        new WallAlongX(Surface.Rock, 19f, 1.5f, 12f, 0f, Roof, new Opening(8.5f, 1.8f)),
        new WallAlongX(Surface.Rock, 6f, 5f, 12f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 12f, 6f, 24f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 5f, 6f, 16f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 5f, 19f, 24f, 0f, Roof),

        // Timber sets down the drift, where no gallery opens.
        .. TimberSet(7.5f),
        .. TimberSet(13.5f),
        .. TimberSet(19.5f),
        .. TimberSet(22.5f),
        new Trim(Surface.Rail, new(-0.45f, 0.04f, 14f), new(0.06f, 0.08f, 19f)),
        new Trim(Surface.Rail, new(0.45f, 0.04f, 14f), new(0.06f, 0.08f, 19f)),

        // A mine cart left in the east gallery, rubble in the collapsed hall, crates in the storeroom.
        new Solid(Surface.Iron, new(10.5f, 0f, 17.7f), new(11.8f, 1f, 18.8f)),
        new Solid(Surface.Rock, new(-11.8f, 0f, 20.5f), new(-8.8f, 1.2f, 23.8f)),
        new Solid(Surface.Rock, new(-7.5f, 0f, 15f), new(-6f, 0.7f, 16.4f)),
        new Solid(Surface.Timber, new(-11.8f, 0f, 3.2f), new(-10.4f, 1.2f, 4.6f)),
        new Solid(Surface.Timber, new(-7f, 0f, 3.2f), new(-5.2f, 0.9f, 4.4f)),
        new Solid(Surface.Timber, new(9.5f, 0f, 6.2f), new(11.8f, 1.5f, 7.6f)),
        new Solid(Surface.Iron, new(6f, 0f, 12f), new(7.6f, 1.8f, 13.6f)), // the pump
    ];

    /// <summary>Two posts and a cap across the drift at <paramref name="z"/>.</summary>
    private static ShellPiece[] TimberSet(float z) =>
    [
        new Trim(Surface.Timber, new(-1.3f, 1.4f, z), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(1.3f, 1.4f, z), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(0f, 2.85f, z), new(2.8f, 0.2f, 0.25f)),
    ];
}
