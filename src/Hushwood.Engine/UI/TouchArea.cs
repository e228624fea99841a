using System.Numerics;
using Hushwood.Engine.Input;

namespace Hushwood.Engine.UI;

/// <summary>
/// An invisible region that reports the pointers pressing it: touch-down, every drag, and touch-up,
/// each with the pointer id and screen position. The look area of the exploration levels is one.
/// </summary>
public sealed class TouchArea : UiWidget
{
    private int _presses;

    public List<Action<PointerEvent>> TouchDown { get; } = new();

    public List<Action<PointerEvent>> Dragged { get; } = new();

    public List<Action<PointerEvent>> TouchUp { get; } = new();

    /// <summary>On the desktop, clicking this area captures the mouse and mouse motion drags on it.</summary>
    public bool MouseLook { get; set; }

    public bool IsPressed => _presses > 0;

    public TouchArea OnTouchDown(Action<PointerEvent> handler)
    {
        TouchDown.Add(handler);
        return this;
    }

    public TouchArea OnDrag(Action<PointerEvent> handler)
    {
        Dragged.Add(handler);
        return this;
    }

    public TouchArea OnTouchUp(Action<PointerEvent> handler)
    {
        TouchUp.Add(handler);
        return this;
    }

    internal override bool TakesPointer => true;

    internal override void HandlePointerDown(PointerEvent pointer)
    {
        _presses++;
        Run(TouchDown, pointer);
    }

    internal override void HandlePointerMove(PointerEvent pointer) => Run(Dragged, pointer);

    internal override void HandlePointerUp(int pointerId, Vector2 position)
    {
        if (_presses > 0) _presses--;
        Run(TouchUp, new PointerEvent(pointerId, PointerPhase.Up, position));
    }

    private static void Run(List<Action<PointerEvent>> handlers, PointerEvent pointer)
    {
        for (var i = 0; i < handlers.Count; i++) handlers[i](pointer);
    }
}
