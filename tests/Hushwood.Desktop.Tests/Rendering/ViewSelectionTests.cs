using System.Numerics;
using Hushwood.Desktop.Rendering;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>What the renderer picks to draw with: the lights, the objects in view.</summary>
public class ViewSelectionTests
{
    [Fact]
    public void TheEightPointLightsThatMatterMostReachTheShader()
    {
        using var runtime = TestWorld.Create();
        // Twelve lamps down a corridor; the far ones cannot reach the viewer at the origin.
        for (var i = 0; i < 12; i++)
            runtime.Place($"Lamp{i}", new Vector3(0, 2, 30 - i * 2.5f)).AddComponent(new PointLight { Range = 6, Intensity = 1 + i });
        runtime.Place("Off", new Vector3(0, 0, 0.5f)).AddComponent(new PointLight { Enabled = false });
        runtime.Place("Dark", new Vector3(0, 0, 0.5f)).AddComponent(new PointLight { Intensity = 0 });
        var lights = new LightSet();

        lights.Gather(runtime, Vector3.Zero);

        Assert.Equal(LightSet.MaxPoints, lights.PointCount);
        var nearest = lights.PointPositions.Select(p => -p.Z).Order().ToArray();
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f, 12.5f, 15f, 17.5f, 20f }, nearest);
        Assert.False(lights.HasSpot);
    }

    [Fact]
    public void TheSpotLightNearestTheViewerIsTheOneUsed()
    {
        using var runtime = TestWorld.Create();
        runtime.Place("StreetLamp", new Vector3(0, 5, 20)).AddComponent(new SpotLight());
        var flashlight = runtime.Place("Flashlight", new Vector3(0.2f, 1.5f, 0));
        flashlight.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        flashlight.AddComponent(new SpotLight { SpotAngle = 60, InnerSpotAngle = 20, Intensity = 2, Color = new Color(1, 0.5f, 0.25f) });
        var lights = new LightSet();

        lights.Gather(runtime, new Vector3(0, 1.6f, 0));

        Assert.True(lights.HasSpot);
        Assert.Equal(new Vector3(0.2f, 1.5f, 0), lights.SpotPosition);
        // Turned a quarter to the right, it shines along +X; the mirror leaves X alone.
        Assert.Equal(1f, lights.SpotDirection.X, 5);
        Assert.Equal(new Vector3(2, 1, 0.5f), lights.SpotColor);
        Assert.Equal(MathF.Cos(MathF.PI / 6), lights.SpotCone.X, 5);
        Assert.Equal(MathF.Cos(MathF.PI / 18), lights.SpotCone.Y, 5);
    }

    [Theory]
    [InlineData(0, 0, 10, 1, true)]      // straight ahead
    [InlineData(0, 0, -10, 1, false)]    // behind
    [InlineData(0, 0, 500, 1, false)]    // past the far clip
    [InlineData(0, 0, 0.01f, 1, true)]   // touching the near clip
    [InlineData(30, 0, 10, 1, false)]    // far off to the right
    [InlineData(8, 0, 10, 1, true)]      // just inside the right edge
    [InlineData(0, 9, 10, 1, false)]     // above the view
    [InlineData(0, 0, -1.2f, 2, true)]   // behind, but big enough to reach into view
    public void OnlyObjectsWhollyOutsideTheViewAreSkipped(float x, float y, float z, float scale, bool mayBeSeen)
    {
        var view = new ViewVolume();
        view.Set(Matrix4x4.Identity, fieldOfViewDegrees: 60, aspect: 16f / 9f, near: 0.05f, far: 300);
        var box = new Bounds(new Vector3(-0.5f), new Vector3(0.5f));

        Assert.Equal(mayBeSeen, view.MayContain(box, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z)));
    }
}
