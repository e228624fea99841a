using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// The layouts of the chunk pool. Each reads at speed: one kind of move at a time, a clear lane or
/// a coin line that shows the way, and room between hazards for the move that follows. Lanes are
/// −1 (left), 0 and 1 (right).
/// </summary>
internal static class TrackChunks
{
    public const int Count = 7;

    /// <summary>The chunk that waits first on the track: no hazard until its fence, and a bonus early on.</summary>
    public const int First = 3;

    /// <summary>How long the lesson at the end of the start stretch runs.</summary>
    public const float LessonLength = 96f;

    /// <summary>
    /// The start stretch's lesson, from <paramref name="fromZ"/>: coins first, then one hazard of
    /// each kind, each in a side lane with coins that lead into it and over, under or round it. A
    /// runner who keeps to the middle lane passes them all, so the first run cannot end before the
    /// player has seen what each hazard asks for.
    /// </summary>
    public static void Lesson(TrackKit kit, GameObject start, float fromZ)
    {
        kit.CoinLine(start, 0, fromZ + 2f, fromZ + 18f, 2f);
        kit.CoinLine(start, 1, fromZ + 24f, fromZ + 30f, 3f);
        kit.Fence(start, 1, fromZ + 38f);
        kit.CoinArc(start, 1, fromZ + 33f, fromZ + 43f, 1.6f, 5);
        kit.CoinLine(start, -1, fromZ + 54f, fromZ + 68f, 2f, 0.45f);
        kit.Gate(start, -1, 1, fromZ + 62f);
        kit.Crypt(start, 1, fromZ + 86f);
        kit.CoinLine(start, 1, fromZ + 74f, fromZ + 80f, 3f);
        kit.CoinLine(start, 0, fromZ + 84f, fromZ + 92f, 2f);
        kit.CoinLine(start, 0, fromZ + 4f, fromZ + LessonLength - 4f, 4f, TrackKit.SkyCoinHeight);
        // A bonus in the middle lane between the fence and the gate, for whoever has unlocked one.
        BonusTrigger(kit, start, 0, fromZ + 48f, fromZ + 4f);
    }

    /// <summary>Lays out chunk <paramref name="index"/> (0 to <see cref="Count"/> − 1).</summary>
    public static void Lay(TrackKit kit, GameObject chunk, int index, RunCamera rig)
    {
        switch (index)
        {
            case 0: Fences(kit, chunk); break;
            case 1: Gates(kit, chunk); break;
            case 2: Crypts(kit, chunk); break;
            case 3: Breather(kit, chunk); break;
            case 4: Ramp(kit, chunk, rig); break;
            case 5: Crossroads(kit, chunk); break;
            default: Gauntlet(kit, chunk); break;
        }
    }

    private static void Fences(TrackKit kit, GameObject chunk)
    {
        kit.Fence(chunk, -1, 14f);
        kit.Fence(chunk, 0, 14f);
        kit.CoinLine(chunk, 1, 6f, 20f);
        kit.Fence(chunk, 0, 32f);
        kit.Fence(chunk, 1, 32f);
        kit.CoinArc(chunk, 0, 27f, 37f, 1.6f, 5);
        kit.SkyLine(chunk, 0, 4f);
    }

    private static void Gates(TrackKit kit, GameObject chunk)
    {
        kit.Gate(chunk, -1, 3, 16f);
        kit.CoinLine(chunk, 0, 12f, 20f, 2f, 0.45f);
        kit.Gate(chunk, -1, 2, 34f);
        kit.CoinLine(chunk, 1, 26f, 40f);
        kit.SkyLine(chunk, -1, 6f);
        kit.SkyLine(chunk, 1, 6f);
    }

    private static void Crypts(TrackKit kit, GameObject chunk)
    {
        kit.Crypt(chunk, 0, 10f);
        kit.CoinLine(chunk, -1, 6f, 14f);
        kit.Crypt(chunk, -1, 25f);
        kit.Crypt(chunk, 1, 25f);
        kit.CoinLine(chunk, 0, 20f, 30f);
        kit.Crypt(chunk, -1, 40f);
        kit.Crypt(chunk, 0, 40f);
        kit.CoinLine(chunk, 1, 34f, 44f);
        kit.SkyLine(chunk, 0, 4f);
    }

    private static void Breather(TrackKit kit, GameObject chunk)
    {
        kit.CoinLine(chunk, -1, 8f, 20f, 3f);
        kit.CoinLine(chunk, 1, 8f, 20f, 3f);
        kit.Fence(chunk, 0, 24f);
        kit.CoinArc(chunk, 0, 19f, 29f, 1.6f, 5);
        kit.SkyLine(chunk, 0, 3f);
        BonusTrigger(kit, chunk, 0, 38f);
    }

    private static void Ramp(TrackKit kit, GameObject chunk, RunCamera rig)
    {
        kit.RampAndWall(chunk, 0, 10f, rig);
        kit.Fence(chunk, -1, 26f);
        kit.Gate(chunk, 1, 1, 26f);
        kit.CoinLine(chunk, -1, 8f, 18f);
        kit.SkyLine(chunk, 0, 4f);
    }

    private static void Crossroads(TrackKit kit, GameObject chunk)
    {
        kit.Fence(chunk, -1, 16f);
        kit.Gate(chunk, 0, 1, 16f);
        kit.Crypt(chunk, 1, 16f);
        kit.CoinArc(chunk, -1, 11f, 21f, 1.6f, 5);
        kit.CoinLine(chunk, 0, 12f, 20f, 2f, 0.45f);
        kit.SkyLine(chunk, 1, 4f);
        BonusTrigger(kit, chunk, 1, 36f);
    }

    private static void Gauntlet(TrackKit kit, GameObject chunk)
    {
        kit.Fence(chunk, 0, 10f);
        kit.Crypt(chunk, -1, 12f);
        kit.Gate(chunk, 0, 1, 22f);
        kit.Crypt(chunk, 1, 24f);
        kit.Fence(chunk, 0, 34f);
        kit.Fence(chunk, -1, 34f);
        kit.CoinArc(chunk, 0, 5f, 15f, 1.6f, 5);
        kit.CoinLine(chunk, 0, 18f, 26f, 2f, 0.45f);
        kit.CoinLine(chunk, 1, 30f, 40f);
        kit.SkyLine(chunk, -1, 4f);
        BonusTrigger(kit, chunk, -1, 44f);
    }

    /// <summary>A bonus trigger at <paramref name="triggerZ"/>, by default the chunk's start; the spawner goes to <paramref name="z"/> in <paramref name="lane"/>.</summary>
    private static void BonusTrigger(TrackKit kit, GameObject chunk, int lane, float z, float triggerZ = 3f)
    {
        var trigger = kit.Gateway(chunk, "BonusTrigger", triggerZ);
        var point = kit.Marker(chunk, "BonusPoint", new System.Numerics.Vector3(TrackKit.LaneX(lane), 0f, z));
        trigger.AddComponent(new LevelBonusSpawn { bonus = kit.BonusSpawner, spawn_point = point });
    }
}
