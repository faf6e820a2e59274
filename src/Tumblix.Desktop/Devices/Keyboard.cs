/*
 * Turns one SDL key event into a press or release for the engine. A press carries two readings of
 * the same key: KeyAt goes by its position on the board, so that steering keeps its shape on any
 * layout, and CommandOf by the letter that the layout puts there. On a French keyboard the key
 * marked A is thus Key.Q, yet with Control it selects all.
 */
using Tumblix.Engine.Input;
using static SDL.SDL_Scancode;

namespace Tumblix.Desktop.Devices;

/// <summary>SDL's key events in the engine's terms.</summary>
internal static class Keyboard
{
    public static InputEvent Translate(SDL_KeyboardEvent key) => key.down
        ? new InputEvent.KeyDown(KeyAt(key.scancode), IsRepeat: key.repeat, Command: CommandOf(key.key, key.mod))
        : new InputEvent.KeyUp(KeyAt(key.scancode));

    /// <summary>
    /// The ranges need Key to list its letters and digits in SDL's order, where 0 follows 9: D is
    /// Key.A + 3, and 0 is Key.Digit1 + 9. A position not listed becomes Key.None.
    /// </summary>
    private static Key KeyAt(SDL_Scancode position) => position switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (position - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_0 => Key.Digit1 + (position - SDL_SCANCODE_1),
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_MINUS or SDL_SCANCODE_KP_MINUS => Key.Minus,
        SDL_SCANCODE_EQUALS or SDL_SCANCODE_KP_PLUS => Key.Plus,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_RCTRL => Key.RightControl,
        _ => Key.None,
    };

    private static EditCommand CommandOf(SDL_Keycode letter, SDL_Keymod modifiers)
    {
        // Each mask covers the left and the right key, hence the test for any common bit rather
        // than for equality.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

        // Windows reports AltGr as Control with Alt, and that types a character.
        if ((modifiers & command) == 0 || (modifiers & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            return EditCommand.None;
        }

        return letter switch
        {
            SDL_Keycode.SDLK_A => EditCommand.SelectAll,
            SDL_Keycode.SDLK_C => EditCommand.Copy,
            SDL_Keycode.SDLK_X => EditCommand.Cut,
            SDL_Keycode.SDLK_V => EditCommand.Paste,
            _ => EditCommand.None,
        };
    }
}
