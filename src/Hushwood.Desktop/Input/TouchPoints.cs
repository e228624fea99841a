using System.Numerics;
using Hushwood.Engine.Input;

namespace Hushwood.Desktop.Input;

/// <summary>
/// Turns the window's touch points, polled once a frame, into pointer events: a new point goes
/// down, one that moved moves, one that is gone goes up where it was last seen.
/// </summary>
internal sealed class TouchPoints
{
    private readonly Dictionary<int, Vector2> _held = new();
    private readonly List<int> _ended = new();

    /// <summary>
    /// How many of the window's touch points are real touches: desktop raylib mirrors the held
    /// left mouse button as touch point 0, and the mouse is already pointer -1.
    /// </summary>
    public static int RealCount(int reported, bool mouseHeld) => reported == 1 && mouseHeld ? 0 : reported;

    /// <summary>Compares this frame's points (ids and game positions) with the last frame's and pushes what changed.</summary>
    public void Update(ReadOnlySpan<(int Id, Vector2 Position)> points, InputState input)
    {
        _ended.Clear();
        foreach (var id in _held.Keys) _ended.Add(id);
        foreach (var (id, position) in points)
        {
            _ended.Remove(id);
            if (!_held.TryGetValue(id, out var last)) input.PushPointer(new PointerEvent(id, PointerPhase.Down, position));
            else if (last != position) input.PushPointer(new PointerEvent(id, PointerPhase.Move, position));
            _held[id] = position;
        }
        foreach (var id in _ended)
        {
            input.PushPointer(new PointerEvent(id, PointerPhase.Up, _held[id]));
            _held.Remove(id);
        }
    }
}
