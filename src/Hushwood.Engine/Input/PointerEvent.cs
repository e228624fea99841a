using System.Numerics;

namespace Hushwood.Engine.Input;

/// <summary>
/// A pointer or touch event in screen pixels, origin bottom-left, Y up. Id -1 is the mouse; touches
/// are 0..n. An <see cref="PointerPhase.Up"/> happens where the pointer last was: its position is not read.
/// </summary>
public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);
