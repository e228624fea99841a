using System.Numerics;
using Hushwood.Engine.Input;

namespace Hushwood.Engine.UI;

/// <summary>
/// An on-screen stick on its background's rectangle. A touch's raw deflection is its offset from
/// the background's centre divided, per axis, by half the background's size in screen pixels (so
/// the UI scale factor is part of it), with a locked axis set to 0 first; <see cref="magnitude"/>
/// is its length and passes 1 beyond the rim. <see cref="Direction"/> is the input vector: (0, 0)
/// while the magnitude is within <see cref="DeadZone"/>, never longer than 1; a snapped axis takes
/// −1, 0 or 1 (a diagonal of two snapped axes is then shortened to length 1). Both are set on touch-down and on every drag, and go to 0 on release. Both may also
/// be set from outside; they then hold until the next touch or drag.
/// </summary>
public sealed class Joystick : UiWidget
{
    // Within 67.5° of a snapped axis the axis takes its sign, giving eight directions.
    private static readonly float SnapThreshold = MathF.Cos(67.5f * MathF.PI / 180f);

    private int _pointerId = NoPointer;

    private const int NoPointer = int.MinValue;

    /// <summary>Raw deflection: the input vector's length before the dead zone and the unit limit. A field, named as the game reads and writes it.</summary>
    public float magnitude;

    public Vector2 Direction { get; set; }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>Magnitudes up to this give no direction.</summary>
    public float DeadZone { get; set; }

    public bool SnapHorizontal { get; set; }

    public bool SnapVertical { get; set; }

    public JoystickAxes Axes { get; set; }

    /// <summary>The knob, moved with the deflection up to <see cref="HandleRange"/> of the background's half size.</summary>
    public UiRect? Handle { get; set; }

    public float HandleRange { get; set; } = 1f;

    /// <summary>The joystick that W A S D and a gamepad's move stick drive (the front-most shown one).</summary>
    public bool DrivenByKeys { get; set; }

    /// <summary>Whether a pointer holds the stick.</summary>
    public bool IsTouched => _pointerId != NoPointer;

    /// <summary>Deflects as a touch at <paramref name="screenPosition"/> would.</summary>
    public void DeflectTowards(Vector2 screenPosition)
    {
        var rect = Rect.ScreenRect;
        var half = rect.Size * 0.5f;
        var offset = screenPosition - rect.Center;
        Deflect(new Vector2(half.X > 0f ? offset.X / half.X : 0f, half.Y > 0f ? offset.Y / half.Y : 0f));
    }

    /// <summary>Sets a raw deflection in units of the background's half size (1 at the rim).</summary>
    public void Deflect(Vector2 raw)
    {
        if (Axes == JoystickAxes.HorizontalOnly) raw.Y = 0f;
        else if (Axes == JoystickAxes.VerticalOnly) raw.X = 0f;
        magnitude = raw.Length();
        var limited = magnitude > 1f ? raw / magnitude : raw;
        Direction = magnitude <= DeadZone ? Vector2.Zero : Snap(limited);
        if (Handle is not null) Handle.AnchoredPosition = limited * HandleRange * HalfSizeInReferencePixels();
    }

    /// <summary>Lets go: no deflection, knob back to the centre.</summary>
    public void Release()
    {
        magnitude = 0f;
        Direction = Vector2.Zero;
        if (Handle is not null) Handle.AnchoredPosition = Vector2.Zero;
    }

    internal override bool TakesPointer => true;

    internal override void HandlePointerDown(PointerEvent pointer)
    {
        _pointerId = pointer.PointerId;
        DeflectTowards(pointer.Position);
    }

    internal override void HandlePointerMove(PointerEvent pointer)
    {
        if (pointer.PointerId == _pointerId) DeflectTowards(pointer.Position);
    }

    internal override void HandlePointerUp(int pointerId, Vector2 position)
    {
        if (pointerId != _pointerId) return;
        _pointerId = NoPointer;
        Release();
    }

    private Vector2 Snap(Vector2 direction)
    {
        var length = direction.Length();
        if (length == 0f) return direction;
        if (SnapHorizontal) direction.X = MathF.Abs(direction.X) > length * SnapThreshold ? MathF.Sign(direction.X) : 0f;
        if (SnapVertical) direction.Y = MathF.Abs(direction.Y) > length * SnapThreshold ? MathF.Sign(direction.Y) : 0f;
        var snappedLength = direction.Length();
        return snappedLength > 1f ? direction / snappedLength : direction;
    }

    private Vector2 HalfSizeInReferencePixels()
    {
        var scale = Runtime.Ui.ScaleFactor;
        return scale > 0f ? Rect.ScreenRect.Size * (0.5f / scale) : Vector2.Zero;
    }
}
