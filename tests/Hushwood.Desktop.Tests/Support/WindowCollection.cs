namespace Hushwood.Desktop.Tests.Support;

/// <summary>
/// Test classes that open real windows run one after another: each window keeps many cores busy,
/// and a window test's run is not to be slowed by another's.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "real windows";
}
