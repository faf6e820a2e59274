
namespace Tumblix.Simulation.Templates;

/// <summary>
/// The template of a ground piece. Its heights are those of the ground line above its origin, at its two edges.
/// </summary>
public sealed record MinniChunk(int id, int startHeight, int endHeight, int totalWidth, Polygon Shape);

/// <summary>The template of an obstacle that the generator stands on the ground. Its shape is centred on its origin.</summary>
/// <param name="criticalWidth">How many columns under it must not rise, unless it is placeable on ascents.</param>
public sealed record MinniObstacleChunk(
    int totalWidth, int totalHeight, int criticalWidth, bool placeableOnHillAscends, Polygon Shape);

/// <summary>The template of an air piece. Its shape is centred on its origin.</summary>
/// <param name="Group">Its group on its palette page, counted from 0. Groups are unlocked as a whole.</param>
/// <param name="Special">What a newly placed one does; null for a plain piece.</param>
public sealed record MinniAirChunk(
    int id, int totalWidth, int totalHeight, Polygon Shape, PiecePage Page, int Group, SpecialBlock? Special);

/// <summary>The pages of the editor's palette.</summary>
public enum PiecePage
{
    NormalBlocks,
    Obstacles,
    BigObstacles,
    SpecialBlocks,
}
