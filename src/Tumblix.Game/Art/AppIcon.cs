using Tumblix.Engine.Drawing;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Orbs;

namespace Tumblix.Game.Art;

/// <summary>The window's icon: the first orb on its way up a slope.</summary>
public static class AppIcon
{
    /// <returns>A square bitmap in RGBA order with straight alpha, as window systems want it.</returns>
    public static SKBitmap Render(int pixels)
    {
        const float Side = 64;
        var scenery = Scenery.Of(4);
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        using var painter = new Painter();
        painter.Begin(surface.Canvas, pixels / Side);
        using var tile = new SKRoundRect(SKRect.Create(Side, Side), 14);
        painter.Canvas.ClipRoundRect(tile, antialias: true);
        painter.FillRows(tile.Rect, scenery.SkyTop, scenery.SkyMiddle.Mixed(scenery.Horizon, 0.5f));
        painter.FillPolygon(Palette.Ink, new(0, 57), new(Side, 45), new(Side, Side), new(0, Side));
        painter.Line(new(0, 57), new(Side, 45), scenery.Edge, 3);
        OrbArt.Draw(painter, 0, new(31, 29.5f), 20);
        painter.End();

        var bitmap = new SKBitmap(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }
}
