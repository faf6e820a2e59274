
/*
 * Sweeps from left to right over strips bounded by the x of edge ends and crossings. EdgesOf turns
 * outlines into lines y = Offset + Slope * x, CutsOf finds the strip borders, and SpansAt walks up
 * the middle of a strip to see where ground begins and ends. Slice joins spans of neighbouring
 * strips that run along the same lines into one Trapezoid, and makes the polygons last, once their
 * right sides are known.
 */
namespace Tumblix.Game.Levels.Career;

/// <summary>Turns overlapping fills and cuts, of which the later wins, into trapezoids that meet along vertical seams.</summary>
internal static class Slicer
{
    private const int Decimals = 3;
    private const double Epsilon = 1e-4;

    public static List<Polygon> Slice(Stroke[] strokes, float left, float right)
    {
        Edge[] edges = [.. strokes.SelectMany(EdgesOf)];
        // Borders beyond left and right collapse onto them and Distinct drops the copies, so no
        // piece reaches past the two limits.
        double[] cuts = [.. CutsOf(edges).Select(x => Math.Round(Math.Clamp(x, left, right), Decimals)).Distinct().Order()];
        List<Trapezoid> all = [];
        List<Trapezoid> open = [];
        foreach (var (from, to) in cuts.Zip(cuts.Skip(1)))
        {
            List<Trapezoid> next = [];
            foreach (var (bottom, top) in SpansAt((from + to) / 2, edges, strokes))
            {
                // Candidates come from the strip just before, so ground that stops and starts
                // again further on becomes a new piece.
                var piece = open.Find(earlier => earlier.Bottom.IsInLineWith(bottom) && earlier.Top.IsInLineWith(top));
                if (piece is null)
                {
                    all.Add(piece = new Trapezoid(bottom, top, from));
                }

                piece.Right = to;
                next.Add(piece);
            }

            open = next;
        }

        return [.. all.Select(piece => piece.ToPolygon()).OfType<Polygon>()];
    }

    private static IEnumerable<Edge> EdgesOf(Stroke stroke, int index)
    {
        var points =
            stroke.Outline.Select(point => (X: Math.Round(point.X, Decimals), Y: Math.Round(point.Y, Decimals))).ToList();
        // The last point pairs with the first, so an outline needs at least one point. Vertical
        // edges are dropped because their slope would divide by zero.
        foreach (var (a, b) in points.Zip([.. points.Skip(1), points[0]]).Where(pair => pair.First.X != pair.Second.X))
        {
            double slope = (b.Y - a.Y) / (b.X - a.X);
            yield return new Edge(index, Math.Min(a.X, b.X), Math.Max(a.X, b.X), slope, a.Y - (slope * a.X));
        }
    }

    /// <summary>Every x at which an edge ends or crosses another. Between two of them, the edges keep their order.</summary>
    private static IEnumerable<double> CutsOf(Edge[] edges)
    {
        for (int i = 0; i < edges.Length; i++)
        {
            var edge = edges[i];
            yield return edge.Left;
            yield return edge.Right;
            for (int j = 0; j < i; j++)
            {
                // Sets both lines equal: y = x and y = 4 - x give (0 - 4) / (-1 - 1) = 2. For
                // parallel lines the division yields infinity or NaN, which Covers turns down.
                double x = (edges[j].Offset - edge.Offset) / (edge.Slope - edges[j].Slope);
                if (edge.Covers(x) && edges[j].Covers(x))
                {
                    yield return x;
                }
            }
        }
    }

    private static IEnumerable<(Edge Bottom, Edge Top)> SpansAt(double x, Edge[] edges, Stroke[] strokes)
    {
        var crossed = edges.Where(edge => edge.Covers(x)).OrderBy(edge => edge.At(x)).ToList();
        SortedSet<int> inside = [];
        Edge? bottom = null;
        for (int i = 0; i < crossed.Count; i++)
        {
            // Crossing an edge flips between outside and inside its stroke, so an outline that
            // overlaps itself is hollow there.
            if (!inside.Remove(crossed[i].Stroke))
            {
                inside.Add(crossed[i].Stroke);
            }

            // Edges that lie on each other count as one, or they would leave slivers.
            if (i + 1 < crossed.Count && crossed[i + 1].At(x) - crossed[i].At(x) < Epsilon)
            {
                continue;
            }

            // The highest index is the latest stroke, and it decides. With a fill from 0 to 10 and
            // a later cut from 4 to 6, the walk yields 0 to 4 and 6 to 10.
            if (inside.Count > 0 && strokes[inside.Max].Fills)
            {
                bottom ??= crossed[i];
            }
            else if (bottom is not null)
            {
                yield return (bottom, crossed[i]);
                bottom = null;
            }
        }
    }

    private sealed record Edge(int Stroke, double Left, double Right, double Slope, double Offset)
    {
        public double At(double x) => Offset + (Slope * x);

        public bool Covers(double x) => x > Left && x < Right;

        public bool IsInLineWith(Edge other) => Math.Abs(Slope - other.Slope) < 1e-9 && Math.Abs(Offset - other.Offset) < Epsilon;
    }

    private sealed class Trapezoid(Edge bottom, Edge top, double left)
    {
        public Edge Bottom => bottom;

        public Edge Top => top;

        public double Right { get; set; }

        /// <returns>Null if rounding leaves nothing of it.</returns>
        public Polygon? ToPolygon()
        {
            var (lowLeft, highLeft) = SideAt(left);
            var (lowRight, highRight) = SideAt(Right);
            // One collapsed side still leaves a triangle, with a corner given twice.
            return lowLeft == highLeft && lowRight == highRight ? null : new Polygon(lowLeft, lowRight, highRight, highLeft);
        }

        private (Vector2 Low, Vector2 High) SideAt(double x)
        {
            float low = (float)Math.Round(bottom.At(x), Decimals);
            // Rounding must not put the top below the bottom, so the height is at least zero.
            return (new((float)x, low), new((float)x, Math.Max(low, (float)Math.Round(top.At(x), Decimals))));
        }
    }
}
