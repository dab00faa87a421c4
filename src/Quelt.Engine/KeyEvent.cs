/*
 * Carries key changes to Input, which ignores a repeated Down for a held key.
 */
namespace Quelt.Engine;

public enum Key
{
    Unknown,
    Escape,
    Space,
    Return,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F1,
    F2,
    F3,
    F12,
}

public sealed record KeyEvent(Key Key, bool Down) : InputEvent;
