using System.Reflection;

namespace Hushwood.Engine.Diagnostics;

/// <summary>
/// The game's version, set once for every project of the build, and the commit it was built from
/// when the build could see one (a build from an archive without git history has none).
/// </summary>
public static class BuildVersion
{
    private const int ShortCommitLength = 12;

    static BuildVersion()
    {
        // The build writes "1.2.3+<commit>" when it knows the commit, "1.2.3" otherwise.
        var informational = typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        Number = plus < 0 ? informational : informational[..plus];
        var commit = plus < 0 ? "" : informational[(plus + 1)..];
        Commit = commit.Length == 0 ? null : commit[..Math.Min(ShortCommitLength, commit.Length)];
    }

    /// <summary>The version number, e.g. "1.0.0".</summary>
    public static string Number { get; }

    /// <summary>The first characters of the commit id, or null when the build did not know it.</summary>
    public static string? Commit { get; }

    /// <summary>"1.0.0 (491740c9cfe4)", or just the number without a commit.</summary>
    public static string Label => Commit is null ? Number : $"{Number} ({Commit})";
}
