namespace Hushwood.Game.Tests.Runner;

/// <summary>The runner's singletons are statics: tests that make them run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunnerStatics
{
    public const string Name = "runner statics";
}
