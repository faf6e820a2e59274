namespace Tumblix.Tools.Levels.Checks;

/// <summary>
/// Finds pairs of levels that are near-copies. Simple levels are all somewhat alike, so no distance is judged alone: what
/// counts is how high each of two levels ranks the other among all levels, in each of the three views of a
/// <see cref="ShapeSignature"/>. A near-copy is close to the top of its twin's list in all three.
/// </summary>
public static class CopyCheck
{
    /// <summary>Shares of the path by which one profile may run ahead of the other.</summary>
    private const int Slack = 8;


    private static readonly Func<ShapeSignature, ShapeSignature, float>[] Views = [PictureApart, CourseApart, ProfileApart];

    /// <returns>
    /// Every pair of the levels, with the sum over the views of the log of the rank that they give each other (the mean of
    /// the two logs): 0 if each is the other's closest in every view.
    /// </returns>
    public static IEnumerable<string> NearCopies(IReadOnlyList<LevelReport> levels) =>
        from pair in Pairs(levels)
        where pair.Score <= Rules.NearCopyScore
        orderby pair.Score
        select $"{pair.A} and {pair.B} are near-copies: each ranks the other among its closest in the solids along the "
            + $"fast line, its course and its profile alike (score {pair.Score:0.0}, at most {Rules.NearCopyScore} fails)";

    public static List<(LevelId A, LevelId B, float Score)> Pairs(IReadOnlyList<LevelReport> levels)
    {
        var signed = levels.Where(level => level.Best is not null).ToList();
        var signatures = signed.AsParallel().AsOrdered().Select(level => ShapeSignature.Of(level.File!.Layout, level.Best!)).ToList();
        int count = signed.Count;
        var score = new float[count, count];
        foreach (var apart in Views)
        {
            var distance = new float[count, count];
            Parallel.For(0, count, a =>
            {
                for (int b = a + 1; b < count; b++)
                {
                    distance[a, b] = distance[b, a] = apart(signatures[a], signatures[b]);
                }
            });

            // Each level's rank of the others, from 1 for the closest; a pair scores the mean log of its two ranks.
            Parallel.For(0, count, a =>
            {
                var others = Enumerable.Range(0, count).Where(b => b != a).OrderBy(b => distance[a, b]).ToList();
                for (int rank = 0; rank < others.Count; rank++)
                {
                    score[a, others[rank]] += MathF.Log(rank + 1) / 2;
                }
            });
        }

        return [.. from a in Enumerable.Range(0, count)
            from b in Enumerable.Range(a + 1, count - a - 1)
            select (signed[a].Id, signed[b].Id, score[a, b] + score[b, a])];
    }

    private static float PictureApart(ShapeSignature a, ShapeSignature b)
    {
        float straight = 0, mirrored = 0;
        for (int y = 0; y < ShapeSignature.PictureHeight; y++)
        {
            for (int x = 0; x < ShapeSignature.PictureWidth; x++)
            {
                float cell = a.Picture[(y * ShapeSignature.PictureWidth) + x];
                straight += MathF.Abs(cell - b.Picture[(y * ShapeSignature.PictureWidth) + x]);
                mirrored += MathF.Abs(cell - b.Picture[(y * ShapeSignature.PictureWidth) + ShapeSignature.PictureWidth - 1 - x]);
            }
        }

        return Math.Min(straight, mirrored) / a.Picture.Length;
    }

    private static float CourseApart(ShapeSignature a, ShapeSignature b)
    {
        float straight = 0, mirrored = 0;
        for (int i = 0; i < a.Course.Length; i++)
        {
            straight += Vector2.Distance(a.Course[i], b.Course[i]);
            mirrored += Vector2.Distance(a.Course[i], b.Course[i] with { X = -b.Course[i].X });
        }

        return Math.Min(straight, mirrored) / a.Course.Length;
    }

    /// <summary>
    /// The profiles are compared forwards and backwards, matched in order but each free to run a little ahead of the other,
    /// so that a stretch laid out longer in one level still meets its like.
    /// </summary>
    private static float ProfileApart(ShapeSignature a, ShapeSignature b) =>
        Math.Min(Warped(a.Profile, b.Profile, backwards: false), Warped(a.Profile, b.Profile, backwards: true));

    private static float Warped(float[][] a, float[][] b, bool backwards)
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
                var theirs = b[backwards ? n - j : j - 1];
                float apart = 0;
                for (int k = 0; k < theirs.Length; k++)
                {
                    apart += MathF.Abs(a[i - 1][k] - theirs[k]);
                }

                cost[i, j] = apart + Math.Min(cost[i - 1, j - 1], Math.Min(cost[i - 1, j], cost[i, j - 1]));
            }
        }

        return cost[n, n] / n;
    }
}
