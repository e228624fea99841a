namespace Hushwood.Game.Tests.FirstPerson;

/// <summary>Every controller registers itself as the static instance: tests that make one run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FirstPersonStatics
{
    public const string Name = "first-person statics";
}
