using System.Reflection;

namespace Hushwood.Desktop.Ads;

/// <summary>
/// The advertising account's application key. It is a build setting (the MSBuild property
/// HushwoodAdsAppKey, baked into this assembly as metadata) that the environment variable
/// HUSHWOOD_ADS_KEY overrides at run time. Nothing here ever writes the key anywhere.
/// </summary>
internal static class AdsApplicationKey
{
    public const string EnvironmentVariable = "HUSHWOOD_ADS_KEY";

    public const string MetadataName = "AdsAppKey";

    public const int Length = 48;

    /// <summary>The key to use: the environment's when it gives one, else the build's.</summary>
    public static string Resolve(string? environmentValue) =>
        string.IsNullOrWhiteSpace(environmentValue) ? FromBuild() : environmentValue.Trim();

    /// <summary>The key the build was made with; empty when the build set none.</summary>
    public static string FromBuild()
    {
        foreach (var metadata in typeof(AdsApplicationKey).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (metadata.Key == MetadataName) return metadata.Value ?? "";
        return "";
    }

    /// <summary>Whether <paramref name="key"/> looks like an account key: 48 lowercase hexadecimal digits.</summary>
    public static bool IsWellFormed(string key)
    {
        if (key.Length != Length) return false;
        foreach (var c in key)
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }
}
