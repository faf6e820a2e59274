using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>
/// Draws single pieces outside any level, just as they look in one: under the editor's pointer, or as thumbnails.
/// </summary>
public static class PieceArt
{
    /// <summary>Small pieces are not blown up beyond this, so that thumbnails keep some sense of size.</summary>
    private const float LargestThumbnailScale = 30;

    /// <summary>How much of a ground piece's depth its thumbnail shows.</summary>
    private const float GroundShown = 7;

    /// <summary>Draws a piece with its path. Lower the painter's opacity for a ghost.</summary>
    /// <param name="tint">Replaces its colour, as for a place where it does not fit.</param>
    public static void Draw(Painter painter, LevelCamera camera, Solid solid, Scenery scenery, SKColor? tint = null)
    {
        var style = BlockStyle.Of(solid, scenery);
        BlockLayer.DrawPath(painter, camera, solid, scenery);
        BlockArt.Draw(painter, camera, solid.Shape, style with { Color = tint ?? style.Color }, solid.RestPose);
    }

    public static void DrawCoin(Painter painter, LevelCamera camera, Vector2 position) =>
        Markers.DrawCoin(painter, camera, position);

    public static void DrawStart(Painter painter, LevelCamera camera, Vector2 position) =>
        Markers.DrawStart(painter, camera, position);

    public static void DrawFinish(Painter painter, LevelCamera camera, Vector2 position) =>
        Markers.DrawFinish(painter, camera, LevelLayout.FinishAround(position));

    public static void Thumbnail(Painter painter, SKRect into, Solid solid, Scenery scenery) =>
        painter.Baked(new Template(solid.Kind, solid.Shape, solid.Special, scenery), into, static (painter, template, size) =>
        {
            var solid = new Solid(template.Kind, template.Shape, default, template.Special);
            var shown = solid.Shape.Bounds;
            if (solid.Kind == SolidKind.Ground)
            {
                shown = shown with { Min = new(shown.Min.X, Math.Max(shown.Min.Y, shown.Max.Y - GroundShown)) };
            }

            BlockArt.Draw(painter, Framing(painter, shown, size), solid.Shape, BlockStyle.Of(solid, template.Scenery), default);
        });

    public static void StartThumbnail(Painter painter, SKRect into) =>
        painter.Baked(Line.Start, into, static (painter, _, size) =>
        {
            var camera = Framing(painter, LevelLayout.PadAround(default), size);
            DrawStart(painter, camera, default);
            painter.Icon(Icon.Play, camera.Project(new Vector2(0, -0.2f)), 1.3f * camera.Scale, Palette.Go);
        });

    public static void FinishThumbnail(Painter painter, SKRect into) =>
        painter.Baked(Line.Finish, into, static (painter, _, size) =>
            DrawFinish(painter, Framing(painter, LevelLayout.FinishAround(default), size), default));

    private static LevelCamera Framing(Painter painter, Box area, SKSize size)
    {
        var camera = new LevelCamera { Viewport = SKRect.Create(size) };
        camera.Frame(area.Grown(0.3f));
        camera.VisibleHeight = Math.Max(camera.VisibleHeight, size.Height / LargestThumbnailScale);
        camera.PrepareFor(painter);
        return camera;
    }

    private enum Line
    {
        Start,
        Finish,
    }

    private readonly record struct Template(SolidKind Kind, Polygon Shape, SpecialBlock? Special, Scenery Scenery);
}
