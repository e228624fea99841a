using System.Numerics;
using Hushwood.Desktop.Rendering;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>What the renderer picks to draw with: the lights of each object, the objects in view.</summary>
public class ViewSelectionTests
{
    [Fact]
    public void AnObjectIsLitByTheStrongestPointLightsThatReachItNearestTheEyeAmongEquals()
    {
        using var runtime = TestWorld.Create();
        // Twelve equal lamps down a corridor, two metres apart; an object at the start of it.
        for (var i = 0; i < 12; i++)
            runtime.Place($"Lamp{i}", new Vector3(0, 2, 2 + i * 2f)).AddComponent(new PointLight { Range = 6, Intensity = 1 });
        runtime.Place("Off", new Vector3(0, 0, 0.5f)).AddComponent(new PointLight { Enabled = false });
        runtime.Place("Dark", new Vector3(0, 0, 0.5f)).AddComponent(new PointLight { Intensity = 0 });
        var lights = new SceneLights();
        var choice = new LightChoice();
        lights.Gather(runtime.RenderRegistry);

        lights.Choose(centre: new Vector3(0, 0, 0), radius: 0.5f, layers: LightLayers.All, eye: new Vector3(0, 1.6f, -3), maxPoints: 4, choice);
        Assert.Equal(new[] { 2f, 4f, 6f }, ChosenZ(choice));

        // A long road reaches every lamp: the ones in front of the camera win, up to the limit.
        lights.Choose(centre: new Vector3(0, 0, 12), radius: 15f, layers: LightLayers.All, eye: new Vector3(0, 1.6f, 15), maxPoints: 4, choice);
        Assert.Equal(new[] { 12f, 14f, 16f, 18f }, ChosenZ(choice));
        lights.Choose(centre: new Vector3(0, 0, 12), radius: 15f, layers: LightLayers.All, eye: new Vector3(0, 1.6f, 15), maxPoints: 2, choice);
        Assert.Equal(new[] { 14f, 16f }, ChosenZ(choice));

        // Out of every lamp's reach: lit by ambient alone.
        lights.Choose(centre: new Vector3(40, 0, 0), radius: 1f, layers: LightLayers.All, eye: Vector3.Zero, maxPoints: 4, choice);
        Assert.Equal(0, choice.PointCount);
        Assert.False(choice.HasSpot);
    }

    [Theory]
    [InlineData(LightLayers.All, LightLayers.All, true)]    // neither kept to a room
    [InlineData(0b01u, 0b01u, true)]                         // a lamp and the walls of its own room
    [InlineData(0b01u, 0b10u, false)]                        // a lamp and the room over it
    [InlineData(0b01u, LightLayers.All, true)]               // a door or a monster lit by any lamp near it
    [InlineData(LightLayers.All, 0b10u, true)]               // a light kept to no room
    public void APointLightLightsOnlyTheRenderersItSharesALayerWith(uint lamp, uint renderer, bool lit)
    {
        using var runtime = TestWorld.Create();
        runtime.Place("Lamp", new Vector3(0, 2, 0)).AddComponent(new PointLight { Range = 6, Layers = lamp });
        var lights = new SceneLights();
        var choice = new LightChoice();
        lights.Gather(runtime.RenderRegistry);

        lights.Choose(centre: new Vector3(0, 0, 1), radius: 0.5f, layers: renderer, eye: Vector3.Zero, maxPoints: 4, choice);

        Assert.Equal(lit ? 1 : 0, choice.PointCount);
    }

    [Theory]
    [InlineData(5, 1.5f, 0, true)]       // straight down the beam
    [InlineData(5, 1.5f, 2.5f, true)]    // off the axis, but the box reaches into the cone
    [InlineData(5, 1.5f, 6, false)]      // beside the cone
    [InlineData(-3, 1.5f, 0, false)]     // behind the flashlight
    [InlineData(20, 1.5f, 0, false)]     // past its range
    public void ASpotLightsOnlyWhatItsConeAndRangeReach(float x, float y, float z, bool lit)
    {
        using var runtime = TestWorld.Create();
        var flashlight = runtime.Place("Flashlight", new Vector3(0, 1.5f, 0));
        // Turned a quarter to the right, it shines along +X.
        flashlight.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        flashlight.AddComponent(new SpotLight { SpotAngle = 60, InnerSpotAngle = 20, Range = 12, Intensity = 2, Color = new Color(1, 0.5f, 0.25f) });
        var lights = new SceneLights();
        var choice = new LightChoice();
        lights.Gather(runtime.RenderRegistry);

        lights.Choose(new Vector3(x, y, z), radius: 0.8f, layers: LightLayers.All, eye: Vector3.Zero, maxPoints: 4, choice);

        Assert.Equal(lit, choice.HasSpot);
        if (!lit) return;
        Assert.Equal(new Vector3(0, 1.5f, 0), choice.Spot.Position);
        Assert.Equal(1f, choice.Spot.Direction.X, 5); // the mirror leaves X alone
        Assert.Equal(new Vector3(2, 1, 0.5f), choice.Spot.Color);
        Assert.Equal(MathF.Cos(MathF.PI / 6), choice.Spot.Cone.X, 5);
        Assert.Equal(MathF.Cos(MathF.PI / 18), choice.Spot.Cone.Y, 5);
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

        Assert.Equal(mayBeSeen, view.MayContain(BoundingSphere.Around(box, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z))));
    }

    private static float[] ChosenZ(LightChoice choice) => choice.PointPlaces.Take(choice.PointCount).Select(p => -p.Z).Order().ToArray();
}
