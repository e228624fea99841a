/*
 * Builds a FrameSnapshot from a small test world and checks the draws, light sets, shader variants
 * and sizes in it. Each build test places a camera or leaves it out, puts meshes along the z axis,
 * and runs SnapshotBuilder.Build with a plan from FramePlan.For. One test stands apart and checks
 * how a Camera and its CameraPostProcessing find each other. The snapshot is created by the test
 * and filled by Build, so the asserts read it afterwards.
 */
using System.Numerics;
using Hushwood.Desktop.Rendering;
using Hushwood.Desktop.Rendering.Post;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>The frame as data, gathered without a GPU: what is drawn, in which order, lit how and through which passes.</summary>
public class FrameSnapshotTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DrawsComeInQueueOrderWithTheirLightsAndOnlyOpaqueColourLaysDepthFirst(bool prePass)
    {
        using var runtime = TestWorld.Create();
        var camera = runtime.Place("Camera", Vector3.Zero).AddComponent(new Camera());
        var look = new PostProcessingProfile();
        look.Vignette.Enabled = true;
        camera.GameObject.AddComponent(new CameraPostProcessing { Profile = look });
        runtime.RenderSettings.DepthPrePass = prePass;
        var cube = MeshPrimitives.Box(Vector3.One);
        var solid = new Material("solid", Color.White);
        // Writes depth but no colour, so it stays among the opaque draws, yet must not be drawn
        // depth first.
        var maskOnly = new Material("mask", Color.Black) { ColorWrite = false };
        var glass = new Material("glass", Color.White.WithAlpha(0.4f));
        var fill = new Material("fill", Color.White) { Queue = RenderQueue.Outline, Cull = CullMode.Front, OutlineWidth = 2f };
        Put(runtime, "Pane", 12, cube, glass);
        // Made 2.5 wide so that it is big enough for the depth pass: its bounding sphere has a
        // radius of √(2.5² + 1 + 1) / 2, about 1.44. A unit cube, at 0.87, would fall short.
        Put(runtime, "Crate", 5, MeshPrimitives.Box(new Vector3(2.5f, 1f, 1f)), solid, maskOnly);
        Put(runtime, "Key", 6, cube, fill);
        // With a range of 4 the lamp is 1 from the crate's centre and about 1.4 from the key's,
        // but about 7 from the pane's.
        runtime.Place("Lamp", new Vector3(0, 1, 5)).AddComponent(new PointLight { Range = 4f, Intensity = 1f });
        var snapshot = new FrameSnapshot();

        new SnapshotBuilder().Build(runtime, FramePlan.For(FramePlan.High, look), 640, 360, 1280, 720, snapshot);

        Assert.True(snapshot.HasCamera);
        Assert.Same(look, snapshot.Profile);
        Assert.Equal(prePass, snapshot.DepthPrePass);
        // The pane was placed first and still comes last: the order is opaque, outline,
        // transparent, with a renderer's slots in material order.
        Assert.Equal(["solid", "mask", "fill", "glass"], snapshot.Draws.Select(d => d.Material.Name));
        Assert.Equal([prePass, false, false, false], snapshot.Draws.Select(d => d.DepthFirst));
        // The crate's two slots share one light set; the lamp reaches the crate and the key, not the pane.
        Assert.Equal(snapshot.Draws[0].LightSet, snapshot.Draws[1].LightSet);
        Assert.Equal(1, snapshot.LightSet(snapshot.Draws[0].LightSet).PointCount);
        Assert.Equal(1, snapshot.Draws[0].Variant.Lights);
        // Without colour to write there is nothing to light, so the mask gets the unlit variant
        // although it shares the crate's light set.
        Assert.True(snapshot.Draws[1].Variant.Unlit);
        Assert.True(snapshot.Draws[2].Variant.Outline);
        Assert.Equal(0, snapshot.LightSet(snapshot.Draws[3].LightSet).PointCount);
        // 640 by 360 and 1280 by 720 have the same shape, so the aspect holds for both sizes.
        Assert.Equal(16f / 9f, snapshot.Scene.Aspect, 3);
        Assert.Equal((1280, 720), (snapshot.ScreenWidth, snapshot.ScreenHeight));
    }

    /// <summary>
    /// A cube's bounding sphere has a radius of size × √3 / 2: about 0.17, 0.95 and 2.6 for these
    /// rows, with the limit at one metre between the last two.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]   // a key or a coin: too little behind it to pay for a second draw
    [InlineData(1.1f, false)]   // its bounding sphere just short of a metre
    [InlineData(3f, true)]      // a wall or a chunk of road
    public void OnlyWhatCanHideMuchLaysItsDepthFirst(float size, bool first)
    {
        using var runtime = TestWorld.Create();
        runtime.Place("Camera", Vector3.Zero).AddComponent(new Camera());
        runtime.RenderSettings.DepthPrePass = true;
        Put(runtime, "Thing", 6, MeshPrimitives.Box(new Vector3(size)), new Material("solid", Color.White));
        var snapshot = new FrameSnapshot();

        new SnapshotBuilder().Build(runtime, FramePlan.For(FramePlan.High, null), 640, 360, 1280, 720, snapshot);

        Assert.Equal(first, Assert.Single(snapshot.Draws).DepthFirst);
    }

    [Fact]
    public void TheCameraFindsItsLookWhicheverCameFirst()
    {
        using var runtime = TestWorld.Create();
        var lookFirst = runtime.Place("LookFirst", Vector3.Zero);
        var early = lookFirst.AddComponent(new CameraPostProcessing());
        var cameraFirst = runtime.Place("CameraFirst", Vector3.Zero);
        cameraFirst.AddComponent(new Camera());
        var late = cameraFirst.AddComponent(new CameraPostProcessing());

        // Here the look was waiting before its camera was added; in the next line the camera was
        // there first and must pick up the later component.
        Assert.Same(early, lookFirst.AddComponent(new Camera()).PostProcessing);
        Assert.Same(late, cameraFirst.GetComponent<Camera>()!.PostProcessing);
    }

    [Fact]
    public void WithoutACameraNothingIsDrawn()
    {
        using var runtime = TestWorld.Create();
        // The crate gives the builder something to draw, so an empty list can be put down to the
        // missing camera.
        Put(runtime, "Crate", 5, MeshPrimitives.Box(Vector3.One), new Material("solid", Color.White));
        var snapshot = new FrameSnapshot();

        new SnapshotBuilder().Build(runtime, FramePlan.For(FramePlan.High, null), 640, 360, 640, 360, snapshot);

        Assert.False(snapshot.HasCamera);
        Assert.Empty(snapshot.Draws);
    }

    private static MeshRenderer Put(GameRuntime runtime, string name, float z, Mesh mesh, params Material[] materials) =>
        runtime.Place(name, new Vector3(0, 0, z)).AddComponent(new MeshRenderer()).With(mesh, materials);
}
