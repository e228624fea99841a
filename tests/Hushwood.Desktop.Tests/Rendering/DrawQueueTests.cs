/*
 * Fills a small world with renderers at known depths and checks how DrawQueues.Collect sorts them
 * into the opaque, outline and transparent queues. Each object sits on the z axis in front of or
 * behind an eye at the origin, so its z alone decides its distance and whether it is in view.
 */
using System.Numerics;
using Hushwood.Desktop.Rendering;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>Each material slot lands in its queue; see-through ones far to near; what cannot show is left out.</summary>
public class DrawQueueTests
{
    [Fact]
    public void SlotsGoToTheirQueuesInDrawingOrder()
    {
        using var runtime = TestWorld.Create();
        var cube = MeshPrimitives.Box(Vector3.One);
        var solid = new Material("solid", Color.White);
        var glass = new Material("glass", Color.White.WithAlpha(0.4f));
        var mask = new Material("mask", Color.Black) { Queue = RenderQueue.Outline, ColorWrite = false };
        var fill = new Material("fill", Color.White) { Queue = RenderQueue.Outline, Cull = CullMode.Front, OutlineWidth = 2f };
        var hidden = new Material("hidden", Color.White) { Shading = MaterialShading.Hidden };
        // With neither colour nor depth written, drawing this would leave no trace, so it is
        // skipped like the hidden one; the mask above still writes depth and stays.
        var nothing = new Material("nothing", Color.White) { ColorWrite = false, DepthWrite = false };

        Put(runtime, "Crate", 5, cube, solid);
        Put(runtime, "NearPane", 3, cube, glass);
        Put(runtime, "FarPane", 9, cube, glass);
        Put(runtime, "Key", 6, cube, mask, fill);
        Put(runtime, "Ghost", 4, cube, hidden, nothing);
        Put(runtime, "Behind", -8, cube, solid);
        Put(runtime, "Off", 5, cube, solid).Enabled = false;
        var queues = new DrawQueues();
        var view = new ViewVolume();
        // The view looks along +z from 0.05 to 300, which leaves "Behind" at -8 outside it.
        view.Set(Matrix4x4.Identity, 60, 16f / 9f, 0.05f, 300);

        queues.Collect(runtime.RenderRegistry, view, Vector3.Zero);

        Assert.Equal(["Crate"], queues.Opaque.Select(Name));
        // Slots of one renderer keep the order of its materials, mask before fill.
        Assert.Equal(["Key:mask", "Key:fill"], queues.Outline.Select(i => $"{Name(i)}:{i.Material.Name}"));
        // NearPane was placed first, so this order comes from distance, 9 before 3, and not from
        // placement.
        Assert.Equal(["FarPane", "NearPane"], queues.Transparent.Select(Name));
        // A material queued explicitly keeps its queue whatever its colour; see-through does not write depth.
        Assert.False(glass.DepthWrite);
        Assert.Equal(RenderQueue.Outline, new Material("faded fill", Color.White.WithAlpha(0.5f)) { Queue = RenderQueue.Outline }.Queue);
    }

    private static MeshRenderer Put(Engine.GameRuntime runtime, string name, float z, Mesh mesh, params Material[] materials) =>
        runtime.Place(name, new Vector3(0, 0, z)).AddComponent(new MeshRenderer()).With(mesh, materials);

    private static string Name(DrawItem item) => item.Renderer.GameObject.Name;
}
