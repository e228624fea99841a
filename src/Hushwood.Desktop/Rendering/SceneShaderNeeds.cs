using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Every way a loaded scene can be drawn (see <see cref="ShaderNeed"/>): each material on any of
/// its objects, active or not (a flashlight or a door opened later), lit by none up to as many
/// point lights as can reach that object and the quality allows, with and without a spot light
/// when the scene has one. An object or light that nothing can move (no behaviour, animator or
/// body on it or above it) keeps its place, so only the fixed lights whose range touches a fixed
/// object count for it; every light that may move counts for every object.
/// </summary>
internal static class SceneShaderNeeds
{
    public static void Collect(GameRuntime runtime, int maxLights, Dictionary<ShaderNeedKey, ShaderNeed> needs)
    {
        var fixedLights = new List<(Vector3 Position, float Range)>();
        var movingLights = 0;
        var hasSpot = false;
        var objects = runtime.World.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in objects[i].Components)
            {
                if (component is PointLight point)
                {
                    if (IsFixed(objects[i])) fixedLights.Add((point.Transform.Position, MathF.Max(point.Range, 0.01f)));
                    else movingLights++;
                }
                else if (component is SpotLight) hasSpot = true;
            }
        }
        var fog = runtime.RenderSettings.FogMode;
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in objects[i].Components)
            {
                if (component is not MeshRenderer { Mesh.SubMeshes.Count: > 0 } renderer) continue;
                var lights = Math.Min(maxLights, movingLights + FixedLightsReaching(renderer, fixedLights));
                for (var slot = 0; slot < renderer.Materials.Count; slot++)
                {
                    var material = renderer.Materials[slot];
                    if (!DrawQueues.IsDrawn(material)) continue;
                    for (var count = 0; count <= lights; count++)
                    {
                        Add(needs, new ShaderNeed(LitVariant.For(material, count, spot: false, fog), renderer, slot));
                        if (hasSpot) Add(needs, new ShaderNeed(LitVariant.For(material, count, spot: true, fog), renderer, slot));
                    }
                }
            }
        }
    }

    /// <summary>How many fixed lights can light the renderer: all of them when it may move.</summary>
    private static int FixedLightsReaching(MeshRenderer renderer, List<(Vector3 Position, float Range)> fixedLights)
    {
        if (!IsFixed(renderer.GameObject)) return fixedLights.Count;
        var sphere = BoundingSphere.Around(renderer.Mesh!.Bounds, renderer.Transform.WorldMatrix);
        var reaching = 0;
        foreach (var (position, range) in fixedLights)
            if (Vector3.Distance(position, sphere.Centre) - sphere.Radius < range) reaching++;
        return reaching;
    }

    private static bool IsFixed(GameObject gameObject)
    {
        for (var at = gameObject; at is not null; at = at.Parent)
            foreach (var component in at.Components)
                if (component is Behaviour or Animator or Rigidbody) return false;
        return true;
    }

    private static void Add(Dictionary<ShaderNeedKey, ShaderNeed> needs, ShaderNeed need) => needs.TryAdd(need.Key, need);
}
