using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// The look area: while a pointer presses it, <see cref="touchOffset"/> is how far that pointer
/// moved since the previous frame, in screen pixels. It listens to the <see cref="TouchArea"/> on
/// its object. The pointer followed is the touch at place <see cref="pointerId"/> in the frame's
/// touch list, or the mouse (<see cref="InputState.PointerPosition"/>) when there is no such place.
/// <para>Desktop mouse look feeds it through the mouse pointer (id -1): press the area with it,
/// then move it by each mouse delta. The travel summed between two frames becomes one offset, so
/// the same mouse travel turns the view by the same angle at any frame rate.</para>
/// </summary>
public sealed class TouchField : Behaviour
{
    public Vector2 touchOffset;
    private Vector2 lastPosition;
    private bool pressed;
    private int pointerId = -1;

    /// <summary>A touch went down on the area.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        pressed = true;
        pointerId = pointer.PointerId;
        lastPosition = pointer.Position;
    }

    /// <summary>The touch went up.</summary>
    public void OnPointerUp(PointerEvent pointer) => pressed = false;

    protected override void OnCreate()
    {
        if (GameObject.GetComponent<TouchArea>() is not { } area) return;
        area.OnTouchDown(OnPointerDown);
        area.OnTouchUp(OnPointerUp);
    }

    protected override void OnFrame()
    {
        if (!pressed)
        {
            touchOffset = Vector2.Zero;
            return;
        }
        var input = Runtime.Input;
        var p = pointerId >= 0 && pointerId < input.TouchCount ? input.GetTouch(pointerId).Position : input.PointerPosition;
        touchOffset = p - lastPosition;
        lastPosition = p;
    }
}
