/*
 * Connects the sandbox's touch controls to a walker, a camera pivot, three gauges and five text
 * lines. OnCreate registers the look area's handlers, which only gather drag into fields; OnFrame
 * then applies those angles, moves the walker, updates the gauges and ends with ShowValues.
 * ShowValues compares each reading with the last one shown and rebuilds a line only when they
 * differ. The public references must be set before these methods run.
 */
using System.Globalization;
using System.Numerics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>
/// Drives the UI sandbox: the stick walks the lantern, the look area turns the camera, the gauges
/// drain and fill, and the readout shows what the controls report. Texts change only when their
/// values do.
/// </summary>
internal sealed class UiSandboxReadout : Behaviour
{
    /// <summary>
    /// Compared with the joystick's magnitude; the equal 2.5 in OnFrame is a separate speed factor.
    /// </summary>
    private const float RunDeflection = 2.5f;
    private const float WalkSpeed = 1.6f;

    public Joystick joystick = null!;
    public TouchArea lookArea = null!;
    public Slider slider = null!;
    public Button holdButton = null!;
    public UiImage stamina = null!;
    public UiImage battery = null!;
    public UiImage charge = null!;
    public Label stickText = null!;
    public Label lookText = null!;
    public Label sliderText = null!;
    public Label touchText = null!;
    public Label pointerText = null!;
    public Transform walker = null!;
    public Transform cameraPivot = null!;

    /// <summary>
    /// The pointer that steers the camera; int.MinValue stands for none.
    /// </summary>
    private int _lookPointer = int.MinValue;
    private Vector2 _lastLook;
    private Vector2 _lookAngles;
    private Vector2 _lookTotal;
    /// <summary>
    /// A magnitude of −1, a touch count of −1 and NaN serve as values not yet shown. NaN compares
    /// unequal even to itself, so the first ShowValues fills those lines.
    /// </summary>
    private (float, Vector2) _shownStick = (-1f, Vector2.Zero);
    private Vector2 _shownLook = new(float.NaN);
    private float _shownSlider = float.NaN;
    private int _shownTouches = -1;
    private Vector2 _shownPointer = new(float.NaN);

    /// <summary>The "Use" button tops the battery up.</summary>
    public void Recharge() => battery.FillAmount = 1f;

    protected override void OnCreate()
    {
        // The newest touch takes over the look. Storing its position here keeps the first drag
        // from jumping by the distance between two fingers.
        lookArea.OnTouchDown(p => { _lookPointer = p.PointerId; _lastLook = p.Position; });
        lookArea.OnDrag(p =>
        {
            if (p.PointerId != _lookPointer) return;
            var delta = p.Position - _lastLook;
            _lastLook = p.Position;
            _lookTotal += delta;
            // Angles are in degrees: a drag of 100 units turns 12°. Only the vertical angle is
            // limited, while _lookTotal keeps the whole drag for the readout.
            _lookAngles += delta * 0.12f;
            _lookAngles.Y = Math.Clamp(_lookAngles.Y, -50f, 50f);
        });
        // Lifting an older finger leaves the current one steering.
        lookArea.OnTouchUp(p => { if (p.PointerId == _lookPointer) _lookPointer = int.MinValue; });
    }

    protected override void OnFrame()
    {
        var dt = Runtime.Clock.DeltaTime;
        var m = joystick.magnitude;
        // Running needs both a far-pushed stick and some stamina; the factor is then 2.5 × 1.6 = 4
        // instead of 1.6.
        var step = joystick.Direction * (m > RunDeflection && stamina.FillAmount > 0f ? 2.5f * WalkSpeed : WalkSpeed) * dt;
        var place = walker.LocalPosition + new Vector3(step.X, 0f, step.Y);
        // Keeps the walker in its local area and leaves its height unchanged; the stick's Y moves
        // it along Z.
        walker.LocalPosition = new Vector3(Math.Clamp(place.X, -3f, 3f), place.Y, Math.Clamp(place.Z, -2f, 3f));
        // Depends on the stick alone, so stamina recovers only once the stick eases back, even if
        // it is empty and the walker has slowed. From 1 it drains in 4 s and refills in about 8.3
        // s.
        stamina.FillAmount += m > RunDeflection ? -0.25f * dt : 0.12f * dt;
        battery.FillAmount -= 0.02f * dt;
        // Fills from 0 to 1 in 0.65 s of holding, and letting go empties it at once.
        charge.FillAmount = holdButton.IsPressed ? charge.FillAmount + dt / 0.65f : 0f;
        // A positive turn about X tips +Z downwards, so the vertical angle is negated to make
        // positive drag tilt it up.
        cameraPivot.LocalRotation = Quaternion.CreateFromYawPitchRoll(_lookAngles.X * MathF.PI / 180f, -_lookAngles.Y * MathF.PI / 180f, 0f);
        ShowValues();
    }

    private void ShowValues()
    {
        var input = Runtime.Input;
        if (_shownStick != (joystick.magnitude, joystick.Direction))
        {
            _shownStick = (joystick.magnitude, joystick.Direction);
            stickText.Text = Line("sandbox_readout_stick", $"{joystick.magnitude:0.00}  ({joystick.Horizontal:+0.00;-0.00}, {joystick.Vertical:+0.00;-0.00})");
        }
        if (_shownLook != _lookTotal)
        {
            _shownLook = _lookTotal;
            lookText.Text = Line("sandbox_readout_look", $"{_lookTotal.X:0}, {_lookTotal.Y:0}");
        }
        if (_shownSlider != slider.Value)
        {
            _shownSlider = slider.Value;
            sliderText.Text = Line("sandbox_readout_volume", $"{slider.Value:0.00}");
        }
        if (_shownTouches != input.TouchCount)
        {
            _shownTouches = input.TouchCount;
            touchText.Text = Line("sandbox_readout_touches", $"{input.TouchCount}");
        }
        if (_shownPointer != input.PointerPosition)
        {
            _shownPointer = input.PointerPosition;
            pointerText.Text = Line("sandbox_readout_pointer", $"{input.PointerPosition.X:0}, {input.PointerPosition.Y:0}");
        }
    }

    /// <summary>The line's caption in the current language, then its values.</summary>
    private static string Line(string captionId, FormattableString values) =>
        $"{LangController.instance?.GetText(captionId)}: {values.ToString(CultureInfo.InvariantCulture)}";
}
