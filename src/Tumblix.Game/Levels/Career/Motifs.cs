using Tumblix.Engine.Storage;

namespace Tumblix.Game.Levels.Career;

/// <summary>
/// Named groups of placed things (a pair of gears, a tier of a tower), each written once and put down wherever a level
/// wants it, at any scale and mirrored if need be. The career shares one file of them, and a level may add its own.
/// </summary>
public sealed class Motifs
{
    /// <summary>The career's shared motifs, beside the levels in the content folder.</summary>
    public const string CareerPath = "levels/motifs.txt";

    internal const string Define = "motif";
    internal const string Use = "place";

    private readonly Dictionary<string, Motif> named = new(StringComparer.Ordinal);

    internal Motifs(Motifs? shared = null)
    {
        foreach (var (name, motif) in shared?.named ?? [])
        {
            named[name] = motif;
        }
    }

    public IEnumerable<string> Names => named.Keys;

    /// <summary>Reads a file that holds nothing but motifs.</summary>
    /// <param name="file">What its faults are to be called by.</param>
    /// <exception cref="LevelFormatException">Its message names the line and says what is wrong with it.</exception>
    public static Motifs Parse(string text, string file = "motifs.txt")
    {
        var motifs = new Motifs();
        var drafts = new MotifDrafts(motifs);
        foreach (var line in LevelReader.Unrolled(text, file))
        {
            if (!drafts.TryTake(line))
            {
                throw line.Error($"a file of motifs holds only '{Define} NAME' and the indented lines under each");
            }
        }

        drafts.Close();
        return motifs;
    }

    /// <summary>The career's shared motifs as the build copied them; none if the file is missing.</summary>
    public static Motifs? OfCareer() => ContentFolder.ReadText(CareerPath) is { } text ? Parse(text) : null;

    internal Motif? Find(string name) => named.GetValueOrDefault(name);

    internal void Add(Statement head, Motif motif)
    {
        if (!named.TryAdd(motif.Name, motif))
        {
            throw head.Error($"there is already a motif called {motif.Name}");
        }

        // Read once at once, so that a fault shows where it is written and not only where the motif is used.
        new MotifPlacer(new Placements(new Terrain()), this).Put(motif, Frame.World, 0);
    }
}

/// <summary>A motif's name and its lines, which are read anew each time that it is placed.</summary>
internal sealed record Motif(string Name, List<Statement> Body);

/// <summary>Gathers the indented lines under each <c>motif NAME</c> of a file.</summary>
internal sealed class MotifDrafts(Motifs motifs)
{
    private (Statement Head, Motif Motif)? open;

    /// <returns>False if the line neither begins a motif nor belongs to one.</returns>
    public bool TryTake(Statement line)
    {
        if (open is { } draft && line.IsIndented)
        {
            draft.Motif.Body.Add(line);
            return true;
        }

        Close();
        if (line.Keyword != Motifs.Define || line.IsIndented)
        {
            return false;
        }

        open = (line, new Motif(line.Word("the name"), []));
        line.Finish();
        return true;
    }

    public void Close()
    {
        if (open is var (head, motif))
        {
            open = null;
            motifs.Add(head, motif.Body.Count > 0 ? motif : throw head.Error("its lines must stand indented under it"));
        }
    }
}

/// <summary>Puts motifs down: <c>place NAME X,Y [scale=S] [mirror] [phase=P]</c>, with repeats like anything placed.</summary>
internal sealed class MotifPlacer(Placements placements, Motifs motifs)
{
    /// <param name="phase">Added to the phase of every block in the motif.</param>
    /// <returns>False if the statement is none of these.</returns>
    public bool TryRead(Statement line, Frame frame, float phase = 0)
    {
        if (line.Keyword != Motifs.Use)
        {
            return false;
        }

        string name = line.Word("the motif's name");
        var motif = motifs.Find(name) ?? throw line.Error($"there is no motif called {name}");
        var point = line.Point();
        int heading = line.Take("mirror") ? -1 : 1;
        float scale = line.LengthOption("scale", 1);
        (float first, float shift) = (phase + line.Option("phase", 0), line.Option("shift", 0));
        Placements.Copies(line, frame, (copy, number) => Put(
            motif,
            new Frame(copy[point], copy.Heading * heading, copy.Scale * scale),
            first + (shift * number)));
        return true;
    }

    public void Put(Motif motif, Frame frame, float phase)
    {
        foreach (var written in motif.Body)
        {
            var line = written.Again();
            if (!TryRead(line, frame, phase) && !placements.TryRead(line, frame, phase))
            {
                throw line.Error("a motif holds only things that are placed: rock, cuts, blocks, coins and motifs");
            }

            line.Finish();
        }
    }
}
