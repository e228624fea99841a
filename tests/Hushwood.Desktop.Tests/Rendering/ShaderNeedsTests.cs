using System.Numerics;
using Hushwood.Desktop.Rendering;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>The warm-up's list: every variant a scene can draw with, including a flashlight that is still off.</summary>
public class ShaderNeedsTests
{
    [Fact]
    public void EveryLightCountAndTheSpotOfAnInactiveFlashlightAreWarmed()
    {
        using var runtime = TestWorld.Create();
        var cube = MeshPrimitives.Box(Vector3.One);
        var wood = new Material("wood", Color.White) { Pattern = MaterialPattern.Stripes, PatternScale = 4f };
        var glow = new Material("glow", Color.White) { Shading = MaterialShading.Unlit };
        runtime.Place("Crate", new Vector3(0, 0, 5)).AddComponent(new MeshRenderer()).With(cube, wood, glow);
        runtime.Place("Lamp", Vector3.Zero).AddComponent(new PointLight());
        runtime.Place("Candle", Vector3.One).AddComponent(new PointLight());
        var flashlight = runtime.Place("Flashlight", Vector3.Zero);
        flashlight.AddComponent(new SpotLight());
        flashlight.SetActive(false);
        var needs = new Dictionary<ShaderNeedKey, ShaderNeed>();

        SceneShaderNeeds.Collect(runtime, maxLights: 4, needs);

        var lit = needs.Values.Where(n => !n.Variant.Unlit).Select(n => (n.Variant.Lights, n.Variant.Spot)).Order().ToArray();
        Assert.Equal([(0, false), (0, true), (1, false), (1, true), (2, false), (2, true)], lit);
        Assert.All(needs.Values.Where(n => !n.Variant.Unlit), n => Assert.Equal(MaterialPattern.Stripes, n.Variant.Pattern));
        Assert.Single(needs.Values, n => n.Variant.Unlit);

        needs.Clear();
        SceneShaderNeeds.Collect(runtime, maxLights: 1, needs);
        Assert.DoesNotContain(needs.Values, n => n.Variant.Lights > 1);
    }

    [Fact]
    public void AFixedLightCountsOnlyForWhatItsRangeTouchesAndAMovableOneForEverything()
    {
        using var runtime = TestWorld.Create();
        var plain = new Material("plain", Color.White);
        runtime.Place("FarCrate", new Vector3(0, 0, 100)).AddComponent(new MeshRenderer()).With(MeshPrimitives.Box(Vector3.One), plain);
        runtime.Place("Lamp", Vector3.Zero).AddComponent(new PointLight { Range = 6f });
        var needs = new Dictionary<ShaderNeedKey, ShaderNeed>();

        SceneShaderNeeds.Collect(runtime, maxLights: 4, needs);
        Assert.Equal([0], needs.Values.Select(n => n.Variant.Lights));

        // A lamp that something animates may be carried anywhere.
        var lantern = runtime.Place("Lantern", Vector3.Zero);
        lantern.AddComponent(new PointLight { Range = 6f });
        lantern.AddComponent(new Hushwood.Engine.Animation.Animator());
        needs.Clear();
        SceneShaderNeeds.Collect(runtime, maxLights: 4, needs);
        Assert.Equal([0, 1], needs.Values.Select(n => n.Variant.Lights).Order());
    }
}
