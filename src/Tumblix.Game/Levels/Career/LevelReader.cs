/*
 * Turns a level's text into a LevelFile in one pass. Unrolled expands the loops into single
 * statements; above the divider these go to the motif drafts, the set pieces, the motif placer,
 * the statements handled here and the placements, in that order, and below it to TryReadSolution.
 * The helpers draw into one shared terrain and one set of placements, from which Read builds the
 * layout at the end. That state is never reset, so each file needs a reader of its own.
 */
using Tumblix.Formats.Maps;

namespace Tumblix.Game.Levels.Career;

/// <summary>Reads one level file from top to bottom.</summary>
internal sealed class LevelReader
{
    private readonly LevelFile file = new();
    private readonly Terrain terrain = new();
    private readonly Pen pen;
    private readonly Placements placements;
    private readonly SetPieces pieces;
    private readonly MotifPlacer motifs;
    private readonly MotifDrafts drafts;

    /// <summary>Where the last set piece began. Indented lines are measured from it.</summary>
    private Frame anchor = Frame.World;

    /// <summary>
    /// Stays null without a roof statement and is passed to the terrain as it is; a later roof
    /// statement replaces an earlier one.
    /// </summary>
    private float? roof;

    /// <param name="shared">The career's motifs, which the level may place besides its own.</param>
    public LevelReader(Motifs? shared)
    {
        pen = new Pen(terrain);
        placements = new Placements(terrain);
        pieces = new SetPieces(pen, terrain, placements);
        // A copy, so that a level's own motifs never get into the career's set. The placer and the
        // drafts share it, which lets a place statement find a motif defined further up.
        var known = new Motifs(shared);
        (motifs, drafts) = (new MotifPlacer(placements, known), new MotifDrafts(known));
    }

    public LevelFile Read(string text, int background)
    {
        bool solved = false;
        foreach (var line in Unrolled(text))
        {
            // Set before the line is handled, so the divider itself goes to TryReadSolution, which
            // accepts it.
            solved |= line.Keyword == LevelFile.Divider;
            // The lines of a motif are only stored here and are checked when the motif is placed,
            // so they skip Finish below.
            if (!solved && drafts.TryTake(line))
            {
                continue;
            }

            if (!(solved ? TryReadSolution(line) : TryReadDesign(line)))
            {
                throw line.Error(solved ? $"the design must stand above the {LevelFile.Divider} line" : "no such statement");
            }

            line.Finish();
        }

        // A motif is otherwise closed by the next line that is not indented, and one that ends the
        // design has none: lines below the divider bypass the drafts.
        drafts.Close();
        if (file.Name == "" || terrain.IsEmpty || placements.Starts.Count == 0 || placements.Finishes.Count == 0)
        {
            throw new LevelFormatException("a level needs a name, ground, a start and a finish");
        }

        // Must be known before the terrain is closed, which needs its top. A coin counts as a
        // point, and the trail's coins are left out although they join the layout.
        file.Extent = Box.Enclosing(
        [
            terrain.Extent,
            .. placements.Blocks.Select(block => block.Reach),
            .. placements.Coins.Select(coin => Box.Around(coin, 0)),
            .. placements.Finishes,
        ]);
        // The ground's outlines are already in world coordinates, hence the zero position; blocks
        // are stored around their own centre instead.
        var ground = terrain.Close(file.Extent.Max.Y, roof).Select(shape => new Solid(SolidKind.Ground, shape, Vector2.Zero));
        file.Layout = new LevelLayout(
            [.. ground, .. placements.Blocks], [.. placements.Coins, .. file.Trail], placements.Starts, placements.Finishes)
        {
            Background = background,
        };
        return file;
    }

    /// <summary>The statements without comments, with those between "repeat N" and "end" given N times.</summary>
    /// <param name="file">The file's name for its faults, if it is not the level's own.</param>
    internal static IEnumerable<Statement> Unrolled(string text, string? file = null)
    {
        // TrimEnd also removes the \r of Windows line ends but leaves the indentation. Blank lines
        // keep their place, so that index + 1 is the line number in the file.
        string[] lines = [.. text.Split('\n').Select(line => line.Split('#')[0].TrimEnd())];
        Stack<(Statement Head, int Index, int Left)> loops = [];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i] == "" ? null : new Statement(lines[i], i + 1, file);
            if (line?.Keyword == "repeat")
            {
                // Holds the passes still to come after this one. With "repeat 3" it is 2, then 1,
                // then 0 at the third "end", which lets the reading go on.
                loops.Push((line, i, line.Count("the number of times") - 1));
                line.Finish();
            }
            else if (line?.Keyword == "end")
            {
                var loop = loops.Count > 0 ? loops.Pop() : throw line.Error("there is no repeat to end");
                if (loop.Left > 0)
                {
                    loops.Push(loop with { Left = loop.Left - 1 });
                    // Goes back to the repeat line itself; the loop's i++ then steps to the first
                    // line of the body, so the repeat is not pushed twice. An inner repeat is read
                    // afresh on each outer pass.
                    i = loop.Index;
                }
            }
            else if (line is not null)
            {
                yield return line;
            }
        }

        // Found only after every statement has been handed out, as this is an iterator. The
        // innermost open loop is the one reported.
        if (loops.Count > 0)
        {
            throw loops.Peek().Head.Error("its end is missing");
        }
    }

    private static Route ReadRoute(Statement line) => Route.Parse(line.Word("the route")) ?? throw line.Error("this is no route");

    private bool TryReadDesign(Statement line)
    {
        var frame = line.IsIndented ? anchor : Frame.World;
        var penBefore = pen.Here;
        if (pieces.TryRead(line))
        {
            // After a steering statement, indented lines are measured from where the pen now is,
            // after any other piece from where it began. Below "flat 10" drawn from 0,0, an
            // indented "coin 5,2" lies over the middle of that flat.
            anchor = line.Keyword is "at" or "move" or "turn" ? pen.Here : penBefore;
            return true;
        }

        if (motifs.TryRead(line, frame))
        {
            return true;
        }

        switch (line.Keyword)
        {
            case "name":
                file.Name = string.Join(' ', line.All(() => line.Word("the name")));
                break;
            case "roof":
                roof = line.Number("the height");
                break;
            case "cave":
                terrain.Underlay(Terrain.Rectangle(new(-Terrain.Far), new(Terrain.Far)));
                break;
            case "trail":
                file.TrailCoins = line.Count("the number of coins");
                break;
            case "guide" or "fork":
                (line.Keyword == "guide" ? file.Guides : file.Forks).AddRange(line.All(() => frame[line.Point()]));
                break;
            case "feat":
                file.Feats.Add(line.Take("nojump") ? ProofKind.NoJump
                    : line.Take("manyjumps") ? ProofKind.ManyJumps
                    : throw line.Error("expected nojump or manyjumps"));
                break;
            default:
                return placements.TryRead(line, frame);
        }

        return true;
    }

    private bool TryReadSolution(Statement line)
    {
        switch (line.Keyword)
        {
            case "limits":
                file.Limits =
                    [.. Enumerable.Range(0, SerializeableMapContent.SkillLimitCount).Select(_ => (int)line.Number("a limit"))];
                break;
            case "coins":
                // Points below the divider are world coordinates; no frame is applied to them.
                file.Trail.AddRange(line.All(line.Point));
                break;
            case "route":
                file.Route = ReadRoute(line);
                break;
            case "proof":
                var kind =
                    Enum.TryParse(line.Word("the kind"), true, out ProofKind known) ? known : throw line.Error("no such kind");
                // Only an escape has a point, and it stands between the kind and the route, so it
                // must be read before the route.
                Vector2? from = kind == ProofKind.Escape ? line.Point() : null;
                file.Proofs.Add(new Proof(kind, ReadRoute(line), from));
                break;
            default:
                return line.Keyword == LevelFile.Divider;
        }

        return true;
    }
}
