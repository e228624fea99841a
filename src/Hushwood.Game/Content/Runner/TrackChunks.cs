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

    /// <summary>A bonus trigger at the chunk's start; the spawner goes to <paramref name="z"/> in <paramref name="lane"/>.</summary>
    private static void BonusTrigger(TrackKit kit, GameObject chunk, int lane, float z)
    {
        var trigger = kit.Gateway(chunk, "BonusTrigger", 3f);
        var point = kit.Marker(chunk, "BonusPoint", new System.Numerics.Vector3(TrackKit.LaneX(lane), 0f, z));
        trigger.AddComponent(new LevelBonusSpawn { bonus = kit.BonusSpawner, spawn_point = point });
    }
}
