/*
 * Turns the ground pieces near a camera into two paths in world coordinates: whole shapes that
 * clip a fill, and air-facing stretches that are stroked. DrawBody and DrawEdge are separate so
 * that LevelView can draw light between them; both get their path from PatchFor, which keeps one
 * pair per camera. The canvas must already carry the camera's rotation, because the projection
 * leaves it out. The layout has to stay unchanged, since neither the paths nor the edges follow a
 * change.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art.Backdrops;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>
/// Draws a layout's ground from paths that cover a little more than the view and last until the view leaves them.
/// </summary>
internal sealed class GroundLayer(LevelLayout layout) : IDisposable
{
    /// <summary>How far a patch reaches beyond the view, as a share of the view's height.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// From this scale down the ground is drawn plain, with a hairline, because there may be thousands of pieces.
    /// </summary>
    private const float DistantScale = 9;

    private readonly GroundEdges edges = new(layout);
    private readonly Dictionary<LevelCamera, Patch> patches = [];
    /// <summary>
    /// Shared by BodyIn and EdgeIn; each ends in Detach, which hands over the path and leaves the
    /// builder empty for the next.
    /// </summary>
    private readonly SKPathBuilder builder = new();

    public void DrawBody(Painter painter, LevelCamera camera, Scenery scenery)
    {
        var patch = PatchFor(camera);
        var screen = painter.Canvas.TotalMatrix;
        painter.Canvas.Save();
        painter.Canvas.Concat(camera.Projection);
        painter.Canvas.ClipPath(patch.Body);
        // The clip stays where the projection put it, while the fill goes back to screen units
        // with y down.
        painter.Canvas.SetMatrix(screen);
        // A half turn maps the viewport onto itself. Turned by 30 degrees it would miss its own
        // corners, whereas DrawColor floods the clip at any angle.
        if (camera.Rotation % 180 == 0)
        {
            Rock.Fill(painter, scenery, camera.Viewport, camera.Project(Vector2.Zero));
        }
        else
        {
            painter.Canvas.DrawColor(scenery.Ground);
        }

        painter.Canvas.Restore();
    }

    public void DrawEdge(Painter painter, LevelCamera camera, Scenery scenery)
    {
        var patch = PatchFor(camera);
        painter.Canvas.Save();
        painter.Canvas.Concat(camera.Projection);
        if (camera.Scale < DistantScale)
        {
            // Width 0 is one device pixel under any matrix; other widths count in world units
            // here.
            painter.Canvas.DrawPath(patch.Edge, painter.Stroke(scenery.Edge, 0));
        }
        else
        {
            Rock.StrokeEdge(painter, scenery, patch.Edge, BlockArt.LineUnit(camera.Scale));
        }

        painter.Canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var patch in patches.Values)
        {
            patch.Dispose();
        }

        patches.Clear();
        builder.Dispose();
    }

    private Patch PatchFor(LevelCamera camera)
    {
        var view = camera.Visible.Grown(0.5f);
        var area = view.Grown(view.Size.Y * Slack);
        // A patch serves while it holds the whole view and is less than twice as tall as a new
        // one, so zooming in to half the height rebuilds it with fewer pieces.
        if (patches.TryGetValue(camera, out var patch)
            && patch.Area.Joined(view) == patch.Area
            && patch.Area.Size.Y < 2 * area.Size.Y)
        {
            return patch;
        }

        patch?.Dispose();
        return patches[camera] = new Patch(area, BodyIn(area), EdgeIn(area));
    }

    private SKPath BodyIn(Box area)
    {
        foreach (int index in layout.SolidsIn(area))
        {
            if (layout.Solids[index] is { Kind: SolidKind.Ground } ground)
            {
                builder.AddPolygon(ground.Shape.Points.AsSpan(), ground.Position);
            }
        }

        return builder.Detach();
    }

    private SKPath EdgeIn(Box area)
    {
        foreach (int index in layout.SolidsIn(area))
        {
            foreach (var (from, to) in layout.Solids[index].Kind == SolidKind.Ground ? edges.Of(index) : [])
            {
                // A long piece may reach far beyond the area, so each stretch is tested by its own
                // bounds.
                if (area.Overlaps(new Box(Vector2.Min(from, to), Vector2.Max(from, to))))
                {
                    builder.MoveTo(from);
                    builder.LineTo(to);
                }
            }
        }

        return builder.Detach();
    }

    private sealed record Patch(Box Area, SKPath Body, SKPath Edge) : IDisposable
    {
        public void Dispose()
        {
            Body.Dispose();
            Edge.Dispose();
        }
    }
}
