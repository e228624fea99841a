using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Bench;

/// <summary>Box fields for the physics benchmarks: a floor, unit boxes at an even density, and bodies among them.</summary>
internal static class PhysicsBenchScene
{
    public static GameRuntime CreateRuntime() =>
        new(new RuntimeOptions(new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1 });

    /// <summary>
    /// <paramref name="boxes"/> static 1 × 1 × 1 boxes on a square floor sized for one box per ten
    /// square metres (100 × 100 for 1,000), jittered off a lattice, and <paramref name="spheres"/>
    /// dynamic spheres dropped into the gaps near the middle. Returns the floor's side.
    /// </summary>
    public static float BoxField(GameRuntime runtime, int boxes, int spheres)
    {
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(boxes));
        var spacing = 100f / MathF.Sqrt(1000f);
        var side = perRow * spacing;
        var floor = runtime.World.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(side, 1f, side) });
        var random = new Random(7);
        var origin = -side / 2f + spacing / 2f;
        for (var i = 0; i < boxes; i++)
        {
            var box = runtime.World.Create("Box");
            var jitter = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f);
            box.Transform.Position = new Vector3(origin + i % perRow * spacing, 0.5f, origin + i / perRow * spacing) + jitter;
            box.AddComponent(new BoxCollider());
        }
        for (var i = 0; i < spheres; i++)
        {
            var ball = runtime.World.Create("Ball");
            // Lattice midpoints are the gaps between boxes.
            ball.Transform.Position = new Vector3(i % 5 * spacing, 0.6f, i / 5 * spacing);
            ball.AddComponent(new Rigidbody());
            ball.AddComponent(new SphereCollider { Radius = 0.5f });
        }
        return side;
    }
}
