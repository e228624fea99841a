using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Resources;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;

namespace Hushwood.Engine;

/// <summary>What a runtime is made from. Tests pass an in-memory store and a quiet log.</summary>
public sealed record RuntimeOptions(SceneCatalog Catalog)
{
    public PersistentStore? Store { get; init; }

    public EngineLog? Log { get; init; }

    /// <summary>A resource library to use instead of a fresh one: tests share one so generated content is made once.</summary>
    public ResourceLibrary? Resources { get; init; }

    /// <summary>Seed of the game's random source; null for a time-based seed.</summary>
    public int? Seed { get; init; }
}
