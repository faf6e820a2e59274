/*
 * Opens the window hidden, picks the presenter that draws into it and answers questions about its
 * size, state and display. The constructor fits the size to the display, tries an OpenGL window
 * where the mode permits, and otherwise makes a plain window for the processor. The pixel format
 * must be requested before the window is created. Afterwards the caller draws through Presenter
 * and calls Show.
 */
using Tumblix.Game.Art;

namespace Tumblix.Desktop.Video;

/// <summary>The native window and the way that frames reach it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tumblix";
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const int IconPixels = 128;

    public GameWindow(SKSizeI size, GraphicsMode mode)
    {
        size = FitToDisplay(size);
        if (mode == GraphicsMode.OpenGL || (mode == GraphicsMode.Auto && GlPresenter.MayHaveHardware))
        {
            GlPresenter.RequestFormat();
            Handle = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var gl = Handle is null ? null : GlPresenter.TryCreate(Handle);
            // Auto turns an emulated OpenGL down, while an explicit OpenGL accepts it. On refusal
            // the context goes before its window, and Presenter stays null, which leads to the
            // plain window below.
            if (gl is not null && (mode == GraphicsMode.OpenGL || !gl.IsEmulated))
            {
                Presenter = gl;
            }
            else
            {
                gl?.Dispose();
                SDL_DestroyWindow(Handle);
            }
        }

        if (Presenter is null)
        {
            Handle = Create(size, default);
            Presenter = Handle is not null ? new CpuPresenter(Handle) : throw new NoDisplayException();
        }

        // The fitted size caps the minimum: a window fitted to 600 by 337 may not be forced up to
        // 640 by 360, which would overrun the display.
        SDL_SetWindowMinimumSize(Handle, Math.Min(size.Width, SmallestWidth), Math.Min(size.Height, SmallestHeight));
        SetIcon();
    }

    public SDL_Window* Handle { get; }

    public IPresenter Presenter { get; }

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Pixels to one unit of the window's coordinates, in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public SKSizeI SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Of the window's display, in hertz; null where the system does not say.</summary>
    public double? RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : null;
        }
    }

    /// <summary>The window stays hidden until now, so that it never appears empty.</summary>
    public void Show() => SDL_ShowWindow(Handle);

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Dispose()
    {
        // The presenter still refers to the window, so it goes first.
        Presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static SDL_Window* Create(SKSizeI size, SDL_WindowFlags flags) => SDL_CreateWindow(
        Title,
        size.Width,
        size.Height,
        flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
              | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    // Windows and X11 measure windows in pixels, so on a dense display the window must ask for more of them.
    private static SKSizeI FitToDisplay(SKSizeI size)
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            // One factor for both sides keeps the proportions. With a content scale of 2, 1280 by
            // 720 in a room of 1920 by 1080 gets 1.5 and fills it. A size larger than the room
            // gets a factor below 1. If the bounds are unknown, the content scale stands.
            scale = Math.Min(scale, Math.Min((float)room.w / size.Width, (float)room.h / size.Height));
        }

        return new SKSize(size.Width * scale, size.Height * scale).ToSizeI();
    }

    private void SetIcon()
    {
        using var bitmap = AppIcon.Render(IconPixels);
        // The surface borrows the bitmap's pixels, so the bitmap must outlive it; it is disposed
        // of only when the method returns.
        var icon = SDL_CreateSurfaceFrom(IconPixels, IconPixels, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
