/*
 * Paints a small picture with Skia, a shaded orb on a rounded square, and hands its pixels to SDL
 * as the window's icon.
 */
using Tumblix.Game.Art;

namespace Tumblix.Desktop.Video;

/// <summary>The glowing orb on the task bar.</summary>
internal static unsafe class WindowIcon
{
    private const int Pixels = 64;

    public static void Set(SDL_Window* window)
    {
        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas);

        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var icon = SDL_CreateSurfaceFrom(Pixels, Pixels, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    private static void Draw(SKCanvas canvas)
    {
        canvas.Clear();
        // From here on 1 is the whole icon, so a corner of 0.22 is about 14 pixels.
        canvas.Scale(Pixels);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        canvas.DrawRoundRect(0, 0, 1, 1, 0.22f, 0.22f, paint);

        SKColor[] shades = [Palette.Text, Palette.Accent, Palette.Raised];
        // The centre lies 0.2 up and left of the orb's. The orb's far edge is thus 0.56 away, 0.78
        // of the radius, and never quite reaches the last shade.
        using var light = SKShader.CreateRadialGradient(new(0.38f, 0.34f), 0.72f, shades, [0, 0.4f, 1], SKShaderTileMode.Clamp);
        paint.Shader = light;
        canvas.DrawCircle(0.5f, 0.5f, 0.36f, paint);
    }
}
