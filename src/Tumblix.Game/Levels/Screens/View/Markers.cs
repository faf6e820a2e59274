/*
 * Places each marker in world units, projects it through the camera and paints it in screen units,
 * keeping no state between calls. LevelView draws the start's frame and the finish before the
 * ground, which may cover them, and the pad after it, so that it shows on the floor. Coins of a
 * layout at rest go straight to DrawCoin, while a simulation's pickups go through DrawPickup,
 * which sends whatever is no fragment or video there too.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Draws what stands in a level without being solid: the start, the finish and the pickups.</summary>
internal static class Markers
{
    private const float CoinRadius = 0.29f;
    private const float PrizeRadius = 0.44f;
    private const float BracketLength = 0.55f;
    private const float PadWidth = 1.7f;
    private const float Chequer = 0.25f;
    private const float SpeckScale = 12;

    /// <summary>The frame that the orb has to leave for the clock to start.</summary>
    public static void DrawStart(Painter painter, LevelCamera camera, Vector2 start)
    {
        var frame = camera.Project(LevelLayout.PadAround(start));
        // LineUnit is in world units, so the scale turns it into screen units.
        float line = BlockArt.LineUnit(camera.Scale) * camera.Scale, bracket = BracketLength * camera.Scale;
        painter.FillRect(frame, Palette.Go.Faded(0.08f));
        painter.StrokeRect(frame, Palette.Go.Faded(0.3f), line);
        for (int corner = 0; corner < 4; corner++)
        {
            // Points from the corner to the middle: corner 0 gives (1, 1), the top left with arms
            // running right and down; corner 3 gives (-1, -1), the bottom right.
            var inwards = new Vector2(corner % 2 == 0 ? 1 : -1, corner < 2 ? 1 : -1);
            var at = frame.Center - inwards * new Vector2(frame.Width, frame.Height) / 2;
            painter.Line(at, at + new Vector2(inwards.X * bracket, 0), Palette.Go, 3 * line);
            painter.Line(at, at + new Vector2(0, inwards.Y * bracket), Palette.Go, 3 * line);
        }

        painter.Icon(Icon.Timer, new(frame.MidX, frame.Top + 0.55f * camera.Scale), 0.55f * camera.Scale, Palette.Go.Faded(0.8f));
    }

    /// <summary>The pad on the floor inside a start's frame, if there is a floor.</summary>
    public static void DrawPad(Painter painter, LevelCamera camera, LevelLayout layout, Vector2 start)
    {
        float drop = float.PositiveInfinity;
        // The box has no width, so it looks only at solids in the column through the start.
        foreach (int index in layout.SolidsIn(Box.Around(start, LevelLayout.StartPadSize with { X = 0 })))
        {
            if (layout.Solids[index] is { Special: null } floor)
            {
                // The direction has length 1, so the crossing is a distance in world units; the
                // nearest floor wins.
                drop = Math.Min(drop, Rays.Crossing(start - floor.Position, -Vector2.UnitY, floor.Shape));
            }
        }

        // Without a floor the drop is still infinite and fails here as well.
        if (drop <= LevelLayout.StartPadSize.Y / 2 + OrbBody.Radius)
        {
            // Reaches from 0.04 above the floor to 0.18 below it.
            var pad = camera.Project(Box.Around(start - new Vector2(0, drop + 0.07f), new Vector2(PadWidth, 0.22f)));
            painter.FillRect(pad.Grown(pad.Height * 0.45f), Palette.Go.Faded(0.25f), pad.Height);
            painter.FillRect(pad, Palette.Go, pad.Height / 2);
        }
    }

    /// <summary>A chequered curtain that thins out towards its top.</summary>
    public static void DrawFinish(Painter painter, LevelCamera camera, Box finish)
    {
        // Squares grow in a distant view to stay 3 screen units wide: at scale 6 they measure 0.5
        // instead of 0.25.
        float wanted = Math.Max(Chequer, 3 / camera.Scale);
        // A whole number of cells, at least one, is stretched to fit: a width of 1.1 gives 4 cells
        // of 0.275.
        var count = Vector2.Max(Vector2.Round(finish.Size / wanted), Vector2.One);
        var cell = finish.Size / count;
        // Limits the loops to cells in view. The end stays fractional, so 3.2 still includes cell
        // 3, which is partly visible.
        var first = Vector2.Max(Vector2.Truncate((camera.Visible.Min - finish.Min) / cell), Vector2.Zero);
        var end = Vector2.Min((camera.Visible.Max - finish.Min) / cell, count);
        for (int row = (int)first.Y; row < end.Y; row++)
        {
            // Row 0 is the lowest, as y points up in the world. Of 4 rows it gets strength 1 and
            // the top one about 0.32.
            float strength = float.Lerp(1, 0.14f, MathF.Pow(row / count.Y, 0.8f));
            for (int column = (int)first.X; column < end.X; column++)
            {
                var corner = finish.Min + cell * new Vector2(column, row);
                var color = (row + column) % 2 == 0 ? Palette.Text : Palette.Ink.Faded(0.4f);
                painter.FillPixels(camera.Project(new Box(corner, corner + cell)), color.Faded(strength));
            }
        }
    }

    public static void DrawCoin(Painter painter, LevelCamera camera, Vector2 position)
    {
        // Below this scale a coin's radius would be under 0.29 * 12, about 3.5 screen units; the
        // plain speck has a minimum size of 2, so it can't shrink away.
        if (camera.Scale < SpeckScale)
        {
            painter.FillPixels(SKRect.Around(camera.Project(position), new(Math.Max(2, 0.5f * camera.Scale))), Palette.Coin);
        }
        else
        {
            ItemArt.Coin(painter, camera.Project(position), CoinRadius * camera.Scale);
        }
    }

    public static void DrawPickup(Painter painter, LevelCamera camera, Pickup pickup, Vector2 position)
    {
        switch (pickup)
        {
            case CollectableFragment fragment:
                ItemArt.Fragment(painter, fragment.fragIndex, camera.Project(position), PrizeRadius * camera.Scale);
                break;
            case CollectableVideoAd:
                ItemArt.Video(painter, camera.Project(position), PrizeRadius * camera.Scale);
                break;
            default:
                DrawCoin(painter, camera, position);
                break;
        }
    }
}
