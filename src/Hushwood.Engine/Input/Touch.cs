using System.Numerics;

namespace Hushwood.Engine.Input;

/// <summary>A finger on the screen this frame: its pointer id, where it is (pixels, bottom-left origin) and the last phase reported.</summary>
public readonly record struct Touch(int PointerId, Vector2 Position, PointerPhase Phase);
