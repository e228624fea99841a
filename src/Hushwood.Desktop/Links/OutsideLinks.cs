using System.Reflection;

namespace Hushwood.Desktop.Links;

/// <summary>
/// The outside pages the link buttons open, by name. Each address is a build setting (the MSBuild
/// property HushwoodLink&lt;Name&gt;, baked into this assembly as the metadata "Link.name"), and the
/// environment variable HUSHWOOD_LINK_&lt;NAME&gt; overrides it at run time.
/// </summary>
internal static class OutsideLinks
{
    public const string MetadataPrefix = "Link.";

    public const string EnvironmentPrefix = "HUSHWOOD_LINK_";

    /// <summary>Every page the build names, with the environment's address where it gives one.</summary>
    public static IReadOnlyDictionary<string, string> Resolve(Func<string, string?> environment)
    {
        var links = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var metadata in typeof(OutsideLinks).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (!metadata.Key.StartsWith(MetadataPrefix, StringComparison.Ordinal)) continue;
            var name = metadata.Key[MetadataPrefix.Length..];
            var overridden = environment(EnvironmentPrefix + name.ToUpperInvariant());
            links[name] = string.IsNullOrWhiteSpace(overridden) ? metadata.Value ?? "" : overridden.Trim();
        }
        return links;
    }
}
