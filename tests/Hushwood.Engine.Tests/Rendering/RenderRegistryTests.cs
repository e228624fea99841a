/*
 * Checks that the render registry lists just the live renderers and lights, and picks the right
 * camera to show. Components enter and leave the lists through activation, enabling and removal,
 * with no call to the registry itself. Switching an object off takes effect at once, while removal
 * needs a Tick to finish.
 */
using Hushwood.Engine.Rendering;

namespace Hushwood.Engine.Tests.Rendering;

/// <summary>The renderer reads these lists instead of walking the scene; they must follow every activation change.</summary>
public class RenderRegistryTests
{
    [Fact]
    public void ListsFollowActivationDeactivationAndRemoval()
    {
        using var runtime = TestRuntime.Create();
        var registry = runtime.RenderRegistry;
        var room = runtime.World.Create("Room");
        var table = room.CreateChild("Table").AddComponent(new MeshRenderer());
        var chair = room.CreateChild("Chair").AddComponent(new MeshRenderer());
        var lamp = room.CreateChild("Lamp").AddComponent(new PointLight());
        var torch = runtime.World.Create("Torch").AddComponent(new SpotLight());
        var stored = runtime.World.Create("Stored");
        // The parent is inactive before the renderer is added, so boxed must stay out of the lists
        // until Stored is activated.
        stored.SetActive(false);
        var boxed = stored.CreateChild("Boxed").AddComponent(new MeshRenderer());

        // List order is not part of the contract, so the entries are sorted first; false sorts
        // before true, which puts the chair last.
        Assert.Equal(new[] { table, chair }, registry.Renderers.OrderBy(r => r.GameObject.Name == "Chair"));
        Assert.Equal(new[] { lamp }, registry.PointLights);
        Assert.Equal(new[] { torch }, registry.SpotLights);

        room.SetActive(false);
        Assert.Empty(registry.Renderers);
        Assert.Empty(registry.PointLights);

        stored.SetActive(true);
        room.SetActive(true);
        // Table and chair have come back with their room, and boxed has joined for the first time.
        Assert.Equal(3, registry.Renderers.Count);

        // Taking out the first entry moves another into its place; every survivor stays listed once.
        table.GameObject.Remove();
        torch.GameObject.Remove();
        // Remove only marks the objects; they leave the lists at the end of this frame.
        runtime.Tick(0.016f);
        Assert.Equal(new[] { boxed, chair }.OrderBy(r => r.GameObject.Name), registry.Renderers.OrderBy(r => r.GameObject.Name));
        Assert.Empty(registry.SpotLights);
        chair.GameObject.SetActive(false);
        boxed.GameObject.SetActive(false);
        Assert.Empty(registry.Renderers);
    }

    /// <summary>
    /// Depth decides first, and activation order breaks ties. Cameras that are disabled or on
    /// inactive objects do not compete, whatever their depth: hidden at 9 and off at 7 both lose to
    /// overlay at 5 until they are switched on.
    /// </summary>
    [Fact]
    public void TheLiveCameraOfHighestDepthIsShownTheFirstActivatedAmongEquals()
    {
        using var runtime = TestRuntime.Create();
        var registry = runtime.RenderRegistry;
        Assert.Null(registry.ActiveCamera);

        var main = runtime.World.Create("Main").AddComponent(new Camera { Depth = 0 });
        var twin = runtime.World.Create("Twin").AddComponent(new Camera { Depth = 0 });
        var overlay = runtime.World.Create("Overlay").AddComponent(new Camera { Depth = 5 });
        var hidden = runtime.World.Create("Hidden").AddComponent(new Camera { Depth = 9 });
        var off = runtime.World.Create("Off").AddComponent(new Camera { Depth = 7, Enabled = false });
        hidden.GameObject.SetActive(false);

        Assert.Same(overlay, registry.ActiveCamera);
        overlay.Enabled = false;
        // Main and twin are both at depth 0, so the one activated first wins; twin follows only
        // once main is inactive.
        Assert.Same(main, registry.ActiveCamera);
        main.GameObject.SetActive(false);
        Assert.Same(twin, registry.ActiveCamera);
        off.Enabled = true;
        Assert.Same(off, registry.ActiveCamera);
        hidden.GameObject.SetActive(true);
        Assert.Same(hidden, registry.ActiveCamera);
    }
}
