
namespace Tumblix.Tools.Levels.Search;

/// <summary>
/// A level made ready for searching: without its coins, which only cost time, and with its distances worked out.
/// </summary>
public sealed class Course
{
    private Course(LevelLayout level, IEnumerable<Solid> solids)
    {
        Layout = new LevelLayout(solids, [], level.Starts, level.Finishes);
        Grid = new SpaceGrid(Layout);
        ToFinish = FieldToFinish(null);
    }

    public LevelLayout Layout { get; }

    public SpaceGrid Grid { get; }

    public DistanceField ToFinish { get; }

    public static Course Of(LevelLayout level) => new(level, level.Solids);

    /// <summary>The level at its worst, with every vanishing block gone.</summary>
    public static Course Crumbled(LevelLayout level) =>
        new(level, level.Solids.Where(solid => solid.Special is not DissolvingPlattform));

    public DistanceField FieldToFinish(IEnumerable<Vector2>? corridor) =>
        new(Grid, Layout.Finishes.Select(finish => finish.Grown(OrbBody.Radius)), corridor);

    public Waypoint WaypointAt(Vector2 place, float radius) =>
        new(place, radius, new DistanceField(Grid, [Box.Around(place, radius)]));
}

/// <summary>A place that the orb's centre has to come within a radius of.</summary>
public sealed record Waypoint(Vector2 Place, float Radius, DistanceField Field);
