namespace Tumblix.Engine.Drawing;

/// <summary>
/// What everything draws through: a canvas, a running opacity, one reused paint and a cache of baked images and texts.
/// Once its cache is warm, drawing allocates nothing.
/// </summary>
public sealed class Painter : IDisposable
{
    // At one pixel a unit. Baked images grow with the window, so the budget does too.
    private const long CacheBudgetBytes = 32 << 20;
    private const long BytesOfAText = 4 << 10;
    private const int GlowPixels = 128;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint imagePaint = new();

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Multiplies the alpha of everything drawn. Whoever changes it puts it back.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Device pixels to one unit of layout.</summary>
    public float PixelScale { get; private set; } = 1;

    public BakeCache Cache { get; } = new();

    /// <summary>Starts a frame in which one unit covers <paramref name="pixelScale"/> pixels.</summary>
    public void Begin(SKCanvas canvas, float pixelScale)
    {
        (Canvas, PixelScale, Opacity) = (canvas, pixelScale, 1);
        canvas.Save();
        canvas.Scale(pixelScale);
    }

    public void End()
    {
        Canvas.RestoreToCount(1);
        Cache.EndFrame((long)(CacheBudgetBytes * Math.Max(1, PixelScale * PixelScale)));
    }

    /// <summary>The shared paint, set to fill. It holds until the next call on this painter.</summary>
    public SKPaint Fill(SKColor color, SKShader? shader = null)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color.Faded(Opacity);
        paint.Shader = shader;
        paint.PathEffect = null;
        return paint;
    }

    /// <summary>
    /// The shared paint, set to stroke with round caps and joins. It holds until the next call on this painter.
    /// </summary>
    public SKPaint Stroke(SKColor color, float width, SKPathEffect? dashes = null)
    {
        Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.PathEffect = dashes;
        return paint;
    }

    public void FillRect(SKRect rect, SKColor color, float corner = 0) => Canvas.DrawRoundRect(rect, corner, corner, Fill(color));

    /// <summary>Fills whole pixels, without soft edges: cheaper, and neighbours meet without a seam.</summary>
    public void FillPixels(SKRect rect, SKColor color)
    {
        imagePaint.Color = color.Faded(Opacity);
        Canvas.DrawRect(rect, imagePaint);
    }

    /// <summary>An outline that lies inside the rectangle.</summary>
    public void StrokeRect(SKRect rect, SKColor color, float width, float corner = 0)
    {
        float inner = Math.Max(0, corner - width / 2);
        Canvas.DrawRoundRect(rect.Grown(-width / 2), inner, inner, Stroke(color, width));
    }

    public void FillCircle(Vector2 center, float radius, SKColor color) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Fill(color));

    public void StrokeCircle(Vector2 center, float radius, SKColor color, float width) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Stroke(color, width));

    public void Line(Vector2 from, Vector2 to, SKColor color, float width) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroke(color, width));

    /// <summary>A soft round light that has the colour's alpha in its middle and none at its radius.</summary>
    public void Glow(Vector2 center, float radius, SKColor color)
    {
        var sprite = Bake(color.WithAlpha(255), new SKSizeI(GlowPixels, GlowPixels), 1, static (painter, light) =>
        {
            const float Half = GlowPixels / 2f;
            SKColor[] falloff = [light, light.Faded(0.55f), light.Faded(0.22f), light.Faded(0.05f), light.Faded(0)];
            using var shader = SKShader.CreateRadialGradient(new(Half, Half), Half, falloff, SKShaderTileMode.Clamp);
            painter.Canvas.DrawPaint(painter.Fill(SKColors.White, shader));
        });
        Image(sprite, SKRect.Around(center, new(radius * 2)), color.Alpha / 255f);
    }

    public void Image(SKImage image, SKRect into, float opacity = 1) =>
        Canvas.DrawImage(image, into, Smooth, ImagePaint(opacity));

    /// <summary>
    /// Copies an image pixel for pixel to the nearest whole pixel, which is many times cheaper than scaling it.
    /// </summary>
    public void Stamp(SKImage image, Vector2 topLeft, float opacity = 1)
    {
        var target = SKRect.Create(Snap(topLeft.X), Snap(topLeft.Y), image.Width / PixelScale, image.Height / PixelScale);
        bool unscaled = Math.Abs(Math.Abs(Canvas.TotalMatrix.ScaleX) - PixelScale) < 0.0001f;
        Canvas.DrawImage(image, target, unscaled ? Exact : Smooth, ImagePaint(opacity));
    }

    /// <summary>The nearest coordinate that lies between two device pixels.</summary>
    public float Snap(float coordinate) => MathF.Floor(coordinate * PixelScale + 0.5f) / PixelScale;

    /// <summary>How many device pixels cover a size.</summary>
    public SKSizeI PixelsOf(float width, float height) => new(PixelsOf(width), PixelsOf(height));

    /// <summary>
    /// Draws a picture that is painted once for each key and size, from the origin to the size of <paramref name="into"/>,
    /// and then copied pixel for pixel. The key must hold all that the picture depends on, and be of a type of its own.
    /// </summary>
    public void Baked<TKey>(TKey key, SKRect into, Action<Painter, TKey, SKSize> draw, float opacity = 1)
        where TKey : notnull
    {
        var pixels = new SKSizeI((int)MathF.Ceiling(into.Width * PixelScale), (int)MathF.Ceiling(into.Height * PixelScale));
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return;
        }

        var image = Cache.Find<(TKey, SKSizeI), SKImage>((key, pixels)) ?? BakeSized(key, pixels, into.Size, draw);
        Stamp(image, into.Location, opacity);
    }

    /// <summary>
    /// The image for a key and size, painted on first use. It is valid for this frame: ask again, do not keep it.
    /// </summary>
    public SKImage Bake<TKey>(TKey key, SKSizeI pixels, float pixelScale, Action<Painter, TKey> draw, bool opaque = false)
        where TKey : notnull
    {
        if (Cache.Find<(TKey, SKSizeI), SKImage>((key, pixels)) is { } kept)
        {
            return kept;
        }

        var info = new SKImageInfo(
            pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var outer = (Canvas, PixelScale, Opacity);
        try
        {
            Begin(surface.Canvas, pixelScale);
            draw(this, key);
        }
        finally
        {
            (Canvas, PixelScale, Opacity) = outer;
        }

        return Cache.Keep((key, pixels), surface.Snapshot(), info.BytesSize64);
    }

    /// <summary>Draws one line, centred on the anchor's height. Each distinct text is shaped once, whatever its colour.</summary>
    /// <returns>The width of the text.</returns>
    public float Text(string text, TextStyle style, Vector2 anchor, Align align = Align.Center)
    {
        var layout = LayoutOf(text, style);
        layout.Draw(this, anchor - new Vector2(align.Lead(layout.Size.X), layout.Size.Y / 2), style.Color);
        return layout.Size.X;
    }

    public float WidthOf(string text, TextStyle style) => LayoutOf(text, style).Size.X;

    /// <summary>Draws a character of an icon font, whose em square is <paramref name="size"/> wide.</summary>
    public void Symbol(Typeface typeface, int codePoint, Vector2 center, float size, SKColor color)
    {
        // One blob serves every size, so that a pulsing or zoomed icon fills no cache.
        const float Em = 64;
        var blob = Cache.Find<(Typeface, int), SKTextBlob>((typeface, codePoint));
        if (blob is null)
        {
            using var font = Typeface.FontOf(typeface.Skia, Em);
            var origin = new SKPoint(-Em / 2, -(font.Metrics.Ascent + font.Metrics.Descent) / 2);
            blob = Cache.Keep(
                (typeface, codePoint), SKTextBlob.Create(char.ConvertFromUtf32(codePoint), font, origin)!, BytesOfAText);
        }

        Canvas.Save();
        Canvas.Translate(center.X, center.Y);
        Canvas.Scale(size / Em);
        Canvas.DrawText(blob, 0, 0, Fill(color));
        Canvas.Restore();
    }

    public void Dispose()
    {
        Cache.Dispose();
        paint.Dispose();
        imagePaint.Dispose();
    }

    // Apart from Baked, because a method that captures its arguments allocates even on the path that does not use the closure.
    private SKImage BakeSized<TKey>(TKey key, SKSizeI pixels, SKSize size, Action<Painter, TKey, SKSize> draw)
        where TKey : notnull => Bake(key, pixels, PixelScale, (painter, same) => draw(painter, same, size));

    // The slack keeps a rounding error from adding a row of pixels, and with it a second copy in the cache.
    private int PixelsOf(float length) => Math.Max(1, (int)MathF.Ceiling(length * PixelScale - 0.01f));

    private TextLayout LayoutOf(string text, TextStyle style)
    {
        var key = (text, style.In(default));
        return Cache.Find<(string, TextStyle), TextLayout>(key)
            ?? Cache.Keep(key, new TextLayout(new(text, style)), BytesOfAText);
    }

    private SKPaint ImagePaint(float opacity)
    {
        imagePaint.Color = SKColors.White.Faded(Opacity * opacity);
        return imagePaint;
    }
}
