using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Shop.Helpers;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// The night scene behind the main menu: a clearing in a dark wood, a cabin with one lit window,
/// fog, and the three goods the shop sells for it (a porch lantern, fireflies, a blood moon), hidden
/// until bought.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>Builds the scene and returns the three goods' objects, inactive.</summary>
    public static GameObject[] Build(GameRuntime runtime)
    {
        var settings = runtime.RenderSettings;
        settings.AmbientColor = new Color(0.05f, 0.06f, 0.09f);
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = new Color(0.03f, 0.04f, 0.06f);
        settings.FogDensity = 0.032f;

        var root = runtime.World.Create("Backdrop");
        var ground = new Material("ground", new Color(0.09f, 0.1f, 0.08f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.05f, 0.06f, 0.04f), PatternScale = 0.6f };
        SceneKit.Prop(runtime, root, "Ground", MeshPrimitives.Plane(new Vector2(120, 120)), ground, Vector3.Zero);

        var cabin = BuildCabin(runtime, root);
        BuildWood(runtime, root);

        SceneKit.Light(runtime, root, "Moon", new Vector3(-22, 26, -12), new Color(0.5f, 0.58f, 0.85f), 2.2f, 90f);
        SceneKit.Light(runtime, root, "WindowGlow", new Vector3(4.6f, 1.7f, 10.2f), new Color(1f, 0.55f, 0.25f), 2.4f, 8f);
        var camera = SceneKit.Camera(runtime, null, "MenuCamera", new Vector3(0f, 1.7f, -2f), new Vector3(1.6f, 2.4f, 12f), settings.FogColor);
        camera.AddComponent(new MenuCameraDrift());
        GameObject[] goods = [BuildLantern(runtime, cabin), BuildFireflies(runtime, root), BuildMoon(runtime, root)];
        foreach (var good in goods) good.SetActive(false);
        return goods;
    }

    private static GameObject BuildLantern(GameRuntime runtime, GameObject cabin)
    {
        var glow = new Material("lantern", new Color(1f, 0.7f, 0.35f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.65f, 0.3f) };
        var lantern = runtime.World.Create("PorchLantern", cabin);
        lantern.Transform.LocalPosition = new Vector3(-2.3f, 2.1f, -2.75f);
        SceneKit.Prop(runtime, lantern, "Lamp", MeshPrimitives.Box(new Vector3(0.22f, 0.32f, 0.22f)), glow, Vector3.Zero);
        SceneKit.Light(runtime, lantern, "LanternLight", new Vector3(0f, 0f, -0.4f), new Color(1f, 0.62f, 0.3f), 2.2f, 7f);
        return lantern;
    }

    private static GameObject BuildFireflies(GameRuntime runtime, GameObject root)
    {
        var glow = new Material("firefly", new Color(0.8f, 1f, 0.45f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(0.75f, 1f, 0.4f) };
        var mesh = MeshPrimitives.Sphere(0.045f, 6, 4);
        var swarm = runtime.World.Create("Fireflies", root);
        for (var i = 0; i < 24; i++)
        {
            // Scattered over the clearing in front of the cabin, the same every time.
            var position = new Vector3(-3f + (i * 53 % 97) / 97f * 9f, 0.5f + (i * 31 % 17) / 17f * 1.8f, 4f + (i * 71 % 89) / 89f * 7f);
            SceneKit.Prop(runtime, swarm, "Firefly", mesh, glow, position);
        }
        SceneKit.Light(runtime, swarm, "SwarmGlow", new Vector3(1f, 1.2f, 7f), new Color(0.6f, 0.9f, 0.35f), 1.2f, 7f);
        return swarm;
    }

    private static GameObject BuildMoon(GameRuntime runtime, GameObject root)
    {
        var red = new Material("bloodmoon", new Color(0.85f, 0.12f, 0.08f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(0.9f, 0.15f, 0.1f) };
        var moon = runtime.World.Create("BloodMoon", root);
        // Right of the menu's column and under the title, where nothing covers it.
        SceneKit.Prop(runtime, moon, "Disc", MeshPrimitives.Sphere(1.6f), red, new Vector3(15f, 9.5f, 21f));
        SceneKit.Light(runtime, moon, "MoonRed", new Vector3(17f, 15f, 16f), new Color(0.9f, 0.15f, 0.1f), 1.6f, 40f);
        return moon;
    }

    private static GameObject BuildCabin(GameRuntime runtime, GameObject root)
    {
        var planks = new Material("planks", new Color(0.2f, 0.14f, 0.1f)) { Pattern = MaterialPattern.Stripes, PatternColor = new Color(0.1f, 0.07f, 0.05f), PatternScale = 0.25f };
        var roof = new Material("roof", new Color(0.08f, 0.08f, 0.09f));
        var window = new Material("window", new Color(1f, 0.6f, 0.3f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.55f, 0.25f) };
        var cabin = runtime.World.Create("Cabin", root);
        cabin.Transform.LocalPosition = new Vector3(4.5f, 0f, 13f);
        cabin.Transform.LocalRotation = Transform.FromEuler(0f, -24f, 0f);
        SceneKit.Prop(runtime, cabin, "Walls", MeshPrimitives.Box(new Vector3(6f, 3f, 5f)), planks, new Vector3(0, 1.5f, 0));
        var roofMesh = new MeshBuilder().Cone(new Vector3(0f, 1.1f, 0f), 4.6f, 2.2f, segments: 4).Build("roof");
        var roofProp = SceneKit.Prop(runtime, cabin, "Roof", roofMesh, roof, new Vector3(0, 3.0f, 0));
        roofProp.Transform.LocalRotation = Transform.FromEuler(0f, 45f, 0f);
        roofProp.Transform.LocalScale = new Vector3(1f, 1f, 0.85f);
        SceneKit.Prop(runtime, cabin, "Window", MeshPrimitives.Box(new Vector3(1.1f, 0.8f, 0.05f)), window, new Vector3(0.8f, 1.7f, -2.53f));
        SceneKit.Prop(runtime, cabin, "Door", MeshPrimitives.Box(new Vector3(1f, 2f, 0.06f)), roof, new Vector3(-1.4f, 1f, -2.53f));
        return cabin;
    }

    private static void BuildWood(GameRuntime runtime, GameObject root)
    {
        var bark = new Material("bark", new Color(0.1f, 0.08f, 0.07f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.05f, 0.04f, 0.03f) };
        var needles = new Material("needles", new Color(0.07f, 0.13f, 0.1f));
        var tree = new MeshBuilder();
        tree.Cylinder(new Vector3(0, 1.5f, 0), 0.22f, 3f, segments: 8);
        tree.NextSubMesh();
        tree.Cone(new Vector3(0, 3.2f, 0), 1.6f, 3f, segments: 9);
        tree.Cone(new Vector3(0, 4.6f, 0), 1.2f, 2.6f, segments: 9);
        tree.Cone(new Vector3(0, 5.8f, 0), 0.8f, 2f, segments: 9);
        var treeMesh = tree.Build("pine");
        // A fixed layout, so the menu looks the same every time: a ring round the clearing.
        for (var i = 0; i < 46; i++)
        {
            var angle = i * 2.39996f;
            var radius = 9f + (i * 37 % 19);
            var position = new Vector3(MathF.Sin(angle) * radius, 0f, 10f + MathF.Cos(angle) * radius);
            if (position.X > -3f && position.X < 9f && position.Z < 18f) continue; // keep the view to the cabin open
            var pine = runtime.World.Create("Pine", root);
            pine.Transform.LocalPosition = position;
            pine.Transform.LocalScale = new Vector3(1f + (i % 3) * 0.2f, 1f + (i % 5) * 0.15f, 1f + (i % 3) * 0.2f);
            pine.AddComponent(new MeshRenderer().With(treeMesh, bark, needles));
        }
    }
}
