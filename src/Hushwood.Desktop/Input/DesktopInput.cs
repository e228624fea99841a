using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;
using Raylib_cs;

namespace Hushwood.Desktop.Input;

/// <summary>
/// Reads the window's devices into the runtime's input once a frame, as changes only, so a script
/// playing into the same input is never overwritten. The mouse is pointer -1 and the window's
/// touch points are 0..n, both with the bottom-left origin. Clicking a mouse-look area captures
/// the cursor; mouse motion (and a gamepad's right stick) then drags on that area; Escape or
/// losing focus lets go. A gamepad's left stick drives the key-driven joystick and its buttons act
/// as keys.
/// </summary>
internal sealed class DesktopInput
{
    private const int Gamepad = 0;
    private const int MaxTouches = 10;

    private readonly KeyboardPlaces _keyboard = new();
    private readonly TouchPoints _touches = new();
    private readonly (int Id, Vector2 Position)[] _touchFrame = new (int, Vector2)[MaxTouches];
    private bool _started;
    private bool _focused = true;
    private Vector2 _mouse;
    private bool _mouseDown;
    private bool _altEnter;
    private TouchArea? _lookArea;
    private bool _cursorCaptured;
    private Vector2 _lookPointer;
    private int _lookFrames;

    /// <summary>Called once a frame before the runtime ticks.</summary>
    public void Poll(GameRuntime runtime)
    {
        var input = runtime.Input;
        if (!_started)
        {
            _started = true;
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game: pause and back
            foreach (var (_, game, glyph) in PadButtons.All) input.Bindings.SetPadGlyph(game, glyph);
        }
        _keyboard.Follow(input.Bindings);
        var height = (float)Raylib.GetScreenHeight();
        input.ScreenSize = ScreenPoints.Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), input.ScreenSize);
        if (!FollowFocus(input)) return;
        if (input.Bindings.Capturing != Key.None)
        {
            PollCapture(input.Bindings);
            return;
        }
        PollKeys(input);
        PollGamepad(runtime);
        if (_lookArea is not null) PollLook(runtime);
        else PollMouse(runtime, height);
        PollTouches(input, height);
    }

    private bool FollowFocus(InputState input)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused == _focused) return focused;
        _focused = focused;
        if (!focused)
        {
            EndLook(input);
            if (_mouseDown) input.PushPointer(new PointerEvent(-1, PointerPhase.Up, _mouse));
            _mouseDown = false;
            input.ReleaseAllKeys();
        }
        return focused;
    }

    private void PollKeys(InputState input)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (device, game) in _keyboard.All)
        {
            var pressed = Raylib.IsKeyPressed(device);
            var released = Raylib.IsKeyReleased(device);
            // Alt+Enter is the desktop's other fullscreen key; it must not press a panel's default button too.
            if (game == Key.Enter && pressed && alt) _altEnter = true;
            var key = game == Key.Enter && _altEnter ? Key.F11 : game;
            if (pressed)
            {
                input.SetKey(key, true);
                input.Bindings.GamepadInUse = false;
            }
            if (!released) continue;
            input.SetKey(key, false);
            if (game == Key.Enter) _altEnter = false;
        }
    }

    /// <summary>While a key waits to be moved, the next physical key pressed is its new one (Escape cancels) and reaches nothing else.</summary>
    private static void PollCapture(KeyBindings bindings)
    {
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (pressed == KeyboardKey.Escape)
            {
                bindings.EndCapture(null);
                return;
            }
            // Keys that keep their place (arrows, digits, Enter, F11, F12) cannot take on a second job.
            if (KeyboardPlaces.IsFixed(pressed)) continue;
            bindings.EndCapture(pressed.ToString());
            return;
        }
    }

    private void PollGamepad(GameRuntime runtime)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) return;
        var input = runtime.Input;
        foreach (var (device, game, _) in PadButtons.All)
        {
            if (Raylib.IsGamepadButtonPressed(Gamepad, device))
            {
                input.SetKey(game, true);
                input.Bindings.GamepadInUse = true;
            }
            if (Raylib.IsGamepadButtonReleased(Gamepad, device)) input.SetKey(game, false);
        }
        var move = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        if (move != Vector2.Zero)
        {
            input.Bindings.GamepadInUse = true;
            input.NoteDesktopInput();
        }
        input.MoveStick = PadSticks.Move(move, Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftThumb), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightTrigger));
        var look = Stick(GamepadAxis.RightX, GamepadAxis.RightY);
        if (look != Vector2.Zero && _lookArea is null && !_mouseDown) BeginLook(runtime, capture: false);
    }

    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        PadSticks.Deflection(Raylib.GetGamepadAxisMovement(Gamepad, x), Raylib.GetGamepadAxisMovement(Gamepad, y));

    private void PollMouse(GameRuntime runtime, float height)
    {
        var input = runtime.Input;
        var position = ScreenPoints.FromWindow(Raylib.GetMousePosition(), height);
        if (position != _mouse)
        {
            _mouse = position;
            input.PushPointer(new PointerEvent(-1, PointerPhase.Move, position));
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            if (runtime.Ui.HitTest(position) is TouchArea { MouseLook: true })
            {
                BeginLook(runtime, capture: true);
                return;
            }
            _mouseDown = true;
            input.PushPointer(new PointerEvent(-1, PointerPhase.Down, position));
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && _mouseDown)
        {
            _mouseDown = false;
            input.PushPointer(new PointerEvent(-1, PointerPhase.Up, position));
        }
    }

    /// <summary>
    /// Presses the front-most mouse-look area with pointer -1, either where the cursor is (and hides
    /// it) or, for the right stick, at the area's centre.
    /// </summary>
    private void BeginLook(GameRuntime runtime, bool capture)
    {
        var area = runtime.Ui.FindFrontMost<TouchArea>(static a => a.MouseLook);
        if (area is null) return;
        var start = capture ? _mouse : area.Rect.ScreenRect.Center;
        if (runtime.Ui.HitTest(start) != area) return;
        _lookArea = area;
        _cursorCaptured = capture;
        _lookPointer = start;
        _lookFrames = 0;
        runtime.Input.PushPointer(new PointerEvent(-1, PointerPhase.Down, start));
        if (capture) Raylib.DisableCursor();
    }

    private void PollLook(GameRuntime runtime)
    {
        var input = runtime.Input;
        _lookFrames++;
        var lostArea = _lookArea is null || _lookArea.IsRemoved || !_lookArea.GameObject.ActiveInHierarchy
            || (_lookFrames > 1 && runtime.Ui.CapturedBy(-1) != _lookArea);
        if (lostArea || (_cursorCaptured && Raylib.IsKeyPressed(KeyboardKey.Escape)))
        {
            EndLook(input);
            return;
        }
        var delta = Vector2.Zero;
        if (_cursorCaptured) delta = ScreenPoints.Motion(Raylib.GetMouseDelta());
        var stick = Raylib.IsGamepadAvailable(Gamepad) ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
        delta += PadSticks.LookDrag(stick, Raylib.GetFrameTime());
        delta = runtime.Platform.Comfort.ShapeLook(delta);
        if (!_cursorCaptured && stick == Vector2.Zero)
        {
            EndLook(input);
            return;
        }
        if (delta == Vector2.Zero) return;
        _lookPointer += delta;
        input.PushPointer(new PointerEvent(-1, PointerPhase.Move, _lookPointer));
    }

    private void EndLook(InputState input)
    {
        if (_lookArea is null) return;
        input.PushPointer(new PointerEvent(-1, PointerPhase.Up, _lookPointer));
        if (_cursorCaptured) Raylib.EnableCursor();
        _lookArea = null;
        _cursorCaptured = false;
        _mouse = new Vector2(float.NaN); // report where the cursor really is on the next poll
    }

    private void PollTouches(InputState input, float height)
    {
        var count = Math.Min(MaxTouches, TouchPoints.RealCount(Raylib.GetTouchPointCount(), Raylib.IsMouseButtonDown(MouseButton.Left)));
        for (var i = 0; i < count; i++) _touchFrame[i] = (Raylib.GetTouchPointId(i), ScreenPoints.FromWindow(Raylib.GetTouchPosition(i), height));
        _touches.Update(_touchFrame.AsSpan(0, count), input);
    }
}
