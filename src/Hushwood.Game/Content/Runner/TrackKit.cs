using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// The pieces that track chunks are laid out from, in a chunk's own coordinates (x across, lanes at
/// −2.2, 0 and 2.2; z along the track from the chunk's start). Hazards are trigger boxes wired to
/// kill; coins hide when taken and come back when their chunk is recycled.
/// </summary>
internal sealed class TrackKit
{
    public const float ChunkLength = 48f;
    public const float RoadHalfWidth = 3.7f;
    public const float FenceHeight = 0.85f;
    public const float GateBottom = 1.1f;
    public const float GateTop = 3.6f;
    public const float CryptHeight = 4f;
    public const float CoinHeight = 0.9f;
    public const float SkyCoinHeight = RunnerMotions.FlightHeight + 0.85f;

    private readonly GameRuntime _runtime;
    private readonly RunnerLook _look;
    private readonly HazardWiring _wiring;
    private readonly AudioSource _coinSound;
    private readonly Mesh _fence;
    private readonly Mesh _gate;
    private readonly Mesh _crypt;
    private readonly Mesh _wall;
    private readonly Mesh _ramp;

    public TrackKit(GameRuntime runtime, RunnerLook look, HazardWiring wiring, AudioSource coinSound)
    {
        _runtime = runtime;
        _look = look;
        _wiring = wiring;
        _coinSound = coinSound;
        _fence = BuildFence();
        _gate = BuildGate();
        _crypt = BuildCrypt(CryptHeight, 3f);
        _wall = BuildCrypt(3f, 3f);
        _ramp = BuildRamp();
    }

    public GameRuntime Runtime => _runtime;

    public RunnerLook Look => _look;

    /// <summary>Every hazard laid so far, wherever it lies.</summary>
    public List<GameObject> Hazards { get; } = new();

    /// <summary>The bonus spawner that the chunks' bonus triggers bring along.</summary>
    public GameObject? BonusSpawner { get; set; }

    public static float LaneX(int lane) => lane * RunnerMotions.LaneOffset;

    /// <summary>A low iron fence across one lane: jump it.</summary>
    public void Fence(GameObject chunk, int lane, float z) =>
        Hazard(chunk, "Fence", "runner_cause_fence", new Vector3(LaneX(lane), FenceHeight * 0.5f, z), new Vector3(2f, FenceHeight, 0.3f), _fence, _look.FenceIron, _look.FenceAccent);

    /// <summary>A log gate with planks up to head height across <paramref name="lanes"/> lanes from <paramref name="firstLane"/>: slide under it.</summary>
    public void Gate(GameObject chunk, int firstLane, int lanes, float z)
    {
        var centre = LaneX(firstLane) + (lanes - 1) * RunnerMotions.LaneOffset * 0.5f;
        // One lane's gate, stretched across the lanes it closes; the trigger stretches with it.
        var gate = Hazard(chunk, "Gate", "runner_cause_gate", new Vector3(centre, (GateBottom + GateTop) * 0.5f, z), new Vector3(RunnerMotions.LaneOffset, GateTop - GateBottom, 0.6f), _gate, _look.Log, _look.Planks, _look.GateAccent);
        gate.Transform.LocalScale = new Vector3(lanes, 1f, 1f);
    }

    /// <summary>A stone crypt filling one lane, too tall to jump: change lanes.</summary>
    public void Crypt(GameObject chunk, int lane, float z) =>
        Hazard(chunk, "Crypt", "runner_cause_crypt", new Vector3(LaneX(lane), CryptHeight * 0.5f, z), new Vector3(2f, CryptHeight, 3f), _crypt, _look.Stone, _look.Ember);

    /// <summary>A ramp whose lip throws the runner into a super jump over the wall behind it.</summary>
    public void RampAndWall(GameObject chunk, int lane, float z, RunCamera rig)
    {
        var x = LaneX(lane);
        var ramp = SceneKit.Prop(_runtime, chunk, "Ramp", _ramp, _look.Planks, new Vector3(x, 0f, z));
        var lip = ramp.CreateChild("RampLip");
        lip.Transform.LocalPosition = new Vector3(0f, 1f, 5.5f);
        lip.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 1f) });
        lip.AddComponent(new RampBoost { rig = rig });
        Hazard(chunk, "Wall", "runner_cause_wall", new Vector3(x, 1.5f, z + 15f), new Vector3(2f, 3f, 3f), _wall, _look.Stone, _look.Ember);
        CoinArc(chunk, lane, z + 8f, z + 22f, 4.4f, 7);
    }

    public GameObject Coin(GameObject chunk, Vector3 position)
    {
        var coin = _runtime.World.Create("Coin", chunk);
        coin.Transform.LocalPosition = position;
        coin.AddComponent(new MeshRenderer().With(_look.CoinMesh, _look.Coin));
        coin.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.9f, 0.9f, 0.9f) });
        coin.AddComponent(new MoneyPlus { aud = _coinSound });
        coin.AddComponent(new Podbor1 { ObjectT = coin });
        chunk.GetComponent<ChunkRefill>()?.coins.Add(coin);
        return coin;
    }

    public void CoinLine(GameObject chunk, int lane, float fromZ, float toZ, float spacing, float height)
    {
        for (var z = fromZ; z <= toZ + 0.01f; z += spacing) Coin(chunk, new Vector3(LaneX(lane), height, z));
    }

    /// <summary>Coins along a jump's arc from <paramref name="fromZ"/> to <paramref name="toZ"/>, peaking at <paramref name="peak"/> above the usual coin height.</summary>
    public void CoinArc(GameObject chunk, int lane, float fromZ, float toZ, float peak, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : (float)i / (count - 1);
            var lift = 4f * peak * t * (1f - t);
            Coin(chunk, new Vector3(LaneX(lane), CoinHeight + lift, fromZ + (toZ - fromZ) * t));
        }
    }

    /// <summary>A line of coins at jetpack height, reachable only in flight.</summary>
    public void SkyLine(GameObject chunk, int lane, float spacing) => CoinLine(chunk, lane, 3f, ChunkLength - 3f, spacing, SkyCoinHeight);

    /// <summary>A lamp post at the road's edge with a warm point light.</summary>
    public void Lamp(GameObject chunk, PropBatch batch, float side, float z)
    {
        var x = side * (RoadHalfWidth + 0.6f);
        batch.For(_look.Iron, new Vector3(x, 0f, z)).Cylinder(new Vector3(0f, 1.7f, 0f), 0.08f, 3.4f, segments: 6)
            .Box(new Vector3(-side * 0.4f, 3.35f, 0f), new Vector3(0.9f, 0.08f, 0.08f));
        batch.For(_look.LampGlass, new Vector3(x - side * 0.8f, 3.15f, z)).Sphere(Vector3.Zero, 0.18f, segments: 8, rings: 6);
        SceneKit.Light(_runtime, chunk, "LampLight", new Vector3(x - side * 0.8f, 3f, z), new Color(1f, 0.66f, 0.36f), 2.4f, 13f);
    }

    /// <summary>The road, its lane marks and the verges, <paramref name="length"/> long from z = 0.</summary>
    public void Road(PropBatch batch, float length)
    {
        batch.For(_look.Road, new Vector3(0f, -0.1f, length * 0.5f)).Box(Vector3.Zero, new Vector3(RoadHalfWidth * 2f, 0.2f, length));
        foreach (var x in new[] { -RunnerMotions.LaneOffset * 0.5f, RunnerMotions.LaneOffset * 0.5f })
            batch.For(_look.LaneMark, new Vector3(x, 0.005f, length * 0.5f)).Box(Vector3.Zero, new Vector3(0.07f, 0.01f, length));
        foreach (var side in new[] { -1f, 1f })
            batch.For(_look.Earth, new Vector3(side * (RoadHalfWidth + 7f), -0.12f, length * 0.5f)).Box(Vector3.Zero, new Vector3(14f, 0.2f, length));
    }

    /// <summary>A row of pines and graves on either side of the road, <paramref name="length"/> long from <paramref name="fromZ"/>.</summary>
    public void Trees(PropBatch batch, float length, int seed, float fromZ = 0f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 6; i++)
            {
                var n = seed * 31 + i * 7 + (side > 0 ? 3 : 0);
                var z = fromZ + (i + 0.3f + n % 5 * 0.12f) * length / 6f;
                var x = side * (RoadHalfWidth + 2.2f + n * 13 % 9);
                var scale = 0.85f + n % 4 * 0.15f;
                batch.Add(_look.Pine, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, 0f, z), _look.Bark, _look.Needles);
                if (n % 3 == 0)
                    batch.For(_look.Stone, Matrix4x4.CreateRotationY(n * 0.4f) * Matrix4x4.CreateTranslation(side * (RoadHalfWidth + 1.2f), 0f, z + 3f))
                        .Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.15f))
                        .Box(new Vector3(0f, 0.62f, 0f), new Vector3(0.9f, 0.14f, 0.15f));
            }
        }
    }

    /// <summary>A trigger across the whole road at <paramref name="z"/>.</summary>
    public GameObject Gateway(GameObject chunk, string name, float z)
    {
        var trigger = _runtime.World.Create(name, chunk);
        trigger.Transform.LocalPosition = new Vector3(0f, 3f, z);
        trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(RoadHalfWidth * 2f, 6f, 1f) });
        return trigger;
    }

    /// <summary>A marker at a chunk-local position, for spawn points.</summary>
    public Transform Marker(GameObject parent, string name, Vector3 position)
    {
        var marker = _runtime.World.Create(name, parent);
        marker.Transform.LocalPosition = position;
        return marker.Transform;
    }

    private GameObject Hazard(GameObject chunk, string name, string causeTextId, Vector3 centre, Vector3 size, Mesh mesh, params Material[] materials)
    {
        var hazard = _runtime.World.Create(name, chunk);
        hazard.Transform.LocalPosition = centre;
        hazard.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        hazard.AddComponent(new MeshRenderer().With(mesh, materials));
        hazard.AddComponent(_wiring.NewDeath());
        hazard.AddComponent(_wiring.NewCause(causeTextId));
        Hazards.Add(hazard);
        chunk.GetComponent<ChunkRefill>()?.hazards.Add(hazard);
        return hazard;
    }

    // Hazard meshes are built around the hazard's centre, matching its trigger box.
    private static Mesh BuildFence()
    {
        var fence = new MeshBuilder();
        var half = FenceHeight * 0.5f;
        foreach (var x in new[] { -0.9f, -0.3f, 0.3f, 0.9f }) fence.Box(new Vector3(x, 0f, 0f), new Vector3(0.09f, FenceHeight, 0.09f));
        fence.Box(new Vector3(0f, -half + 0.25f, 0f), new Vector3(2f, 0.08f, 0.08f));
        // The top rail and the spikes glow: the height to clear reads from far off in the dark.
        fence.NextSubMesh();
        fence.Box(new Vector3(0f, half - 0.12f, 0f), new Vector3(2f, 0.08f, 0.08f));
        foreach (var x in new[] { -0.9f, -0.3f, 0.3f, 0.9f }) fence.Cone(new Vector3(x, half + 0.08f, 0f), 0.07f, 0.16f, segments: 5);
        return fence.Build("fence");
    }

    private static Mesh BuildGate()
    {
        var gate = new MeshBuilder();
        var height = GateTop - GateBottom;
        var lane = RunnerMotions.LaneOffset;
        gate.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, -height * 0.5f + 0.4f, 0f);
        gate.Cylinder(Vector3.Zero, 0.4f, lane, segments: 10);
        gate.Transform = Matrix4x4.Identity;
        gate.NextSubMesh();
        for (var i = 0; i < 4; i++) gate.Box(new Vector3(-lane * 0.5f + 0.3f + i * 0.53f, 0.35f, 0f), new Vector3(0.46f, height - 0.8f, 0.1f));
        gate.Box(new Vector3(0f, height * 0.5f - 0.2f, 0f), new Vector3(lane, 0.16f, 0.14f));
        // A glowing strip under the log, where the head would hit.
        gate.NextSubMesh();
        gate.Box(new Vector3(0f, -height * 0.5f + 0.02f, -0.42f), new Vector3(lane * 0.96f, 0.05f, 0.04f));
        return gate.Build("gate");
    }

    private static Mesh BuildCrypt(float height, float depth)
    {
        var crypt = new MeshBuilder();
        crypt.Box(new Vector3(0f, -0.3f, 0f), new Vector3(2f, height - 0.6f, depth));
        crypt.Box(new Vector3(0f, height * 0.5f - 0.3f, 0f), new Vector3(2.2f, 0.6f, depth + 0.2f));
        crypt.NextSubMesh();
        crypt.Box(new Vector3(-0.35f, height * 0.15f, -depth * 0.5f - 0.01f), new Vector3(0.18f, 0.08f, 0.02f));
        crypt.Box(new Vector3(0.35f, height * 0.15f, -depth * 0.5f - 0.01f), new Vector3(0.18f, 0.08f, 0.02f));
        return crypt.Build("crypt");
    }

    private static Mesh BuildRamp()
    {
        var ramp = new MeshBuilder();
        const float length = 6f;
        const float height = 1.1f;
        var slope = MathF.Atan2(height, length);
        ramp.Transform = Matrix4x4.CreateRotationX(-slope) * Matrix4x4.CreateTranslation(0f, height * 0.5f, length * 0.5f);
        ramp.Box(Vector3.Zero, new Vector3(2f, 0.12f, MathF.Sqrt(length * length + height * height)));
        ramp.Transform = Matrix4x4.Identity;
        ramp.Box(new Vector3(0f, height * 0.5f, length - 0.1f), new Vector3(2f, height, 0.2f));
        return ramp.Build("ramp");
    }
}
