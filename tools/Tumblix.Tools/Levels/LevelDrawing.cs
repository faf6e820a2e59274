/*
 * Draws one level as a plan with captions above it and a labelled grid over it. SizeAt tells the
 * caller how much room to keep, and Draw then fills that room from a given corner. Draw first
 * stores the origin and scale, which At, RectOf and Trace read to turn world positions into
 * pixels, so these helpers mean nothing before it has run. Solids come first, then the routes and
 * marks on top of them, both clipped to the view, and the grid last.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art;
using Tumblix.Game.Levels.Career;
using Tumblix.Tools.Levels.Checks;

namespace Tumblix.Tools.Levels;

/// <summary>One level on a sheet, drawn as a plan for its designer.</summary>
internal sealed class LevelDrawing(LevelReport report)
{
    /// <summary>Room between a caption and the next level on its shelf.</summary>
    private const float CaptionGap = 24;
    private const int GridStep = 10;

    /// <summary>
    /// Lead is the room left of and above the plan, for grid labels and the two captions; Trail is
    /// the room right of and below it. Both are in pixels and do not grow with the scale.
    /// </summary>
    private static readonly Vector2 Lead = new(36, 46);
    private static readonly Vector2 Trail = new(10, 22);
    private static readonly SKColor Rock = Palette.Raised.Mixed(Palette.Dim, 0.3f);

    /// <summary>
    /// The report must have a loaded file: this and the view read it without a null check.
    /// </summary>
    private readonly LevelFile file = report.File!;
    /// <summary>
    /// Without a winning route the first start stands in for the path, so the box is never built
    /// from nothing. Joining the extent keeps a route that leaves the level's own bounds in view.
    /// </summary>
    private readonly Box view =
        Box.Enclosing(report.Best?.Path ?? [report.File!.Layout.Starts[0]]).Joined(report.File!.Extent).Grown(2);
    private Vector2 origin;
    private float scale;

    /// <summary>The room that the level takes, wide enough for its captions.</summary>
    public Vector2 SizeAt(float pixelsPerUnit, Painter measure)
    {
        float captions = Math.Max(measure.WidthOf(Heading, Styles.Strong), measure.WidthOf(report.Figures, Styles.Caption));
        // Only the width yields to the captions. A view of 100 by 20 at 4 pixels a unit takes 446
        // by 148, but a caption 500 wide makes it 560 by 148.
        return Vector2.Max(Lead + (view.Size * pixelsPerUnit) + Trail, new Vector2(Lead.X + captions + CaptionGap, 0));
    }

    private string Heading => $"{report.Title}    {string.Join(' ', file.Limits ?? [])}";

    public void Draw(Painter painter, Vector2 topLeft, float pixelsPerUnit)
    {
        (origin, scale) = (topLeft + Lead, pixelsPerUnit);
        var heading = Styles.Strong.In(report.Problems.Count == 0 ? Palette.Text : Palette.Bad);
        painter.Text(Heading, heading, origin - new Vector2(0, 32), Align.Start);
        painter.Text(report.Figures, Styles.Caption, origin - new Vector2(0, 12), Align.Start);
        painter.FillRect(RectOf(view), Palette.Panel);

        // The clip must be lifted before the grid is drawn, because the grid's labels lie just
        // outside the view and would be cut away.
        painter.Canvas.Save();
        painter.Canvas.ClipRect(RectOf(view));
        DrawSolids(painter);
        DrawMarks(painter);
        painter.Canvas.Restore();
        DrawGrid(painter);
    }

    /// <summary>
    /// The sign of a spinner's speed picks its letter. Ordinary solids, whose block is null, fall
    /// to the last case and get no letter.
    /// </summary>
    private static (SKColor Color, string Letter) LookOf(SpecialBlock? block) => block switch
    {
        DissolvingPlattform => (ColorManager.OfSkill(2), "V"),
        FlashingPlatform => (ColorManager.OfSkill(3), "F"),
        SpinningPlattform spinner => (Palette.Note, spinner.spinningSpeed > 0 ? "+" : "-"),
        MovingPlattformSinusLerp => (Palette.Go, "S"),
        MovingPlatform => (ColorManager.OfSkill(5), "P"),
        RigidbodyMovingPlatform => (ColorManager.OfSkill(4), "D"),
        RigidbodyGravityMovingPlatform => (ColorManager.OfSkill(6), "B"),
        TriggerEnterMovingPlatform => (Palette.Bad, "R"),
        _ => (Palette.Dim, ""),
    };

    /// <summary>
    /// World Y grows upwards and canvas Y downwards, so height is measured from the view's top.
    /// With a view from (0, 0) to (100, 20) at scale 4, the point (10, 5) lands at origin + (40,
    /// 60).
    /// </summary>
    private Vector2 At(Vector2 world) => origin + (new Vector2(world.X - view.Min.X, view.Max.Y - world.Y) * scale);

    private SKRect RectOf(Box box) => SKRect.Around(At(box.Center), box.Size * scale);

    private void Trace(Painter painter, IEnumerable<Vector2> points, SKPaint paint, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(At).Select(point => new SKPoint(point.X, point.Y))], closed);
        using var path = builder.Detach();
        painter.Canvas.DrawPath(path, paint);
    }

    private void DrawSolids(Painter painter)
    {
        // False sorts before true, so blocks are drawn first and ground covers them where they
        // overlap.
        foreach (var solid in file.Layout.Solids.OrderBy(solid => solid.Kind == SolidKind.Ground))
        {
            var (color, letter) = solid.Kind == SolidKind.Ground ? (Rock, "") : LookOf(solid.Special);
            // A solid with a path also shows its bounds at both ends of it, joined by a line.
            if (solid.Path is var (from, to))
            {
                painter.Line(At(from), At(to), color.Faded(0.6f), 1.5f);
                painter.StrokeRect(RectOf(solid.Shape.Bounds.Moved(from)), color.Faded(0.5f), 1);
                painter.StrokeRect(RectOf(solid.Shape.Bounds.Moved(to)), color.Faded(0.5f), 1);
            }
            else if (solid.Special is SpinningPlattform)
            {
                painter.StrokeCircle(At(solid.Position), solid.Shape.Radius * scale, color.Faded(0.5f), 1);
            }

            // The body is drawn where it stands at step 0, which for a moving block need not be
            // its rest pose.
            var pose = solid.PoseAfter(0);
            Trace(painter, solid.Shape.Points.Select(pose.ToWorld), painter.Fill(color));
            Trace(painter, solid.Shape.Points.Select(pose.ToWorld), painter.Stroke(color, 1));
            painter.Text(letter, Styles.Tag.In(Palette.Ink), At(pose.Position));
        }
    }

    private void DrawMarks(Painter painter)
    {
        var layout = file.Layout;
        painter.StrokeRect(RectOf(LevelLayout.PadAround(layout.Starts[0])), Palette.Go, 2);
        layout.Finishes.ToList().ForEach(finish => painter.FillRect(RectOf(finish), Palette.Text.Faded(0.8f)));
        // A fork's proof holds only its route, so it is played again here to get a path to draw.
        foreach (var fork in file.Proofs.Where(proof => proof.Kind == ProofKind.Fork))
        {
            Trace(painter, new Replay(layout, fork.Route).Path, painter.Stroke(Palette.Note, 1.2f), closed: false);
        }

        // Where holding one way and jump gets too good a time, the sheet shows how.
        if (report.IdleSkill > Rules.IdleSkillAllowed(report.Id) && report.Idle is { } idle)
        {
            Trace(painter, idle.Path, painter.Stroke(Palette.Bad, 1.2f), closed: false);
        }

        file.Forks.Concat(file.Guides).ToList()
            .ForEach(place => painter.StrokeCircle(At(place), Rules.ForkRadius * scale, Palette.Note, 1));
        if (report.Best is { } best)
        {
            Trace(painter, best.Path, painter.Stroke(Palette.Accent, 1.6f), closed: false);
            // The path can hold steps from before the clock started, so the start is counted back
            // from its end. With 700 positions and 600 ticks it is index 99; at, say, 50 steps a
            // second the dots fall on 149, 199 and so on up to 699.
            int started = best.Path.Count - 1 - best.RunTicks;
            for (int second = 1; second * GameTime.StepsPerSecond <= best.RunTicks; second++)
            {
                painter.FillCircle(At(best.Path[started + (second * GameTime.StepsPerSecond)]), 2.5f, Palette.Text);
            }
        }

        // A coin is 0.4 units in radius but at least 3 pixels, so below 7.5 pixels a unit it stops
        // shrinking.
        layout.Coins.ToList().ForEach(coin => painter.FillCircle(At(coin), Math.Max(3, 0.4f * scale), Palette.Coin));

        // A landing that the camera shows too late, on either screen, is ringed with a line back to its take-off.
        foreach (var landing in report.Landings.Values.SelectMany(landings => landings).Where(LevelCheck.IsLate).DistinctBy(landing => landing.Place))
        {
            painter.Line(At(landing.TakeOff), At(landing.Place), Palette.Bad, 1);
            painter.StrokeCircle(At(landing.Place), Math.Max(5, scale), Palette.Bad, 2);
        }
    }

    private void DrawGrid(Painter painter)
    {
        // Starts at the first multiple of the grid step inside the view: a left edge at -12 gives
        // -10, one at 3 gives 10.
        for (float x = MathF.Ceiling(view.Min.X / GridStep) * GridStep; x <= view.Max.X; x += GridStep)
        {
            painter.Line(At(view.Min with { X = x }), At(view.Max with { X = x }), Palette.Edge, 1);
            // Adding zero turns a negative zero into a plain one. A left edge at -2 rounds up to
            // -0, which would otherwise be labelled "-0".
            painter.Text($"{x + 0f}", Styles.Small, At(view.Min with { X = x }) + new Vector2(0, 10));
        }

        for (float y = MathF.Ceiling(view.Min.Y / GridStep) * GridStep; y <= view.Max.Y; y += GridStep)
        {
            painter.Line(At(view.Min with { Y = y }), At(view.Max with { Y = y }), Palette.Edge, 1);
            painter.Text($"{y + 0f}", Styles.Small, At(view.Min with { Y = y }) - new Vector2(4, 0), Align.End);
        }
    }
}
