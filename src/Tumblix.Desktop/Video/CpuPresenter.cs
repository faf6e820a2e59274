/*
 * Lets Skia draw on the processor into memory that SDL then shows. Begin fetches the window's
 * surface and calls Wrap when its address or size has changed; Present copies the detour over, if
 * there is one, and updates the window. Present uses the target that Begin stored, so it must
 * follow a Begin that gave a canvas.
 */
namespace Tumblix.Desktop.Video;

/// <summary>Draws with the processor, straight into the window's own pixels where their format allows.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private SDL_Surface* target;
    private SDL_Surface* detour;
    private SKSurface? surface;
    /// <summary>
    /// What the Skia surface was built on. A resize can replace the window's pixels, and drawing on
    /// through the old pointer would write to freed memory.
    /// </summary>
    private (nint Pixels, int Width, int Height) wrapped;

    public CpuPresenter(SDL_Window* window)
    {
        this.window = window;

        // Left alone, SDL would upload the pixels through the very OpenGL that was just turned down.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public string Description => "CPU";

    public bool WaitsForRefresh => false;

    public SKCanvas? Begin(out SKSizeI pixels)
    {
        target = SDL_GetWindowSurface(window);
        pixels = target is null ? default : new SKSizeI(target->w, target->h);
        if (pixels.Width == 0 || pixels.Height == 0)
        {
            return null;
        }

        if (wrapped != (target->pixels, target->w, target->h))
        {
            Wrap();
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        if (detour is not null)
        {
            SDL_BlitSurface(detour, null, target, null);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(detour);
    }

    private void Wrap()
    {
        Dispose();
        wrapped = (target->pixels, target->w, target->h);
        // On a little-endian machine both formats lay out blue, green, red and a fourth byte,
        // which is Skia's Bgra8888. For other formats the blit in Present converts.
        bool fits = target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        detour = fits ? null : SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);

        var drawn = fits ? target : detour;
        surface = SKSurface.Create(new SKImageInfo(drawn->w, drawn->h, SKColorType.Bgra8888), drawn->pixels, drawn->pitch);
    }
}
