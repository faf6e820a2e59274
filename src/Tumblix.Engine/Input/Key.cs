namespace Tumblix.Engine.Input;

/// <summary>A key by its position on an English keyboard, whatever is printed on it, or a control of a gamepad.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    Enter, Escape, Backspace, Tab, Space, Minus, Plus, Delete, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl,

    PadSouth, PadEast, PadWest, PadNorth, PadStart, PadLeftShoulder, PadRightShoulder,
    PadLeft, PadRight, PadUp, PadDown,

    /// <summary>The left stick pushed well over; the input layer makes these presses from the stick's position.</summary>
    StickLeft, StickRight, StickUp, StickDown,
}

/// <summary>An editing shortcut. These go by letter and platform, not by position, so the host recognises them.</summary>
public enum EditCommand
{
    None,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>A key going down, or repeating while it is held.</summary>
public readonly record struct KeyPress(
    Key Key, bool IsRepeat = false, bool Shift = false, bool Control = false, EditCommand Command = default)
{
    public bool IsConfirm => !IsRepeat && Key is Key.Enter or Key.Space or Key.PadSouth;

    public bool IsBack => !IsRepeat && Key is Key.Escape or Key.PadEast;

    /// <summary>Where an arrow, the d-pad or the stick points, with y downwards; zero for any other key.</summary>
    public Vector2 Direction => Key switch
    {
        Key.Left or Key.PadLeft or Key.StickLeft => -Vector2.UnitX,
        Key.Right or Key.PadRight or Key.StickRight => Vector2.UnitX,
        Key.Up or Key.PadUp or Key.StickUp => -Vector2.UnitY,
        Key.Down or Key.PadDown or Key.StickDown => Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
