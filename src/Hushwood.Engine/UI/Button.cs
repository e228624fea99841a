using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Rendering;

namespace Hushwood.Engine.UI;

/// <summary>
/// A pressable control. A pointer press runs the <see cref="PointerDown"/> handlers, its release
/// the <see cref="PointerUp"/> handlers, and a release inside the rectangle the <see cref="Clicked"/>
/// handlers. A bound key acts like a tap that clicks at once: down and click on the key press, up
/// on its release. While not <see cref="Interactable"/> nothing runs, but the button still stops
/// the pointers that land on it. An image on the same object takes the button's look colour.
/// </summary>
public sealed class Button : UiWidget
{
    private readonly List<Key> _boundKeys = new();
    private int _pointerPresses;
    private bool _keyHeld;

    public bool Interactable { get; set; } = true;

    /// <summary>Enter presses the front-most shown default button (closes a panel, confirms).</summary>
    public bool IsDefault { get; set; }

    public Color NormalColor { get; set; } = new(0.3f, 0.3f, 0.3f, 0.8f);

    public Color PressedColor { get; set; } = new(0.5f, 0.5f, 0.5f, 0.9f);

    public Color DisabledColor { get; set; } = new(0.2f, 0.2f, 0.2f, 0.45f);

    public List<Action> Clicked { get; } = new();

    public List<Action> PointerDown { get; } = new();

    public List<Action> PointerUp { get; } = new();

    /// <summary>Keys that press this button while it is the front-most shown one bound to them.</summary>
    public IReadOnlyList<Key> BoundKeys => _boundKeys;

    public bool IsPressed => _pointerPresses > 0 || _keyHeld;

    public ButtonLook Look => !Interactable ? ButtonLook.Disabled : IsPressed ? ButtonLook.Pressed : ButtonLook.Normal;

    public Color LookColor => Look switch
    {
        ButtonLook.Disabled => DisabledColor,
        ButtonLook.Pressed => PressedColor,
        _ => NormalColor,
    };

    public Button OnClick(Action handler)
    {
        Clicked.Add(handler);
        return this;
    }

    public Button OnPointerDown(Action handler)
    {
        PointerDown.Add(handler);
        return this;
    }

    public Button OnPointerUp(Action handler)
    {
        PointerUp.Add(handler);
        return this;
    }

    public Button BindKeys(params Key[] keys)
    {
        _boundKeys.AddRange(keys);
        return this;
    }

    public bool IsBoundTo(Key key) => _boundKeys.Contains(key) || (key == Key.Enter && IsDefault);

    internal override bool TakesPointer => true;

    internal override void HandlePointerDown(PointerEvent pointer)
    {
        if (!Interactable) return;
        _pointerPresses++;
        Run(PointerDown);
    }

    internal override void HandlePointerUp(int pointerId, Vector2 position)
    {
        if (_pointerPresses == 0) return;
        _pointerPresses--;
        if (!GameObject.ActiveInHierarchy || IsRemoved) return;
        Run(PointerUp);
        if (Interactable && Rect.ScreenRect.Contains(position)) Run(Clicked);
    }

    /// <summary>A bound key went down: press and click. False when not interactable.</summary>
    internal bool PressByKey()
    {
        if (!Interactable) return false;
        _keyHeld = true;
        Run(PointerDown);
        Run(Clicked);
        return true;
    }

    internal void ReleaseByKey()
    {
        if (!_keyHeld) return;
        _keyHeld = false;
        if (GameObject.ActiveInHierarchy && !IsRemoved) Run(PointerUp);
    }

    /// <summary>A whole tap at once (scripts' click): down, up, click.</summary>
    internal void Tap()
    {
        if (!Interactable) return;
        Run(PointerDown);
        Run(PointerUp);
        Run(Clicked);
    }

    private static void Run(List<Action> handlers)
    {
        // Index loop: a handler may add handlers while we run them.
        for (var i = 0; i < handlers.Count; i++) handlers[i]();
    }
}
