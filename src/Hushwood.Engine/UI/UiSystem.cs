using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.UI;

/// <summary>Canvases, widgets and input dispatch; placeholder until the UI layer lands.</summary>
public sealed class UiSystem
{
    internal void DispatchInput(InputState input) { }

    internal void Layout() { }

    /// <summary>Presses the active button on <paramref name="target"/> as a click would; false when it has none or it is inactive.</summary>
    public bool ClickButton(GameObject target) => target is null;
}
