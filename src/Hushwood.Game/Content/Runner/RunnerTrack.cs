using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// The endless road: a fixed start stretch, then a pool of chunks recycled ahead of the runner. A
/// chunk's generation trigger, near its end, moves a drawn chunk two chunk lengths past its own
/// start, so the next chunk is usually in place and the one after appears far off in the fog.
/// The draw may take a chunk that is still on the road, leaving a stretch without one; the road
/// surface and its lamps therefore belong to a strip that travels with the runner, and such a
/// stretch reads as a quiet clearing rather than a hole in the world.
/// </summary>
internal static class RunnerTrack
{
    /// <summary>Builds the road and everything on it; returns the tutorial trigger.</summary>
    public static obuchenie_trigger Build(TrackKit kit, RunnerRig rig, GameObject tutorialPanel)
    {
        var runtime = kit.Runtime;
        BuildGround(kit, rig);
        BuildRoadStrip(kit, rig);
        kit.BonusSpawner = BonusPickups.Build(runtime, kit.Look);

        var chunks = RunnerLayout.Chunks;
        var pool = new GameObject[chunks.Count];
        for (var i = 0; i < pool.Length; i++) pool[i] = BuildChunk(kit, i, chunks[i], rig.Run);
        pool[IndexOf(chunks, RunnerLayout.FirstChunk)].Transform.Position = new Vector3(0f, 0f, RunnerLayout.StartLength);

        var start = BuildStart(kit);
        Lay(kit, start, RunnerLayout.Lesson, rig.Run, RunnerLayout.StartBack + RunnerLayout.RunUp);
        AddGenerator(kit, start, RunnerLayout.StartBack + RunnerLayout.StartLength, pool, rig.Run);
        foreach (var chunk in pool) AddGenerator(kit, chunk, TrackKit.ChunkLength, pool, rig.Run);

        var tutorial = kit.Gateway(start, "TutorialTrigger", RunnerLayout.StartBack + RunnerLayout.TutorialZ);
        var tutorialTrigger = tutorial.AddComponent(new obuchenie_trigger { obuchenie = tutorialPanel, cntrl = rig.Run });

        BuildWispRing(kit, rig);
        BuildWatcher(kit, start);
        var keeper = runtime.World.Create("TrackKeeper");
        keeper.AddComponent(new TrackKeeper { pieces = [.. pool, start], rig = rig.Root.Transform, pieceLength = RunnerLayout.StartBack + RunnerLayout.StartLength });
        keeper.AddComponent(new SafeRespawn { rig = rig.Root, hazards = kit.Hazards });
        return tutorialTrigger;
    }

    private static int IndexOf(IReadOnlyList<ChunkPlan> chunks, ChunkPlan plan)
    {
        for (var i = 0; i < chunks.Count; i++)
            if (chunks[i] == plan) return i;
        throw new InvalidOperationException($"the chunk {plan.Name} is not in the pool");
    }

    private static GameObject BuildChunk(TrackKit kit, int index, ChunkPlan plan, RunCamera run)
    {
        var chunk = kit.Runtime.World.Create($"Chunk{index}");
        chunk.Transform.Position = RunnerLayout.Parking;
        chunk.AddComponent(new ChunkRefill());
        var batch = new PropBatch();
        kit.Trees(batch, TrackKit.ChunkLength, index + 1);
        batch.Build(kit.Runtime, chunk);
        Lay(kit, chunk, plan.Pieces, run);
        return chunk;
    }

    /// <summary>Lays <paramref name="pieces"/> on <paramref name="chunk"/>, <paramref name="fromZ"/> along it.</summary>
    private static void Lay(TrackKit kit, GameObject chunk, IReadOnlyList<TrackPiece> pieces, RunCamera run, float fromZ = 0f)
    {
        foreach (var piece in pieces)
        {
            switch (piece)
            {
                case FencePiece fence: kit.Fence(chunk, fence.Lane, fromZ + fence.Z); break;
                case GatePiece gate: kit.Gate(chunk, gate.FirstLane, gate.Lanes, fromZ + gate.Z); break;
                case CryptPiece crypt: kit.Crypt(chunk, crypt.Lane, fromZ + crypt.Z); break;
                case RampPiece ramp: kit.RampAndWall(chunk, ramp.Lane, fromZ + ramp.Z, run); break;
                case CoinLinePiece line: kit.CoinLine(chunk, line.Lane, fromZ + line.FromZ, fromZ + line.ToZ, line.Spacing, line.Height); break;
                case CoinArcPiece arc: kit.CoinArc(chunk, arc.Lane, fromZ + arc.FromZ, fromZ + arc.ToZ, arc.Peak, arc.Count); break;
                case SkyLinePiece sky: kit.SkyLine(chunk, sky.Lane, sky.Spacing); break;
                case BonusPiece bonus: BonusTrigger(kit, chunk, bonus.Lane, fromZ + bonus.Z, fromZ + bonus.TriggerZ); break;
                default: throw new ArgumentException($"the road has no place for a {piece.GetType().Name}", nameof(pieces));
            }
        }
    }

    /// <summary>A bonus trigger at <paramref name="triggerZ"/>; the spawner goes to <paramref name="z"/> in <paramref name="lane"/>.</summary>
    private static void BonusTrigger(TrackKit kit, GameObject chunk, int lane, float z, float triggerZ)
    {
        var trigger = kit.Gateway(chunk, "BonusTrigger", triggerZ);
        var point = kit.Marker(chunk, "BonusPoint", new Vector3(TrackKit.LaneX(lane), 0f, z));
        trigger.AddComponent(new LevelBonusSpawn { bonus = kit.BonusSpawner, spawn_point = point });
    }

    private static GameObject BuildStart(TrackKit kit)
    {
        var runtime = kit.Runtime;
        var start = runtime.World.Create("StartStretch");
        start.Transform.Position = new Vector3(0f, 0f, -RunnerLayout.StartBack);
        var batch = new PropBatch();
        // Trees a chunk length at a time, so the long start stretch is as wooded as the chunks.
        const float length = RunnerLayout.StartBack + RunnerLayout.StartLength;
        for (var z = 0f; z < length; z += TrackKit.ChunkLength)
            kit.Trees(batch, MathF.Min(TrackKit.ChunkLength, length - z), (int)(z / TrackKit.ChunkLength) * 5 + 11, z);
        // An iron gate over the road where the run begins.
        foreach (var side in new[] { -1f, 1f })
            batch.For(kit.Look.Stone, new Vector3(side * (TrackKit.RoadHalfWidth + 0.4f), 0f, RunnerLayout.StartGateZ)).Box(new Vector3(0f, 2.2f, 0f), new Vector3(0.7f, 4.4f, 0.7f));
        batch.For(kit.Look.Iron, new Vector3(0f, 4.5f, RunnerLayout.StartGateZ)).Box(Vector3.Zero, new Vector3(TrackKit.RoadHalfWidth * 2f + 1.6f, 0.25f, 0.25f))
            .Box(new Vector3(0f, 0.5f, 0f), new Vector3(TrackKit.RoadHalfWidth * 1.2f, 0.1f, 0.1f));
        batch.Build(runtime, start);
        return start;
    }

    /// <summary>The chunk's trigger near its end; the drawn chunk goes two chunk lengths past this chunk's start.</summary>
    private static void AddGenerator(TrackKit kit, GameObject chunk, float length, GameObject[] pool, RunCamera run)
    {
        var trigger = kit.Gateway(chunk, "GenerationTrigger", length - 6f);
        var ahead = kit.Marker(chunk, "NextChunkPoint", new Vector3(0f, 0f, length + TrackKit.ChunkLength));
        trigger.AddComponent(new GenerationLVL { newlmassive = pool, spawnpoint = ahead, runn = run });
    }

    private static void BuildGround(TrackKit kit, RunnerRig rig)
    {
        var ground = SceneKit.Prop(kit.Runtime, null, "Ground", MeshPrimitives.Plane(new Vector2(90f, 420f)), kit.Look.Earth, new Vector3(0f, -0.25f, 0f));
        ground.AddComponent(new GroundFollow { target = rig.Root.Transform });
    }

    /// <summary>
    /// The road with a lamp every half chunk, from one lamp pair behind the runner to well into the
    /// fog ahead. It jumps forward a whole lamp pair at a time, so road and lamps seem to stand still.
    /// </summary>
    private static void BuildRoadStrip(TrackKit kit, RunnerRig rig)
    {
        const float behind = TrackKit.ChunkLength;
        const float length = TrackKit.ChunkLength * 4f;
        var strip = kit.Runtime.World.Create("RoadStrip");
        var body = kit.Runtime.World.Create("RoadStripBody", strip);
        body.Transform.LocalPosition = new Vector3(0f, 0f, -behind);
        var batch = new PropBatch();
        kit.Road(batch, length);
        for (var z = TrackKit.ChunkLength * 0.25f; z < length; z += TrackKit.ChunkLength * 0.5f)
            kit.Lamp(body, batch, (int)(z / (TrackKit.ChunkLength * 0.5f)) % 2 == 0 ? -1f : 1f, z);
        batch.Build(kit.Runtime, body);
        strip.AddComponent(new GroundFollow { target = rig.Root.Transform, snap = TrackKit.ChunkLength });
    }

    /// <summary>The relocating object: a pale wisp with a ring of coins that jumps ahead of the runner, to a random lane, at every chunk trigger.</summary>
    private static void BuildWispRing(TrackKit kit, RunnerRig rig)
    {
        var runtime = kit.Runtime;
        var points = new Transform[3];
        for (var lane = -1; lane <= 1; lane++) points[lane + 1] = kit.Marker(rig.Root, "WispPoint", new Vector3(TrackKit.LaneX(lane), 0f, RunnerLayout.WispAhead));
        var ring = runtime.World.Create("WispRing");
        ring.Transform.Position = RunnerLayout.Parking;
        ring.AddComponent(new ChunkRefill());
        var wisp = SceneKit.Prop(runtime, ring, "Wisp", MeshPrimitives.Sphere(0.22f, 10, 8), kit.Look.Wisp, new Vector3(0f, RunnerLayout.WispHeight, 0f));
        wisp.AddComponent(new PointLight { Color = new Color(0.5f, 0.8f, 1f), Intensity = 2.2f, Range = 9f });
        for (var i = 0; i < RunnerLayout.WispRingCoins; i++)
        {
            var angle = i * 2f * MathF.PI / RunnerLayout.WispRingCoins;
            kit.Coin(ring, new Vector3(MathF.Sin(angle) * RunnerLayout.WispRingRadius, RunnerLayout.WispHeight + MathF.Cos(angle) * RunnerLayout.WispRingRadius, 0f));
        }
        ring.AddComponent(new RunSpawn { spawnPoint = points });
    }

    /// <summary>A still, tall figure with ember eyes that waits beside the start stretch, in one of three places.</summary>
    private static void BuildWatcher(TrackKit kit, GameObject start)
    {
        var runtime = kit.Runtime;
        var points = RunnerLayout.WatcherPoints.Select(point => kit.Marker(start, "WatcherPoint", point)).ToArray();
        var watcher = runtime.World.Create("Watcher");
        var figure = SceneKit.Prop(runtime, watcher, "Figure", kit.Look.Figure, kit.Look.Shadow, Vector3.Zero);
        figure.GetComponent<MeshRenderer>()!.Materials.Add(kit.Look.Shadow);
        figure.Transform.LocalScale = new Vector3(0.9f, 1.5f, 0.9f);
        figure.Transform.LocalRotation = Transform.FromEuler(0f, 180f, 0f);
        foreach (var x in new[] { -0.07f, 0.07f })
            SceneKit.Prop(runtime, watcher, "Eye", MeshPrimitives.Sphere(0.035f, 6, 4), kit.Look.Ember, new Vector3(x, 2.45f, -0.16f));
        watcher.AddComponent(new Spawn { spawnPoint = points });
    }
}
