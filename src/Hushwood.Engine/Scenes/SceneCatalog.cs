/*
 * Maps build indices to scene builders, which SceneLoader looks up before it unloads the current
 * scene.
 */
namespace Hushwood.Engine.Scenes;

/// <summary>The scenes the game ships, by build index.</summary>
public sealed class SceneCatalog
{
    private readonly SortedDictionary<int, ISceneBuilder> _builders = new();

    public SceneCatalog Add(int buildIndex, ISceneBuilder builder)
    {
        if (!_builders.TryAdd(buildIndex, builder))
            throw new ArgumentException($"build index {buildIndex} is already taken by '{_builders[buildIndex].Name}'", nameof(buildIndex));
        return this;
    }

    /// <summary>
    /// On false, builder is null despite its non-nullable type, so callers must check the result
    /// first.
    /// </summary>
    public bool TryGet(int buildIndex, out ISceneBuilder builder) => _builders.TryGetValue(buildIndex, out builder!);

    public IEnumerable<int> Indices => _builders.Keys;
}
