using Tumblix.Engine.Input;
using static SDL.SDL_EventType;

namespace Tumblix.Desktop.Devices;

/// <summary>SDL's mouse and touch events in the engine's terms, which are pixels.</summary>
internal static class Pointers
{
    /// <param name="density">Pixels to one unit of the mouse's coordinates.</param>
    /// <param name="windowPixels">Fingers are reported as shares of this size.</param>
    public static InputEvent? Translate(in SDL_Event input, float density, SKSizeI windowPixels) => input.Type switch
    {
        SDL_EVENT_MOUSE_MOTION =>
            new InputEvent.PointerMoved(new(new Vector2(input.motion.x, input.motion.y) * density)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when Mouse(input.button, density) is { } mouse => new InputEvent.PointerDown(mouse),
        SDL_EVENT_MOUSE_BUTTON_UP when Mouse(input.button, density) is { } mouse => new InputEvent.PointerUp(mouse),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(
            new Vector2(input.wheel.mouse_x, input.wheel.mouse_y) * density, new(input.wheel.x, input.wheel.y)),
        SDL_EVENT_FINGER_DOWN => new InputEvent.PointerDown(Finger(input.tfinger, windowPixels)),
        SDL_EVENT_FINGER_MOTION => new InputEvent.PointerMoved(Finger(input.tfinger, windowPixels)),
        SDL_EVENT_FINGER_UP => new InputEvent.PointerUp(Finger(input.tfinger, windowPixels)),

        // Lifted outside the window, a finger that the system took away presses nothing.
        SDL_EVENT_FINGER_CANCELED =>
            new InputEvent.PointerUp(Finger(input.tfinger, windowPixels) with { Position = -Vector2.One }),
        _ => null,
    };

    private static Pointer? Mouse(SDL_MouseButtonEvent click, float density)
    {
        var position = new Vector2(click.x, click.y) * density;
        return click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => new(position),
            SDLButton.SDL_BUTTON_RIGHT => new(position, Button: PointerButton.Secondary),
            SDLButton.SDL_BUTTON_MIDDLE => new(position, Button: PointerButton.Middle),
            _ => null,
        };
    }

    // SDL never gives a finger the id 0, which the engine keeps for the mouse.
    private static Pointer Finger(SDL_TouchFingerEvent touch, SKSizeI windowPixels) =>
        new(new Vector2(touch.x * windowPixels.Width, touch.y * windowPixels.Height), (long)touch.fingerID);
}
