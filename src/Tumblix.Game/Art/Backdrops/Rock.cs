using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>The look of solid ground: dark, faintly hatched, with one bright edge.</summary>
internal static class Rock
{
    private const float HatchSpacing = 36;
    private const float EdgeWidth = 3;

    private static readonly SKColor Deep = new(0xFF05060F);

    /// <summary>Fills the clip, as far as it lies in <paramref name="view"/>.</summary>
    /// <param name="anchor">A point that the hatching stays fixed to as it moves over the screen.</param>
    public static void Fill(Painter painter, Scenery scenery, SKRect view, Vector2 anchor)
    {
        // The hatching is diagonal, so moving it up is the same as moving it left and one picture serves every position.
        float spacing = painter.Snap(HatchSpacing);
        float shift = anchor.X - view.Left + anchor.Y - view.Top;
        var pixels = painter.PixelsOf(view.Width + spacing + 1, view.Height);
        var image = painter.Bake(new Hatching(scenery), pixels, painter.PixelScale, static (painter, key) =>
        {
            var area = SKRect.Create((SKSize)painter.Canvas.DeviceClipBounds.Size);
            Paint(painter, key.Scenery, SKRect.Create(area.Width / painter.PixelScale, area.Height / painter.PixelScale));
        }, opaque: true);
        painter.Stamp(image, new(view.Left + shift - MathF.Ceiling(shift / spacing) * spacing, view.Top));
    }

    public static void Paint(Painter painter, Scenery scenery, SKRect area)
    {
        float shaded = area.Top + area.Height * 0.55f;
        painter.FillRows(area with { Bottom = shaded }, scenery.Ground, scenery.Ground);
        painter.FillRows(area with { Top = shaded }, scenery.Ground, Deep);
        for (float x = area.Left; x < area.Right + area.Height; x += painter.Snap(HatchSpacing))
        {
            painter.Line(new(x, area.Top), new(x - area.Height, area.Bottom), scenery.Edge.Faded(0.055f), 1);
        }
    }

    /// <param name="unit">The length of one unit of layout in the path's coordinates.</param>
    public static void StrokeEdge(Painter painter, Scenery scenery, SKPath edge, float unit = 1)
    {
        painter.Canvas.DrawPath(edge, painter.Stroke(scenery.Edge.Faded(0.17f), 3.4f * EdgeWidth * unit));
        painter.Canvas.DrawPath(edge, painter.Stroke(scenery.Edge, EdgeWidth * unit));
    }

    private readonly record struct Hatching(Scenery Scenery);
}
