using System.Numerics;
using Hushwood.Desktop.Rendering;
using Hushwood.Desktop.Rendering.Post;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>
/// The warm-up's list (each material at the lights that reach it now, fewer where it may move, and
/// at the most a draw can meet, with the spot of a flashlight that is still off), and the stand-in
/// a frame draws through when its own way was not warmed.
/// </summary>
public class ShaderNeedsTests
{
    [Fact]
    public void EachMaterialIsWarmedAtTheLightsReachingItNowFewerWhereItMayMoveAndAtTheMostWithAndWithoutTheSpot()
    {
        using var runtime = TestWorld.Create();
        var cube = MeshPrimitives.Box(Vector3.One);
        var wood = new Material("wood", Color.White) { Pattern = MaterialPattern.Stripes, PatternScale = 4f };
        var glow = new Material("glow", Color.White) { Shading = MaterialShading.Unlit };
        runtime.Place("Crate", new Vector3(0, 0, 5)).AddComponent(new MeshRenderer()).With(cube, wood, glow);
        runtime.Place("FarCrate", new Vector3(0, 0, 100)).AddComponent(new MeshRenderer()).With(cube, wood);
        runtime.Place("Lamp", new Vector3(0, 0, 4)).AddComponent(new PointLight { Range = 6f });
        runtime.Place("Candle", new Vector3(0, 1, 5)).AddComponent(new PointLight { Range = 6f });
        runtime.Place("Lantern", new Vector3(0, 0, 6)).AddComponent(new PointLight { Range = 6f }).GameObject.SetActive(false);
        var flashlight = runtime.Place("Flashlight", Vector3.Zero);
        flashlight.AddComponent(new SpotLight());
        flashlight.SetActive(false);
        var needs = new Dictionary<ShaderNeedKey, ShaderNeed>();

        SceneShaderNeeds.Collect(runtime, maxLights: 4, needs);

        // The crate has two lamps now, the far crate none; the lantern, off for now, makes three the most, warmed with the spot only.
        var lit = needs.Values.Where(n => !n.Variant.Unlit).Select(n => (n.Variant.Lights, n.Variant.Spot)).Order().ToArray();
        Assert.Equal([(0, false), (0, true), (2, false), (2, true), (3, true)], lit);
        Assert.All(needs.Values.Where(n => !n.Variant.Unlit), n => Assert.Equal(MaterialPattern.Stripes, n.Variant.Pattern));
        Assert.Single(needs.Values, n => n.Variant.Unlit);

        needs.Clear();
        SceneShaderNeeds.Collect(runtime, maxLights: 1, needs);
        Assert.Equal([0, 1], needs.Values.Where(n => !n.Variant.Unlit).Select(n => n.Variant.Lights).Distinct().Order());

        // A crate that something animates may be carried away from its lamps: it meets fewer too.
        runtime.World.FindByName("Crate")!.AddComponent(new Hushwood.Engine.Animation.Animator());
        needs.Clear();
        SceneShaderNeeds.Collect(runtime, maxLights: 4, needs);
        Assert.Equal([0, 1, 2, 3], needs.Values.Where(n => !n.Variant.Unlit).Select(n => n.Variant.Lights).Distinct().Order());
    }

    [Fact]
    public void ADrawWhoseWayWasNotWarmedGoesThroughTheWarmedOneWithMoreLightsOrTheSpotTheRestBlack()
    {
        using var runtime = TestWorld.Create();
        runtime.Place("Camera", Vector3.Zero).AddComponent(new Camera());
        var cube = MeshPrimitives.Box(Vector3.One);
        var plaster = new Material("plaster", Color.White);
        var crate = runtime.Place("Crate", new Vector3(0, 0, 5)).AddComponent(new MeshRenderer()).With(cube, plaster);
        runtime.Place("Lamp", new Vector3(0, 0, 4)).AddComponent(new PointLight { Range = 6f });
        var ways = new WarmedWays();
        var builder = new SnapshotBuilder { Ways = ways };
        var snapshot = new FrameSnapshot();
        var plan = FramePlan.For(FramePlan.High, null);

        builder.Build(runtime, plan, 64, 36, 64, 36, snapshot);
        Assert.Equal(1, snapshot.Draws.Single().Variant.Lights); // nothing warmed: its own way, compiled as it is met

        ways.Add(new ShaderNeed(LitVariant.For(plaster, 3, spot: false, FogMode.None), crate, 0).Key);
        builder.Build(runtime, plan, 64, 36, 64, 36, snapshot);
        var draw = snapshot.Draws.Single();
        Assert.Equal(3, draw.Variant.Lights);
        var lights = snapshot.LightSet(draw.LightSet);
        Assert.Equal(1, lights.PointCount);
        Assert.NotEqual(Vector3.Zero, lights.PointColors[0]);
        Assert.Equal([Vector3.Zero, Vector3.Zero], lights.PointColors[1..3]);
        Assert.All(lights.PointPlaces[1..3], place => Assert.True(place.W > 0f));

        // Where no variant with more lights is built, the one with the spot stands in, the spot black.
        var spotOnly = new WarmedWays();
        spotOnly.Add(new ShaderNeed(LitVariant.For(plaster, 1, spot: true, FogMode.None), crate, 0).Key);
        new SnapshotBuilder { Ways = spotOnly }.Build(runtime, plan, 64, 36, 64, 36, snapshot);
        draw = snapshot.Draws.Single();
        Assert.Equal((1, true), (draw.Variant.Lights, draw.Variant.Spot));
        lights = snapshot.LightSet(draw.LightSet);
        Assert.False(lights.HasSpot);
        Assert.Equal(Vector3.Zero, lights.Spot.Color);
        Assert.True(lights.Spot.Range > 0f && lights.Spot.Cone.X < lights.Spot.Cone.Y);

        ways.Add(new ShaderNeed(LitVariant.For(plaster, 1, spot: false, FogMode.None), crate, 0).Key);
        builder.Build(runtime, plan, 64, 36, 64, 36, snapshot);
        Assert.Equal((1, false), (snapshot.Draws.Single().Variant.Lights, snapshot.Draws.Single().Variant.Spot)); // its own way once that is warmed
    }
}
