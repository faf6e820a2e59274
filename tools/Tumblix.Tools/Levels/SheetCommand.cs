/*
 * Checks the chosen levels that have a file and draws each chapter's levels into one PNG in the
 * given folder. Run groups the levels, prints the reports that carry no file and hands the others
 * to Draw. Draw shrinks a shared scale until the rows laid out by Shelve fit the sheet, then
 * paints each level at its place.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Tools.Levels.Checks;

namespace Tumblix.Tools.Levels;

public sealed class SheetCommand : ICommand
{
    private const int Width = 1600;
    private const int MaxHeight = 1500;
    private const float LargestScale = 24;

    public string Name => "levels sheet";

    public string Usage => "DIR [LEVEL…]: draws one picture a chapter, with routes, coins, block paths and times";

    public int Run(Arguments arguments)
    {
        string folder = arguments.Required(0, "DIR");
        var ids = LevelId.Matching(arguments.Values.Skip(1)).Where(id => File.Exists(id.FilePath));
        foreach (var chapter in ids.GroupBy(id => id.ChapterName))
        {
            List<LevelReport> reports = [.. chapter.AsParallel().AsOrdered().Select(id => LevelCheck.Run(id))];
            reports.FindAll(report => report.File is null).ForEach(Console.WriteLine);
            string path = Path.Combine(folder, $"{(reports is [var only] ? only.Id : chapter.Key)}.png");
            Draw([.. reports.Where(report => report.File is not null).Select(report => new LevelDrawing(report))], path);
            Console.WriteLine(path);
        }

        return 0;
    }

    /// <summary>All levels of a sheet share a scale, the largest at which they fit, so that their sizes compare.</summary>
    private static void Draw(List<LevelDrawing> levels, string path)
    {
        using var painter = new Painter();
        float scale = LargestScale;
        List<SKRect> places;
        // Each try takes 3 percent off the scale, so 24 is followed by 23.28. The bound of 1 ends
        // the loop even if the levels still do not fit.
        while ((places = Shelve(levels, scale, painter)).Any(place => place.Right > Width || place.Bottom > MaxHeight) && scale > 1)
        {
            scale *= 0.97f;
        }

        // The appended 1 gives Max a value when there is no level to draw, and keeps the picture
        // at least one pixel high.
        using var picture = new Picture(Width, (int)places.Select(place => place.Bottom).Append(1).Max());
        picture.Canvas.Clear(Palette.Ink);
        painter.Begin(picture.Canvas, 1);
        foreach (var (level, place) in levels.Zip(places))
        {
            level.Draw(painter, new Vector2(place.Left, place.Top), scale);
        }

        painter.End();
        picture.SavePng(path);
    }

    private static List<SKRect> Shelve(List<LevelDrawing> levels, float scale, Painter measure)
    {
        List<SKRect> places = [];
        foreach (var size in levels.Select(level => level.SizeAt(scale, measure)))
        {
            var last = places.LastOrDefault();
            bool fits = last.Right + size.X <= Width;
            // A new row starts below the lowest bottom so far, not below the last level: after
            // heights of 300 and 200 it starts at 300.
            float shelf = places.Select(place => place.Bottom).Append(0).Max();
            places.Add(SKRect.Create(fits ? last.Right : 0, fits ? last.Top : shelf, size.X, size.Y));
        }

        return places;
    }
}
