using System.Numerics;

namespace Hushwood.Engine.Input;

/// <summary>
/// This frame's input as the host hands it over: pointer events in order and key state. The
/// runtime dispatches it at the start of the frame and clears the per-frame parts at its end.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> _pointerEvents = new();
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _released = new bool[Enum.GetValues<Key>().Length];

    public IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    /// <summary>Where the mouse pointer was last seen, in screen pixels (bottom-left origin).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Size of the screen in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void PushPointer(PointerEvent pointerEvent)
    {
        _pointerEvents.Add(pointerEvent);
        if (pointerEvent.PointerId == -1) PointerPosition = pointerEvent.Position;
    }

    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (_down[i] == down) return;
        _down[i] = down;
        if (down) _pressed[i] = true;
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
    }

    internal void EndFrame()
    {
        _pointerEvents.Clear();
        Array.Clear(_pressed);
        Array.Clear(_released);
    }
}
