/*
 * Holds one palette of materials and a few ready-built meshes for the runner scene, all created by
 * property initializers when an instance is constructed and never replaced afterwards. Each new
 * instance makes its own set, so callers share one instance to share its materials; PropBatch, for
 * example, groups scenery by comparing materials. Meshes made of two submeshes carry no material
 * themselves, so whoever draws them must supply materials in submesh order.
 */
using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>The runner's materials and shared meshes, made once per scene build: a dark road through a wood at night, lit by lamps.</summary>
internal sealed class RunnerLook
{
    public Material Road { get; } = new("road", new Color(0.15f, 0.14f, 0.14f)) { Pattern = MaterialPattern.Stripes, PatternColor = new Color(0.07f, 0.065f, 0.07f), PatternScale = 0.7f, Gloss = 0.35f };

    public Material LaneMark { get; } = new("lane mark", new Color(0.32f, 0.3f, 0.27f)) { Gloss = 0.1f };

    public Material Earth { get; } = new("earth", new Color(0.06f, 0.07f, 0.05f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.03f, 0.035f, 0.025f), PatternScale = 0.5f };

    /// <summary>
    /// No PatternScale is given, so the grain keeps the default of Material, unlike the other
    /// patterned surfaces here.
    /// </summary>
    public Material Bark { get; } = new("bark", new Color(0.1f, 0.08f, 0.07f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.05f, 0.04f, 0.03f) };

    public Material Needles { get; } = new("needles", new Color(0.06f, 0.11f, 0.09f));

    public Material Iron { get; } = new("iron", new Color(0.16f, 0.13f, 0.13f)) { Gloss = 0.6f };

    public Material Stone { get; } = new("stone", new Color(0.27f, 0.26f, 0.28f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.16f, 0.15f, 0.17f), PatternScale = 0.8f };

    public Material Log { get; } = new("log", new Color(0.24f, 0.16f, 0.1f)) { Pattern = MaterialPattern.Stripes, PatternColor = new Color(0.12f, 0.08f, 0.05f), PatternScale = 0.3f };

    public Material Planks { get; } = new("planks", new Color(0.3f, 0.22f, 0.14f)) { Pattern = MaterialPattern.Stripes, PatternColor = new Color(0.14f, 0.1f, 0.06f), PatternScale = 0.4f };

    /// <summary>Hazard iron, paler than the lamp posts so a fence's silhouette reads against the road.</summary>
    public Material FenceIron { get; } = new("fence iron", new Color(0.38f, 0.34f, 0.32f)) { Gloss = 0.6f, EmissionColor = new Color(0.07f, 0.05f, 0.04f) };

    /// <summary>Warm glow on a fence's spikes: low, jump it.</summary>
    public Material FenceAccent { get; } = new("fence accent", new Color(1f, 0.62f, 0.2f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.55f, 0.15f) };

    /// <summary>Cold glow along a gate's lower log: high, slide under it.</summary>
    public Material GateAccent { get; } = new("gate accent", new Color(0.55f, 0.8f, 1f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(0.45f, 0.75f, 1f) };

    public Material Ember { get; } = new("ember", new Color(1f, 0.25f, 0.1f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.2f, 0.05f) };

    public Material LampGlass { get; } = new("lamp glass", new Color(1f, 0.72f, 0.38f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.65f, 0.3f) };

    /// <summary>
    /// Still shaded by the lamps, unlike the unlit glows; the emission adds a gold of its own so a
    /// coin stays visible between them.
    /// </summary>
    public Material Coin { get; } = new("coin", new Color(0.95f, 0.74f, 0.22f)) { EmissionColor = new Color(0.65f, 0.45f, 0.08f), Gloss = 0.9f };

    public Material Cloak { get; } = new("cloak", new Color(0.2f, 0.18f, 0.24f)) { Gloss = 0.15f };

    public Material Skin { get; } = new("skin", new Color(0.72f, 0.62f, 0.55f));

    /// <summary>
    /// The fourth colour component, 0.28, is set only here and on Burst (0.6); the other colours
    /// leave it at its default.
    /// </summary>
    public Material Shield { get; } = new("shield", new Color(0.35f, 0.65f, 1f, 0.28f)) { EmissionColor = new Color(0.1f, 0.3f, 0.6f), Gloss = 1f };

    public Material Shadow { get; } = new("watcher", new Color(0.02f, 0.02f, 0.03f)) { Gloss = 0f };

    public Material Wisp { get; } = new("wisp", new Color(0.6f, 0.85f, 1f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(0.5f, 0.8f, 1f) };

    /// <summary>
    /// The four pickup materials stay lit but add a dimmer emission of their own hue, so orange,
    /// yellow, green and blue tell them apart in the dark.
    /// </summary>
    public Material Jetpack { get; } = new("jetpack pickup", new Color(1f, 0.45f, 0.1f)) { EmissionColor = new Color(0.8f, 0.3f, 0.05f) };

    public Material DoubleCoins { get; } = new("double coins pickup", new Color(1f, 0.85f, 0.25f)) { EmissionColor = new Color(0.8f, 0.6f, 0.1f) };

    public Material SuperJump { get; } = new("super jump pickup", new Color(0.35f, 1f, 0.45f)) { EmissionColor = new Color(0.15f, 0.7f, 0.25f) };

    public Material ShieldPickup { get; } = new("shield pickup", new Color(0.35f, 0.7f, 1f)) { EmissionColor = new Color(0.15f, 0.45f, 0.9f) };

    public Material Burst { get; } = new("burst", new Color(1f, 1f, 0.9f, 0.6f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 1f, 0.85f) };

    /// <summary>A coin standing on its edge, facing along the track.</summary>
    public Mesh CoinMesh { get; } = new MeshBuilder { Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) }.Cylinder(Vector3.Zero, 0.32f, 0.08f, segments: 14).Build("coin");

    /// <summary>
    /// Built once per look and reused for each tree; an initializer cannot call an instance method,
    /// which is why BuildPine is static.
    /// </summary>
    public Mesh Pine { get; } = BuildPine();

    /// <summary>
    /// Submesh 0 is the body, a capsule inside a cylinder that narrows from radius 0.42 to 0.2 over
    /// y 0 to 1.1; submesh 1 is the head, spanning y 1.43 to 1.81. Materials must be given in that
    /// order.
    /// </summary>
    public Mesh Figure { get; } = new MeshBuilder()
        .Capsule(new Vector3(0f, 0.78f, 0f), 0.3f, 1.4f, segments: 12)
        .Cylinder(new Vector3(0f, 0.55f, 0f), 0.42f, 1.1f, segments: 12, topRadius: 0.2f)
        .NextSubMesh()
        .Sphere(new Vector3(0f, 1.62f, 0f), 0.19f, segments: 12, rings: 8)
        .Build("runner");

    public Mesh Lantern { get; } = new MeshBuilder().Sphere(Vector3.Zero, 0.13f, segments: 10, rings: 6).Build("lantern");

    /// <summary>
    /// Centred on its own origin with radius 1.15, so whoever places it must lift it to the middle
    /// of what it surrounds.
    /// </summary>
    public Mesh Bubble { get; } = MeshPrimitives.Sphere(1.15f, 20, 14);

    private static Mesh BuildPine()
    {
        var tree = new MeshBuilder();
        // Centred at half its height of 3, so the trunk stands on y = 0 and a tree can be placed
        // at ground level.
        tree.Cylinder(new Vector3(0, 1.5f, 0), 0.22f, 3f, segments: 7);
        // What follows goes into the second submesh; moving this call would give trunk or foliage
        // the wrong material.
        tree.NextSubMesh();
        // The tiers rise by 1.5 and then 1.3, less than the heights 3 and 2.6 of the cones below,
        // so they overlap and leave no gap.
        tree.Cone(new Vector3(0, 3.2f, 0), 1.7f, 3f, segments: 8);
        tree.Cone(new Vector3(0, 4.7f, 0), 1.25f, 2.6f, segments: 8);
        tree.Cone(new Vector3(0, 6f, 0), 0.8f, 2f, segments: 8);
        return tree.Build("pine");
    }
}
