using Hushwood.Engine;

namespace Hushwood.Desktop.Input;

/// <summary>Reads keyboard, mouse and touch from the window into the runtime's input. Placeholder until the input layer lands.</summary>
internal sealed class DesktopInput
{
    /// <summary>Called once a frame before the runtime ticks.</summary>
    public void Poll(GameRuntime runtime) => _ = runtime;
}
