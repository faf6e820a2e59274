
/*
 * Reads the statements that carry their own coordinates and gathers what they place. Read takes a
 * statement's arguments once and returns an action that puts one numbered copy into a frame;
 * Copies then runs that action for each repeat, and MotifPlacer uses Copies for whole motifs too.
 * Rock and cuts go straight into the terrain, while the rest collects in lists from which
 * LevelReader builds the layout. SetPieces adds its starts and finishes to the same lists.
 */
namespace Tumblix.Game.Levels.Career;

/// <summary>The statements that put something at a place of their own: rock, cuts, blocks, coins and lines.</summary>
internal sealed class Placements(Terrain terrain)
{
    private const float FinishHeight = 6;

    public List<Solid> Blocks { get; } = [];

    public List<Vector2> Coins { get; } = [];

    public List<Vector2> Starts { get; } = [];

    public List<Box> Finishes { get; } = [];

    /// <summary>
    /// Takes a spot on the floor and stores the pad's centre, half a pad higher.
    /// </summary>
    public void AddStart(Vector2 ground) => Starts.Add(ground + new Vector2(0, LevelLayout.StartPadSize.Y / 2));

    public void AddFinish(Vector2 ground, Statement line)
    {
        float half = LevelLayout.FinishSize.X / 2;
        Finishes.Add(new Box(ground.X - half, ground.Y, ground.X + half, ground.Y + line.LengthOption("height", FinishHeight)));
    }

    /// <param name="phase">Added to the phase of every block, as a motif's own phase is.</param>
    /// <returns>False if the statement is none of these.</returns>
    public bool TryRead(Statement line, Frame frame, float phase = 0)
    {
        if (Read(line, frame, phase) is not { } place)
        {
            return false;
        }

        Copies(line, frame, place);
        return true;
    }

    /// <summary>Places one copy, or as many as <c>repeat=N step=DX,DY</c> asks for, each numbered from 0.</summary>
    public static void Copies(Statement line, Frame frame, Action<Frame, int> place)
    {
        // The step is read only when there is more than one copy. It follows the frame's heading
        // and scale: from x = 10, mirrored and at scale 2, "repeat=3 step=4,0" gives origins at x
        // = 10, 2 and -6.
        int copies = line.CountOption("repeat", 1);
        var step = copies > 1 ? line.PairOption("step") : default;
        for (int copy = 0; copy < copies; copy++)
        {
            place(frame with { Origin = frame[step * copy] }, copy);
        }
    }

    private static Vector2[] ReadOutline(Statement line)
    {
        if (line.EndsInSize)
        {
            var corner = line.Point();
            return Terrain.Rectangle(corner, corner + line.Size());
        }

        var points = line.All(line.Point);
        // At least one later point must lie off the line through the first two. With fewer than
        // three points Skip leaves nothing to test, so points[1] is not touched and the error is
        // thrown.
        return points.Skip(2).Any(point => Vector2.Cross(points[1] - points[0], point - points[0]) != 0)
            ? [.. points]
            : throw line.Error("expected X,Y WxH, or three or more points that are not in a line");
    }

    /// <returns>What places one numbered copy in a frame.</returns>
    private Action<Frame, int>? Read(Statement line, Frame frame, float phase)
    {
        switch (line.Keyword)
        {
            case "rock":
                return At(ReadOutline(line), terrain.Fill);
            case "cut":
                return At(ReadOutline(line), terrain.Cut);
            case "block":
                return At(ReadOutline(line), points => AddBlock(points, null));
            case "coin":
                return At([.. line.All(line.Point)], Coins.AddRange);
            case "start":
                return At([line.Point()], points => AddStart(points[0]));
            case "finish":
                return At([line.Point()], points => AddFinish(points[0], line));
            case var keyword when BlockKinds.Keywords.Contains(keyword):
                var (point, size) = (line.Point(), line.Size());
                var special = BlockKinds.Read(line, frame, size * frame.Scale);
                // A spinning block is given by its centre, the others by a corner: at 10,5 with a
                // size of 4 by 2 its corner is 8,4.
                var corner = special is SpinningPlattform ? point - (size / 2) : point;
                (float first, float shift) = special is DissolvingPlattform
                    ? (0, 0)
                    : (phase + line.Option("phase", 0), line.Option("shift", 0));
                // Wraps the phase into 0 up to but not including 1. The + 1 is there because %
                // keeps the sign in C#: a first phase of 0.25 and a shift of -0.5 give copy 1 a
                // phase of -0.25, which becomes 0.75.
                return (copyFrame, copy) => AddBlock(
                    Terrain.Rectangle(copyFrame[corner], copyFrame[corner + size]),
                        special with { Phase = (((first + (shift * copy)) % 1) + 1) % 1 });
            default:
                return null;
        }

        // The points stay in the statement's own units and are converted for each copy, so one
        // reading serves all of them.
        static Action<Frame, int> At(Vector2[] points, Action<Vector2[]> add) =>
            (frame, _) => add([.. points.Select(point => frame[point])]);
    }

    /// <summary>
    /// Moves the outline to lie around the centre of its bounding box, which becomes the solid's
    /// position. Corners 4,0 and 8,2 give the centre 6,1 and points 2 and 1 away from it.
    /// </summary>
    private void AddBlock(Vector2[] outline, SpecialBlock? special)
    {
        var center = Box.Enclosing(outline).Center;
        Blocks.Add(new Solid(SolidKind.Block, new Polygon([.. outline.Select(point => point - center)]), center, special));
    }
}
