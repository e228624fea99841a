using System.Numerics;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// Everything that places something on the runner's road, in metres along it. The start stretch
/// holds a quiet run-up and the lesson; then the chunks of the pool follow, each read at speed:
/// one kind of move at a time, a clear lane or a coin line that shows the way, and room between
/// hazards for the move that follows. Lanes are −1 (left), 0 and 1 (right).
/// </summary>
internal static class RunnerLayout
{
    /// <summary>Where chunks wait before their first turn: far behind the start, out of sight.</summary>
    public static readonly Vector3 Parking = new(0f, -40f, -600f);

    /// <summary>The start stretch runs from this far behind the rig's start to where the first chunk waits.</summary>
    public const float StartBack = 12f;

    /// <summary>The quiet run-up before the lesson; the tutorial opens in it.</summary>
    public const float RunUp = 40f;

    /// <summary>How long the lesson at the end of the start stretch runs.</summary>
    public const float LessonLength = 96f;

    public const float StartLength = RunUp + LessonLength;
    public const float TutorialZ = 18f;

    /// <summary>The iron gate over the road where the run begins, from the start stretch's back.</summary>
    public const float StartGateZ = 16f;

    /// <summary>Where the tall figure may wait beside the start stretch, from its back.</summary>
    public static IReadOnlyList<Vector3> WatcherPoints { get; } = [new(-6.5f, 0f, 26f), new(6f, 0f, 40f), new(-7f, 0f, 52f)];

    /// <summary>The wisp and its ring of coins wait this far ahead of the runner, in a lane drawn at every chunk trigger.</summary>
    public const float WispAhead = 70f;
    public const float WispHeight = 1.7f;
    public const float WispRingRadius = 1.1f;
    public const int WispRingCoins = 8;

    /// <summary>
    /// The start stretch's lesson, from its first metre: coins first, then one hazard of each kind,
    /// each in a side lane with coins that lead into it and over, under or round it. A runner who
    /// keeps to the middle lane passes them all, so the first run cannot end before the player has
    /// seen what each hazard asks for.
    /// </summary>
    public static IReadOnlyList<TrackPiece> Lesson { get; } =
    [
        new CoinLinePiece(0, 2f, 18f, 2f),
        new CoinLinePiece(1, 24f, 30f, 3f),
        new FencePiece(1, 38f),
        new CoinArcPiece(1, 33f, 43f, 1.6f, 5),
        new CoinLinePiece(-1, 54f, 68f, 2f, 0.45f),
        new GatePiece(-1, 1, 62f),
        new CryptPiece(1, 86f),
        new CoinLinePiece(1, 74f, 80f, 3f),
        new CoinLinePiece(0, 84f, 92f, 2f),
        new CoinLinePiece(0, 4f, LessonLength - 4f, 4f, TrackKit.SkyCoinHeight),
        // A bonus in the middle lane between the fence and the gate, for whoever has unlocked one.
        new BonusPiece(0, 48f, TriggerZ: 4f),
    ];

    public static readonly ChunkPlan Fences = new("Fences",
    [
        new FencePiece(-1, 14f),
        new FencePiece(0, 14f),
        new CoinLinePiece(1, 6f, 20f),
        new FencePiece(0, 32f),
        new FencePiece(1, 32f),
        new CoinArcPiece(0, 27f, 37f, 1.6f, 5),
        new SkyLinePiece(0, 4f),
    ]);

    public static readonly ChunkPlan Gates = new("Gates",
    [
        new GatePiece(-1, 3, 16f),
        new CoinLinePiece(0, 12f, 20f, 2f, 0.45f),
        new GatePiece(-1, 2, 34f),
        new CoinLinePiece(1, 26f, 40f),
        new SkyLinePiece(-1, 6f),
        new SkyLinePiece(1, 6f),
    ]);

    public static readonly ChunkPlan Crypts = new("Crypts",
    [
        new CryptPiece(0, 10f),
        new CoinLinePiece(-1, 6f, 14f),
        new CryptPiece(-1, 25f),
        new CryptPiece(1, 25f),
        new CoinLinePiece(0, 20f, 30f),
        new CryptPiece(-1, 40f),
        new CryptPiece(0, 40f),
        new CoinLinePiece(1, 34f, 44f),
        new SkyLinePiece(0, 4f),
    ]);

    /// <summary>The chunk that waits first on the track: no hazard until its fence, and a bonus early on.</summary>
    public static readonly ChunkPlan Breather = new("Breather",
    [
        new CoinLinePiece(-1, 8f, 20f, 3f),
        new CoinLinePiece(1, 8f, 20f, 3f),
        new FencePiece(0, 24f),
        new CoinArcPiece(0, 19f, 29f, 1.6f, 5),
        new SkyLinePiece(0, 3f),
        new BonusPiece(0, 38f),
    ]);

    public static readonly ChunkPlan Ramp = new("Ramp",
    [
        new RampPiece(0, 10f),
        new FencePiece(-1, 26f),
        new GatePiece(1, 1, 26f),
        new CoinLinePiece(-1, 8f, 18f),
        new SkyLinePiece(0, 4f),
    ]);

    public static readonly ChunkPlan Crossroads = new("Crossroads",
    [
        new FencePiece(-1, 16f),
        new GatePiece(0, 1, 16f),
        new CryptPiece(1, 16f),
        new CoinArcPiece(-1, 11f, 21f, 1.6f, 5),
        new CoinLinePiece(0, 12f, 20f, 2f, 0.45f),
        new SkyLinePiece(1, 4f),
        new BonusPiece(1, 36f),
    ]);

    public static readonly ChunkPlan Gauntlet = new("Gauntlet",
    [
        new FencePiece(0, 10f),
        new CryptPiece(-1, 12f),
        new GatePiece(0, 1, 22f),
        new CryptPiece(1, 24f),
        new FencePiece(0, 34f),
        new FencePiece(-1, 34f),
        new CoinArcPiece(0, 5f, 15f, 1.6f, 5),
        new CoinLinePiece(0, 18f, 26f, 2f, 0.45f),
        new CoinLinePiece(1, 30f, 40f),
        new SkyLinePiece(-1, 4f),
        new BonusPiece(-1, 44f),
    ]);

    /// <summary>The pool, one chunk of each plan.</summary>
    public static IReadOnlyList<ChunkPlan> Chunks { get; } = [Fences, Gates, Crypts, Breather, Ramp, Crossroads, Gauntlet];

    public static readonly ChunkPlan FirstChunk = Breather;
}
