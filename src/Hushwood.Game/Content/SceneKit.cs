using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content;

/// <summary>Small building blocks that every scene builder uses: props, lights, cameras.</summary>
public static class SceneKit
{
    /// <summary>An object that draws <paramref name="mesh"/> with <paramref name="material"/> at a local position.</summary>
    public static GameObject Prop(GameRuntime runtime, GameObject? parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var prop = runtime.World.Create(name, parent);
        prop.Transform.LocalPosition = position;
        prop.AddComponent(new MeshRenderer().With(mesh, material));
        return prop;
    }

    public static GameObject Light(GameRuntime runtime, GameObject? parent, string name, Vector3 position, Color color, float intensity, float range, uint layers = LightLayers.All)
    {
        var light = runtime.World.Create(name, parent);
        light.Transform.LocalPosition = position;
        light.AddComponent(new PointLight { Color = color, Intensity = intensity, Range = range, Layers = layers });
        return light;
    }

    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static GameObject Camera(GameRuntime runtime, GameObject? parent, string name, Vector3 position, Vector3 target, Color background)
    {
        var camera = runtime.World.Create(name, parent);
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalRotation = LookRotation(target - position);
        camera.AddComponent(new Camera { BackgroundColor = background });
        return camera;
    }

    /// <summary>The rotation that turns +Z toward <paramref name="direction"/> with +Y kept up.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        var forward = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
