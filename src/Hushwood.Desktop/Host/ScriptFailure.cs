namespace Hushwood.Desktop.Host;

/// <summary>A script line that cannot be read or carried out; the run stops with <see cref="ExitCodes.ScriptFailed"/>.</summary>
internal sealed class ScriptFailure(string source, int line, string reason)
    : Exception($"{source}:{line}: {reason}")
{
    public int Line { get; } = line;
}
