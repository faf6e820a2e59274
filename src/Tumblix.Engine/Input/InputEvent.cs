namespace Tumblix.Engine.Input;

/// <summary>Something that the player did. The host posts these, and the next frame handles them in order.</summary>
public abstract record InputEvent
{
    /// <param name="Pad">Which gamepad, 0 or 1; always 0 for the keyboard.</param>
    public sealed record KeyDown(Key Key, int Pad = 0, bool IsRepeat = false, EditCommand Command = default) : InputEvent;

    public sealed record KeyUp(Key Key, int Pad = 0) : InputEvent;

    /// <param name="Position">From -1 to 1 on both axes, with y downwards.</param>
    public sealed record StickMoved(int Pad, Vector2 Position) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;

    public sealed record PointerDown(Pointer Pointer) : InputEvent;

    public sealed record PointerMoved(Pointer Pointer) : InputEvent;

    public sealed record PointerUp(Pointer Pointer) : InputEvent;

    /// <param name="Notches">Positive y is away from the player, positive x to the right.</param>
    public sealed record Wheel(Vector2 Position, Vector2 Notches) : InputEvent;
}

public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

/// <summary>The mouse or a finger. The host gives positions in pixels; widgets get them in their own coordinates.</summary>
/// <param name="Id">0 for the mouse; fingers have other numbers.</param>
public readonly record struct Pointer(Vector2 Position, long Id = 0, PointerButton Button = PointerButton.Primary)
{
    public bool IsTouch => Id != 0;
}

public enum InputDevice
{
    Keyboard,
    Gamepad,
    Mouse,
    Touch,
}
