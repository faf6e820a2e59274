/*
 * Paints a block's halo, body, outline, trim and glyph around its own origin, in world units with
 * y pointing down. Draw has PaintSprite bake this picture once per Look, then stamps it or, if the
 * block is turned or the zoom is changing, draws it through a transformed canvas. Blocks too large
 * to bake go to Paint directly. Position, angle and opacity are applied at drawing time, so they
 * need no sprites of their own.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Draws one block, from a sprite that all blocks of its shape and style share.</summary>
internal static class BlockArt
{
    private const float CornerRadius = 0.17f;
    /// <summary>
    /// A share of the block's shorter side, not a length.
    /// </summary>
    private const float GlyphSize = 0.56f;
    private const float Inset = 0.15f;

    /// <summary>Room around a sprite for the halo, in world units.</summary>
    private const float Margin = 0.2f;

    /// <summary>A block with more pixels than this is drawn directly and flat instead of being baked.</summary>
    private const float LargestSprite = 600_000;

    /// <summary>
    /// The size reported to the cache for a path, whatever its number of points.
    /// </summary>
    private const long BytesOfAPath = 1024;

    /// <summary>The world length of one unit of line width. Lines thin out with the zoom, but never vanish.</summary>
    public static float LineUnit(float scale) => Math.Max(1 / 47f, 0.45f / scale);

    /// <param name="ghost">Draws only a hint of the block, for one that is not solid at the moment.</param>
    public static void Draw(
        Painter painter, LevelCamera camera, Polygon shape, BlockStyle style, Pose pose, float opacity = 1, bool ghost = false)
    {
        // Uses the settled scale, not the current one, so a zoom under way stretches one sprite
        // instead of baking one per frame.
        var look = new Look(shape, style, ghost, camera.SettledScale);
        var frame = shape.Bounds.Grown(Margin);
        var pixels = painter.PixelsOf(frame.Size.X * look.Scale, frame.Size.Y * look.Scale);
        // The limit grows with the square of the pixel scale, so the same blocks are baked on a
        // dense display: at 2 it is 2,400,000 pixels. The cast keeps the product from overflowing
        // an int.
        var sprite = (float)pixels.Width * pixels.Height > LargestSprite * painter.PixelScale * painter.PixelScale
            ? null
            : painter.Bake(look, pixels, painter.PixelScale * look.Scale, PaintSprite);
        // A stamp neither turns nor stretches, so it serves only an upright block at exactly the
        // sprite's scale.
        if (sprite is not null && pose.Angle == 0 && look.Scale == camera.Scale)
        {
            painter.Stamp(sprite, camera.Project(frame.Moved(pose.Position)).Location, opacity);
            return;
        }

        float outerOpacity = painter.Opacity;
        painter.Opacity *= opacity;
        painter.Canvas.Save();
        painter.Canvas.Translate(camera.Project(pose.Position));
        // The angle is negated because y points down on the canvas.
        painter.Canvas.RotateRadians(-pose.Angle);
        painter.Canvas.Scale(camera.Scale);
        if (sprite is null)
        {
            Paint(painter, look, shading: null);
        }
        else
        {
            float unit = painter.PixelScale * look.Scale;
            // Sized from the real pixel count, so rounding in PixelsOf does not distort the
            // picture. At 80 pixels a unit, 112 pixels cover 1.4 units.
            painter.Image(sprite, SKRect.Create(frame.Min.X, -frame.Max.Y, pixels.Width / unit, pixels.Height / unit));
        }

        painter.Canvas.Restore();
        painter.Opacity = outerOpacity;
    }

    private static void PaintSprite(Painter painter, Look look)
    {
        var bounds = look.Shape.Bounds;
        // Puts the top left corner of the grown frame at the sprite's corner. A shape from -0.5 to
        // 0.5 moves by 0.7, leaving 0.2 for the halo.
        painter.Canvas.Translate(Margin - bounds.Min.X, Margin + bounds.Max.Y);
        var top = Palette.Ink.Mixed(look.Style.Color, look.Style.Glyph == Icon.None ? 0.18f : 0.34f);
        using var shading = Brushes.Linear(new(0, -bounds.Max.Y), new(0, -bounds.Min.Y), top, Palette.Ink);
        Paint(painter, look, shading);
    }

    private static void Paint(Painter painter, Look look, SKShader? shading)
    {
        var (canvas, style, unit) = (painter.Canvas, look.Style, LineUnit(look.Scale));
        // The path depends on the shape alone, so looks of different style or scale share it.
        var outline =
            painter.Cache.Find<Polygon, SKPath>(look.Shape) ?? painter.Cache.Keep(look.Shape, Rounded(look.Shape), BytesOfAPath);
        if (look.Ghost)
        {
            using var dots = SKPathEffect.CreateDash([0.01f, 0.15f], 0);
            canvas.DrawPath(outline, painter.Fill(Palette.Ink.Faded(0.16f)));
            canvas.DrawPath(outline, painter.Stroke(style.Color.Faded(0.85f), 2.4f * unit, dots));
        }
        else
        {
            using var dashes = style.Outline == BlockOutline.Dashed ? SKPathEffect.CreateDash([0.17f, 0.16f], 0) : null;
            // The halo goes first so that the body covers its inner half, and the outline follows
            // on top of both.
            canvas.DrawPath(outline, painter.Stroke(style.Color.Faded(0.17f), 10 * unit));
            canvas.DrawPath(
                outline, painter.Fill(shading is null ? Palette.Ink.Mixed(style.Color, 0.1f) : SKColors.White, shading));
            canvas.DrawPath(outline, painter.Stroke(style.Color, 2.6f * unit, dashes));
            PaintTrim(painter, style, outline.Bounds.Grown(-Inset), unit);
        }

        if (style.Glyph != Icon.None)
        {
            // A block 4 by 1 gets a glyph of 0.56. The clamp keeps sizes between 0.336 and 0.84,
            // however thin or large the block is.
            float size = GlyphSize * Math.Clamp(Math.Min(outline.Bounds.Width, outline.Bounds.Height), 0.6f, 1.5f);
            // The turn is not undone here, so the glyph has to be drawn last.
            canvas.RotateDegrees(style.GlyphTurn);
            painter.Icon(style.Glyph, default, size, style.Color.Faded(look.Ghost ? 0.55f : 1));
        }
    }

    /// <summary>
    /// Plain and dashed outlines match no case below and get no trim.
    /// </summary>
    private static void PaintTrim(Painter painter, BlockStyle style, SKRect inner, float unit)
    {
        var color = style.Color.Faded(0.6f);
        if (style.Outline == BlockOutline.Double)
        {
            painter.StrokeRect(inner, color, 1.3f * unit, 0.06f);
            return;
        }

        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // For a block 2 by 1 the inner box is 1.7 by 0.7, so the ends lie at 0.81 to either
            // side and half is 0.31. Fins then run back to 0.61, forming arrowheads that point
            // outwards.
            var end = new Vector2(inner.MidX + side * (inner.Width / 2 - 0.04f), inner.MidY);
            var half = new Vector2(0, inner.Height / 2 - 0.04f);
            switch (style.Outline)
            {
                case BlockOutline.Studded:
                    painter.FillCircle(end - half, 0.06f, color);
                    painter.FillCircle(end + half, 0.06f, color);
                    break;
                case BlockOutline.Finned:
                    painter.Line(end, end - half - new Vector2(side * 0.2f, 0), color, 2.4f * unit);
                    painter.Line(end, end + half - new Vector2(side * 0.2f, 0), color, 2.4f * unit);
                    break;
                case BlockOutline.Bumpers:
                    painter.Line(end - half, end + half, style.Color, 5 * unit);
                    break;
            }
        }
    }

    /// <summary>The shape with y pointing down and its corners taken off.</summary>
    private static SKPath Rounded(Polygon shape)
    {
        using var builder = new SKPathBuilder();
        Vector2[] corners = [.. shape.Points.Select(point => point with { Y = -point.Y })];
        // Starts in the middle of the edge that closes the shape, which no corner's cut reaches
        // past. The shape needs at least one point.
        builder.MoveTo((corners[^1] + corners[0]) / 2);
        for (int i = 0; i < corners.Length; i++)
        {
            var (before, corner, after) =
                (corners[(i + corners.Length - 1) % corners.Length], corners[i], corners[(i + 1) % corners.Length]);
            builder.LineTo(Towards(corner, before));
            builder.QuadTo(corner, Towards(corner, after));
        }

        builder.Close();
        return builder.Detach();

        // The cut is 0.17 long but at most half the edge, so neighbouring cuts never cross: an
        // edge of 0.2 is cut by 0.1 at each end. Coinciding corners give an infinite share, which
        // the cap also turns into 0.5.
        static Vector2 Towards(Vector2 corner, Vector2 other) =>
            Vector2.Lerp(corner, other, Math.Min(0.5f, CornerRadius / Vector2.Distance(corner, other)));
    }

    /// <summary>
    /// The key of a baked sprite. Whatever else comes to affect the painted picture has to be
    /// added, or blocks would share a wrong sprite.
    /// </summary>
    private readonly record struct Look(Polygon Shape, BlockStyle Style, bool Ghost, float Scale);
}
