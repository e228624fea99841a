using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.UI;

/// <summary>
/// Marks a root object as a UI canvas covering the screen. Its descendants with a <see cref="UiRect"/>
/// are drawn in hierarchy order; canvases are drawn by <see cref="SortOrder"/>, higher on top
/// (overlays such as the pause menu), equal orders in the order they were first shown.
/// </summary>
public sealed class Canvas : Component
{
    private bool _registered;

    public int SortOrder { get; set; }

    /// <summary>While shown, keys reach only this canvas and those above it (an ad or a dialog on top of play).</summary>
    public bool Modal { get; set; }

    /// <summary>
    /// Holds controls made for the thumb. Keys reach them always; they are drawn and take pointers
    /// only while <see cref="UiSystem.TouchControlsShown"/>.
    /// </summary>
    public bool TouchOnly { get; set; }

    internal override void OnObjectActivated()
    {
        if (_registered) return;
        _registered = true;
        Runtime.Ui.AddCanvas(this);
    }

    internal override void OnObjectRemoved() => Runtime.Ui.RemoveCanvas(this);
}
