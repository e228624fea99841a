namespace Hushwood.Desktop.Tests.Ads;

/// <summary>
/// The language controller is a static: every class that makes one (the ad stand-in's fixture, the
/// text layout of every scene) or switches it runs in this collection, alone. A class beside it
/// would read or replace another test's controller while it is in use.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdOverlayLanguage
{
    public const string Name = "ad overlay language";
}
