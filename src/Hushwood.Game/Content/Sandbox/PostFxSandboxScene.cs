/*
 * Builds a straight walk along +Z through changing post-processing looks. Build sets fog and
 * ambient light, lays the ground with six lamp posts and coins, adds the vault and the standing
 * stone, then places a zone around each of the two centres. The zones and the camera's receiver
 * are given the same base look, so the blends share one starting point. PostFxSandboxWalk moves
 * the camera between its two ends, 34 m apart, in about 11.3 s each way at its default speed.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.PostFx;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>
/// Build index 102: a camera walks a lamp-lit path at 3 m/s and back, through a stone vault with a
/// cellar mood (box zone, centre 4.7 s in) and past a standing stone that scares (sphere zone,
/// centre 9.3 s in); the look blends in and out as it goes.
/// </summary>
internal sealed class PostFxSandboxScene : ISceneBuilder
{
    public const int BuildIndex = 102;
    public static readonly Vector3 WalkStart = new(0f, 1.6f, -8f);
    /// <summary>
    /// The walk starts at z = −8, so this centre is 14 m along, or 14 / 3 ≈ 4.7 s. Vault places its
    /// walls, roof and lamp relative to this point, so moving it moves the stonework with the zone.
    /// </summary>
    public static readonly Vector3 CellarCentre = new(0f, 1.5f, 6f);
    /// <summary>
    /// 28 m from the start, or 28 / 3 ≈ 9.3 s. The standing stone is placed from it too.
    /// </summary>
    public static readonly Vector3 ScareCentre = new(0f, 1.6f, 20f);

    public string Name => "post-processing sandbox";

    public void Build(GameRuntime runtime)
    {
        // Used for both the fog and the camera's background, so distant things fade into the same
        // colour as the empty view.
        var fog = new Color(0.02f, 0.025f, 0.04f);
        runtime.RenderSettings.AmbientColor = new Color(0.08f, 0.08f, 0.11f);
        runtime.RenderSettings.FogMode = FogMode.ExponentialSquared;
        runtime.RenderSettings.FogColor = fog;
        runtime.RenderSettings.FogDensity = 0.03f;
        var ground = new Material("Path", new Color(0.2f, 0.19f, 0.16f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.12f, 0.11f, 0.09f), PatternScale = 2f };
        var stone = new Material("Stone", new Color(0.36f, 0.36f, 0.38f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.24f, 0.24f, 0.26f), PatternScale = 1.5f };
        var glass = new Material("LampGlass", new Color(1f, 0.72f, 0.38f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.65f, 0.3f) };
        var coin = new Material("Coin", new Color(0.95f, 0.74f, 0.22f)) { EmissionColor = new Color(0.65f, 0.45f, 0.08f), Gloss = 0.9f };

        // Covers z from −14 to 30, which leaves ground beyond both ends of the walk.
        SceneKit.Prop(runtime, null, "Ground", MeshPrimitives.Plane(new Vector2(12f, 44f)), ground, new Vector3(0f, 0f, 8f))
            .AddComponent(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f), Size = new Vector3(12f, 1f, 44f) });
        for (var i = 0; i < 6; i++)
        {
            // Posts stand every 6 m from z = −6 to 24, even ones on the left and odd ones on the
            // right.
            var z = -6f + i * 6f;
            var side = i % 2 == 0 ? -2.8f : 2.8f;
            SceneKit.Prop(runtime, null, "Post" + i, MeshPrimitives.Box(new Vector3(0.12f, 2.2f, 0.12f)), stone, new Vector3(side, 1.1f, z));
            SceneKit.Prop(runtime, null, "Lamp" + i, MeshPrimitives.Box(new Vector3(0.3f, 0.4f, 0.3f)), glass, new Vector3(side, 2.4f, z));
            SceneKit.Light(runtime, null, "LampLight" + i, new Vector3(side, 2.3f, z), new Color(1f, 0.68f, 0.36f), 1.6f, 8f);
            // The coin lies across the path from its lamp and 2 m further on: for i = 0 the side
            // is −2.8, so x = 1.12 and z = −4. The quarter turn about X stands the disc on edge,
            // facing along the path.
            SceneKit.Prop(runtime, null, "Coin" + i, MeshPrimitives.Cylinder(0.3f, 0.06f), coin, new Vector3(-side * 0.4f, 1f, z + 2f))
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }
        Vault(runtime, stone);
        // The 3.2 m box is centred at y = 1.6, so it stands on the ground; its near face is at x =
        // 1.8 − 0.6 = 1.2, clear of the camera at x = 0.
        SceneKit.Prop(runtime, null, "StandingStone", MeshPrimitives.Box(new Vector3(1.2f, 3.2f, 0.7f)), stone, ScareCentre + new Vector3(1.8f, 0f, 0f));

        var baseLook = PostFxLooks.Night();
        PostFxKit.CellarZone(runtime, null, "CellarZone", CellarCentre, new Vector3(6f, 4f, 10f), new Vector3(4f, 3f, 5f), baseLook);
        PostFxKit.ScareZone(runtime, null, "ScareZone", ScareCentre, 5f, 1.5f, baseLook);

        var camera = SceneKit.Camera(runtime, null, "Camera", WalkStart, WalkStart + Vector3.UnitZ, fog);
        PostFxKit.Receiver(camera, baseLook);
        camera.AddComponent(new PostFxSandboxWalk { from = WalkStart, to = new Vector3(0f, 1.6f, 26f) });
    }

    /// <summary>A low stone vault over the path, open at both ends, lit by one weak lamp.</summary>
    private static void Vault(GameRuntime runtime, Material stone)
    {
        // Walls 3 m high centred at y = 1.5 reach from the ground to y = 3. Their inner faces are
        // at x = ±1.75, which leaves 3.5 m for the path.
        SceneKit.Prop(runtime, null, "VaultLeft", MeshPrimitives.Box(new Vector3(0.5f, 3f, 6f)), stone, CellarCentre + new Vector3(-2f, 0f, 0f));
        SceneKit.Prop(runtime, null, "VaultRight", MeshPrimitives.Box(new Vector3(0.5f, 3f, 6f)), stone, CellarCentre + new Vector3(2f, 0f, 0f));
        // Centred at y = 1.5 + 1.7 = 3.2 and 0.4 thick, so it rests on the wall tops at y = 3; 4.5
        // m reaches both outer wall faces.
        SceneKit.Prop(runtime, null, "VaultRoof", MeshPrimitives.Box(new Vector3(4.5f, 0.4f, 6f)), stone, CellarCentre + new Vector3(0f, 1.7f, 0f));
        SceneKit.Light(runtime, null, "VaultLamp", CellarCentre + new Vector3(0f, 1f, 0f), new Color(0.6f, 0.7f, 0.9f), 0.8f, 5f);
    }
}
