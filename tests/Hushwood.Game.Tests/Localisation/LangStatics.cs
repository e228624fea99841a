namespace Hushwood.Game.Tests.Localisation;

/// <summary>The language controller is a static that every scene's labels read: tests that look at texts run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LangStatics
{
    public const string Name = "language statics";
}
