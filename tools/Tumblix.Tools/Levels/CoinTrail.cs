
namespace Tumblix.Tools.Levels;

/// <summary>Lays coins along a run in short rows, each over the crest of a jump where there is one.</summary>
public static class CoinTrail
{
    private const int CoinsInARow = 3;
    private const float Spacing = 1.5f;

    /// <summary>Keeps a coin on a rolling line clear of the ground.</summary>
    private static readonly Vector2 Lift = new(0, 0.25f);

    public static List<Vector2> Along(Replay run, int count, LevelLayout layout)
    {
        List<Vector2> line = [];
        foreach (var position in run.Path.Select(position => position + Lift))
        {
            bool clear = !layout.TouchesStart(position, 2) && !layout.TouchesFinish(position, 2);
            if (clear && line.Concat(layout.Coins).All(coin => Vector2.Distance(coin, position) >= Spacing))
            {
                line.Add(position);
            }
        }

        List<Vector2> coins = [];
        int rows = line.Count < 2 * count ? 0 : (count + CoinsInARow - 1) / CoinsInARow;
        for (int row = 0; row < rows; row++)
        {
            int length = (count * (row + 1) / rows) - (count * row / rows);
            var stretch = line[(line.Count * row / rows)..(line.Count * (row + 1) / rows)];
            float middle = (stretch.Count - length) / 2f;
            int first = Enumerable.Range(0, Math.Max(1, stretch.Count - length + 1))
                .MaxBy(at => Arch(stretch.Skip(at).Take(length).ToList()) - (0.02f * Math.Abs(at - middle)));
            coins.AddRange(stretch.Skip(first).Take(length));
        }

        // A line too short for rows gets every other place on it.
        var chosen = rows == 0 ? line.Where((_, i) => i % 2 == 0).Take(count) : coins;
        return [.. chosen.Select(coin => Vector2.Round(coin * 10) / 10)];
    }

    /// <summary>Above zero for a row whose middle is its highest coin.</summary>
    private static float Arch(List<Vector2> row) =>
        row[row.Count / 2].Y - Math.Max(row[0].Y, row[^1].Y) is var rise and > 0 ? rise + 0.3f : 0;
}
