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
/// gallery to the pump room (behind a gate) and the old workings (locked; the fall that shut the
/// mine sealed their far end). An older adit leaves the cage eastward, round the outside of the
/// workings, to the flooded stope behind their far wall: the way round the monster's beat, with a
/// sump at its bend where it never comes. A gate splits the stope; its west end holds the last key.
/// </summary>
internal static class Level2Layout
{
    public const float Roof = 3f;

    /// <summary>Galleries and the cage's mouth are this wide and open to the roof.</summary>
    private const float Wide = 3f;

    /// <summary>No sky underground: a warm ambient, as of the lanterns' spill off wet rock, enough for a gallery to show without the flashlight; a faint warm rim.</summary>
    public static readonly Air Air = new(new Color(0.34f, 0.28f, 0.22f), new Color(0.06f, 0.05f, 0.04f), CreaseHeights.OneStorey(0f, Roof),
        new Color(0.012f, 0.01f, 0.008f), 0.05f, AmbienceVolume: 0.55f);

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, 1.6f);

    /// <summary>Sixteen and a half minutes: 30 seconds, then sixteen more minute blocks.</summary>
    public static readonly Night Night = new(Minutes: 17f, Seconds: 30f);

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
    /// <summary>Worked out and half flooded, behind the far wall of everything, from the return to its gate.</summary>
    public static readonly Room Stope = new("Stope", new(-4.5f, 0f, 24f), new(15.5f, Roof, 28f));
    /// <summary>The stope's west end, past the gate.</summary>
    public static readonly Room StopeEnd = new("StopeEnd", new(-12f, 0f, 24f), new(-4.5f, Roof, 28f));

    public static IReadOnlyList<Room> Rooms { get; } = [Cage, Drift, WestGallery, Storeroom, CollapsedHall, EastGallery, PumpRoom, OldWorkings, Adit, Return, Stope, StopeEnd];

    // ---- The chain: each find opens the way to the next ----

    /// <summary>Locked; its key lies on the spare timber in the return, under the return's lamp.</summary>
    public static readonly Spot StoreroomDoor = new("StoreroomDoor", new(-9.1f, 0f, 10f));
    public static readonly Spot StoreroomKey = new("StoreroomKey", new(12.65f, 1.1f, 18.3f));
    /// <summary>On the storeroom's back wall; raises the pump room's gate across the mine.</summary>
    public static readonly Spot PumpLever = new("PumpLever", new(-11.85f, 1.3f, 7.6f), 90f);
    public static readonly GateSpot PumpGate = new("PumpGate", new(8.5f, 0f, 16f), 0f, 1.3f);
    /// <summary>Locked, hinged on its east side so it swings into the workings; its key lies on the pump room's bench.</summary>
    public static readonly Spot OldWorkingsDoor = new("OldWorkingsDoor", new(9.1f, 0f, 19f), 180f);
    public static readonly Spot OldWorkingsKey = new("OldWorkingsKey", new(11.2f, 0.85f, 10.6f));
    /// <summary>Beside the fall in the old workings; raises the gate across the stope.</summary>
    public static readonly Spot StopeLever = new("StopeLever", new(11.85f, 1.3f, 20.6f), -90f);
    public static readonly GateSpot StopeGate = new("StopeGate", new(-4.5f, 0f, 26f), 90f, 3.8f);
    /// <summary>The way up, once all five keys are held.</summary>
    public static readonly Spot CageDoor = new("CageDoor", new(-0.6f, 0f, 0f));

    /// <summary>The openers in the order the mine gives them up: each lies behind the one before.</summary>
    public static IReadOnlyList<Spot> Chain { get; } = [StoreroomKey, PumpLever, OldWorkingsKey, StopeLever];

    public static IReadOnlyList<Passage> Passages { get; } =
    [
        new(Cage, Drift),
        new(Drift, WestGallery),
        new(Drift, EastGallery),
        new(WestGallery, Storeroom, StoreroomDoor, OpenedBy: StoreroomKey),
        new(WestGallery, CollapsedHall),
        new(EastGallery, PumpRoom, new Spot(PumpGate.Name, PumpGate.Center), OpenedBy: PumpLever),
        new(EastGallery, OldWorkings, OldWorkingsDoor, OpenedBy: OldWorkingsKey),
        new(Cage, Adit),
        new(Adit, Return),
        new(Return, Stope),
        new(Stope, Drift),
        new(Stope, StopeEnd, new Spot(StopeGate.Name, StopeGate.Center), OpenedBy: StopeLever),
    ];

    /// <summary>Out of the cage by the adit, round by the return and into the stope, never in the drift or the galleries.</summary>
    public static IReadOnlyList<Spot> RoundThePatrol { get; } =
    [
        new("CageEastSide", new(1.8f, 0f, 3.2f)),
        new("AditMouth", new(5f, 0f, 3.2f)),
        new("AditBend", new(13.7f, 0f, 3.8f)),
        new("ReturnNorth", new(13.7f, 0f, 22f)),
        new("StopeMiddle", new(3f, 0f, 26f)),
    ];

    /// <summary>The sump at the adit's bend: farther from every step of the monster's beat than it notices anyone.</summary>
    public static IReadOnlyList<Spot> HidingPlaces { get; } =
    [
        new("TheSump", new(14.8f, 0f, 0.8f)),
    ];

    // ---- Pickups ----

    /// <summary>Each under a lamp, but tucked where the player has to look: in a cart, on a crate, by the pump, at the fall, on the old props.</summary>
    public static IReadOnlyList<Spot> Keys { get; } =
    [
        new("Key1", new(12.1f, 0.3f, 2.3f)), // the adit's bend, in the bottom of the cart
        new("Key2", new(-11.1f, 1.2f, 3.9f)), // storeroom, on the crates
        new("Key3", new(7.9f, 0.5f, 12.8f)), // pump room, on the motor box at the pump's foot
        new("Key4", new(10.8f, 1f, 22.8f)), // old workings, on the fall
        new("Key5", new(-10.6f, 0.9f, 26.6f)), // the stope's west end, on the timber stack
    ];

    public static IReadOnlyList<Spot> Batteries { get; } =
    [
        new("Battery1", new(2.25f, 0.66f, 5.2f)), // on the drum of cable in the cage
        new("Battery2", new(11.2f, 0f, 16.6f)),
        new("Battery3", new(7.5f, 0.66f, 0.65f)), // on the cable drum in the adit
        new("Battery4", new(-6.75f, 0.7f, 15.7f)), // on the rubble in the collapsed hall
        new("Battery5", new(11.9f, 1.2f, 27.2f)), // on the timber stacked at the stope's east end
    ];

    public static IReadOnlyList<Spot> Coins { get; } =
    [
        new("Coin1", new(-10f, 0f, 12.2f)),
        new("Coin2", new(11.1f, 1f, 18.2f)),
        new("Coin3", new(-6.5f, 0.9f, 3.8f)),
        new("Coin4", new(0.6f, 0f, 23.4f)),
        new("Coin5", new(14.6f, 0f, 14f)),
        new("Coin6", new(-2.15f, 0.6f, 0.35f)), // on the lunch tin left on the cage's bench
    ];

    // ---- Light: lanterns hung over what is worth finding; carbide lamps left burning mark the way ----

    public static IReadOnlyList<Lamp> Lanterns { get; } =
    [
        // The cage, over the tally board; the adit's lamp shows through the east mouth.
        new("CageLantern", new(-0.6f, 2.5f, 3.2f), new Color(1f, 0.62f, 0.3f), 1.2f, 6.5f),
        new("DriftLantern", new(-1.2f, 2.3f, 13.6f), new Color(1f, 0.62f, 0.3f), 1.2f, 6.5f),
        // Over the cart at the adit's bend (the first key), seen from the cage down the adit.
        new("AditLantern", new(12.1f, 2.45f, 2.5f), new Color(1f, 0.62f, 0.3f), 1.3f, 6.5f),
        // Over the spare timber in the return (the storeroom's key).
        new("ReturnLantern", new(12.4f, 2.3f, 18.2f), new Color(1f, 0.62f, 0.3f), 1.2f, 6f),
        new("StoreroomLantern", new(-10.8f, 2.3f, 5.4f), new Color(1f, 0.62f, 0.3f), 1.2f, 6.5f),
        new("PumpLantern", new(8.6f, 2.4f, 11.6f), new Color(1f, 0.62f, 0.3f), 1.2f, 6.5f),
        // Left hanging from the one set still standing at the fall.
        new("FallLantern", new(10.3f, 2.35f, 21.8f), new Color(1f, 0.6f, 0.28f), 1.1f, 6f),
        // Guttering over the fall at the collapsed hall's end, where the monster sleeps: its shape shows against the rock.
        new("HallLantern", new(-7.6f, 2.4f, 20.6f), new Color(0.9f, 0.45f, 0.25f), 0.7f, 6f),
        // Over the last key, at the stope's far end: the one light seen down its length, through the gate.
        new("StopeLantern", new(-11.3f, 2.2f, 25.6f), new Color(1f, 0.62f, 0.3f), 1.1f, 6f),
    ];

    /// <summary>Carbide lamps left burning on the timber: flames that light nothing but the eye, marking the way at the turns.</summary>
    public static IReadOnlyList<Spot> CarbideLamps { get; } =
    [
        new("DriftSouthLamp", new(1.2f, 1.9f, 7.65f)),
        new("DriftNorthLamp", new(-1.2f, 1.9f, 22.35f)),
        new("WestGalleryLamp", new(-4.6f, 1.9f, 10.16f)),
        new("HallMouthLamp", new(-9.6f, 1.9f, 13.16f)),
        new("RubbleLamp", new(-6.4f, 0.76f, 16.1f)),
        new("GateLamp", new(7.6f, 1.9f, 16.16f)),
        new("WorkingsDoorLamp", new(9.7f, 1.9f, 18.84f)),
        new("ReturnSouthLamp", new(15.25f, 1.9f, 9.15f)),
        new("StopeEastLamp", new(12f, 1.9f, 24.16f)),
        new("StopeGateLamp", new(-4.1f, 1.9f, 24.16f)),
    ];

    // ---- Sound that places the player: air down the shaft, water, timber under load, the pump, the rock still settling ----

    public static IReadOnlyList<PlacedSound> Sounds { get; } =
    [
        new("ShaftAir", new(0f, 2.6f, 0.4f), GameSounds.ShaftAir, 0.55f, 8f),
        new("DriftCreaks", new(0f, 2.6f, 13.5f), GameSounds.Creaks, 0.5f, 9f),
        new("StoreroomDrips", new(-8f, 2.8f, 6f), GameSounds.Drips, 0.35f, 6f),
        new("PumpBeat", new(6.8f, 1.2f, 12.8f), GameSounds.PumpBeat, 0.55f, 9f),
        new("SumpDrips", new(14.5f, 2.6f, 1.2f), GameSounds.Drips, 0.5f, 8f),
        new("ReturnCreaks", new(13.7f, 2.6f, 12f), GameSounds.Creaks, 0.45f, 8f),
        new("HallRockfall", new(-9f, 2.5f, 21f), GameSounds.Rockfall, 0.6f, 14f),
        new("FallSettling", new(9f, 2.5f, 23.2f), GameSounds.Rockfall, 0.4f, 8f),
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
        // The miners' tally board: a brass tag for every man below, and the gaps of those who never came up.
        new Trim(Surface.Timber, new(-2.87f, 1.5f, 3.2f), new(0.05f, 0.9f, 1.5f)),
        .. TallyTags(-2.83f, 3.2f),
        // A bench by the gate where the shift waited for the cage, a lunch tin left on it, a drum of cable.
        new Solid(Surface.Timber, new(-2.85f, 0f, 0.15f), new(-1.3f, 0.45f, 0.6f)),
        new Solid(Surface.Tin, new(-2.35f, 0.45f, 0.22f), new(-1.95f, 0.6f, 0.5f)),
        .. CableDrum(2.25f, 5.2f),

        // The drift, with the west gallery at z 10 to 13 and the east gallery at z 16 to 19.
        new WallAlongZ(Surface.Rock, -1.5f, 6f, 24f, 0f, Roof, new Opening(11.5f, Wide, Roof)),
        new WallAlongZ(Surface.Rock, 1.5f, 6f, 24f, 0f, Roof, new Opening(17.5f, Wide, Roof)),
        // The far wall, open on the drift's end only: the fall shut the old workings' way into the stope.
        new WallAlongX(Surface.Rock, 24f, -12.2f, 12.2f, 0f, Roof, new Opening(0f, 2f, Roof)),

        // West: the storeroom south of the gallery (a door), the collapsed hall north of it.
        new WallAlongX(Surface.Rock, 10f, -12f, -1.5f, 0f, Roof, new Opening(-8.5f)),
        new WallAlongX(Surface.Rock, 13f, -12f, -1.5f, 0f, Roof, new Opening(-8.5f, 1.8f)),
        new WallAlongX(Surface.Rock, 3f, -12f, -5f, 0f, Roof),
        new WallAlongZ(Surface.Rock, -12f, 3f, 24f, 0f, Roof),
        new WallAlongZ(Surface.Rock, -5f, 3f, 10f, 0f, Roof),
        new WallAlongZ(Surface.Rock, -5f, 13f, 24f, 0f, Roof),
        // Bad ground: a painted board over the way into the collapsed hall.
        new Trim(Surface.Warning, new(-8.5f, 2.5f, 12.87f), new(1.6f, 0.28f, 0.03f)),

        // East: the pump room south of the gallery (a gate), the old workings north of it (a door).
        new WallAlongX(Surface.Rock, 16f, 1.5f, 12f, 0f, Roof, new Opening(8.5f)),
        new WallAlongX(Surface.Rock, 19f, 1.5f, 12f, 0f, Roof, new Opening(8.5f)),
        new WallAlongX(Surface.Rock, 6f, 5f, 12f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 12f, 6f, 24f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 5f, 6f, 16f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 5f, 19f, 24f, 0f, Roof),
        new Trim(Surface.Warning, new(8.5f, 2.5f, 18.87f), new(1.3f, 0.28f, 0.03f)),

        // The adit: its walls, a rail line and sleepers to the bend, timber sets, a cart left at the
        // rails' end with the first key in it, a drum of cable, and the sump's standing water past the bend.
        new WallAlongX(Surface.Rock, 0f, 3f, 15.7f, 0f, Roof),
        new WallAlongX(Surface.Rock, 5f, 3f, 12.1f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 12f, 5f, 6f, 0f, Roof),
        new WallAlongZ(Surface.Rock, 15.5f, 0f, 28.2f, 0f, Roof),
        new Trim(Surface.Rail, new(8.5f, 0.1f, 2.1f), new(10f, 0.08f, 0.06f)),
        new Trim(Surface.Rail, new(8.5f, 0.1f, 2.9f), new(10f, 0.08f, 0.06f)),
        .. Sleepers(4.2f, 13f, 2.5f),
        .. AditSet(6.5f),
        .. AditSet(12.1f),
        .. Cart(11.8f, 2.5f),
        .. CableDrum(7.5f, 0.65f),
        new Trim(Surface.Water, new(14.5f, 0.02f, 1f), new(1.8f, 0.04f, 1.6f)),
        // The return: pit props along it, cribbing, a fall of rock to step round, spare timber stacked.
        .. ReturnSet(9f),
        .. ReturnSet(15f),
        .. ReturnSet(20.5f),
        .. Crib(14.6f, 6.6f),
        new Solid(Surface.Rock, new(14.3f, 0f, 11.2f), new(15.4f, 0.8f, 12.6f)),
        new Solid(Surface.Timber, new(12.3f, 0f, 17.2f), new(13f, 1.1f, 18.8f)),
        // The stope: its far wall, the water it stands in, a collapsed chute, the gate's header, old props stacked at both ends.
        new WallAlongX(Surface.Rock, 28f, -12.2f, 15.7f, 0f, Roof),
        new WallAlongZ(Surface.Rock, -12f, 24f, 28.1f, 0f, Roof),
        new Trim(Surface.Water, new(4f, 0.02f, 26.6f), new(9f, 0.04f, 2.2f)),
        new Solid(Surface.Rock, new(-3.6f, 0f, 26.4f), new(-1.8f, 1.5f, 27.9f)),
        new Solid(Surface.Timber, new(-4.7f, 2.25f, 24.1f), new(-4.3f, Roof, 27.9f)),
        new Solid(Surface.Timber, new(-11.8f, 0f, 26f), new(-9.8f, 0.9f, 27.4f)),
        new Solid(Surface.Timber, new(11f, 0f, 26.6f), new(12.8f, 1.2f, 27.8f)),
        .. Crib(6.5f, 24.9f),
        .. Cart(-0.8f, 26.9f, sunk: 0.25f),
        .. CableDrum(-7.5f, 27.3f),

        // Timber sets down the drift, where no gallery opens, a cable slung along its east wall.
        .. TimberSet(7.5f),
        .. TimberSet(13.5f),
        .. TimberSet(19.5f),
        .. TimberSet(22.5f),
        new Trim(Surface.Rail, new(-0.45f, 0.04f, 14f), new(0.06f, 0.08f, 19f)),
        new Trim(Surface.Rail, new(0.45f, 0.04f, 14f), new(0.06f, 0.08f, 19f)),
        new Trim(Surface.Cable, new(1.36f, 2.55f, 11.75f), new(0.05f, 0.05f, 11.5f)),
        new Trim(Surface.Cable, new(1.36f, 2.55f, 21.5f), new(0.05f, 0.05f, 5f)),

        // A cart left in the east gallery, rubble in the collapsed hall, crates and shelves in the storeroom.
        new Solid(Surface.Iron, new(10.5f, 0f, 17.7f), new(11.8f, 1f, 18.8f)),
        new Solid(Surface.Rock, new(-11.8f, 0f, 20.5f), new(-8.8f, 1.2f, 23.8f)),
        new Solid(Surface.Rock, new(-10.5f, 1.2f, 21.5f), new(-9.2f, 2f, 23.8f)),
        new Solid(Surface.Rock, new(-7.5f, 0f, 15f), new(-6f, 0.7f, 16.4f)),
        // A cart the fall threw on its side by the way in.
        new Solid(Surface.Iron, new(-11.9f, 0f, 13.4f), new(-10.9f, 1f, 15f)),
        // Props the fall brought down, lying where they dropped.
        new Solid(Surface.Timber, new(-8.6f, 0f, 18.6f), new(-5.4f, 0.22f, 18.85f)),
        new Solid(Surface.Timber, new(-11.6f, 0f, 16.2f), new(-11.35f, 0.22f, 19.4f)),
        new Trim(Surface.Timber, new(-11.8f, 1.4f, 15.5f), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(-5.2f, 1.4f, 15.5f), new(0.2f, 2.8f, 0.2f)),
        new Solid(Surface.Timber, new(-11.8f, 0f, 3.2f), new(-10.4f, 1.2f, 4.6f)),
        new Solid(Surface.Timber, new(-7f, 0f, 3.2f), new(-5.2f, 0.9f, 4.4f)),
        new Solid(Surface.Timber, new(-5.65f, 0f, 5.2f), new(-5.15f, 2f, 5.3f)),
        new Solid(Surface.Timber, new(-5.65f, 0f, 8.5f), new(-5.15f, 2f, 8.6f)),
        .. ShelfTins(-5.4f, 5.6f),
        .. CableDrum(-7.4f, 8.6f),

        // The pump room: the pump and its rising main, the cabinet that ran it, a fitter's bench, spare timber.
        new Solid(Surface.Iron, new(6f, 0f, 12f), new(7.6f, 1.8f, 13.6f)),
        new Solid(Surface.Iron, new(7.6f, 0f, 12.3f), new(8.2f, 0.5f, 13.3f)),
        new Drum(Surface.Iron, new(6.8f, 1.8f, 12.8f), 0.11f, 1.2f),
        new Trim(Surface.Iron, new(5.9f, 2.7f, 12.8f), new(1.8f, 0.2f, 0.2f)),
        new Solid(Surface.Tin, new(5.1f, 0f, 8f), new(5.6f, 1.6f, 9.2f)),
        new Solid(Surface.Timber, new(10.6f, 0f, 9.8f), new(11.9f, 0.85f, 11.6f)),
        new Solid(Surface.Timber, new(9.5f, 0f, 6.2f), new(11.8f, 1.5f, 7.6f)),

        // The old workings: the fall that shut the mine, a set still standing before it, another crushed under it.
        new Solid(Surface.Rock, new(5.1f, 0f, 22.4f), new(11.9f, 1f, 23.9f)),
        new Solid(Surface.Rock, new(5.6f, 1f, 23f), new(11.2f, 2f, 23.9f)),
        new Solid(Surface.Rock, new(6.8f, 2f, 23.5f), new(10.4f, Roof, 23.9f)),
        new Solid(Surface.Rock, new(5.1f, 0f, 21.6f), new(6.4f, 0.55f, 22.4f)),
        new Trim(Surface.Timber, new(8.5f, 1.12f, 22.6f), new(3.2f, 0.22f, 0.26f)),
        new Trim(Surface.Timber, new(5.3f, 1.4f, 21.3f), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(11.7f, 1.4f, 21.3f), new(0.2f, 2.8f, 0.2f)),
        new Trim(Surface.Timber, new(8.5f, 2.85f, 21.3f), new(6.6f, 0.2f, 0.25f)),

        .. CarbideLampPieces(),
        .. LanternFrames(),
    ];

    /// <summary>Brass tags in four rows on the tally board at <paramref name="x"/>, a few missing.</summary>
    private static IEnumerable<ShellPiece> TallyTags(float x, float z)
    {
        for (var row = 0; row < 4; row++)
            for (var column = 0; column < 8; column++)
                if ((row * 8 + column) % 7 != 3)
                    yield return new Trim(Surface.Brass, new(x, 1.2f + row * 0.2f, z - 0.6f + column * 0.17f), new(0.02f, 0.08f, 0.07f));
    }

    /// <summary>A wooden drum of cable standing on end at (<paramref name="x"/>, <paramref name="z"/>): two flanges and the cable between.</summary>
    private static ShellPiece[] CableDrum(float x, float z) =>
    [
        new Drum(Surface.Timber, new(x, 0f, z), 0.5f, 0.08f),
        new Drum(Surface.Cable, new(x, 0.08f, z), 0.4f, 0.5f),
        new Drum(Surface.Timber, new(x, 0.58f, z), 0.5f, 0.08f),
    ];

    /// <summary>An open ore cart on the rails, its tub's floor at 0.3 m above its wheels (less <paramref name="sunk"/> in water).</summary>
    private static ShellPiece[] Cart(float x, float z, float sunk = 0f) =>
    [
        new Solid(Surface.Iron, new(x - 0.8f, 0.15f - sunk, z - 0.6f), new(x + 0.8f, 0.3f - sunk, z + 0.6f)),
        new Solid(Surface.Iron, new(x - 0.8f, 0.3f - sunk, z - 0.6f), new(x + 0.8f, 0.9f - sunk, z - 0.54f)),
        new Solid(Surface.Iron, new(x - 0.8f, 0.3f - sunk, z + 0.54f), new(x + 0.8f, 0.9f - sunk, z + 0.6f)),
        new Solid(Surface.Iron, new(x - 0.8f, 0.3f - sunk, z - 0.54f), new(x - 0.74f, 0.9f - sunk, z + 0.54f)),
        new Solid(Surface.Iron, new(x + 0.74f, 0.3f - sunk, z - 0.54f), new(x + 0.8f, 0.9f - sunk, z + 0.54f)),
        new Trim(Surface.Rail, new(x - 0.5f, 0.1f, z), new(0.22f, 0.2f, 1.1f)),
        new Trim(Surface.Rail, new(x + 0.5f, 0.1f, z), new(0.22f, 0.2f, 1.1f)),
    ];

    /// <summary>Cribbing: squared timbers laid in pairs, each layer across the one below, 1.2 m square.</summary>
    private static IEnumerable<ShellPiece> Crib(float x, float z)
    {
        for (var layer = 0; layer < 6; layer++)
        {
            var y = layer * 0.2f;
            var alongX = layer % 2 == 0;
            foreach (var side in new[] { -0.45f, 0.45f })
                yield return alongX
                    ? new Solid(Surface.Timber, new(x - 0.6f, y, z + side - 0.1f), new(x + 0.6f, y + 0.2f, z + side + 0.1f))
                    : new Solid(Surface.Timber, new(x + side - 0.1f, y, z - 0.6f), new(x + side + 0.1f, y + 0.2f, z + 0.6f));
        }
    }

    /// <summary>Tins and a lamp's spare carbide on the storeroom's shelf against the east wall, from <paramref name="z"/> along it.</summary>
    private static IEnumerable<ShellPiece> ShelfTins(float x, float z)
    {
        for (var i = 0; i < 5; i++)
        {
            yield return new Trim(Surface.Tin, new(x, 0.95f + 0.07f, z + i * 0.6f), new(0.3f, 0.14f, 0.22f));
            if (i % 2 == 0) yield return new Trim(Surface.Tin, new(x, 1.55f + 0.09f, z + 0.3f + i * 0.6f), new(0.25f, 0.18f, 0.18f));
        }
        yield return new Trim(Surface.Timber, new(x, 0.93f, z + 1.2f), new(0.45f, 0.06f, 3.3f));
        yield return new Trim(Surface.Timber, new(x, 1.53f, z + 1.2f), new(0.45f, 0.06f, 3.3f));
    }

    /// <summary>Each lantern's tin base and hood round its flame, and the wire it hangs by from the roof.</summary>
    private static IEnumerable<ShellPiece> LanternFrames()
    {
        foreach (var lamp in Lanterns)
        {
            yield return new Trim(Surface.Tin, lamp.Position + new Vector3(0f, -0.015f, 0f), new(0.16f, 0.03f, 0.16f));
            yield return new Trim(Surface.Tin, lamp.Position + new Vector3(0f, 0.2f, 0f), new(0.14f, 0.05f, 0.14f));
            var wireFoot = lamp.Position.Y + 0.225f;
            yield return new Trim(Surface.Cable, new(lamp.Position.X, (wireFoot + Roof) / 2, lamp.Position.Z), new(0.015f, Roof - wireFoot, 0.015f));
        }
    }

    /// <summary>Each carbide lamp: a tin body and, on it, the flame.</summary>
    private static IEnumerable<ShellPiece> CarbideLampPieces()
    {
        foreach (var lamp in CarbideLamps)
        {
            yield return new Trim(Surface.Tin, lamp.Position, new(0.08f, 0.12f, 0.08f));
            yield return new Trim(Surface.Ember, lamp.Position + new Vector3(0f, 0.1f, 0f), new(0.035f, 0.07f, 0.035f));
        }
    }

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
