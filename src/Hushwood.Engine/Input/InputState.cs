using System.Numerics;

namespace Hushwood.Engine.Input;

/// <summary>
/// This frame's input as the host hands it over: pointer events in order, the touches on the
/// screen, key state and the gamepad's move stick. The runtime dispatches it at the start of the
/// frame and clears the per-frame parts at its end.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<PointerEvent> _pointerEvents = new();
    private readonly List<Touch> _touches = new();
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];

    public IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    /// <summary>
    /// The touches of this frame in the order they went down. A touch that ended this frame is
    /// still listed (phase Up) and leaves the list at the end of the frame; the mouse is never listed.
    /// </summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    /// <summary>Where the mouse pointer was last seen, in screen pixels (bottom-left origin).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Size of the screen in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Which physical key acts as each game key, and how keys are shown.</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>
    /// A gamepad's move stick as a raw deflection (1 at the rim, more while running); zero when
    /// released. The key-driven joystick follows it when no direction key is held.
    /// </summary>
    public Vector2 MoveStick { get; set; }

    /// <summary>The last input came from a touch; a key, the mouse or a pad clears it.</summary>
    public bool TouchInUse { get; private set; }

    /// <summary>Input that is not a touch arrived (a pad's stick, which is no key): touch is no longer in use.</summary>
    public void NoteDesktopInput() => TouchInUse = false;

    /// <summary>The touch at <paramref name="place"/> in this frame's list.</summary>
    public Touch GetTouch(int place) => _touches[place];

    public bool TryGetTouch(int pointerId, out Touch touch)
    {
        var place = PlaceOf(pointerId);
        touch = place >= 0 ? _touches[place] : default;
        return place >= 0;
    }

    public void PushPointer(PointerEvent pointerEvent)
    {
        _pointerEvents.Add(pointerEvent);
        if (pointerEvent.PointerId < 0)
        {
            TouchInUse = false;
            if (pointerEvent.Phase != PointerPhase.Up) PointerPosition = pointerEvent.Position;
            return;
        }
        var place = PlaceOf(pointerEvent.PointerId);
        if (place < 0)
        {
            if (pointerEvent.Phase != PointerPhase.Down) return;
            _touches.Add(new Touch(pointerEvent.PointerId, pointerEvent.Position, PointerPhase.Down));
            TouchInUse = true;
            return;
        }
        var position = pointerEvent.Phase == PointerPhase.Up ? _touches[place].Position : pointerEvent.Position;
        _touches[place] = new Touch(pointerEvent.PointerId, position, pointerEvent.Phase);
    }

    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (_down[i] == down) return;
        _down[i] = down;
        if (down)
        {
            _pressed[i] = true;
            TouchInUse = false;
        }
        else _released[i] = true;
    }

    public bool IsKeyDown(Key key) => _down[(int)key];

    /// <summary>Went down during this frame.</summary>
    public bool WasKeyPressed(Key key) => _pressed[(int)key];

    /// <summary>Went up during this frame.</summary>
    public bool WasKeyReleased(Key key) => _released[(int)key];

    /// <summary>Lets go of every key (focus lost): releases are reported next frame like any other.</summary>
    public void ReleaseAllKeys()
    {
        for (var i = 0; i < _down.Length; i++)
            if (_down[i]) SetKey((Key)i, false);
        MoveStick = Vector2.Zero;
    }

    internal void EndFrame()
    {
        _pointerEvents.Clear();
        _touches.RemoveAll(static t => t.Phase == PointerPhase.Up);
        Array.Clear(_pressed);
        Array.Clear(_released);
    }

    private int PlaceOf(int pointerId)
    {
        for (var i = 0; i < _touches.Count; i++)
            if (_touches[i].PointerId == pointerId) return i;
        return -1;
    }
}
