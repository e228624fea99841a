using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.UI;

/// <summary>
/// Base of the UI components drawn or touched on a <see cref="UiRect"/> of the same object. The UI
/// system routes a pointer to the front-most widget that takes it and keeps routing that pointer's
/// moves and release there until it goes up.
/// </summary>
public abstract class UiWidget : Component
{
    private UiRect? _rect;

    /// <summary>The rectangle of this widget's object.</summary>
    public UiRect Rect => _rect ??= GameObject.RequireComponent<UiRect>();

    internal override void OnAttached() => GameObject.GetComponent<UiRect>()?.Link(this);

    /// <summary>Whether a pointer going down on this widget's rectangle stops here.</summary>
    internal virtual bool TakesPointer => false;

    internal virtual void HandlePointerDown(PointerEvent pointer) { }

    internal virtual void HandlePointerMove(PointerEvent pointer) { }

    /// <summary>The pointer went up; <paramref name="position"/> is where it last was.</summary>
    internal virtual void HandlePointerUp(int pointerId, Vector2 position) { }
}
