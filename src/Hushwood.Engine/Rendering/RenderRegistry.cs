namespace Hushwood.Engine.Rendering;

/// <summary>
/// The mesh renderers, lights and cameras on objects active in the hierarchy, kept up to date as
/// objects are activated, deactivated and removed, so the renderer never walks the scene graph.
/// A component's own enabled flag is not tracked here: the renderer checks it as it draws.
/// Renderer and light lists are unordered; cameras stay in the order they became active.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<PointLight> _pointLights = new();
    private readonly List<SpotLight> _spotLights = new();
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<PointLight> PointLights => _pointLights;

    public IReadOnlyList<SpotLight> SpotLights => _spotLights;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The camera shown: the live one of highest depth, the first activated among equals; null when there is none.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var candidate in _cameras)
                if (candidate.Enabled && (best is null || candidate.Depth > best.Depth)) best = candidate;
            return best;
        }
    }

    internal void Add(MeshRenderer renderer) => AddUnordered(_renderers, renderer);

    internal void Remove(MeshRenderer renderer) => RemoveUnordered(_renderers, renderer);

    internal void Add(PointLight light) => AddUnordered(_pointLights, light);

    internal void Remove(PointLight light) => RemoveUnordered(_pointLights, light);

    internal void Add(SpotLight light) => AddUnordered(_spotLights, light);

    internal void Remove(SpotLight light) => RemoveUnordered(_spotLights, light);

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    private static void AddUnordered<T>(List<T> list, T item) where T : class, IRegistered
    {
        if (item.RegistryIndex >= 0) return;
        item.RegistryIndex = list.Count;
        list.Add(item);
    }

    // Swap the last entry into the gap: O(1), and order does not matter in these lists.
    private static void RemoveUnordered<T>(List<T> list, T item) where T : class, IRegistered
    {
        var index = item.RegistryIndex;
        if (index < 0) return;
        var last = list[^1];
        list[index] = last;
        last.RegistryIndex = index;
        list.RemoveAt(list.Count - 1);
        item.RegistryIndex = -1;
    }
}
