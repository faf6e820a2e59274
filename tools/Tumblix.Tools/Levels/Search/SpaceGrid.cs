
namespace Tumblix.Tools.Levels.Search;

/// <summary>
/// A level sampled on a lattice: where the orb's centre fits, and how far each place is from something to jump off.
/// </summary>
public sealed class SpaceGrid
{
    public const float Spacing = 0.5f;

    /// <summary>Less than the orb's radius, so that a tight passage keeps a row of open points.</summary>
    private const float Clearance = 0.27f;

    private const float FootholdDistance = 0.8f;

    /// <summary>How far beyond the reach of a special block its timing matters.</summary>
    private const float TimingDistance = 6;

    private readonly Box area;
    private readonly bool[] blocked;
    private readonly bool[] timed;

    /// <summary>For each point, the lattice steps up and across from the foothold that is easiest to jump there from.</summary>
    private readonly (short Up, short Across)[] leaps;

    public SpaceGrid(LevelLayout layout)
    {
        area = layout.Bounds;
        Width = (int)(area.Size.X / Spacing) + 1;
        Count = Width * ((int)(area.Size.Y / Spacing) + 1);
        (blocked, timed, leaps) = (new bool[Count], new bool[Count], new (short, short)[Count]);
        var footholds = new bool[Count];
        foreach (var solid in layout.Solids)
        {
            Stamp(solid, footholds);
        }

        SpreadLeaps(footholds);
    }

    public int Width { get; }

    public int Count { get; }

    /// <summary>The outer walls keep every open point away from the lattice's edge, so its neighbours always exist.</summary>
    public bool IsOpen(int point) => point >= 0 && point < Count && !blocked[point];

    public bool IsTimed(Vector2 position) => timed[Math.Clamp(PointAt(position), 0, Count - 1)];

    /// <summary>Whether a jump can still be rising at the point.</summary>
    public bool CanRiseAt(int point) => leaps[point].Up * Spacing <= 3 && leaps[point].Across * Spacing <= 4;

    /// <summary>Whether a jump can be at the point without falling steeply.</summary>
    public bool CanGlideAt(int point) => leaps[point].Up * Spacing <= 3.5f && leaps[point].Across * Spacing <= 7;

    /// <summary>The position in lattice steps.</summary>
    public Vector2 Scaled(Vector2 position) => (position - area.Min) / Spacing;

    public int PointAt(Vector2 position)
    {
        var scaled = Scaled(position) + new Vector2(0.5f);
        return ((int)scaled.Y * Width) + (int)scaled.X;
    }

    public Vector2 PositionOf(int point) => area.Min + (new Vector2(point % Width, point / Width) * Spacing);

    public IEnumerable<int> PointsIn(Box box)
    {
        var from = Vector2.Max(Scaled(box.Min), Vector2.Zero);
        var to = Vector2.Min(Scaled(box.Max), new Vector2(Width - 1, (Count / Width) - 1));
        for (int y = (int)MathF.Ceiling(from.Y); y <= to.Y; y++)
        {
            for (int x = (int)MathF.Ceiling(from.X); x <= to.X; x++)
            {
                yield return (y * Width) + x;
            }
        }
    }

    private void Stamp(Solid solid, bool[] footholds)
    {
        foreach (int point in PointsIn(solid.Reach.Grown(FootholdDistance)))
        {
            if (solid.Special is not null)
            {
                footholds[point] = true;
                continue;
            }

            float distance = solid.Shape.DistanceTo(PositionOf(point) - solid.Position, out var normal);
            blocked[point] |= distance < Clearance;
            footholds[point] |= distance < FootholdDistance && normal.Y > -0.2f;
        }

        float margin = solid.Special is DissolvingPlattform ? 1 : TimingDistance;
        foreach (int point in solid.Special is null ? [] : PointsIn(solid.Reach.Grown(margin)))
        {
            timed[point] = true;
        }
    }

    private void SpreadLeaps(bool[] footholds)
    {
        Array.Fill(leaps, (short.MaxValue, short.MaxValue));
        PriorityQueue<(int Point, short Up, short Across), int> queue = new();
        foreach (int point in Enumerable.Range(0, Count).Where(point => footholds[point] && !blocked[point]))
        {
            queue.Enqueue((point, 0, 0), 0);
        }

        while (queue.TryDequeue(out var leap, out _))
        {
            if (!IsOpen(leap.Point) || leaps[leap.Point].Up != short.MaxValue)
            {
                continue;
            }

            leaps[leap.Point] = (leap.Up, leap.Across);
            if (CanGlideAt(leap.Point))
            {
                Offer(leap.Point + Width, leap.Up + 1, leap.Across);
                Offer(leap.Point - 1, leap.Up, leap.Across + 1);
                Offer(leap.Point + 1, leap.Up, leap.Across + 1);
            }
        }

        void Offer(int point, int up, int across) =>
            queue.Enqueue((point, (short)up, (short)across), Math.Max(4 * up, 3 * across));
    }
}
