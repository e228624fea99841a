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
}
