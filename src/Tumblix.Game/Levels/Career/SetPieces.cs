
/*
 * Translates each ground statement into strokes of the pen, which lays the floor and moves on, so
 * that every piece starts where the last one ended. Offsets are taken from the pen's frame, and
 * after a turn the same statements therefore run the other way. TryRead draws the pieces and
 * leaves the rest to TrySteer, which moves or turns the pen or sets the deck and tunnel that later
 * strokes obey. Pieces with rock above the floor add it to the terrain themselves.
 */
namespace Tumblix.Game.Levels.Career;

/// <summary>
/// The designed stretches of ground that a level is strung together from, and the statements that steer the pen.
/// </summary>
internal sealed class SetPieces(Pen pen, Terrain terrain, Placements placements)
{
    /// <summary>
    /// Serves both as an overhang's usual thickness and as the deck that a switchback turns on when
    /// none is set.
    /// </summary>
    private const float DefaultDeck = 1.5f;
    private const float StartLength = 8;
    private const float FinishLength = 10;
    private const float FinishLead = 3;
    private const float SwitchbackWall = 3;
    private const float SwitchbackWallHeight = 6;

    /// <summary>World units between the corners of a curve.</summary>
    private const float CurveSegment = 1.5f;

    /// <returns>False if the statement is none of these.</returns>
    public bool TryRead(Statement line)
    {
        switch (line.Keyword)
        {
            // With a value, start and finish match nothing here and end in false, so that
            // LevelReader passes them on to Placements, which reads their point.
            case "start" when !line.HasValue:
                // Has to come before the line is drawn, because that moves the pen. The start lies
                // in the middle of its 8 units of floor.
                placements.AddStart(pen.Here[StartLength / 2, 0]);
                pen.Line(StartLength, 0);
                break;
            case "finish" when !line.HasValue:
                placements.AddFinish(pen.Here[FinishLead, 0], line);
                pen.Line(FinishLength, 0);
                break;
            case "flat":
                pen.Line(line.Length("the length"), 0);
                break;
            case "slope":
                pen.Line(line.Length("the length"), line.Number("the rise"));
                break;
            case "up" or "down":
                pen.Line(0, line.Length("the height") * (line.Keyword == "up" ? 1 : -1));
                break;
            case "curve":
                Wave(line.Length("the length"), line.Number("the rise"), halves: 1);
                break;
            case "hill":
                Wave(line.Length("the length"), line.Number("the height"), halves: 2);
                break;
            case "stairs":
                Stairs(line.Count("the number of steps"), line.Length("the run"), line.Number("the rise"));
                break;
            case "wall":
                Wall(line.Length("the width"), line.Length("the height"));
                break;
            case "gap":
                Gap(line.Length("the width"), line.LengthOption("depth", 3), line.Option("rise", 0));
                break;
            case "pillars":
                Pillars(line);
                break;
            case "low":
                Low(line.Length("the length"), line.Length("the clearance"), line.LengthOption("thick", 4));
                break;
            case "overhang":
                Overhang(line.Length("the height"), line.Length("the lip"), line.LengthOption("thick", DefaultDeck));
                break;
            case "switchback":
                Switchback(line.Number("the rise"), line.LengthOption("opening", 4));
                break;
            default:
                return TrySteer(line);
        }

        return true;
    }

    private bool TrySteer(Statement line)
    {
        switch (line.Keyword)
        {
            case "turn":
                pen.Turn();
                break;
            case "at":
                pen.MoveTo(line.Point());
                break;
            case "move":
                // Measured from the pen and along its heading, whereas "at" takes world
                // coordinates; both keep the heading.
                pen.MoveTo(pen.Here[line.Point()]);
                break;
            case "deck":
                pen.Deck = line.Take("off") ? null : line.Length("the thickness");
                break;
            case "tunnel":
                pen.Tunnel = line.Take("off") ? null : (line.Length("the height"), line.LengthOption("cover", 3));
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>
    /// Follows a cosine: one half ends at the full height, two halves climb to it and come back
    /// down.
    /// </summary>
    private void Wave(float length, float height, int halves)
    {
        // The count is even in each half, so a hill has a corner exactly on its crest. A hill of
        // length 12 gets 2 * 2 * 2 = 8 segments of 1.5; the shortest gets 4 and the shortest curve
        // 2.
        int segments = 2 * halves * Math.Max(1, (int)Math.Round(length / CurveSegment / 2 / halves));
        var begin = pen.Here;
        for (int i = 1; i <= segments; i++)
        {
            float reached = (float)Math.Round(height * (1 - Trig.Cos(Math.PI * halves * i / segments)) / 2, 2);
            // Measured from where the pen really is to a point fixed from the beginning, so that
            // rounding errors don't add up. Turned takes the heading out again, since Line applies
            // it itself.
            var step = begin.Turned(begin[length * i / segments, reached] - pen.Here.Origin);
            pen.Line(step.X, step.Y);
        }
    }

    private void Stairs(int steps, float run, float rise)
    {
        for (int i = 0; i < steps; i++)
        {
            pen.Line(0, rise);
            pen.Line(run, 0);
        }
    }

    private void Wall(float width, float height)
    {
        // Kept because Line moves the pen. The floor runs on beneath the wall, and the way
        // continues at foot level behind it.
        var foot = pen.Here;
        pen.Line(width, 0);
        terrain.Fill(Terrain.Rectangle(foot.Origin, foot[width, height]));
    }

    private void Gap(float width, float depth, float rise)
    {
        // The depth counts from the lower edge. With depth 3 and rise -2 the pit goes down 5 and
        // comes up 3, to end 2 below where it began.
        float drop = depth - Math.Min(0, rise);
        if (pen.Deck is null)
        {
            // Drawn as one group so that a tunnel keeps a single straight ceiling over the pit
            // instead of following it down.
            pen.Lines((0, -drop), (width, 0), (0, drop + rise));
        }
        else
        {
            // Under the lowest deck, this is what keeps the level's floor from filling the hole.
            terrain.Mark(pen.Here[0, -drop]);
            // On a deck the hole is simply left without a floor, though a tunnel still spans it.
            pen.Skip(width, rise);
        }
    }

    private void Pillars(Statement line)
    {
        (int count, float width, float gap) = (line.Count("the number"), line.Length("the width"), line.Length("the gap"));
        (float depth, float rise) = (line.LengthOption("depth", 4), line.Option("rise", 0));
        for (int i = 0; i < count; i++)
        {
            Gap(gap, depth, rise);
            pen.Line(width, 0);
        }

        // There is one gap more than there are pillars, and each adds the rise: 3 pillars with a
        // rise of 1 end 4 higher.
        Gap(gap, depth, rise);
    }

    private void Low(float length, float clearance, float thickness)
    {
        var mouth = pen.Here;
        pen.Line(length, 0);
        terrain.Fill(Terrain.Rectangle(mouth[0, clearance], mouth[length, clearance + thickness]));
    }

    private void Overhang(float height, float lip, float thickness)
    {
        pen.Line(0, height);
        // The slab reaches back over the way just come, with its top level with the new floor. A
        // height of 5 and a thickness of 1.5 leave 3.5 beneath it.
        terrain.Fill(Terrain.Rectangle(pen.Here.Origin, pen.Here[-lip, -thickness]));
    }

    /// <summary>Ends the way at a wall and sends it back on a deck above or below, with an opening beside the wall.</summary>
    private void Switchback(float rise, float opening)
    {
        var end = pen.Here;
        // Going up, the wall stands right at the end of the way and the opening lies before it;
        // going down, the opening comes first and the wall behind it.
        float wall = rise > 0 ? 0 : opening;
        float foot = pen.Deck is float deck ? Math.Min(0, rise) - deck : -Terrain.Far;
        var top = end[wall + SwitchbackWall, Math.Max(0, rise) + SwitchbackWallHeight];
        terrain.Underlay(Terrain.Rectangle(end[wall, foot], top));
        terrain.Mark(top);
        // Without a deck the way back would lay ground all the way down, over the way below it.
        // This must follow the reckoning of the wall's foot, which depends on whether a deck was
        // set, and it stays on for later pieces.
        pen.Deck ??= DefaultDeck;
        if (pen.Tunnel is var (height, _))
        {
            // Joins the two tunnels through the opening, from the lower floor to the ceiling of
            // the upper way.
            terrain.Cut(Terrain.Rectangle(end[wall - opening, Math.Min(0, rise)], end[wall, Math.Max(0, rise) + height]));
        }

        // With an opening of 4 and an end at x = 20, heading right, a way up begins at 16 and a
        // way down at 24, against the wall. Both then run left.
        pen.MoveTo(end[rise > 0 ? -opening : opening, rise]);
        pen.Turn();
    }
}
