/*
 * Keeps a table of which pad belongs to which player and turns the pads' events into keys and
 * stick positions for that player. EventPump passes the events to Handle, which looks up the
 * player by the pad's id; pads without a player are ignored. Plugging in and pulling out both end
 * in FillGaps, which deals free places to waiting pads. No pad events come before Listen has been
 * called.
 */
using Tumblix.Engine.Input;
using static SDL.SDL_GamepadButton;

namespace Tumblix.Desktop.Devices;

/// <summary>
/// Gives each player a gamepad, in the order of plugging in. A pad keeps its player when the other is pulled out, and a
/// spare one steps into the gap.
/// </summary>
internal sealed unsafe class Gamepads(Action<InputEvent> post)
{
    private static readonly Dictionary<SDL_GamepadButton, Key> Keys = new()
    {
        [SDL_GAMEPAD_BUTTON_SOUTH] = Key.PadSouth,
        [SDL_GAMEPAD_BUTTON_EAST] = Key.PadEast,
        [SDL_GAMEPAD_BUTTON_WEST] = Key.PadWest,
        [SDL_GAMEPAD_BUTTON_NORTH] = Key.PadNorth,
        [SDL_GAMEPAD_BUTTON_START] = Key.PadStart,
        [SDL_GAMEPAD_BUTTON_LEFT_SHOULDER] = Key.PadLeftShoulder,
        [SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER] = Key.PadRightShoulder,
        [SDL_GAMEPAD_BUTTON_DPAD_LEFT] = Key.PadLeft,
        [SDL_GAMEPAD_BUTTON_DPAD_RIGHT] = Key.PadRight,
        [SDL_GAMEPAD_BUTTON_DPAD_UP] = Key.PadUp,
        [SDL_GAMEPAD_BUTTON_DPAD_DOWN] = Key.PadDown,
    };

    /// <summary>
    /// The index is the player, and null marks a free place.
    /// </summary>
    private readonly SDL_JoystickID?[] players = new SDL_JoystickID?[InputState.Pads];
    /// <summary>
    /// The last position by player, kept because SDL reports one axis at a time while StickMoved
    /// carries both.
    /// </summary>
    private readonly Vector2[] sticks = new Vector2[InputState.Pads];

    /// <summary>Starts looking for pads. Those already plugged in arrive as events like any other.</summary>
    public static void Listen() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Handle(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                FillGaps();
                break;
            // A spare pad has no player, so pulling it out changes nothing here.
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when PlayerOf(input.gdevice.which) is { } player:
                // Release must come first, as it empties the place that FillGaps may then give to
                // a spare pad.
                Release(player);
                FillGaps();
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when PlayerOf(input.gbutton.which) is { } player && Keys.TryGetValue(input.gbutton.Button, out var key):
                post(input.gbutton.down ? new InputEvent.KeyDown(key, player) : new InputEvent.KeyUp(key, player));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION
                when PlayerOf(input.gaxis.which) is { } player
                     && input.gaxis.Axis is SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                int axis = input.gaxis.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX ? 0 : 1;
                // A short reaches -32768 but only 32767, so full left would come to slightly less
                // than -1 without the limit.
                sticks[player][axis] = Math.Max(-1, (float)input.gaxis.value / short.MaxValue);
                post(new InputEvent.StickMoved(player, sticks[player]));
                break;
        }
    }

    /// <summary>
    /// Asked for null, this finds the lowest free place, or gives null when all are taken.
    /// </summary>
    private int? PlayerOf(SDL_JoystickID? pad) => Array.IndexOf(players, pad) is >= 0 and var player ? player : null;

    /// <summary>
    /// With places [none, B] and pads B and C plugged in, B is passed over and C becomes player 0.
    /// A pad that fails to open leaves the place free for the next. If SDL gives no list, the
    /// comparison with null is false and the loop does not run.
    /// </summary>
    private void FillGaps()
    {
        using var plugged = SDL_GetGamepads();
        for (int i = 0; i < plugged?.Count; i++)
        {
            if (PlayerOf(plugged[i]) is null && PlayerOf(null) is { } gap && SDL_OpenGamepad(plugged[i]) is not null)
            {
                players[gap] = plugged[i];
            }
        }
    }

    // Or the orb would roll on for ever.
    private void Release(int player)
    {
        // The id is needed to find the pad, so close it before the place is cleared.
        SDL_CloseGamepad(SDL_GetGamepadFromID(players[player]!.Value));
        (players[player], sticks[player]) = (null, Vector2.Zero);
        post(new InputEvent.StickMoved(player, Vector2.Zero));
        // Which keys were held is not recorded here, so every mapped one is let go.
        foreach (var key in Keys.Values)
        {
            post(new InputEvent.KeyUp(key, player));
        }
    }
}
