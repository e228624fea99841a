namespace Hushwood.Engine.Input;

/// <summary>The keys the game binds. Script and binding names are these names, digits as "1".."4".</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
    Q,
    E,
    C,
    F,
    Space,
    LeftShift,
    Left,
    Right,
    Up,
    Down,
    Escape,
    Enter,
    F11,
    F12,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
}
