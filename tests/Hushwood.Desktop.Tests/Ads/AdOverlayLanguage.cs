namespace Hushwood.Desktop.Tests.Ads;

/// <summary>The language controller is a static: this test switches it, so it runs alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdOverlayLanguage
{
    public const string Name = "ad overlay language";
}
