using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Content.Levels.Layout;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>
/// Everything that places, sizes or tunes something in the mine of level 2, in world metres
/// (floor at y 0, roof at 3). The cage at the shaft's foot (south) opens on the main drift
/// running north; a west gallery leads to the storeroom (locked) and the collapsed hall, an east
/// gallery to the pump room (behind a gate) and the old workings. An older adit leaves the cage
/// eastward, round the outside of the workings, to the flooded stope behind their far wall: the
/// way round the monster's beat, with a sump at its bend where it never comes.
/// </summary>
internal static class Level2Layout
{
    public const float Roof = 3f;

    /// <summary>Galleries and the cage's mouth are this wide and open to the roof.</summary>
    private const float Wide = 3f;

    /// <summary>No sky underground: a low warm ambient from the lanterns' spill, a faint warm rim.</summary>
    public static readonly Air Air = new(new Color(0.34f, 0.28f, 0.22f), new Color(0.06f, 0.05f, 0.04f), CreaseHeights.OneStorey(0f, Roof),
        new Color(0.012f, 0.01f, 0.008f), 0.05f, AmbienceVolume: 0.55f);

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

    /// <summary>The old adit from the cage's east side to the sump at its bend.</summary>
    public static readonly Room Adit = new("Adit", new(3f, 0f, 0f), new(15.5f, Roof, 5f));
    /// <summary>The adit's return north, along the outside of the pump room and the old workings.</summary>
    public static readonly Room Return = new("Return", new(12f, 0f, 5f), new(15.5f, Roof, 24f));
    /// <summary>Worked out and half flooded, behind the far wall of everything.</summary>
    public static readonly Room Stope = new("Stope", new(-12f, 0f, 24f), new(15.5f, Roof, 28f));

    public static IReadOnlyList<Room> Rooms { get; } = [Cage, Drift, WestGallery, Storeroom, CollapsedHall, EastGallery, PumpRoom, OldWorkings, Adit, Return, Stope];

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
        new(Cage, Adit),
        new(Adit, Return),
        new(Return, Stope),
        new(Stope, Drift),
        new(Stope, OldWorkings),
    ];

    /// <summary>Out of the cage by the adit, round by the return and into the stope, never in the drift or the galleries.</summary>
    public static IReadOnlyList<Spot> RoundThePatrol { get; } =
    [
        new("CageEastSide", new(1.8f, 0f, 3.2f)),
        new("AditMouth", new(5f, 0f, 3.2f)),
        new("AditBend", new(13.7f, 0f, 3.5f)),
        new("ReturnNorth", new(13.7f, 0f, 22f)),
        new("StopeMiddle", new(3f, 0f, 26f)),
    ];

    /// <summary>The sump at the adit's bend: farther from every step of the monster's beat than it notices anyone.</summary>
    public static IReadOnlyList<Spot> HidingPlaces { get; } =
    [
        new("TheSump", new(14.8f, 0f, 0.8f)),
    ];

    // ---- Pickups ----

    public static IReadOnlyList<Spot> Keys { get; } =
    [
        new("Key1", new(-11.1f, 1.2f, 3.9f)), // storeroom, on the crates
        new("Key2", new(-6.75f, 0.7f, 15.7f)), // collapsed hall, on the rubble
        new("Key3", new(8.2f, 0f, 9f)), // pump room
        new("Key4", new(10.6f, 0f, 22.6f)), // old workings
        new("Key5", new(-10.6f, 0.9f, 26.6f)), // the stope, on the timber stack at its west end
    ];

    public static IReadOnlyList<Spot> Batteries { get; } =
    [
        new("Battery1", new(2.4f, 0f, 5.2f)),
        new("Battery2", new(11.2f, 0f, 16.6f)),
        new("Battery3", new(9.6f, 0.9f, 2.5f)),
    ];

    public static IReadOnlyList<Spot> Coins { get; } =
    [
        new("Coin1", new(-10f, 0f, 12.2f)),
        new("Coin2", new(11.1f, 1f, 18.2f)),
        new("Coin3", new(-6.5f, 0.9f, 3.8f)),
        new("Coin4", new(0.6f, 0f, 23.4f)),
        new("Coin5", new(14.6f, 0f, 14f)),
    ];

    // ---- Light: a few lanterns hung on the timber, guttering low ----

    public static IReadOnlyList<Lamp> Lanterns { get; } =
    [
        new("Lantern1", new(2.6f, 2.2f, 1.3f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern2", new(-1.2f, 2.3f, 13.6f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern3", new(1.2f, 2.3f, 20.5f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern4", new(-11.6f, 2.2f, 7f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern5", new(11.6f, 2.2f, 11f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        new("Lantern6", new(-11.6f, 2.2f, 16f), new Color(1f, 0.62f, 0.3f), 0.9f, 5.5f),
        // Over the last key, at the stope's far end: the one light seen down its length.
        new("Lantern7", new(-11.6f, 2.2f, 25.6f), new Color(1f, 0.62f, 0.3f), 0.8f, 5f),
    ];

    // ---- Sound that places the player: the draught down the shaft, water, the timber taking the weight ----

    public static IReadOnlyList<PlacedSound> Sounds { get; } =
    [
        new("ShaftDraught", new(0f, 2.6f, 0.4f), GameSounds.WindowWind, 0.5f, 8f),
        new("DriftCreaks", new(0f, 2.6f, 13.5f), GameSounds.Creaks, 0.5f, 9f),
        new("StoreroomDrips", new(-8f, 2.8f, 6f), GameSounds.Drips, 0.35f, 6f),
        new("PumpRoomDrips", new(7f, 2.6f, 11f), GameSounds.Drips, 0.4f, 7f),
        new("SumpDrips", new(14.5f, 2.6f, 1.2f), GameSounds.Drips, 0.5f, 8f),
        new("ReturnCreaks", new(13.7f, 2.6f, 12f), GameSounds.Creaks, 0.45f, 8f),
        new("StopeDrips", new(-2f, 2.6f, 26.5f), GameSounds.Drips, 0.45f, 9f),
        new("StopeDraught", new(14f, 2.4f, 27.5f), GameSounds.WindowWind, 0.35f, 8f),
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
        // Floor and roof of the adit, its return and the stope, round the outside of the workings.
        new Solid(Surface.RockFloor, new(12.2f, -0.6f, -0.2f), new(15.7f, 0f, 28.2f)),
        new Solid(Surface.RockFloor, new(-12.2f, -0.6f, 24.2f), new(12.2f, 0f, 28.2f)),
        new Solid(Surface.Rock, new(12.2f, Roof, -0.2f), new(15.7f, Roof + 0.4f, 28.2f)),
        new Solid(Surface.Rock, new(-12.2f, Roof, 24.2f), new(12.2f, Roof + 0.4f, 28.2f)),

        // The cage at the foot of the shaft, open north onto the drift; its south side is the way out.
        new WallAlongX(Surface.Rock, 0f, -3f, 3f, 0f, Roof, new Opening(0f, 1.4f)),
        new WallAlongX(Surface.Rock, 6f, -3f, 3f, 0f, Roof, new Opening(0f, Wide, Roof)),
        new WallAlongZ(Surface.Rock, -3f, 0f, 6f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 3f, 0f, 6f, 0f, Roof, new Opening(3.2f, 2f, Roof)),

        // The drift, with the west gallery at z 10 to 13 and the east gallery at z 16 to 19.
        new WallAlongZ(Surface.Rock, -1.5f, 6f, 24f, 0f, Roof, new Opening(11.5f, Wide, Roof)),
        new WallAlongZ(Surface.Rock, 1.5f, 6f, 24f, 0f, Roof, new Opening(17.5f, Wide, Roof)),
        new WallAlongX(Surface.Rock, 24f, -12.2f, 12.2f, 0f, Roof, new Opening(0f, 2f, Roof), new Opening(8.5f, 2f, Roof)),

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

        // The adit: its walls, a rail line and sleepers to the bend, timber sets, a cart left on the
        // rails to crouch behind, and the sump's standing water in the corner past the bend.
        new WallAlongX(Surface.Rock, 0f, 3f, 15.7f, 0f, Roof),
        new WallAlongX(Surface.Rock, 5f, 3f, 12.1f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 12f, 5f, 6f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 15.5f, 0f, 28.2f, 0f, Roof),
        new Trim(Surface.Rail, new(8.5f, 0.1f, 2.1f), new(10f, 0.08f, 0.06f)),
        new Trim(Surface.Rail, new(8.5f, 0.1f, 2.9f), new(10f, 0.08f, 0.06f)),
        .. Sleepers(4.2f, 13f, 2.5f),
        .. AditSet(6.5f),
        .. AditSet(11f),
        new Solid(Surface.Iron, new(8.8f, 0f, 1.9f), new(10.4f, 0.9f, 3.1f)),
        new Trim(Surface.Water, new(14.5f, 0.02f, 1f), new(1.8f, 0.04f, 1.6f)),
        // The return: pit props along it, a fall of rock to step round, spare timber stacked.
        .. ReturnSet(9f),
        .. ReturnSet(15f),
        .. ReturnSet(20.5f),
        new Solid(Surface.Rock, new(14.3f, 0f, 11.2f), new(15.4f, 0.8f, 12.6f)),
        new Solid(Surface.Timber, new(12.3f, 0f, 17.2f), new(13f, 1.1f, 18.8f)),
        // The stope: its far wall, the water it stands in, a collapsed chute, a stack of old props with the key.
        new WallAlongX(Surface.Rock, 28f, -12.2f, 15.7f, 0f, Roof),
        new WallAlongZ(Surface.Rock, -12f, 24f, 28.1f, 0f, Roof),
        new Trim(Surface.Water, new(4f, 0.02f, 26.6f), new(9f, 0.04f, 2.2f)),
        new Solid(Surface.Rock, new(-3.6f, 0f, 26.4f), new(-1.8f, 1.5f, 27.9f)),
        new Solid(Surface.Timber, new(-11.8f, 0f, 26f), new(-9.8f, 0.9f, 27.4f)),
        new Solid(Surface.Timber, new(11f, 0f, 26.6f), new(12.8f, 1.2f, 27.8f)),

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

    /// <summary>Sleepers under the adit's rails, every 0.9 m from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    private static IEnumerable<ShellPiece> Sleepers(float x0, float x1, float z)
    {
        for (var x = x0; x <= x1; x += 0.9f) yield return new Trim(Surface.Sleepers, new(x, 0.03f, z), new(0.22f, 0.06f, 1.3f));
    }

    /// <summary>Two posts against the adit's walls and a cap across it at <paramref name="x"/>.</summary>
    private static ShellPiece[] AditSet(float x) =>
    [
        new Trim(Surface.Timber, new(x, 1.4f, 0.2f), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(x, 1.4f, 4.8f), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(x, 2.85f, 2.5f), new(0.25f, 0.2f, 4.8f)),
    ];

    /// <summary>Two posts against the return's walls and a cap across it at <paramref name="z"/>.</summary>
    private static ShellPiece[] ReturnSet(float z) =>
    [
        new Trim(Surface.Timber, new(12.2f, 1.4f, z), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(15.3f, 1.4f, z), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(13.75f, 2.85f, z), new(3.3f, 0.2f, 0.25f)),
    ];

    /// <summary>Two posts and a cap across the drift at <paramref name="z"/>.</summary>
    private static ShellPiece[] TimberSet(float z) =>
    [
        new Trim(Surface.Timber, new(-1.3f, 1.4f, z), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(1.3f, 1.4f, z), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(0f, 2.85f, z), new(2.8f, 0.2f, 0.25f)),
    ];
}
