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
}
