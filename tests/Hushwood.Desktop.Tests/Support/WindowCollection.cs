namespace Hushwood.Desktop.Tests.Support;

/// <summary>
/// Test classes that open real windows run one after another: each window keeps many cores busy,
/// and two xvfb-run started at once can pick the same display number.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "real windows";
}
