/*
 * Feeds hand-made SDL events to the keyboard and pointer translators and compares the resulting
 * input events, with no window or device involved.
 */
using SDL;
using SkiaSharp;
using Tumblix.Desktop.Devices;
using Tumblix.Engine.Input;

namespace Tumblix.Desktop.Tests;

public sealed class InputTranslationTests
{
    [Fact]
    public void OnAFrenchKeyboardKeysGoByPositionAndShortcutsByLetter()
    {
        // Shortcuts hang on the Command key on macOS and on Ctrl elsewhere, so the expected
        // modifier follows the system the test runs on.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_LGUI : SDL_Keymod.SDL_KMOD_LCTRL;
        var labelledA = new SDL_KeyboardEvent { down = true, scancode = SDL_Scancode.SDL_SCANCODE_Q, key = SDL_Keycode.SDLK_A };
        var plain = new InputEvent.KeyDown(Key.Q);

        Assert.Equal(plain, Keyboard.Translate(labelledA));
        Assert.Equal(plain with { Command = EditCommand.SelectAll }, Keyboard.Translate(labelledA with { mod = command }));
        // Right Alt is AltGr on many layouts and types characters, so together with it the
        // shortcut must not fire.
        Assert.Equal(plain, Keyboard.Translate(labelledA with { mod = command | SDL_Keymod.SDL_KMOD_RALT }));
    }

    [Fact]
    public void OnADenseDisplayMouseAndFingerArriveInPixels()
    {
        static InputEvent? Translate(SDL_Event input) => Pointers.Translate(input, density: 2, new SKSizeI(2560, 1440));
        var click = new SDL_Event
        {
            button = new() { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = 3, x = 640, y = 180 },
        };
        var touch = new SDL_Event
        {
            tfinger = new() { type = SDL_EventType.SDL_EVENT_FINGER_DOWN, fingerID = (SDL_FingerID)7, x = 0.5f, y = 0.25f },
        };

        // Mouse positions are scaled by the density, 640 × 2 = 1280 and 180 × 2 = 360.
        Assert.Equal(new InputEvent.PointerDown(new(new(1280, 360), Button: PointerButton.Secondary)), Translate(click));
        // Finger positions are fractions of the window's pixel size, 0.5 × 2560 = 1280 and 0.25 ×
        // 1440 = 360, so the density plays no part.
        Assert.Equal(new InputEvent.PointerDown(new(new(1280, 360), Id: 7)), Translate(touch));
    }
}
