using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hushwood.Desktop.Tests.Host;

/// <summary>
/// Says why the window test was skipped in the normal test output, where a skip reason alone
/// only shows at higher verbosity (xunit.runner.json turns these messages on).
/// </summary>
public sealed class WindowSkipNotice(IMessageSink sink)
{
    public void Say(string reason) => sink.OnMessage(new DiagnosticMessage($"window test skipped: {reason}"));

    /// <summary>Skips the test, saying so, on the first of <paramref name="reasons"/> that is not empty.</summary>
    public void SkipOnFirst(params string[] reasons)
    {
        var reason = reasons.FirstOrDefault(r => r.Length > 0) ?? "";
        if (reason.Length > 0) Say(reason);
        Skip.If(reason.Length > 0, reason);
    }
}
