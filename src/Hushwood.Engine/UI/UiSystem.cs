using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.UI;

/// <summary>
/// The UI of the running game: canvases laid out on the 1920 × 1080 reference scaled to the
/// screen, and the frame's input dispatched to them. Each frame it lays out, then routes pointer
/// events (a pointer goes to the front-most shown widget under it and stays with it until it goes
/// up), then bound keys to buttons, then direction keys to the key-driven joystick.
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly List<Canvas> _canvases = new();
    private readonly List<UiRect> _drawList = new();
    private readonly Dictionary<int, PointerCapture> _captures = new();
    private readonly Button?[] _keyPresses = new Button?[Keys.Length];
    private readonly KeyboardFocus _focus = new();
    private Joystick? _keyJoystick;
    private Vector2 _keyDeflection;
    private int _keyFloor;

    /// <summary>The look the renderer draws around the widgets; the game sets its own.</summary>
    public UiStyle Style { get; set; } = new();

    /// <summary>When the touch-only canvases are drawn; the game sets the player's choice.</summary>
    public OnScreenControls OnScreenControls { get; set; }

    /// <summary>Every label's text is drawn at its font size times this: the player's text size.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Whether the touch-only canvases are drawn and take pointers now.</summary>
    public bool TouchControlsShown { get; private set; }

    /// <summary>The control of the front-most panel the arrow keys reached, which the renderer rings; null when none.</summary>
    public UiWidget? Focused => _focus.Focused;

    /// <summary>Screen size of the last layout, in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280f, 720f);

    /// <summary>Screen pixels per reference pixel: the reference canvas fitted inside the screen.</summary>
    public float ScaleFactor => MathF.Min(ScreenSize.X / ReferenceWidth, ScreenSize.Y / ReferenceHeight);

    /// <summary>Every shown UI rectangle of the last layout, back to front: the renderer draws them in this order.</summary>
    public IReadOnlyList<UiRect> DrawList => _drawList;

    /// <summary>Counts layouts, so a rectangle knows whether the last one reached it.</summary>
    internal int LayoutPass { get; private set; }

    /// <summary>
    /// Resolves every shown rectangle and rebuilds <see cref="DrawList"/>. The frame does it before
    /// input (the screen may have changed size) and once more at its very end, so what is drawn
    /// includes a scene loaded at the end of the frame.
    /// </summary>
    internal void Layout()
    {
        LayoutPass++;
        _drawList.Clear();
        SortCanvases();
        var screen = new ScreenRect(Vector2.Zero, ScreenSize);
        var scale = ScaleFactor;
        _keyFloor = 0;
        foreach (var canvas in _canvases)
        {
            if (!canvas.GameObject.ActiveInHierarchy) continue;
            if (canvas.Modal) _keyFloor = _drawList.Count;
            Visit(canvas.GameObject, null, screen, scale, canvas.TouchOnly && !TouchControlsShown);
        }
    }

    /// <summary>The front-most shown widget that takes a pointer going down at <paramref name="screenPosition"/>, if any.</summary>
    public UiWidget? HitTest(Vector2 screenPosition)
    {
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var rect = _drawList[i];
            if (!rect.GameObject.ActiveInHierarchy || rect.Hidden || !rect.ScreenRect.Contains(screenPosition)) continue;
            var target = PointerTargetOf(rect.GameObject);
            if (target is not null) return target;
        }
        return null;
    }

    /// <summary>The widget holding pointer <paramref name="pointerId"/> since it went down, if any.</summary>
    public UiWidget? CapturedBy(int pointerId) => _captures.TryGetValue(pointerId, out var capture) ? capture.Widget : null;

    /// <summary>
    /// Whether a pointer is dragging a slider. Its value changes every frame of a drag; saving
    /// waits for it to be let go, so the save file sees one write rather than one a frame.
    /// </summary>
    public bool SliderDragged
    {
        get
        {
            foreach (var capture in _captures.Values)
                if (capture.Widget is Slider { IsDragged: true, IsRemoved: false } slider && slider.GameObject.ActiveInHierarchy) return true;
            return false;
        }
    }

    /// <summary>The front-most shown component of type <typeparamref name="T"/> that matches, if any.</summary>
    public T? FindFrontMost<T>(Func<T, bool> match) where T : UiWidget
    {
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var rect = _drawList[i];
            if (!rect.GameObject.ActiveInHierarchy) continue;
            var found = rect.GameObject.GetComponent<T>();
            if (found is not null && match(found)) return found;
        }
        return null;
    }

    /// <summary>Presses the button on <paramref name="target"/> as a whole tap would; false when it has none or it is inactive.</summary>
    public bool ClickButton(GameObject target)
    {
        if (!target.ActiveInHierarchy || target.IsRemoved) return false;
        var button = target.GetComponent<Button>();
        if (button is null) return false;
        button.Tap();
        return true;
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void DispatchInput(InputState input)
    {
        ScreenSize = input.ScreenSize;
        // Before the layout, so the touch that brings the controls back already lands on them.
        TouchControlsShown = OnScreenControls switch
        {
            OnScreenControls.Always => true,
            OnScreenControls.Never => false,
            _ => input.TouchInUse,
        };
        Layout();
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++) DispatchPointer(events[i]);
        DispatchKeys(input);
        DriveJoystick(input);
    }

    private void DispatchPointer(PointerEvent pointer)
    {
        var id = pointer.PointerId;
        var held = _captures.TryGetValue(id, out var capture);
        switch (pointer.Phase)
        {
            case PointerPhase.Down:
                if (held) EndCapture(id, capture);
                var target = HitTest(pointer.Position);
                if (target is null) return;
                _captures[id] = new PointerCapture(target, pointer.Position);
                target.HandlePointerDown(pointer);
                break;
            case PointerPhase.Move:
                if (!held) return;
                if (capture.Widget.IsRemoved)
                {
                    _captures.Remove(id);
                    return;
                }
                _captures[id] = capture with { LastPosition = pointer.Position };
                if (capture.Widget.GameObject.ActiveInHierarchy) capture.Widget.HandlePointerMove(pointer);
                break;
            case PointerPhase.Up:
                if (held) EndCapture(id, capture);
                break;
        }
    }

    private void EndCapture(int pointerId, PointerCapture capture)
    {
        _captures.Remove(pointerId);
        if (!capture.Widget.IsRemoved) capture.Widget.HandlePointerUp(pointerId, capture.LastPosition);
    }

    private void DispatchKeys(InputState input)
    {
        var focused = _focus.Follow(input, _drawList, _keyFloor, ScreenSize);
        for (var i = 1; i < Keys.Length; i++)
        {
            var key = Keys[i];
            // In a panel the arrows walk its controls, and Enter presses the one they reached.
            if (_focus.InPanel && key is Key.Up or Key.Down or Key.Left or Key.Right) continue;
            if (input.WasKeyPressed(key))
            {
                var button = key == Key.Enter && focused is not null ? focused : FrontMostButtonBoundTo(key);
                if (button is not null && button.PressByKey()) _keyPresses[i] = button;
            }
            if (input.WasKeyReleased(key) && _keyPresses[i] is { } pressed)
            {
                _keyPresses[i] = null;
                if (!pressed.IsRemoved) pressed.ReleaseByKey();
            }
        }
    }

    /// <summary>
    /// W A S D (or the move stick) deflect the key-driven joystick by 1, Left Shift by 3. Like a
    /// finger that rests, keys only set it when what they ask for changes, so a stick halted from
    /// outside stays halted until the next key change.
    /// </summary>
    private void DriveJoystick(InputState input)
    {
        var joystick = FrontMostKeyJoystick();
        if (joystick != _keyJoystick)
        {
            if (_keyJoystick is { IsRemoved: false, IsTouched: false } previous && _keyDeflection != Vector2.Zero) previous.Release();
            _keyJoystick = joystick;
            _keyDeflection = Vector2.Zero;
        }
        if (joystick is null || joystick.IsTouched) return;
        var wanted = KeyDeflection(input);
        if (wanted == _keyDeflection) return;
        _keyDeflection = wanted;
        if (wanted == Vector2.Zero) joystick.Release();
        else joystick.Deflect(wanted);
    }

    private static Vector2 KeyDeflection(InputState input)
    {
        var keys = new Vector2(
            (input.IsKeyDown(Key.D) ? 1f : 0f) - (input.IsKeyDown(Key.A) ? 1f : 0f),
            (input.IsKeyDown(Key.W) ? 1f : 0f) - (input.IsKeyDown(Key.S) ? 1f : 0f));
        if (keys == Vector2.Zero) return input.MoveStick;
        return Vector2.Normalize(keys) * (input.IsKeyDown(Key.LeftShift) ? 3f : 1f);
    }

    // Keys reach only what lies on or above the front-most modal canvas; these walks allocate nothing.
    private Button? FrontMostButtonBoundTo(Key key)
    {
        for (var i = _drawList.Count - 1; i >= _keyFloor; i--)
        {
            var rect = _drawList[i];
            if (!rect.GameObject.ActiveInHierarchy) continue;
            var button = rect.GameObject.GetComponent<Button>();
            if (button is not null && button.Interactable && button.IsBoundTo(key)) return button;
        }
        return null;
    }

    private Joystick? FrontMostKeyJoystick()
    {
        for (var i = _drawList.Count - 1; i >= _keyFloor; i--)
        {
            var rect = _drawList[i];
            if (!rect.GameObject.ActiveInHierarchy) continue;
            var joystick = rect.GameObject.GetComponent<Joystick>();
            if (joystick is not null && joystick.DrivenByKeys) return joystick;
        }
        return null;
    }

    private void Visit(GameObject node, UiRect? parentUiRect, ScreenRect parentRect, float scale, bool hidden)
    {
        var rect = parentRect;
        var uiRect = node.GetComponent<UiRect>();
        if (uiRect is not null)
        {
            rect = uiRect.Resolve(parentRect, scale, LayoutPass);
            uiRect.Hidden = hidden;
            uiRect.ParentRect = parentUiRect;
            _drawList.Add(uiRect);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) Visit(children[i], uiRect, rect, scale, hidden);
    }

    private static UiWidget? PointerTargetOf(GameObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiWidget { TakesPointer: true } widget) return widget;
        return null;
    }

    /// <summary>Stable insertion sort by sort order; the list is short and nearly always sorted already.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var current = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > current.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = current;
        }
    }

    private readonly record struct PointerCapture(UiWidget Widget, Vector2 LastPosition);
}
