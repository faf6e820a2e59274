using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>
/// Draws a small map of a whole level, on nothing: its ground, its blocks in their colours, its start and finish.
/// </summary>
public static class LevelOutline
{
    private const float Margin = 3.5f;

    /// <summary>Levels are long and low, so heights are drawn up to this many times too large.</summary>
    private const float MostStretch = 2.2f;

    public static void Draw(Painter painter, LevelLayout layout, SKRect into) =>
        painter.Baked(new Outline(layout), into, static (painter, outline, size) => Paint(painter, outline.Layout, size));

    private static void Paint(Painter painter, LevelLayout layout, SKSize size)
    {
        var scenery = Scenery.Of(layout.Background);
        var edges = new GroundEdges(layout);
        var area = Framed(layout, edges).Grown(Margin);
        float across = Math.Min(size.Width / area.Size.X, size.Height / area.Size.Y);
        var scale = new Vector2(across, -Math.Min(size.Height / area.Size.Y, across * MostStretch));
        using var ground = new SKPathBuilder();
        foreach (var solid in layout.Solids.Where(solid => solid.Kind == SolidKind.Ground))
        {
            ground.AddPolygon(Corners(solid));
        }

        using var body = ground.Detach();
        using var fade =
            Brushes.Linear(new(0, size.Height / 2), new(0, size.Height), Palette.Ink.Faded(0.75f), Palette.Ink.Faded(0));
        painter.Canvas.DrawPath(body, painter.Fill(SKColors.White, fade));
        foreach (var (index, solid) in layout.Solids.Index())
        {
            if (solid.Kind == SolidKind.Block)
            {
                painter.FillPolygon(BlockStyle.Of(solid, scenery).Color, Corners(solid));
                continue;
            }

            foreach (var (from, to) in edges.Of(index))
            {
                painter.Line(Place(from), Place(to), scenery.Edge, 1.5f);
            }
        }

        foreach (var start in layout.Starts)
        {
            painter.FillCircle(Place(start) - new Vector2(0, 2), 3, Palette.Go);
        }

        foreach (var finish in layout.Finishes)
        {
            painter.Icon(Icon.FlagCheckered, Place(FootOf(finish)) - new Vector2(0, 7), 13, Palette.Text);
        }

        Vector2 Place(Vector2 world) => new Vector2(size.Width, size.Height) / 2 + (world - area.Center) * scale;

        Vector2[] Corners(Solid solid) => [.. solid.Shape.Points.Select(point => Place(solid.RestPose.ToWorld(point)))];
    }

    /// <summary>
    /// What the outline shows: where the play happens, down to the floor of the deepest valley beneath it. The level's
    /// bounds would add the depth of its ground, the height of its end walls and whatever lies over a ceiling.
    /// </summary>
    public static Box Framed(LevelLayout layout) => Framed(layout, new GroundEdges(layout));

    private static Box Framed(LevelLayout layout, GroundEdges edges)
    {
        var course = Box.Enclosing(
        [
            .. layout.Starts, .. layout.Coins, .. layout.Finishes.Select(FootOf),
            .. layout.Solids.Where(solid => solid.Kind == SolidKind.Block).Select(solid => solid.Position),
        ]);
        float floor = course.Min.Y;
        foreach (var (index, solid) in layout.Solids.Index())
        {
            if (solid.Kind != SolidKind.Ground)
            {
                continue;
            }

            // Edges run so that the air lies on their left: one that runs leftwards faces up. Only the stretch between the
            // ends of the course counts.
            foreach (var (from, to) in edges.Of(index))
            {
                if (to.X < from.X && to.X <= course.Max.X && from.X >= course.Min.X)
                {
                    floor = Math.Min(floor, Math.Min(At(Math.Max(to.X, course.Min.X)), At(Math.Min(from.X, course.Max.X))));
                }

                float At(float x) => float.Lerp(to.Y, from.Y, (x - to.X) / (from.X - to.X));
            }
        }

        return course with { Min = course.Min with { Y = floor } };
    }

    private static Vector2 FootOf(Box finish) => new(finish.Center.X, finish.Min.Y);

    private readonly record struct Outline(LevelLayout Layout);
}
