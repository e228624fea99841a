/*
 * Builds the menu's scene once: render settings first, then ground, cabin, pines, lights and
 * camera, and last the three goods. Positions and light values come mostly from MenuLayout, while
 * materials and the shapes of cabin and pine are set here. The cabin must be built before the
 * goods, because the lantern hangs on it. Each good gathers its props and light under one object,
 * which is what Build hides and returns. Scatter is worked out from loop indices instead of random
 * numbers, so each run gives the same picture.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.Levels.Layout;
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
        // These are set on the runtime itself and not on an object under the root, so hiding or
        // removing the backdrop would not undo them.
        var settings = runtime.RenderSettings;
        settings.AmbientColor = MenuLayout.Ambient;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = MenuLayout.Fog;
        settings.FogDensity = MenuLayout.FogDensity;

        var root = runtime.World.Create("Backdrop");
        var ground = new Material("ground", new Color(0.09f, 0.1f, 0.08f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.05f, 0.06f, 0.04f), PatternScale = 0.6f };
        SceneKit.Prop(runtime, root, "Ground", MeshPrimitives.Plane(MenuLayout.GroundSize), ground, Vector3.Zero);

        var cabin = BuildCabin(runtime, root);
        BuildWood(runtime, root);

        // Only the lights that burn from the start are made here; each good brings its own light,
        // hidden along with it.
        foreach (var lamp in (ReadOnlySpan<Lamp>)[MenuLayout.Moon, MenuLayout.WindowGlow])
            SceneKit.Light(runtime, root, lamp.Name, lamp.Position, lamp.Color, lamp.Intensity, lamp.Range);
        var camera = SceneKit.Camera(runtime, null, "MenuCamera", MenuLayout.CameraPosition, MenuLayout.CameraTarget, settings.FogColor);
        camera.AddComponent(new MenuCameraDrift());
        // Callers can tell the goods apart by position: lantern 0, fireflies 1, blood moon 2. Keep
        // this order when adding to the array.
        GameObject[] goods = [BuildLantern(runtime, cabin), BuildFireflies(runtime, root), BuildMoon(runtime, root)];
        foreach (var good in goods) good.SetActive(false);
        return goods;
    }

    /// <summary>
    /// The lantern is a child of the cabin, so its position is read in the cabin's turned frame and
    /// it follows if the cabin is moved.
    /// </summary>
    private static GameObject BuildLantern(GameRuntime runtime, GameObject cabin)
    {
        // Unlit, so the lamp keeps its full colour in the dark scene; the light that falls on its
        // surroundings is the separate one below.
        var glow = new Material("lantern", new Color(1f, 0.7f, 0.35f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.65f, 0.3f) };
        var spot = MenuLayout.PorchLantern;
        var lantern = runtime.World.Create(spot.Name, cabin);
        lantern.Transform.LocalPosition = spot.Position;
        SceneKit.Prop(runtime, lantern, "Lamp", MeshPrimitives.Box(new Vector3(0.22f, 0.32f, 0.22f)), glow, Vector3.Zero);
        SceneKit.Light(runtime, lantern, "LanternLight", MenuLayout.PorchLanternLight, spot.Color, spot.Intensity, spot.Range);
        return lantern;
    }

    private static GameObject BuildFireflies(GameRuntime runtime, GameObject root)
    {
        var glow = new Material("firefly", new Color(0.8f, 1f, 0.45f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(0.75f, 1f, 0.4f) };
        var mesh = MeshPrimitives.Sphere(0.045f, 6, 4);
        var swarm = runtime.World.Create("Fireflies", root);
        var from = MenuLayout.FirefliesFrom;
        var spread = MenuLayout.FirefliesSpread;
        // Each axis takes a remainder as a fraction from 0 to just under 1, so flies stay between
        // From and From plus Spread. Fly 0 sits exactly at From; fly 1 gets 53/97, 14/17 and
        // 71/89, about 0.55, 0.82 and 0.80; fly 2 gets about 0.09, 0.65 and 0.60. Neighbouring
        // indices thus land far apart.
        for (var i = 0; i < MenuLayout.Fireflies; i++)
        {
            // Scattered over the clearing in front of the cabin, the same every time.
            var position = new Vector3(from.X + (i * 53 % 97) / 97f * spread.X, from.Y + (i * 31 % 17) / 17f * spread.Y, from.Z + (i * 71 % 89) / 89f * spread.Z);
            SceneKit.Prop(runtime, swarm, "Firefly", mesh, glow, position);
        }
        // One light stands for the whole swarm, so adding flies adds no lights.
        var glowLight = MenuLayout.SwarmGlow;
        SceneKit.Light(runtime, swarm, glowLight.Name, glowLight.Position, glowLight.Color, glowLight.Intensity, glowLight.Range);
        return swarm;
    }

    /// <summary>
    /// The visible disc and the light it seems to cast have separate positions in the layout;
    /// moving one leaves the other where it was.
    /// </summary>
    private static GameObject BuildMoon(GameRuntime runtime, GameObject root)
    {
        var red = new Material("bloodmoon", new Color(0.85f, 0.12f, 0.08f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(0.9f, 0.15f, 0.1f) };
        var moon = runtime.World.Create("BloodMoon", root);
        SceneKit.Prop(runtime, moon, "Disc", MeshPrimitives.Sphere(MenuLayout.BloodMoonRadius), red, MenuLayout.BloodMoonDisc);
        var light = MenuLayout.BloodMoonLight;
        SceneKit.Light(runtime, moon, light.Name, light.Position, light.Color, light.Intensity, light.Range);
        return moon;
    }

    /// <summary>
    /// All parts are placed in the cabin's own frame, with the floor at y 0 and the front at z
    /// -2.5, so the layout's position and yaw carry the whole cabin.
    /// </summary>
    private static GameObject BuildCabin(GameRuntime runtime, GameObject root)
    {
        var planks = new Material("planks", new Color(0.2f, 0.14f, 0.1f)) { Pattern = MaterialPattern.Stripes, PatternColor = new Color(0.1f, 0.07f, 0.05f), PatternScale = 0.25f };
        var roof = new Material("roof", new Color(0.08f, 0.08f, 0.09f));
        var window = new Material("window", new Color(1f, 0.6f, 0.3f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.55f, 0.25f) };
        var cabin = runtime.World.Create(MenuLayout.Cabin.Name, root);
        cabin.Transform.LocalPosition = MenuLayout.Cabin.Position;
        cabin.Transform.LocalRotation = Transform.FromEuler(0f, MenuLayout.Cabin.YawDegrees, 0f);
        SceneKit.Prop(runtime, cabin, "Walls", MeshPrimitives.Box(new Vector3(6f, 3f, 5f)), planks, new Vector3(0, 1.5f, 0));
        // Four segments make the cone a pyramid. Its centre is raised by half its height, 1.1, so
        // the base lies at the prop's origin, which is set at 3.0, the top of the walls.
        var roofMesh = new MeshBuilder().Cone(new Vector3(0f, 1.1f, 0f), 4.6f, 2.2f, segments: 4).Build("roof");
        var roofProp = SceneKit.Prop(runtime, cabin, "Roof", roofMesh, roof, new Vector3(0, 3.0f, 0));
        roofProp.Transform.LocalRotation = Transform.FromEuler(0f, 45f, 0f);
        roofProp.Transform.LocalScale = new Vector3(1f, 1f, 0.85f);
        // The wall's face is at z -2.5. At -2.53 and 0.05 deep, the window spans -2.505 to -2.555,
        // standing just clear of the planks so the two surfaces do not flicker through each other.
        SceneKit.Prop(runtime, cabin, "Window", MeshPrimitives.Box(new Vector3(1.1f, 0.8f, 0.05f)), window, new Vector3(0.8f, 1.7f, -2.53f));
        SceneKit.Prop(runtime, cabin, "Door", MeshPrimitives.Box(new Vector3(1f, 2f, 0.06f)), roof, new Vector3(-1.4f, 1f, -2.53f));
        return cabin;
    }

    /// <summary>
    /// Makes one pine mesh and reuses it for the whole ring, varying only position and scale.
    /// </summary>
    private static void BuildWood(GameRuntime runtime, GameObject root)
    {
        var bark = new Material("bark", new Color(0.1f, 0.08f, 0.07f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.05f, 0.04f, 0.03f) };
        var needles = new Material("needles", new Color(0.07f, 0.13f, 0.1f));
        var tree = new MeshBuilder();
        tree.Cylinder(new Vector3(0, 1.5f, 0), 0.22f, 3f, segments: 8);
        // Splits the mesh so the trunk is the first part and the needles the second; the renderer
        // below lists bark and needles in that same order.
        tree.NextSubMesh();
        tree.Cone(new Vector3(0, 3.2f, 0), 1.6f, 3f, segments: 9);
        tree.Cone(new Vector3(0, 4.6f, 0), 1.2f, 2.6f, segments: 9);
        tree.Cone(new Vector3(0, 5.8f, 0), 0.8f, 2f, segments: 9);
        var treeMesh = tree.Build("pine");
        // A fixed layout, so the menu looks the same every time: a ring round the clearing.
        for (var i = 0; i < MenuLayout.Pines; i++)
        {
            var angle = i * MenuLayout.PineTurn;
            // The remainder spreads the pines 0 to 18 units outwards from the ring: 0 for the
            // first, then 18, 17, 16 and so on down, starting over every 19 pines.
            var radius = MenuLayout.PineRingRadius + (i * 37 % 19);
            var position = new Vector3(MathF.Sin(angle) * radius, 0f, MenuLayout.PineRingCentreZ + MathF.Cos(angle) * radius);
            // Keeps the view clear by skipping pines inside this strip, so fewer than the layout's
            // count may be made. The index still advances, so the others keep their places.
            if (position.X > MenuLayout.ViewLeft && position.X < MenuLayout.ViewRight && position.Z < MenuLayout.ViewDepth) continue;
            var pine = runtime.World.Create("Pine", root);
            pine.Transform.LocalPosition = position;
            // X and Z share a factor, 1 to 1.4, so trunks stay round; height varies from 1 to 1.6.
            // The two cycles, of 3 and 5, repeat together after 15 pines. The mesh stands on y 0,
            // so stretching it does not lift it off the ground.
            pine.Transform.LocalScale = new Vector3(1f + (i % 3) * 0.2f, 1f + (i % 5) * 0.15f, 1f + (i % 3) * 0.2f);
            pine.AddComponent(new MeshRenderer().With(treeMesh, bark, needles));
        }
    }
}
