namespace Tumblix.Tools.Levels.Checks;

/// <summary>
/// Finds pairs of levels that are near-copies, in either of two ways: their fast lines meet the same things in the same
/// order, as a <see cref="ShapeSignature"/> reads them, or their solid layouts look alike, as a <see cref="SolidPicture"/>
/// draws them. The first finds a run of the same obstacles laid along another course; the second a layout laid again in
/// other blocks or other coordinates, such as a tower of storeys, however differently the orb climbs it. Each distance is
/// judged against a fixed bound, whatever the other levels are like.
/// </summary>
public static class CopyCheck
{
    /// <summary>Shares of the line by which one reading may run ahead of the other, so that a stretch laid out longer still meets its like.</summary>
    private const int Slack = 10;

    /// <summary>
    /// Added to what two levels hold, so that two plain runs over flat ground, which hold almost nothing, are not judged
    /// copies for the little that they differ by.
    /// </summary>
    private const float LeastContent = 0.2f;

    /// <summary>Heading counts for less than what the line meets: most levels head ahead most of the time.</summary>
    private static readonly float[] Weights = [1, 1, 1, 1, 1, 1, 1, 0.5f, 0.5f];

    /// <summary>A run over flat ground that meets nothing.</summary>
    private static readonly float[][] Plain =
        [.. Enumerable.Range(0, ShapeSignature.Shares).Select(_ => new float[] { 1, 0, 0, 0, 0, 0, 0, 1, 0 })];

    public static IEnumerable<string> NearCopies(IReadOnlyList<LevelReport> levels) =>
        from pair in Pairs(levels)
        let lines = pair.Distance < Rules.NearCopyDistance
        let layouts = pair.Picture < Rules.NearCopyPicture
        where lines || layouts
        orderby Math.Min(pair.Distance / Rules.NearCopyDistance, pair.Picture / Rules.NearCopyPicture)
        select $"{pair.A} and {pair.B} are near-copies: " + string.Join(", and ", new[]
        {
            lines ? $"their fast lines meet the same things in the same order (distance {pair.Distance:0.0000}, "
                + $"under {Rules.NearCopyDistance} fails)" : null,
            layouts ? $"their solid layouts look alike (picture distance {pair.Picture:0.0000}, "
                + $"under {Rules.NearCopyPicture} fails)" : null,
        }.OfType<string>());

    /// <summary>Every pair of levels that has a route, with the distance of their fast lines' readings and of their pictures.</summary>
    public static List<(LevelId A, LevelId B, float Distance, float Picture)> Pairs(IReadOnlyList<LevelReport> levels)
    {
        var signed = levels.Where(level => level.Best is not null).ToList();
        var signatures = signed.AsParallel().AsOrdered().Select(level => ShapeSignature.Of(level.File!.Layout, level.Best!)).ToList();
        var pictures = signed.AsParallel().AsOrdered().Select(level => SolidPicture.Of(level.File!.Layout, level.Best!)).ToList();
        var variants = signatures.Select(Variants).ToList();
        var content = variants.Select(Content).ToList();
        int count = signed.Count;
        var distance = new float[count, count];
        var picture = new float[count, count];
        Parallel.For(0, count, a =>
        {
            for (int b = a + 1; b < count; b++)
            {
                float apart = variants[b].Min(theirs => Apart(signatures[a].Reading, theirs));
                distance[a, b] = apart / (content[a] + content[b] + LeastContent);
                picture[a, b] = pictures[a].Apart(pictures[b]);
            }
        });

        return [.. from a in Enumerable.Range(0, count)
            from b in Enumerable.Range(a + 1, count - a - 1)
            select (signed[a].Id, signed[b].Id, distance[a, b], picture[a, b])];
    }

    /// <summary>How far a level's reading is from a plain run, in whichever way it heads: how much there is in it to copy.</summary>
    private static float Content(float[][][] variants) => variants.Min(reading => Apart(reading, Plain));

    /// <summary>
    /// The reading as it stands, mirrored (heading the other way), and run from the finish to the start, where a climb
    /// becomes a drop.
    /// </summary>
    private static float[][][] Variants(ShapeSignature signature)
    {
        var reading = signature.Reading;
        float[][] mirrored = [.. reading.Select(share => Swapped(share, ShapeSignature.Ahead, ShapeSignature.Back))];
        float[][] reversed = [.. reading.Reverse().Select(share => Swapped(share, ShapeSignature.Climb, ShapeSignature.Drop))];
        float[][] both = [.. reversed.Select(share => Swapped(share, ShapeSignature.Ahead, ShapeSignature.Back))];
        return [reading, mirrored, reversed, both];
    }

    private static float[] Swapped(float[] share, int one, int other)
    {
        var swapped = (float[])share.Clone();
        (swapped[one], swapped[other]) = (share[other], share[one]);
        return swapped;
    }

    /// <summary>The cost of matching the readings in order, each share free to run a little ahead of the other, per share.</summary>
    private static float Apart(float[][] a, float[][] b)
    {
        int n = a.Length;
        var cost = new float[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
        {
            for (int j = 0; j <= n; j++)
            {
                cost[i, j] = float.PositiveInfinity;
            }
        }

        cost[0, 0] = 0;
        for (int i = 1; i <= n; i++)
        {
            for (int j = Math.Max(1, i - Slack); j <= Math.Min(n, i + Slack); j++)
            {
                float apart = 0;
                for (int k = 0; k < Weights.Length; k++)
                {
                    apart += Weights[k] * MathF.Abs(a[i - 1][k] - b[j - 1][k]);
                }

                cost[i, j] = apart + Math.Min(cost[i - 1, j - 1], Math.Min(cost[i - 1, j], cost[i, j - 1]));
            }
        }

        return cost[n, n] / n;
    }
}
