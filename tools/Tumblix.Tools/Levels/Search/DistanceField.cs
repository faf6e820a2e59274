
namespace Tumblix.Tools.Levels.Search;

/// <summary>
/// An estimate of the seconds from every place to a target, around the solids. Ways through air that no jump reaches count
/// many times over, which steers a search along walls and floors and round overhangs.
/// </summary>
public sealed class DistanceField
{
    public const float Unreachable = 10_000;

    private const float RunSpeed = 8;
    private const float ClimbSpeed = 8;
    private const float FallSpeed = 14;
    private const float FlightPenalty = 8;
    private const float StrayPenalty = 3;
    private const float CorridorRadius = 3;

    private readonly SpaceGrid grid;
    private readonly float[] seconds;

    /// <param name="corridor">A line that is known to lead there. If given, leaving its neighbourhood costs extra.</param>
    public DistanceField(SpaceGrid grid, IEnumerable<Box> targets, IEnumerable<Vector2>? corridor = null)
    {
        this.grid = grid;
        seconds = new float[grid.Count];
        Array.Fill(seconds, Unreachable);
        var near = corridor?.Chunk(4).SelectMany(places => grid.PointsIn(Box.Around(places[0], CorridorRadius))).ToHashSet();
        PriorityQueue<int, float> queue = new();
        foreach (int point in targets.SelectMany(grid.PointsIn).Where(grid.IsOpen))
        {
            queue.Enqueue(point, seconds[point] = 0);
        }

        while (queue.TryDequeue(out int to, out float left))
        {
            float weight = near is null || near.Contains(to) ? 1 : StrayPenalty;
            for (int move = 0; move < 9 && left <= seconds[to]; move++)
            {
                (int across, int up) = ((move % 3) - 1, (move / 3) - 1);
                int from = to - across - (up * grid.Width);
                float total = left + (weight * Cost(to, across, up));
                if (grid.IsOpen(from) && total < seconds[from])
                {
                    queue.Enqueue(from, seconds[from] = total);
                }
            }
        }
    }

    public float At(Vector2 position)
    {
        var scaled = grid.Scaled(position);
        (int x, int y) = ((int)scaled.X, (int)scaled.Y);
        (float sum, float weights) = (0, 0);
        for (int corner = 0; corner < 4; corner++)
        {
            (int right, int above) = (corner & 1, corner >> 1);
            int point = ((y + above) * grid.Width) + x + right;
            if (grid.IsOpen(point))
            {
                float weight = 1e-4f + (Math.Abs(1 - right - (scaled.X - x)) * Math.Abs(1 - above - (scaled.Y - y)));
                sum += weight * seconds[point];
                weights += weight;
            }
        }

        return weights > 0 ? sum / weights : Unreachable;
    }

    private float Cost(int to, int across, int up)
    {
        float running = Math.Abs(across) * SpaceGrid.Spacing / RunSpeed;
        float vertical = Math.Abs(up) * SpaceGrid.Spacing / (up > 0 ? ClimbSpeed : FallSpeed);
        bool possible = up < 0 || (up > 0 ? grid.CanRiseAt(to) : grid.CanGlideAt(to));

        // The orb runs and rises at once, so the longer of the two is nearly the whole cost.
        return (Math.Max(running, vertical) + (0.15f * Math.Min(running, vertical))) * (possible ? 1 : FlightPenalty);
    }
}
