/*
 * Checks how pads are given to players and what a player's input does when a pad is pulled. SDL's
 * virtual pads produce real SDL events; Pump passes these to the Gamepads object, which posts the
 * translated input into a shared list, and returns what that one round added. Plug and Press both
 * end in a pump, so the order of calls in the test is the order in which the game's side sees
 * things happen.
 */
using SDL;
using Tumblix.Desktop.Devices;
using Tumblix.Engine.Input;
using static SDL.SDL3;

namespace Tumblix.Desktop.Tests;

/// <summary>Plugs SDL's virtual gamepads in and out.</summary>
public sealed unsafe class GamepadTests : IDisposable
{
    private readonly List<InputEvent> posted = [];
    private readonly Gamepads gamepads;

    public GamepadTests()
    {
        gamepads = new(posted.Add);
        // The test opens no window that could have the focus, and without this hint SDL holds back
        // pad input from an unfocused program.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");

        // The developer's own pads must not take a player's place.
        SDL_SetHint(SDL_HINT_GAMECONTROLLER_IGNORE_DEVICES_EXCEPT, "0x7357/0x7357");
        Gamepads.Listen();
    }

    public void Dispose() => SDL_Quit();

    [Fact]
    public void APulledPadLetsGoOfEverythingAndOnlyItsPlayerGetsTheSpare()
    {
        var (first, second, spare) = (Plug(), Plug(), Plug());

        Assert.Equal([new InputEvent.KeyDown(Key.PadSouth, 0)], Press(first, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH));
        Assert.Equal([new InputEvent.KeyDown(Key.PadWest, 1)], Press(second, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST));
        Assert.Empty(Press(spare, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST));
        // Full left on axis 0 becomes -1 on X. Only the last event counts, as more may come before
        // it.
        SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(first), 0, short.MinValue);
        Assert.Equal(new InputEvent.StickMoved(0, -Vector2.UnitX), Pump()[^1]);

        // South is still held and the stick still pushed here, so both releases below must come
        // from the unplugging itself.
        SDL_DetachVirtualJoystick(first);
        var released = Pump();
        Assert.Contains(new InputEvent.KeyUp(Key.PadSouth, 0), released);
        Assert.Contains(new InputEvent.StickMoved(0, Vector2.Zero), released);

        Assert.Equal([new InputEvent.KeyDown(Key.PadStart, 0)], Press(spare, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START));
        Assert.Equal([new InputEvent.KeyDown(Key.PadLeft, 1)], Press(second, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT));
    }

    private SDL_JoystickID Plug()
    {
        var pad = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            vendor_id = 0x7357,
            product_id = 0x7357,
            naxes = 2,
            nbuttons = 15,
        };
        var id = SDL_AttachVirtualJoystick(&pad);
        SDL_OpenJoystick(id);
        // Pumping after each pad makes them arrive one by one: the first becomes player 0, the
        // second player 1, and the third waits without a player.
        Pump();
        return id;
    }

    private InputEvent[] Press(SDL_JoystickID pad, SDL_GamepadButton button)
    {
        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(pad), (int)button, true);
        return Pump();
    }

    private InputEvent[] Pump()
    {
        // Emptied first, so that the result holds nothing from an earlier round.
        posted.Clear();
        SDL_Event input;
        SDL_PumpEvents();
        while (SDL_PollEvent(&input))
        {
            gamepads.Handle(input);
        }

        return [.. posted];
    }
}
