/*
 * Builds a level in three passes that share the heights list, which has one entry per ground
 * column. GenerateGround must run first: it clears the list, lays pieces from left to right and
 * records their ground line. GenerateGroundObsacles reads the heights and may raise them under an
 * obstacle, so that GenerateAirObstacles, run last, hangs its pieces above the obstacles too. The
 * passes add to the given map without emptying it. They draw from one Random, so adding or
 * reordering a draw changes what a given seed produces.
 */
namespace Tumblix.Simulation.Templates;

/// <summary>Lays a random row of ground with a start and a finish, and scatters obstacles along it.</summary>
public sealed class GroundGenerator(GroundSettings settings, Random random)
{
    // The ground line of column 0 begins this far from the first spawn: past half an end piece, and above the templates.
    private static readonly Vector2 FirstColumn = new(12, 8);
    private static readonly Vector2 StartOffset = new(1.82f, 9.77f);
    /// <summary>
    /// Measured from the origin of the last generated piece. Its ground line lies about 16 above
    /// that in the middle, so the finish stands about 2 above the ground.
    /// </summary>
    private static readonly Vector2 FinishOffset = new(-1, 18);

    private const int EndPieceLift = 10;
    private const int PieceDrop = 8;
    private const int ObstacleSink = 2;
    private const int FirstObstacleColumn = 4;

    private readonly List<int> heights = [];

    /// <summary>Columns of the ground that was generated last.</summary>
    public int mapWidth => heights.Count;

    /// <summary>The height of each column above that of the first.</summary>
    public IReadOnlyList<int> totalheights => heights;

    /// <summary>Adds the row of ground between its two end pieces, and the start and finish lines.</summary>
    public void GenerateGround(MapPieces map)
    {
        heights.Clear();
        var end = GroundTemplates.EndPiece;
        var origin = settings.firstSpawn;
        Place(end, origin + new Vector2(0, EndPieceLift));
        var pen = origin + new Vector2(end.totalWidth / 2, 0);
        map.Starts.Add(pen + StartOffset);
        Append(GroundTemplates.world_chunks[GroundTemplates.FirstGenerated], 0);

        MinniChunk[] allowed = [.. GroundTemplates.world_chunks[GroundTemplates.FirstGenerated..^1].Where(settings.Allows)];
        for (int i = 0; i < settings.numberOfIterations && allowed.Length > 0; i++)
        {
            Append(allowed[Draw(0, allowed.Length)], DrawStep());
        }

        // Must come before the closing end piece is placed, because Ground[^1] has to be the last
        // generated piece.
        map.Finishes.Add(map.Ground[^1].Position + FinishOffset);
        Place(end, pen + new Vector2(end.totalWidth / 2f, EndPieceLift - end.startHeight));

        void Place(MinniChunk chunk, Vector2 offset) => map.Ground.Add(new GroundPiece(chunk, GroundTemplates.Origin + offset));

        void Append(MinniChunk chunk, int step)
        {
            int rise = chunk.endHeight - chunk.startHeight;
            // Puts the left end of the ground line at pen.Y + step + 8: the template origin adds
            // 16, PieceDrop takes 8 away, and startHeight cancels out.
            Place(chunk, pen + new Vector2(chunk.totalWidth / 2f, step - chunk.startHeight - PieceDrop));
            pen += new Vector2(chunk.totalWidth, step + rise);
            for (int columnsLeft = chunk.totalWidth; columnsLeft > 0; columnsLeft--)
            {
                // The pen is already at the right end, so this counts back along the slope. A rise
                // of 4 over 12 columns, starting at height 0, gives 0, 0, 1, 1 and so on up to 4.
                heights.Add((int)MathF.Round(pen.Y - origin.Y - ((float)rise / chunk.totalWidth * columnsLeft)));
            }
        }
    }

    /// <summary>Stands obstacles on the ground that was generated last.</summary>
    public void GenerateGroundObsacles(MapPieces map, IReadOnlyList<MinniObstacleChunk> templates)
    {
        int stride = Math.Max(1, settings.minimumDistance);
        for (int column = FirstObstacleColumn; settings.spawnObstacles && column < mapWidth; column += stride)
        {
            if (Draw(0, settings.obsacleSpawningFrequency) != 0)
            {
                continue;
            }

            var obstacle = templates[Draw(0, templates.Count)];
            bool needsLevelGround = !obstacle.placeableOnHillAscends;
            // Only a column higher than the first rules the place out; ground that falls away is
            // accepted.
            if (needsLevelGround && heights.Skip(column).Take(obstacle.criticalWidth).Any(height => height > heights[column]))
            {
                continue;
            }

            var center = new Vector2(obstacle.totalWidth / 2f, (obstacle.totalHeight / 2f) - ObstacleSink);
            map.Obstacles.Add(new ObstaclePiece(obstacle, GroundAt(column) + center));
            // Comes after the obstacle is placed, since GroundAt reads the same heights and would
            // otherwise lift the obstacle itself.
            if (needsLevelGround && settings.groundObstaclesIncreaseGroundClearance)
            {
                for (int under = column; under < Math.Min(column + obstacle.totalWidth, mapWidth); under++)
                {
                    heights[under] += obstacle.totalHeight;
                }
            }

            // Adds to the loop's own stride: a width of 6 at column 10 with a stride of 3 makes
            // column 19 the next attempt.
            column += obstacle.totalWidth;
        }
    }

    /// <summary>
    /// Hangs air pieces over the ground that was generated last. Of several templates, the last is never drawn.
    /// </summary>
    public void GenerateAirObstacles(MapPieces map, IReadOnlyList<MinniAirChunk> templates)
    {
        int pause = 0;
        for (int column = 0; settings.spawnAirObstacles && column < mapWidth; column++)
        {
            int step = column + 1 < mapWidth ? heights[column + 1] - heights[column] : 0;
            // A step of 5 gets 5 / 2 = 2 rows, and the range of the lift grows with the row. These
            // pieces ignore the pause.
            for (int row = 1; settings.crazyGroundOffsets && step >= settings.criticalHeightThreshhold && row <= step / 2; row++)
            {
                var chunk = DrawTemplate();
                int setback = Draw(settings.minimumCrazyOffsetSetback, settings.maximumCrazyOffsetSetback);
                int lift = Draw(
                    settings.minimumDistanceToGroundOnCrazyGroundOffsets * row,
                        settings.maximumDistanceToGroundOnCrazyGroundOffsets * row);
                Hang(chunk, GroundAt(column) + new Vector2(-setback, lift));
            }

            if (pause > 0)
            {
                pause--;
            }
            else if (Draw(0, settings.AirObsacleSpawningFrequency) == 0)
            {
                var chunk = DrawTemplate();
                int lift = Draw(settings.minimumDistanceToGround, settings.maximumDistanceToGround);
                Hang(chunk, GroundAt(column) + new Vector2(0, lift));
                pause = settings.minimumDistanceBetweenAirObstacles + chunk.totalWidth;
            }
        }

        // A list of one still yields its template, because Draw returns its lower bound for an
        // empty range.
        MinniAirChunk DrawTemplate() => templates[Draw(0, templates.Count - 1)];

        void Hang(MinniAirChunk chunk, Vector2 corner) =>
            map.Air.Add(new AirPiece(chunk, corner + (new Vector2(chunk.totalWidth, chunk.totalHeight) / 2)));
    }

    private Vector2 GroundAt(int column) => settings.firstSpawn + FirstColumn + new Vector2(column, heights[column]);

    private int DrawStep()
    {
        // One draw in five allows a small step of -2 to 1; a large step, if drawn, replaces it.
        int step = settings.randomGroundOffsets && Draw(0, 5) == 4 ? Draw(-2, 2) : 0;
        return settings.crazyGroundOffsets && Draw(0, settings.crazyGroundOffsetFrequency) == 0
            ? Draw(settings.crazyGrondOffsetMin, settings.crazyGrondOffsetMax)
            : step;
    }

    /// <summary>
    /// An empty or reversed range returns its lower bound without using random, so a frequency of 0
    /// or 1 makes every attempt succeed.
    /// </summary>
    private int Draw(int from, int below) => below <= from ? from : random.Next(from, below);
}
