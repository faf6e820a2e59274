/*
 * Takes the sets of shots whose class name begins with the --only text, side by side and with one
 * shared Studio.
 */
namespace Tumblix.Tools.Shots;

public sealed class ShotsCommand : ICommand
{
    public string Name => "shots";

    public string Usage => "DIR [--lang de] [--size WxH] [--only SET]   a PNG of every screen and dialog";

    public int Run(Arguments arguments)
    {
        var studio = new Studio(
            arguments.Required(0, "DIR"), arguments.Option("lang") ?? "en", SizeOf(arguments.Option("size")), Console.Out);
        string only = arguments.Option("only") ?? "";
        // Case is ignored, so "run" picks RunShots; an empty prefix matches every set.
        var sets = Catalogue.Of<IShotSet>().Where(set => set.GetType().Name.StartsWith(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // With 8 processors, at most 5 sets run at once.
        Parallel.ForEach(sets, new() { MaxDegreeOfParallelism = Environment.ProcessorCount / 2 + 1 }, set => set.Take(studio));
        return sets.Count > 0 ? 0 : throw new UsageException($"No set of shots begins with \"{only}\".");
    }

    /// <summary>
    /// Refuses anything but two positive whole numbers around a single small x: "1280" has one
    /// part, "0x720" a zero.
    /// </summary>
    private static SKSizeI SizeOf(string? text) =>
        (text ?? "1280x720").Split('x') is [var w, var h]
        && int.TryParse(w, out int width) && int.TryParse(h, out int height) && width > 0 && height > 0
            ? new(width, height)
            : throw new UsageException("--size takes a width and a height, such as 1024x768.");
}
