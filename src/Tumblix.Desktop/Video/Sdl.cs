namespace Tumblix.Desktop.Video;

/// <summary>SDL's lifetime. Everything that uses SDL is disposed of before this.</summary>
internal sealed class Sdl : IDisposable
{
    /// <exception cref="NoDisplayException">There is nothing to open a window on.</exception>
    public Sdl()
    {
        SDL_SetAppMetadata("Tumblix", typeof(Sdl).Assembly.GetName().Version?.ToString(3), "tumblix");

        // The game takes touches and the mouse each as what they are.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display SDL falls back on a driver that draws into nothing, which is of use only if it was asked for.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
        {
            SDL_Quit();
            throw new NoDisplayException();
        }
    }

    public void Dispose() => SDL_Quit();
}

internal sealed class NoDisplayException() : Exception("Tumblix needs a display, and none could be opened.");
