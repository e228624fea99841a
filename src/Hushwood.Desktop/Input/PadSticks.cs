using System.Numerics;

namespace Hushwood.Desktop.Input;

/// <summary>A pad's sticks as the game wants them: Y up, nothing inside the dead zone, full tilt 1.</summary>
internal static class PadSticks
{
    public const float DeadZone = 0.18f;

    /// <summary>Screen pixels of look drag a second at full tilt of the right stick.</summary>
    public const float LookSpeed = 900f;

    /// <summary>How much faster the left stick moves the player while running.</summary>
    public const float RunFactor = 3f;

    /// <summary>
    /// A stick's axes as the pad reports them (Y down) as a deflection with Y up, zero inside the
    /// dead zone and rising from there to 1 at full tilt, so a resting stick never creeps.
    /// </summary>
    public static Vector2 Deflection(float axisX, float axisY)
    {
        var value = new Vector2(axisX, -axisY);
        var length = value.Length();
        if (length < DeadZone) return Vector2.Zero;
        return value / length * MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
    }

    /// <summary>The move stick's push: the stick pressed in, or the right trigger past half, runs.</summary>
    public static Vector2 Move(Vector2 deflection, bool stickPressed, float rightTrigger) =>
        deflection * (stickPressed || rightTrigger > 0.5f ? RunFactor : 1f);

    /// <summary>The look drag of <paramref name="seconds"/> of the right stick held at <paramref name="deflection"/>.</summary>
    public static Vector2 LookDrag(Vector2 deflection, float seconds) => deflection * LookSpeed * seconds;
}
