using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The ways a loaded scene is drawn (see <see cref="ShaderNeed"/>), for its warm-up: each material
/// on any of its objects, active or not (a flashlight or a door opened later), lit by as many
/// point lights as reach that object now (and any fewer, when it or a light may move: a behaviour,
/// animator or body on it or above it), and by the most a draw can have in the scene (the
/// quality's budget, or every light of the scene when it has fewer). When the scene has a spot
/// light, the count it has now is warmed with and without the spot, the others with the spot
/// only. A draw that meets another number of lights (a light switched on, the ghost's glow
/// drifting past) goes through a warmed variant with more, or with the spot, its extra lights
/// black (see <see cref="WarmedWays"/>), so no count in between need be compiled ahead.
/// </summary>
internal static class SceneShaderNeeds
{
    public static void Collect(GameRuntime runtime, int maxLights, Dictionary<ShaderNeedKey, ShaderNeed> needs)
    {
        var objects = runtime.World.Objects;
        var pointLights = 0;
        var movingLights = 0;
        var hasSpot = false;
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in objects[i].Components)
            {
                if (component is PointLight)
                {
                    pointLights++;
                    if (!IsFixed(objects[i])) movingLights++;
                }
                else if (component is SpotLight) hasSpot = true;
            }
        }
        var most = Math.Min(maxLights, pointLights);
        var lights = new SceneLights();
        lights.Gather(runtime.RenderRegistry);
        var eye = runtime.RenderRegistry.ActiveCamera?.Transform.Position ?? default;
        var reaching = new LightChoice();
        var fog = runtime.RenderSettings.FogMode;
        for (var i = 0; i < objects.Count; i++)
        {
            foreach (var component in objects[i].Components)
            {
                if (component is not MeshRenderer { Mesh.SubMeshes.Count: > 0 } renderer) continue;
                // The same choice a frame makes for it where it stands.
                var sphere = BoundingSphere.Around(renderer.Mesh.Bounds, renderer.Transform.WorldMatrix);
                lights.Choose(sphere.Centre, sphere.Radius, renderer.LightLayers, eye, maxLights, reaching);
                for (var slot = 0; slot < renderer.Materials.Count; slot++)
                {
                    var material = renderer.Materials[slot];
                    if (!DrawQueues.IsDrawn(material)) continue;
                    // The lights it has now, lit by the spot or not; what may move, or be passed by a light
                    // that may, meets fewer too. The rarer counts are warmed with the spot only, which
                    // stands in for no spot (see WarmedWays).
                    Add(needs, renderer, slot, reaching.PointCount, spot: false, fog);
                    if (hasSpot) Add(needs, renderer, slot, reaching.PointCount, spot: true, fog);
                    var fewest = IsFixed(renderer.GameObject) && movingLights == 0 ? reaching.PointCount : 0;
                    for (var count = fewest; count < reaching.PointCount; count++) Add(needs, renderer, slot, count, hasSpot, fog);
                    Add(needs, renderer, slot, most, hasSpot, fog);
                }
            }
        }
    }

    private static bool IsFixed(GameObject gameObject)
    {
        for (var at = gameObject; at is not null; at = at.Parent)
            foreach (var component in at.Components)
                if (component is Behaviour or Animator or Rigidbody) return false;
        return true;
    }

    private static void Add(Dictionary<ShaderNeedKey, ShaderNeed> needs, MeshRenderer renderer, int slot, int lights, bool spot, FogMode fog)
    {
        var need = new ShaderNeed(LitVariant.For(renderer.Materials[slot], lights, spot, fog), renderer, slot);
        needs.TryAdd(need.Key, need);
    }
}
