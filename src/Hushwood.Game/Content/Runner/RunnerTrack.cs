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
    /// <summary>Where chunks wait before their first turn: far behind the start, out of sight.</summary>
    public static readonly Vector3 Parking = new(0f, -40f, -600f);

    /// <summary>The start stretch runs from this far behind the rig's start to where the first chunk waits.</summary>
    public const float StartBack = 12f;

    /// <summary>The quiet run-up before the lesson; the tutorial opens in it.</summary>
    public const float RunUp = 40f;

    public const float StartLength = RunUp + TrackChunks.LessonLength;
    public const float TutorialZ = 18f;

    /// <summary>Builds the road and everything on it; returns the tutorial trigger.</summary>
    public static obuchenie_trigger Build(TrackKit kit, RunnerRig rig, GameObject tutorialPanel)
    {
        var runtime = kit.Runtime;
        BuildGround(kit, rig);
        BuildRoadStrip(kit, rig);
        kit.BonusSpawner = BonusPickups.Build(runtime, kit.Look);

        var pool = new GameObject[TrackChunks.Count];
        for (var i = 0; i < pool.Length; i++) pool[i] = BuildChunk(kit, i, rig.Run);
        pool[TrackChunks.First].Transform.Position = new Vector3(0f, 0f, StartLength);

        var start = BuildStart(kit);
        TrackChunks.Lesson(kit, start, StartBack + RunUp);
        AddGenerator(kit, start, StartBack + StartLength, pool, rig.Run);
        foreach (var chunk in pool) AddGenerator(kit, chunk, TrackKit.ChunkLength, pool, rig.Run);

        var tutorial = kit.Gateway(start, "TutorialTrigger", StartBack + TutorialZ);
        var tutorialTrigger = tutorial.AddComponent(new obuchenie_trigger { obuchenie = tutorialPanel, cntrl = rig.Run });

        BuildWispRing(kit, rig);
        BuildWatcher(kit, start);
        var keeper = runtime.World.Create("TrackKeeper");
        keeper.AddComponent(new TrackKeeper { pieces = [.. pool, start], rig = rig.Root.Transform, pieceLength = StartBack + StartLength });
        keeper.AddComponent(new SafeRespawn { rig = rig.Root, hazards = kit.Hazards });
        return tutorialTrigger;
    }

    private static GameObject BuildChunk(TrackKit kit, int index, RunCamera run)
    {
        var chunk = kit.Runtime.World.Create($"Chunk{index}");
        chunk.Transform.Position = Parking;
        chunk.AddComponent(new ChunkRefill());
        var batch = new PropBatch();
        kit.Trees(batch, TrackKit.ChunkLength, index + 1);
        batch.Build(kit.Runtime, chunk);
        TrackChunks.Lay(kit, chunk, index, run);
        return chunk;
    }

    private static GameObject BuildStart(TrackKit kit)
    {
        var runtime = kit.Runtime;
        var start = runtime.World.Create("StartStretch");
        start.Transform.Position = new Vector3(0f, 0f, -StartBack);
        var batch = new PropBatch();
        // Trees a chunk length at a time, so the long start stretch is as wooded as the chunks.
        for (var z = 0f; z < StartBack + StartLength; z += TrackKit.ChunkLength)
            kit.Trees(batch, MathF.Min(TrackKit.ChunkLength, StartBack + StartLength - z), (int)(z / TrackKit.ChunkLength) * 5 + 11, z);
        // An iron gate over the road where the run begins.
        foreach (var side in new[] { -1f, 1f })
            batch.For(kit.Look.Stone, new Vector3(side * (TrackKit.RoadHalfWidth + 0.4f), 0f, 16f)).Box(new Vector3(0f, 2.2f, 0f), new Vector3(0.7f, 4.4f, 0.7f));
        batch.For(kit.Look.Iron, new Vector3(0f, 4.5f, 16f)).Box(Vector3.Zero, new Vector3(TrackKit.RoadHalfWidth * 2f + 1.6f, 0.25f, 0.25f))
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
        for (var lane = -1; lane <= 1; lane++) points[lane + 1] = kit.Marker(rig.Root, "WispPoint", new Vector3(TrackKit.LaneX(lane), 0f, 70f));
        var ring = runtime.World.Create("WispRing");
        ring.Transform.Position = Parking;
        ring.AddComponent(new ChunkRefill());
        var wisp = SceneKit.Prop(runtime, ring, "Wisp", MeshPrimitives.Sphere(0.22f, 10, 8), kit.Look.Wisp, new Vector3(0f, 1.7f, 0f));
        wisp.AddComponent(new PointLight { Color = new Color(0.5f, 0.8f, 1f), Intensity = 2.2f, Range = 9f });
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            kit.Coin(ring, new Vector3(MathF.Sin(angle) * 1.1f, 1.7f + MathF.Cos(angle) * 1.1f, 0f));
        }
        ring.AddComponent(new RunSpawn { spawnPoint = points });
    }

    /// <summary>A still, tall figure with ember eyes that waits beside the start stretch, in one of three places.</summary>
    private static void BuildWatcher(TrackKit kit, GameObject start)
    {
        var runtime = kit.Runtime;
        var points = new[]
        {
            kit.Marker(start, "WatcherPoint", new Vector3(-6.5f, 0f, 26f)),
            kit.Marker(start, "WatcherPoint", new Vector3(6f, 0f, 40f)),
            kit.Marker(start, "WatcherPoint", new Vector3(-7f, 0f, 52f)),
        };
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
