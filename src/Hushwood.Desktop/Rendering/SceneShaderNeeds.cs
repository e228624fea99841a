using Hushwood.Engine;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Every way a loaded scene can be drawn (see <see cref="ShaderNeed"/>): each material on any of
/// its objects, active or not (a flashlight or a door opened later), lit by none up to as many
/// point lights as the scene has and the quality allows, with and without a spot light when the
/// scene has one.
/// </summary>
internal static class SceneShaderNeeds
{
    public static void Collect(GameRuntime runtime, int maxLights, Dictionary<ShaderNeedKey, ShaderNeed> needs)
    {
        var points = 0;
        var hasSpot = false;
        var objects = runtime.World.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in objects[i].Components)
            {
                if (component is PointLight) points++;
                else if (component is SpotLight) hasSpot = true;
            }
        }
        var lights = Math.Min(maxLights, points);
        var fog = runtime.RenderSettings.FogMode;
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in objects[i].Components)
            {
                if (component is not MeshRenderer { Mesh.SubMeshes.Count: > 0 } renderer) continue;
                for (var slot = 0; slot < renderer.Materials.Count; slot++)
                {
                    var material = renderer.Materials[slot];
                    if (material.Shading == MaterialShading.Hidden || !material.ColorWrite && !material.DepthWrite) continue;
                    for (var count = 0; count <= lights; count++)
                    {
                        Add(needs, new ShaderNeed(LitVariant.For(material, count, spot: false, fog), renderer, slot));
                        if (hasSpot) Add(needs, new ShaderNeed(LitVariant.For(material, count, spot: true, fog), renderer, slot));
                    }
                }
            }
        }
    }

    private static void Add(Dictionary<ShaderNeedKey, ShaderNeed> needs, ShaderNeed need) => needs.TryAdd(need.Key, need);
}
