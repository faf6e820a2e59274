using System.Collections.Immutable;

namespace Tumblix.Simulation.Templates;

/// <summary>
/// The ground pieces and ground obstacles. A ground piece's id follows from its place and is stored in map files.
/// </summary>
public static class GroundTemplates
{
    /// <summary>The index of the piece after the start. The generator draws from it up to the one before the end piece.</summary>
    public const int FirstGenerated = 20;

    public const int EndPieceId = -2;

    /// <summary>Where a ground template stands before the generator moves its copy.</summary>
    public static readonly Vector2 Origin = new(0, 16);

    /// <summary>The height of the middle of a piece's ground line above its origin. The finish line counts on it.</summary>
    private const int MiddleHeight = 16;

    private const int Depth = 16;
    private const int EndPieceWidth = 24;
    private const int EndPieceDepth = 50;

    public static readonly ImmutableArray<MinniChunk> world_chunks =
    [
        .. Numbered(
        [
            // Plain pieces that only a map file can ask for: four widths in five gradients.
            .. from width in new[] { 4, 8, 12, 16 } from rise in new[] { 0, 2, -2, 4, -4 } select Ground(width, rise),

            // The first piece is wider than it is high, which keeps the heights recorded for it at zero.
            Ground(18, 0),
            Ground(6, 0),
            Ground(12, 0),
            Ground(12, 0, (3, 0), (5, 1), (7, 1), (9, 0)),
            Ground(12, 0, (3, 0), (5, -1), (7, -1), (9, 0)),
            Ground(12, 2),
            Ground(12, 4),
            Ground(8, 4),
            Ground(6, 2),
            Ground(12, 3, (3, 1.5f), (9, 1.5f)),
            Ground(12, -2),
            Ground(12, -4),
            Ground(8, -4),
            Ground(6, -2),
            Ground(12, -3, (3, -1.5f), (9, -1.5f)),
        ]),
        new(EndPieceId, 0, 0, EndPieceWidth, Polygon.Of(new Box(-EndPieceWidth / 2, -EndPieceDepth, EndPieceWidth / 2, 0))),
    ];

    /// <summary>The generator sinks each two units into the ground, so that none hovers on a slope.</summary>
    public static readonly ImmutableArray<MinniObstacleChunk> obsacle_chunks =
    [
        new(2, 4, 2, true, Outlines.Slab(2, 4)),
        new(1, 5, 1, true, Outlines.Slab(1, 5)),
        new(4, 4, 2, true, Outlines.Mesa(4, 4)),
        new(4, 5, 2, true, Outlines.Boulder(4, 5)),
        new(4, 4, 4, false, Outlines.Slab(4, 4)),
        new(6, 6, 4, false, Outlines.StairsUp(6, 6)),
        new(3, 7, 3, false, Outlines.Slab(3, 7)),
    ];

    public static MinniChunk EndPiece => world_chunks[^1];

    /// <summary>An id outside the list means the nearest template.</summary>
    public static MinniChunk ById(int id) =>
        id == EndPieceId ? EndPiece : world_chunks[Math.Clamp(id, -1, world_chunks.Length - 2) + 1];

    /// <param name="bends">Points of the ground line between its ends, measured from its left end.</param>
    private static MinniChunk Ground(int width, int rise, params (float X, float Y)[] bends)
    {
        int start = MiddleHeight - (rise / 2);
        (float X, float Y)[] line = [(0, 0), .. bends, (width, rise)];
        Vector2[] corners =
        [
            new(-width / 2f, -Depth),
            .. line.Select(point => new Vector2(point.X - (width / 2f), start + point.Y)),
            new(width / 2f, -Depth),
        ];
        return new MinniChunk(0, start, start + rise, width, new Polygon(corners));
    }

    private static IEnumerable<MinniChunk> Numbered(MinniChunk[] chunks) =>
        chunks.Select((chunk, index) => chunk with { id = index - 1 });
}
