/*
 * Paints the edited map in layers: a cached LevelView of the current layout, the guides it draws
 * through the DrawGuides callback, then outlines and pieces that answer the pointer. A piece being
 * carried takes over the top layer; otherwise the block whose settings are open is outlined and
 * the hover mark follows. Drawing only reads the map, tools and camera. The cached view belongs to
 * this painter, which replaces it when the layout changes and releases it in Dispose.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Game.Editor.Screens.Canvas;

/// <summary>Draws the edited map on its grid, and over it what the pointer is about to do.</summary>
internal sealed class MapPainter(MapGenerator map, PieceTools tools, EditorCamera camera) : IDisposable
{
    private const int CellsToMajorLine = 5;
    private const float GhostOpacity = 0.55f;

    private (LevelLayout Layout, LevelView View)? shown;

    /// <param name="pointer">Where the mouse is in the world, if it is over the map.</param>
    public void Draw(Painter painter, Vector2? pointer, int selectedChunk, bool dynamicBackground)
    {
        // One view serves until map.Layout differs from the layout it was built for; the old view
        // is disposed before its replacement overwrites the only reference to it.
        if (shown?.Layout != map.Layout)
        {
            Dispose();
            shown = (map.Layout, new LevelView(map.Layout) { DynamicBackground = dynamicBackground });
        }

        shown.Value.View.Draw(painter, camera, DrawGuides);
        // Holds only once the piece has moved, since DraggedTo is null until then. The outline
        // marks the landing place and the piece follows the pointer: with snapping, a 3 by 1 piece
        // carried to (4.7, 2.2) is outlined at (4.5, 2.5).
        if (tools is { draggedBlock: { } held, DraggedTo: { } center })
        {
            DrawOutline(painter, held, tools.DropFor(held, center), Palette.Accent);
            DrawPiece(painter, held.CopyAt(center), opacity: 0.9f);
            return;
        }

        if (tools.currentlyEditingBlock is { } edited)
        {
            DrawOutline(painter, edited, edited.Position, Palette.Accent);
        }

        // The canvas passes no pointer while panning or without a hovering mouse, so neither hover
        // outline nor ghost appears then.
        if (pointer is not { } point || tools.activeMode == Mode.INSPECT)
        {
            return;
        }

        if (map.PieceAt(point) is { } under)
        {
            DrawOutline(painter, under, under.Position, tools.activeMode == Mode.DELETE ? Palette.Bad : Palette.Text);
        }
        else if (tools.activeMode == Mode.EDIT)
        {
            // Uses the same PlaceFor as a press does, so the ghost shows where the piece would
            // land.
            DrawPiece(painter, new DragableObject(selectedChunk, tools.PlaceFor(point)), GhostOpacity);
        }
    }

    public void Dispose() => shown?.View.Dispose();

    private void DrawGuides(Painter painter)
    {
        DrawGrid(painter);
        foreach (int index in map.Layout.SolidsIn(camera.Visible))
        {
            // The pattern fails on null, so solids without a sine range are skipped here.
            if (RangeLine.Of(map.Layout.Solids[index]) is var (from, to))
            {
                painter.Line(camera.ToScreen(from), camera.ToScreen(to), BlockColors.Moving.Faded(0.45f), 1.5f);
            }
        }
    }

    private void DrawGrid(Painter painter)
    {
        var (area, screen, hair) = (camera.Visible, camera.Viewport, 1 / painter.PixelScale);
        // Starts at the first whole number inside the view: from -2.5 to 2.5 the lines are -2, -1,
        // 0, 1 and 2.
        for (int x = (int)MathF.Ceiling(area.Min.X); x < area.Max.X; x++)
        {
            painter.FillPixels(SKRect.Create(camera.ToScreen(new Vector2(x, 0)).X, screen.Top, hair, screen.Height), ColorOf(x));
        }

        for (int y = (int)MathF.Ceiling(area.Min.Y); y < area.Max.Y; y++)
        {
            painter.FillPixels(SKRect.Create(screen.Left, camera.ToScreen(new Vector2(0, y)).Y, screen.Width, hair), ColorOf(y));
        }

        // Multiples of five are stronger, below zero too, as -10 % 5 is 0. Without snapping each
        // line has half its opacity, so a major one drops from 0.17 to 0.085.
        SKColor ColorOf(int line) =>
            Palette.Text.Faded((line % CellsToMajorLine == 0 ? 0.17f : 0.08f) * (tools.snapToGrid ? 1 : 0.5f));
    }

    private void DrawPiece(Painter painter, DragableObject piece, float opacity)
    {
        // Multiplied rather than set, so that an outer fade still counts, and put back at the end
        // for whatever is drawn next.
        float outer = painter.Opacity;
        painter.Opacity *= opacity;
        if (piece.Solid is { } solid)
        {
            PieceArt.Draw(painter, camera, solid, Scenery.Of(map.selectedBackground));
        }
        else
        {
            Action<Painter, LevelCamera, Vector2> draw = piece.id switch
            {
                PieceIds.Coin => PieceArt.DrawCoin,
                PieceIds.Start => PieceArt.DrawStart,
                _ => PieceArt.DrawFinish,
            };
            draw(painter, camera, piece.Position);
        }

        painter.Opacity = outer;
    }

    private void DrawOutline(Painter painter, DragableObject piece, Vector2 at, SKColor color)
    {
        // The outline's points are relative to the piece, so the same shape can be shown at a
        // place where the piece does not lie yet, keeping its angle.
        var pose = new Pose(at, piece.Pose.Angle);
        Vector2[] corners = [.. piece.Outline.Points.Select(point => camera.ToScreen(pose.ToWorld(point)))];
        painter.FillPolygon(color.Faded(0.1f), corners);
        for (int i = 0; i < corners.Length; i++)
        {
            // The remainder joins the last corner to the first and closes the shape.
            painter.Line(corners[i], corners[(i + 1) % corners.Length], color, 3);
        }
    }
}
