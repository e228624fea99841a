using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Content.Levels.Layout;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// Everything that places, sizes or tunes something in the lodge of level 1, in world metres
/// (ground floor at y 0, ceiling 3; upper floor at y 3.2, under the roof at 5.8). Ground floor:
/// the hall, the kitchen and the stairwell along the front; a corridor across; the library, the
/// parlour and the study at the back. Upper floor: the upper hall and the bedroom over the front
/// rooms, reached by the stairwell's flight and its landing. Outside the lodge's walls but under its
/// roof: the veranda down the east side, from a door under the stairwell's landing to the back porch
/// behind the back rooms, the woodshed at its end and the game larder at the porch's other end,
/// the two corners the monster never comes near.
/// The hunter left in a hurry, wounded, and his trail of finds runs through the whole house: the
/// library's lever raises the study's gate; in the study the bedroom's key hangs where a gun is
/// missing from the rack; on the bedroom's bed lies the key of the parlour, whose key on the piano
/// the player has seen through the porch window long before.
/// </summary>
internal static class Level1Layout
{
    public const float Ceiling = 3f;
    public const float UpperFloor = 3.2f;
    public const float Roof = 5.8f;

    /// <summary>Moonlight through the windows: a cool ambient and rim, both storeys' corners darkened.</summary>
    public static readonly Air Air = new(new Color(0.24f, 0.23f, 0.28f), new Color(0.06f, 0.065f, 0.09f), new CreaseHeights(0f, Ceiling, UpperFloor, Roof),
        new Color(0.012f, 0.012f, 0.018f), 0.04f, AmbienceVolume: 0.5f);

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, 2.4f);

    /// <summary>Fourteen and a half minutes to dawn: 30 seconds, then fourteen more minute blocks; a first night through the house takes most of it.</summary>
    public static readonly Night Night = new(Minutes: 15f, Seconds: 30f);

    // ---- Rooms, as the player walks them ----

    public static readonly Room Hall = new("Hall", new(-4f, 0f, 0f), new(4f, Ceiling, 11f));
    public static readonly Room Kitchen = new("Kitchen", new(-10f, 0f, 0f), new(-4f, Ceiling, 11f));
    /// <summary>Double height: the flight runs up its outer wall to the landing at the upper floor.</summary>
    public static readonly Room Stairwell = new("Stairwell", new(4f, 0f, 0f), new(10f, Roof, 11f));
    public static readonly Room Corridor = new("Corridor", new(-10f, 0f, 11f), new(10f, Ceiling, 13f));
    public static readonly Room Library = new("Library", new(-10f, 0f, 13f), new(-2f, Ceiling, 20f));
    public static readonly Room Parlour = new("Parlour", new(-2f, 0f, 13f), new(3f, Ceiling, 20f));
    public static readonly Room Study = new("Study", new(3f, 0f, 13f), new(10f, Ceiling, 20f));
    public static readonly Room UpperHall = new("UpperHall", new(-4f, UpperFloor, 0f), new(4f, Roof, 11f));
    public static readonly Room Bedroom = new("Bedroom", new(-10f, UpperFloor, 0f), new(-4f, Roof, 11f));

    /// <summary>Covered, along the east wall; the way round the corridor to the back rooms.</summary>
    public static readonly Room Veranda = new("Veranda", new(10f, 0f, 0f), new(12.6f, Ceiling, 22.6f));
    public static readonly Room BackPorch = new("BackPorch", new(-10f, 0f, 20f), new(10f, Ceiling, 22.6f));
    public static readonly Room Woodshed = new("Woodshed", new(6f, 0f, 22.6f), new(12.6f, Ceiling, 28.6f));
    /// <summary>Off the porch's west end, across from the woodshed: where the hunter hung what he shot.</summary>
    public static readonly Room Larder = new("Larder", new(-10f, 0f, 22.6f), new(-4.4f, Ceiling, 28.6f));

    public static IReadOnlyList<Room> Rooms { get; } = [Hall, Kitchen, Stairwell, Corridor, Library, Parlour, Study, UpperHall, Bedroom, Veranda, BackPorch, Woodshed, Larder];

    // ---- Doors, the gate, the lever and the music box ----

    /// <summary>Locked; its key lies on the hall's bench under the hunter's coat. The back door from the porch is the long way in.</summary>
    public static readonly Spot LibraryDoor = new("LibraryDoor", new(-6.6f, 0f, 13f));
    /// <summary>Locked; its key hangs on the study's gun rack.</summary>
    public static readonly Spot BedroomDoor = new("BedroomDoor", new(-4f, UpperFloor, 7.4f), -90f);
    /// <summary>Locked; its key lies on the bedroom's bed.</summary>
    public static readonly Spot ParlourDoor = new("ParlourDoor", new(-0.1f, 0f, 13f));
    /// <summary>The way out, once all five keys are held.</summary>
    public static readonly Spot FrontDoor = new("FrontDoor", new(-0.6f, 0f, 0f));
    public static readonly GateSpot StudyGate = new("StudyGate", new(6.5f, 0f, 13f), 0f, 1.3f);
    /// <summary>Raises the study's gate.</summary>
    public static readonly Spot LibraryLever = new("LibraryLever", new(-2.13f, 1.3f, 18.5f), -90f);

    public static readonly Spot LibraryKey = new("LibraryKey", new(-3.45f, 0.45f, 9.4f));
    public static readonly Spot BedroomKey = new("BedroomKey", new(9.77f, 0.39f, 16.9f));
    public static readonly Spot ParlourKey = new("ParlourKey", new(-8.7f, UpperFloor + 0.5f, 2.1f));

    /// <summary>The finds that open the way to the next, in the order they must be made.</summary>
    public static IReadOnlyList<Spot> Chain { get; } = [LibraryLever, BedroomKey, ParlourKey];

    public static readonly Spot MusicBox = new("MusicBox", new(0f, UpperFloor + 0.8f, 5f), 20f);
    public const float MusicBoxVolume = 0.8f;
    public const float MusicBoxReach = 14f;
    /// <summary>The box round the music box that the player must stay in for its tune to play on.</summary>
    public static readonly Vector3 MusicBoxHearing = new(4.5f, 2.6f, 4.5f);

    public static IReadOnlyList<Passage> Passages { get; } =
    [
        new(Hall, Kitchen),
        new(Hall, Stairwell),
        new(Hall, Corridor),
        new(Kitchen, Corridor),
        new(Stairwell, Corridor),
        new(Corridor, Library, LibraryDoor, OpenedBy: LibraryKey),
        new(Corridor, Parlour, ParlourDoor, OpenedBy: ParlourKey),
        new(Corridor, Study, new Spot(StudyGate.Name, StudyGate.Center), OpenedBy: LibraryLever),
        new(Stairwell, UpperHall),
        new(UpperHall, Bedroom, BedroomDoor, OpenedBy: BedroomKey),
        new(Stairwell, Veranda),
        new(Veranda, BackPorch),
        new(BackPorch, Library),
        new(Veranda, Woodshed),
        new(BackPorch, Larder),
    ];

    /// <summary>
    /// The way to the back rooms that keeps out of the monster's loop: from the hall into the
    /// stairwell, out by its side door under the landing, up the veranda and along the back porch into the library.
    /// </summary>
    public static IReadOnlyList<Spot> RoundThePatrol { get; } =
    [
        new("FrontOfHall", new(1.5f, 0f, 2f)),
        new("UnderTheLanding", new(8.5f, 0f, 9.6f)),
        new("VerandaDoor", new(11f, 0f, 9.6f)),
        new("VerandaNorth", new(11.3f, 0f, 19f)),
        new("PorchMiddle", new(0f, 0f, 21f)),
        new("LibraryBack", new(-6.5f, 0f, 18.8f)),
    ];

    /// <summary>
    /// Behind the woodpile and behind the larder's salt bin, at the two back corners of the lodge:
    /// farther from every step of the patrol than the monster notices anyone.
    /// </summary>
    public static IReadOnlyList<Spot> HidingPlaces { get; } =
    [
        new("BehindTheWoodpile", new(11.6f, 0f, 27.7f)),
        new("BehindTheSaltBin", new(-9.1f, 0f, 27.9f)),
    ];

    // ---- Pickups ----

    /// <summary>
    /// On the kitchen's set table by the hearth; in the library's crawl nook, where the blood
    /// trail from the back door ends and a candle burns under the bookcase; on the study desk under
    /// its lamp; on top of the bedroom wardrobe in the moonlight (climb the chest); on the parlour
    /// piano beside its candle, seen through the bars of the porch window.
    /// </summary>
    public static IReadOnlyList<Spot> Keys { get; } =
    [
        new("Key1", new(-7f, 0.8f, 6.1f)),
        new("Key2", new(-9.1f, 0f, 19.2f)),
        new("Key3", new(6.8f, 0.8f, 18f)),
        new("Key4", new(-6.75f, UpperFloor + 2f, 10.55f)),
        new("Key5", new(-0.7f, 1.3f, 19.1f)),
    ];

    public static IReadOnlyList<Spot> Coins { get; } =
    [
        new("Coin1", new(8.5f, 0f, 12f)),
        new("Coin2", new(5f, UpperFloor, 10f)),
        new("Coin3", new(1.6f, 0.45f, 14.6f)),
        new("Coin4", new(5.9f, 0.8f, 18f)),
        new("Coin5", new(7f, 0f, 27.8f)),
        new("Coin6", new(-8.6f, 0.5f, 21.9f)),
    ];

    public static IReadOnlyList<Spot> Batteries { get; } =
    [
        new("Battery1", new(-9.55f, 0.9f, 2.5f)),
        new("Battery2", new(-3.2f, UpperFloor, 9.5f)),
        new("Battery3", new(11.9f, 0.5f, 9.8f)),
        // A long night needs light: one by the library's candle, one in the bedroom's half-packed bag.
        new("Battery4", new(-6.1f, 0.78f, 16.4f)),
        new("Battery5", new(-5.3f, UpperFloor + 0.445f, 1.45f)),
    ];

    // ---- Light: a few weak lamps, so the rooms are dark but never black ----

    /// <summary>Candles standing on furniture, each with its light a little above the flame.</summary>
    public static IReadOnlyList<Lamp> Candles { get; } =
    [
        new("HallLamp", new(3.2f, 0.8f, 5.7f), new Color(1f, 0.7f, 0.4f), 1.1f, 6f),
        new("LibraryCandle", new(-5.5f, 0.78f, 16.1f), new Color(1f, 0.65f, 0.35f), 0.9f, 5f),
        new("UpperCandle", new(0.6f, UpperFloor + 0.8f, 5.3f), new Color(1f, 0.65f, 0.35f), 0.8f, 5f),
        new("StudyLamp", new(7.5f, 0.8f, 18.2f), new Color(0.9f, 0.75f, 0.5f), 0.8f, 5f),
        // Beside the key on the piano, seen through the parlour door from the corridor and from the porch.
        new("PianoCandle", new(-1.5f, 1.3f, 19.3f), new Color(1f, 0.65f, 0.35f), 0.7f, 4.5f),
        // A stub on the floor of the crawl nook: its light spills out under the bookcase where the blood trail goes.
        new("NookCandle", new(-9.6f, 0f, 19.65f), new Color(1f, 0.6f, 0.3f), 0.8f, 4f),
    ];

    public static readonly Lamp CorridorMoon = new("CorridorMoon", new(9.5f, 2.2f, 12f), new Color(0.4f, 0.5f, 0.8f), 0.5f, 6f);

    /// <summary>The hearth's glow and the moonlight through the windows.</summary>
    public static IReadOnlyList<Lamp> Glows { get; } =
    [
        new("HearthGlow", new(-7f, 0.5f, 1.4f), new Color(1f, 0.35f, 0.1f), 1.2f, 5.5f),
        new("StairMoon", new(9.2f, 4.4f, 4.5f), new Color(0.45f, 0.55f, 0.85f), 0.9f, 8f),
        CorridorMoon,
    ];

    // ---- Sound that places the player: the lodge settling, water, the wind at its windows ----

    public static IReadOnlyList<PlacedSound> Sounds { get; } =
    [
        new("StairCreaks", new(8.8f, 2f, 5f), GameSounds.Creaks, 0.5f, 9f),
        new("UpperHallCreaks", new(-2f, UpperFloor + 0.2f, 8f), GameSounds.Creaks, 0.45f, 8f),
        new("KitchenDrips", new(-9.6f, 0.9f, 3f), GameSounds.Drips, 0.35f, 6f),
        new("StairWindowWind", new(9.8f, 4.4f, 4.5f), GameSounds.WindowWind, 0.45f, 8f),
        new("BedroomWindowWind", new(-9.9f, UpperFloor + 1.6f, 8.5f), GameSounds.WindowWind, 0.45f, 7f),
        new("VerandaWind", new(12.5f, 1.6f, 11f), GameSounds.WindowWind, 0.55f, 10f),
        new("PorchWind", new(-4f, 1.6f, 22.5f), GameSounds.WindowWind, 0.45f, 9f),
        new("WoodshedDrips", new(8f, 2.8f, 27f), GameSounds.Drips, 0.4f, 7f),
        // The tall clock ticks on in the corridor: heard from the hall, the kitchen and the stairwell, it tells the player where the middle of the house is.
        new("CorridorClock", new(3.3f, 1.8f, 11.3f), GameSounds.Clock, 0.55f, 11f),
        new("LibraryCreaks", new(-8f, 2.6f, 15f), GameSounds.Creaks, 0.4f, 7f),
    ];

    // ---- What haunts the lodge ----

    /// <summary>
    /// Asleep in the corridor's east end until the first key: across the lodge from the kitchen
    /// key, the one a new player finds first, so waking it leaves a few seconds to run.
    /// </summary>
    public static readonly Spot MonsterStart = new("MonsterStart", new(7f, 0f, 12f));

    /// <summary>A loop through the hall, the corridor and the kitchen, walkable without opening a door.</summary>
    public static IReadOnlyList<Spot> Patrol { get; } =
    [
        new("HallMiddle", new(0f, 0f, 7.5f)),
        new("CorridorMiddle", new(0f, 0f, 12f)),
        new("CorridorEast", new(7f, 0f, 12f)),
        new("CorridorWest", new(-7f, 0f, 12f)),
        new("KitchenNorth", new(-7f, 0f, 8.5f)),
        new("KitchenDoorway", new(-5.2f, 0f, 5f)),
        new("HallWest", new(-2.5f, 0f, 5f)),
    ];

    /// <summary>Over the upper hall, where the music box stands, and never out of it: a player in the hall below hears it but never sees it through the ceiling.</summary>
    public static readonly GhostFlight Ghost = new(new Vector3(0f, UpperFloor, 5f) + new Vector3(0f, 1.5f, 0f), FlyingRadius: 1.5f, AttackRadius: 5f, Within: UpperHall);

    /// <summary>The corridor's far end: a figure stands in the window while the player stands here, and the legs freeze.</summary>
    public static readonly Volume CorridorEnd = new("WatcherSpot", new(8.5f, 0f, 12f), new(1.6f, 2f, 1.6f));
    public static readonly Volume CorridorEndFreeze = CorridorEnd with { Name = "FreezeSpot" };
    public static readonly Spot Watcher = new("Watcher", CorridorEnd.Feet + new Vector3(1.2f, 0f, 0f), -90f);

    /// <summary>Halfway along the corridor the moonlight goes out behind the player.</summary>
    public static readonly Volume MoonOut = new("MoonOut", new(3f, 0f, 12f), new(1f, 2f, 1.8f));

    /// <summary>A figure seen from the hall, gone once the player comes near.</summary>
    public static readonly Spot HallFigure = new("HallFigure", new(0f, 0f, 12.2f), 180f);
    public static readonly Volume HallFigureGone = new("FigureGone", new(0f, 0f, 9.5f), new(2.4f, 2f, 1f));

    /// <summary>At the library door a portrait drops from the wall; the player flinches.</summary>
    public static readonly Volume LibraryDoorway = new("PortraitDrop", new(-6f, 0f, 14.2f), new(1.6f, 2f, 1.2f));
    public static readonly Vector3 FallingPortrait = LibraryDoorway.Feet + new Vector3(0.9f, 1.7f, -0.1f);

    /// <summary>In front of the gap under the library's corner bookcase: the place to learn that lying down gets through.</summary>
    public static readonly Volume NookMouth = new("NookMouth", new(-8.95f, 0f, 17.2f), new(1.2f, 2f, 0.8f));

    /// <summary>At the top of the stairs, hand prints that were not there before.</summary>
    public static readonly Volume StairsTop = new("PrintsShown", new(5.5f, UpperFloor, 9.6f), new(1.6f, 2f, 1.6f));
    public static readonly Vector3 HandPrints = StairsTop.Feet + new Vector3(0f, 1.2f, 1.25f);

    // ---- Moods ----

    /// <summary>The library, dusty and drained of colour: full strength a metre and a half past the doors, floor to ceiling.</summary>
    public static readonly CellarMood LibraryMood = new("LibraryMood", new(-6f, 1.5f, 16.5f), new(8f, 3f, 7f), new(5f, 3f, 4f));
    public static readonly ScareMood CorridorScareMood = new("CorridorScareMood", CorridorEnd.Feet + new Vector3(0f, 1.5f, 0f), 2f, 0.6f);
    public static readonly ScareMood StairsScareMood = new("StairsScareMood", StairsTop.Feet + new Vector3(0f, 1.5f, 0f), 2f, 0.6f);

    // ---- The shell: floors, walls, stairs and furniture, built in this order ----

    public static IReadOnlyList<ShellPiece> Shell { get; } =
    [
        new Solid(Surface.Floorboards, new(-10.1f, -0.6f, -0.1f), new(10.1f, 0f, 20.1f)),
        new Solid(Surface.Floorboards, new(10.1f, -0.6f, -0.1f), new(12.7f, 0f, 22.7f)),
        new Solid(Surface.Floorboards, new(-10.1f, -0.6f, 20.1f), new(10.1f, 0f, 22.7f)),
        new Solid(Surface.Stone, new(6f, -0.6f, 22.7f), new(12.7f, 0f, 28.7f)),
        new Solid(Surface.Stone, new(-10.1f, -0.6f, 22.7f), new(-4.4f, 0f, 28.7f)),
        // The upper floor over the front rooms, the roof over the back ones.
        new Solid(Surface.Floorboards, new(-10f, Ceiling, 0f), new(4f, UpperFloor, 11f)),
        new Solid(Surface.Ceiling, new(-10f, Ceiling, 11f), new(10f, UpperFloor, 20f)),
        new Solid(Surface.Ceiling, new(-10.1f, Roof, -0.1f), new(10.1f, Roof + 0.2f, 11f)),
        // The lean-to roof over the veranda, the porch, the woodshed and the larder.
        new Solid(Surface.Ceiling, new(10.1f, Ceiling, -0.1f), new(12.7f, UpperFloor, 22.7f)),
        new Solid(Surface.Ceiling, new(-10.1f, Ceiling, 20.1f), new(10.1f, UpperFloor, 22.7f)),
        new Solid(Surface.Ceiling, new(6f, Ceiling, 22.7f), new(12.7f, UpperFloor, 28.7f)),
        new Solid(Surface.Ceiling, new(-10.1f, Ceiling, 22.7f), new(-4.4f, UpperFloor, 28.7f)),

        // Ground floor walls. The front wall keeps the exit door's frame; the door itself is an object of its own.
        new WallAlongX(Surface.Plaster, 0f, -10.1f, 4f, 0f, Ceiling, new Opening(0f, 1.4f)),
        // The library's back door, and the parlour's barred window onto the porch, over the piano and its key.
        new WallAlongX(Surface.Plaster, 20f, -10.1f, 10.1f, 0f, Ceiling, new Opening(-6.5f), new Opening(-0.7f, 1.2f, 2.1f, 1.35f)),
        new WallAlongZ(Surface.Plaster, -10f, 0f, 20f, 0f, Ceiling),
        new WallAlongZ(Surface.Plaster, -4f, 0f, 11f, 0f, Ceiling, new Opening(5f)),
        new WallAlongZ(Surface.Plaster, 4f, 0f, 11f, 0f, Ceiling, new Opening(3f)),
        // Rooms to the corridor, the corridor to the back rooms.
        new WallAlongX(Surface.Plaster, 11f, -10f, 10f, 0f, Ceiling, new Opening(-7f), new Opening(0f), new Opening(7f)),
        new WallAlongX(Surface.Plaster, 13f, -10f, 10f, 0f, Ceiling, new Opening(-6f), new Opening(0.5f), new Opening(6.5f)),
        new WallAlongZ(Surface.Plaster, -2f, 13f, 20f, 0f, Ceiling),
        new WallAlongZ(Surface.Plaster, 3f, 13f, 20f, 0f, Ceiling),
        new WallAlongZ(Surface.Plaster, 10f, 11f, 20f, 0f, Ceiling),

        // Upper floor walls; the upper hall opens onto the landing.
        new WallAlongX(Surface.UpperPlaster, 0f, -10.1f, 4f, UpperFloor, Roof - UpperFloor),
        new WallAlongX(Surface.UpperPlaster, 11f, -10f, 4f, UpperFloor, Roof - UpperFloor),
        new WallAlongZ(Surface.UpperPlaster, -10f, 0f, 11f, UpperFloor, Roof - UpperFloor),
        new WallAlongZ(Surface.UpperPlaster, -4f, 0f, 11f, UpperFloor, Roof - UpperFloor, new Opening(8f)),
        new WallAlongZ(Surface.UpperPlaster, 4f, 0f, 11f, Ceiling, Roof - Ceiling, new Opening(9.9f, 1.4f, 2.4f, 0.2f)),

        // The double-height stairwell: one straight flight against the outer wall up to a railed landing.
        new WallAlongX(Surface.Plaster, 0f, 4f, 10.1f, 0f, Roof),
        new WallAlongZ(Surface.Plaster, 10f, 0f, 11f, 0f, Roof, new Opening(9.6f, 2f, Ceiling)),
        new WallAlongX(Surface.Plaster, 11f, 4f, 10f, UpperFloor, Roof - UpperFloor),
        new FlightAlongZ(Surface.Wood, 7.7f, 9.9f, 1.4f, 8.15f, 0f, UpperFloor, 16),
        new Solid(Surface.Floorboards, new(4f, Ceiling, 8.15f), new(10f, UpperFloor, 11f)),
        // Railings: along the landing's edge over the drop, and beside the flight.
        new Solid(Surface.DarkWood, new(4.1f, UpperFloor, 8.15f), new(7.7f, UpperFloor + 1f, 8.3f)),
        new Solid(Surface.DarkWood, new(7.55f, UpperFloor, 8.15f), new(7.7f, UpperFloor + 1f, 8.3f)),
        new Trim(Surface.Moonlit, new(9.88f, 4.4f, 4.5f), new(0.05f, 1.4f, 1f)),

        // Outside under the lean-to: the veranda's boards and outer wall with its windows, the
        // porch behind the back rooms, the woodshed with its earth floor at the veranda's end, the larder at the porch's.
        new WallAlongX(Surface.Siding, 0f, 10.1f, 12.7f, 0f, Ceiling),
        new WallAlongZ(Surface.Siding, 12.6f, 0f, 28.6f, 0f, Ceiling),
        new WallAlongZ(Surface.Siding, -10f, 20f, 28.6f, 0f, Ceiling),
        new WallAlongX(Surface.Siding, 22.6f, -10.1f, 12.7f, 0f, Ceiling, new Opening(-6f), new Opening(11.3f)),
        new WallAlongZ(Surface.Siding, 6f, 22.6f, 28.6f, 0f, Ceiling),
        new WallAlongX(Surface.Siding, 28.6f, 6f, 12.7f, 0f, Ceiling),
        new WallAlongZ(Surface.Siding, -4.4f, 22.6f, 28.6f, 0f, Ceiling),
        new WallAlongX(Surface.Siding, 28.6f, -10.1f, -4.4f, 0f, Ceiling),
        new Trim(Surface.Moonlit, new(12.48f, 1.6f, 5f), new(0.04f, 1.1f, 0.9f)),
        new Trim(Surface.Moonlit, new(12.48f, 1.6f, 11f), new(0.04f, 1.1f, 0.9f)),
        new Trim(Surface.Moonlit, new(12.48f, 1.6f, 17f), new(0.04f, 1.1f, 0.9f)),
        new Trim(Surface.Moonlit, new(-4f, 1.6f, 22.48f), new(0.9f, 1.1f, 0.04f)),
        new Trim(Surface.Moonlit, new(4f, 1.6f, 22.48f), new(0.9f, 1.1f, 0.04f)),
        new Trim(Surface.Moonlit, new(9f, 2.2f, 28.48f), new(0.6f, 0.4f, 0.04f)),
        new Trim(Surface.Moonlit, new(-6f, 2.2f, 28.48f), new(0.6f, 0.4f, 0.04f)),
        // Veranda: a bench, boots and a tub, a crate of empties to crouch behind, logs ready for the hearth.
        new Solid(Surface.DarkWood, new(12f, 0f, 7.5f), new(12.5f, 0.45f, 9.5f)),
        .. LevelFurniture.Boots(Surface.DarkWood, new(11.6f, 0f, 8.2f), Vector3.UnitX),
        new Solid(Surface.Wood, new(11.5f, 0f, 9.6f), new(12.4f, 0.5f, 10.2f)),
        new Solid(Surface.Iron, new(11.8f, 0f, 13.2f), new(12.5f, 0.5f, 13.9f)),
        new Solid(Surface.Wood, new(11.4f, 0f, 15f), new(12.5f, 1.1f, 16.4f)),
        // Back porch: a rocking chair turned to the wood, a table with a lamp gone out, a coat rack, a stack of crates.
        new Solid(Surface.DarkWood, new(-8.8f, 0f, 21.4f), new(-8.3f, 0.5f, 22.4f)),
        new Solid(Surface.Wood, new(-3.5f, 0f, 21.6f), new(-2.3f, 0.75f, 22.4f)),
        new Solid(Surface.DarkWood, new(3.6f, 0f, 22f), new(3.9f, 1.8f, 22.4f)),
        new Solid(Surface.Wood, new(5.4f, 0f, 21.6f), new(6.9f, 1.3f, 22.4f)),
        // Woodshed: a chopping block with its axe, stained where the hunter was hurt; a hide stretched on the wall, antlers thrown in a heap; a wall of split logs to hide behind.
        new Solid(Surface.Wood, new(7f, 0f, 24f), new(7.6f, 0.5f, 24.6f)),
        new Trim(Surface.Iron, new(7.3f, 0.65f, 24.3f), new(0.05f, 0.3f, 0.2f)),
        new Trim(Surface.Blood, new(7.25f, 0.503f, 24.4f), new(0.3f, 0.005f, 0.22f)),
        new Trim(Surface.Blood, new(7.7f, 0.003f, 24.1f), new(0.4f, 0.004f, 0.3f)),
        new Trim(Surface.Wood, new(6.13f, 1.5f, 24.2f), new(0.03f, 1.1f, 1.4f)),
        new Trim(Surface.Bone, new(8.2f, 0.06f, 27.9f), new(0.5f, 0.12f, 0.08f)),
        new Trim(Surface.Bone, new(8.1f, 0.1f, 28f), new(0.06f, 0.2f, 0.4f)),
        new Trim(Surface.Bone, new(8.35f, 0.14f, 27.75f), new(0.35f, 0.05f, 0.05f)),
        new Solid(Surface.Logs, new(9f, 0f, 25.6f), new(12.5f, 1.7f, 26.4f)),
        new Solid(Surface.Logs, new(11.3f, 0f, 28f), new(12.5f, 0.9f, 28.5f)),
        // Larder: a hide hung from the beam over a dark stain, a butcher's block by the door; a long salt bin to crouch behind.
        new Trim(Surface.DarkWood, new(-7.2f, 2.6f, 23.7f), new(5.4f, 0.14f, 0.14f)),
        new Solid(Surface.Cloth, new(-8.9f, 1.2f, 23.6f), new(-8.1f, 2.53f, 23.8f)),
        new Trim(Surface.Blood, new(-8.5f, 0.003f, 23.8f), new(0.5f, 0.004f, 0.4f)),
        new Solid(Surface.Wood, new(-5.3f, 0f, 23f), new(-4.6f, 0.7f, 23.8f)),
        new Solid(Surface.Wood, new(-9.9f, 0f, 25.6f), new(-6.4f, 1.5f, 26.4f)),

        // Hall: a side table by the stairwell door, a bench, a chest of drawers.
        .. LevelFurniture.Table(Surface.Wood, new(3.2f, 0f, 5.7f), Vector3.UnitX, new(1f, 1.2f), 0.8f),
        new Trim(Surface.Paper, new(2.95f, 0.805f, 5.4f), new(0.45f, 0.01f, 0.35f)),
        new Solid(Surface.DarkWood, new(-3.8f, 0f, 7.2f), new(-3.1f, 0.45f, 9.8f)),
        new Solid(Surface.DarkWood, new(-2.6f, 0f, 10.3f), new(-1.2f, 1.1f, 10.9f)),
        new Trim(Surface.Cloth, new(0f, 0.01f, 5f), new(3f, 0.02f, 4f)),
        // A coat stand by the door, antlers over the way to the corridor.
        new Solid(Surface.DarkWood, new(-3.7f, 0f, 0.3f), new(-3.3f, 1.8f, 0.7f)),
        new Trim(Surface.DarkWood, new(0f, 2.55f, 10.87f), new(1.1f, 0.5f, 0.05f)),
        // The hunter's trophies over the door; his rack by it with one gun gone; boots kicked off; his coat thrown on the bench over the library's key; a map of the wood.
        .. LevelFurniture.MountedHead(Surface.DarkWood, Surface.Wood, Surface.Bone, new(-2.2f, 2.2f, 0.16f), -Vector3.UnitZ),
        .. LevelFurniture.MountedHead(Surface.DarkWood, Surface.Wood, Surface.Bone, new(2.2f, 2.2f, 0.16f), -Vector3.UnitZ),
        .. LevelFurniture.GunRack(Surface.DarkWood, Surface.Iron, new(3.86f, 0f, 1.2f), Vector3.UnitX),
        .. LevelFurniture.Boots(Surface.DarkWood, new(1.3f, 0f, 0.5f), -Vector3.UnitZ),
        new Trim(Surface.Cloth, new(-3.45f, 0.5f, 8.3f), new(0.62f, 0.1f, 1.2f)),
        new Trim(Surface.Cloth, new(-3.2f, 0.25f, 8.6f), new(0.1f, 0.4f, 0.7f)),
        new Trim(Surface.Paper, new(-3.88f, 1.65f, 8.5f), new(0.02f, 0.7f, 1f)),

        // Kitchen: the table laid for a supper nobody ate, one chair knocked over by someone getting up fast; a long counter, the hearth.
        .. LevelFurniture.Table(Surface.Wood, new(-7f, 0f, 6.1f), Vector3.UnitZ, new(2f, 1.8f), 0.8f),
        new Trim(Surface.Bone, new(-7.5f, 0.81f, 5.6f), new(0.26f, 0.02f, 0.26f)),
        new Trim(Surface.Bone, new(-6.4f, 0.81f, 5.6f), new(0.26f, 0.02f, 0.26f)),
        new Trim(Surface.Bone, new(-7.5f, 0.81f, 6.65f), new(0.26f, 0.02f, 0.26f)),
        new Trim(Surface.Bone, new(-6.3f, 0.86f, 6.7f), new(0.08f, 0.1f, 0.08f)),
        new Trim(Surface.Iron, new(-7.6f, 0.85f, 6.1f), new(0.3f, 0.1f, 0.3f)),
        new Trim(Surface.Blood, new(-7.4f, 0.805f, 5.95f), new(0.2f, 0.005f, 0.12f)),
        .. LevelFurniture.Chair(Surface.DarkWood, new(-7.5f, 0f, 7.45f), Vector3.UnitZ),
        .. LevelFurniture.FallenChair(Surface.DarkWood, new(-8.45f, 0f, 6f), -Vector3.UnitX),
        new Solid(Surface.Wood, new(-9.9f, 0f, 1f), new(-9.2f, 0.9f, 4f)),
        new Solid(Surface.Stone, new(-8.2f, 0f, 0.1f), new(-5.8f, 1.3f, 0.9f)),
        new Trim(Surface.Ember, new(-7f, 0.25f, 0.92f), new(1.2f, 0.3f, 0.04f)),
        // A pot left on the counter, sacks of meal in the corner.
        new Trim(Surface.Iron, new(-9.55f, 1.05f, 1.5f), new(0.3f, 0.3f, 0.3f)),
        new Solid(Surface.Cloth, new(-9.9f, 0f, 10.2f), new(-9.1f, 0.7f, 10.9f)),
        new Solid(Surface.DarkWood, new(-5f, 0f, 9.8f), new(-4.1f, 2f, 10.9f)),

        // Corridor: a grandfather clock, its face pale in the dark; heads along the wall.
        new Solid(Surface.DarkWood, new(3f, 0f, 11.1f), new(3.6f, 2.2f, 11.5f)),
        new Trim(Surface.Bone, new(3.3f, 1.85f, 11.52f), new(0.36f, 0.36f, 0.02f)),
        .. LevelFurniture.MountedHead(Surface.DarkWood, Surface.Wood, Surface.Bone, new(-3f, 2.1f, 12.84f), Vector3.UnitZ),
        .. LevelFurniture.MountedHead(Surface.DarkWood, Surface.Wood, Surface.Bone, new(4f, 2.1f, 12.84f), Vector3.UnitZ),

        // Library: shelves, a reading table, and a built-in bookcase across the far corner with a
        // low gap under it, into a nook only someone lying down gets through.
        new Solid(Surface.Books, new(-9.9f, 0f, 13.1f), new(-9.4f, 2.4f, 17.5f)),
        new Solid(Surface.Books, new(-5f, 0f, 19.4f), new(-2.1f, 2.4f, 19.9f)),
        .. LevelFurniture.Table(Surface.Wood, new(-5.5f, 0f, 16.1f), Vector3.UnitZ, new(2f, 1.2f), 0.78f),
        new Solid(Surface.Books, new(-8.4f, 0f, 18.2f), new(-8f, Ceiling, 19.9f)),
        new Solid(Surface.Books, new(-9.9f, 0.85f, 18f), new(-8f, Ceiling, 18.4f)),
        new Solid(Surface.DarkWood, new(-9.9f, 0f, 18f), new(-9.6f, 0.85f, 18.4f)),
        // Books pulled down in a hurry, the reading chair knocked over; and blood from the back door to the gap under the bookcase.
        .. LevelFurniture.FallenChair(Surface.Wood, new(-7f, 0f, 15.2f), -Vector3.UnitX),
        new Trim(Surface.Books, new(-8.9f, 0.04f, 14.6f), new(0.3f, 0.08f, 0.22f)),
        new Trim(Surface.Books, new(-8.6f, 0.03f, 15.4f), new(0.22f, 0.06f, 0.3f)),
        new Trim(Surface.Books, new(-9.1f, 0.05f, 16.5f), new(0.3f, 0.1f, 0.24f)),
        new Trim(Surface.Paper, new(-5.3f, 0.79f, 16f), new(0.4f, 0.01f, 0.3f)),
        .. BloodTrail(new(-3f, 0f, 21.4f), new(-6.5f, 0f, 20.4f), new(-7.6f, 0f, 18.9f), new(-8.7f, 0f, 18.3f), new(-9.1f, 0f, 18.9f)),

        // Parlour: bars over its porch window, a piano and a sofa; the hunter's trophy over the piano.
        .. WindowBars(-0.7f, 20f, 1.2f, 1.35f, 2.1f),
        .. LevelFurniture.MountedHead(Surface.DarkWood, Surface.Wood, Surface.Bone, new(-1.84f, 2.3f, 16.5f), -Vector3.UnitX),
        .. LevelFurniture.FallenChair(Surface.DarkWood, new(-0.8f, 0f, 14.3f), Vector3.UnitZ),
        new Solid(Surface.DarkWood, new(-1.8f, 0f, 18.4f), new(0.4f, 1.3f, 19.9f)),
        new Solid(Surface.DarkWood, new(-1.6f, 0.66f, 18.08f), new(0.2f, 0.74f, 18.4f)),
        new Trim(Surface.Bone, new(-0.7f, 0.75f, 18.2f), new(1.74f, 0.02f, 0.22f)),
        new Trim(Surface.DarkWood, new(-0.7f, 0.77f, 18.34f), new(1.7f, 0.03f, 0.08f)),
        // An armchair by the window wall, its cushion slashed.
        new Solid(Surface.Cloth, new(1.9f, 0f, 17.6f), new(2.8f, 0.45f, 18.5f)),
        new Solid(Surface.Cloth, new(2.6f, 0.45f, 17.6f), new(2.8f, 1.05f, 18.5f)),
        new Trim(Surface.Bone, new(2.25f, 0.46f, 18f), new(0.4f, 0.01f, 0.06f)),
        new Solid(Surface.Cloth, new(0.5f, 0f, 14.2f), new(2.8f, 0.45f, 15.1f)),
        new Solid(Surface.Cloth, new(0.5f, 0f, 15.1f), new(2.8f, 1f, 15.4f)),

        // Study: a desk strewn with maps, its chair overturned, a cabinet, and the gun rack with the bedroom key on its empty peg.
        new Solid(Surface.Wood, new(5.5f, 0f, 17.5f), new(8f, 0.8f, 18.6f)),
        new Solid(Surface.DarkWood, new(9.3f, 0f, 14f), new(9.9f, 2f, 16f)),
        new Trim(Surface.Paper, new(6.1f, 0.805f, 18f), new(0.8f, 0.01f, 0.6f)),
        new Trim(Surface.Paper, new(5.9f, 0.81f, 17.75f), new(0.35f, 0.01f, 0.45f)),
        new Trim(Surface.Paper, new(6.5f, 1.6f, 19.88f), new(1.2f, 0.8f, 0.02f)),
        .. LevelFurniture.FallenChair(Surface.DarkWood, new(6.9f, 0f, 19f), Vector3.UnitZ),
        .. LevelFurniture.GunRack(Surface.DarkWood, Surface.Iron, new(9.86f, 0f, 17f), Vector3.UnitX),

        // Upper hall: the music box's table and crates to climb.
        .. LevelFurniture.Table(Surface.Wood, new(0f, UpperFloor, 5f), Vector3.UnitZ, new(2f, 1.2f), 0.8f),
        .. LevelFurniture.FallenChair(Surface.DarkWood, new(-1.6f, UpperFloor, 6.2f), -Vector3.UnitX),
        // Moonlight through the front windows of the upper hall and the bedroom.
        new Trim(Surface.Moonlit, new(-2.2f, UpperFloor + 1.5f, 0.12f), new(0.9f, 1f, 0.04f)),
        new Trim(Surface.Moonlit, new(-7f, UpperFloor + 1.5f, 0.12f), new(0.9f, 1f, 0.04f)),
        new Solid(Surface.Wood, new(2.4f, UpperFloor, 0.3f), new(3.7f, UpperFloor + 0.6f, 1.6f)),
        new Solid(Surface.Wood, new(2.6f, UpperFloor + 0.6f, 0.4f), new(3.6f, UpperFloor + 1.4f, 1.4f)),

        // Bedroom: a bed, a chest and, beside it, a tall wardrobe.
        new Solid(Surface.Cloth, new(-9.9f, UpperFloor, 1f), new(-8f, UpperFloor + 0.5f, 3.2f)),
        new Solid(Surface.DarkWood, new(-9.9f, UpperFloor, 0.7f), new(-8f, UpperFloor + 1.1f, 1f)),
        new Solid(Surface.Wood, new(-6f, UpperFloor, 10.2f), new(-5f, UpperFloor + 0.6f, 10.9f)),
        new Solid(Surface.DarkWood, new(-7.4f, UpperFloor, 10.2f), new(-6.1f, UpperFloor + 2f, 10.9f)),
        // The bed slept in, the blanket thrown back; a bag half packed on the floor; moonlight through the window over the wardrobe's corner.
        new Trim(Surface.Cloth, new(-8.6f, UpperFloor + 0.55f, 1.6f), new(0.9f, 0.1f, 1f)),
        new Solid(Surface.Wood, new(-5.6f, UpperFloor, 1.2f), new(-4.8f, UpperFloor + 0.4f, 1.7f)),
        new Trim(Surface.Cloth, new(-5.2f, UpperFloor + 0.42f, 1.45f), new(0.7f, 0.05f, 0.4f)),
        new Trim(Surface.Cloth, new(-5.9f, UpperFloor + 0.02f, 2.3f), new(0.5f, 0.04f, 0.35f)),
        new Trim(Surface.Moonlit, new(-9.88f, UpperFloor + 1.6f, 8.5f), new(0.05f, 1.1f, 0.9f)),
        // The fourth key's cord hangs over the wardrobe's front edge, pale in the flashlight: something lies up there.
        new Trim(Surface.Bone, new(-6.75f, UpperFloor + 1.75f, 10.18f), new(0.015f, 0.5f, 0.015f)),
        new Trim(Surface.Bone, new(-6.75f, UpperFloor + 1.5f, 10.17f), new(0.05f, 0.05f, 0.02f)),
    ];

    /// <summary>Drops of blood every 40 cm along the way through <paramref name="points"/>, each a little off the line.</summary>
    private static IEnumerable<ShellPiece> BloodTrail(params Vector3[] points)
    {
        var drop = 0;
        for (var i = 1; i < points.Length; i++)
        {
            var steps = (int)MathF.Ceiling(Vector3.Distance(points[i - 1], points[i]) / 0.4f);
            for (var k = 0; k < steps; k++, drop++)
            {
                var at = Vector3.Lerp(points[i - 1], points[i], (float)k / steps);
                var off = (drop % 3 - 1) * 0.07f;
                yield return new Trim(Surface.Blood, at + new Vector3(off, 0.003f, -off), new Vector3(0.1f + drop % 2 * 0.06f, 0.004f, 0.09f));
            }
        }
    }

    /// <summary>A pane of glass behind iron bars across a window in a wall along X: seen through, never reached through.</summary>
    private static IEnumerable<ShellPiece> WindowBars(float centerX, float wallZ, float width, float sill, float top)
    {
        yield return new Solid(Surface.Glass, new(centerX - width / 2, sill, wallZ - 0.07f), new(centerX + width / 2, top, wallZ - 0.05f));
        for (var x = centerX - width / 2 + 0.08f; x < centerX + width / 2; x += 0.15f)
            yield return new Solid(Surface.Iron, new(x - 0.02f, sill, wallZ - 0.02f), new(x + 0.02f, top, wallZ + 0.02f));
    }
}
