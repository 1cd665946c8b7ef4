namespace Emberband.Engine.Inputs;

/// <summary>The keyboard keys that the game and its text fields read.</summary>
public enum Key
{
    A,
    B,
    C,
    D,
    F,
    G,
    M,
    S,
    W,
    Digit1,
    Digit2,
    Digit3,
    Space,
    Enter,
    Escape,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,

    /// <summary>No key of its own: the command that selects a whole text, Ctrl+A on the desktop.</summary>
    SelectAll,
}
