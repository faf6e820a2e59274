/*
 * Builds the fixed catalogue of air pieces when the class is initialised. Group and Special turn
 * short lists of shapes or blocks with sizes into templates with id 0; Numbered then joins the
 * lists and gives each template its position as its id. ById leads back from a stored id to a
 * template. The fourteen groups hold six pieces each, so normal blocks have the ids 0 to 17,
 * obstacles 18 to 35, big obstacles 36 to 53 and special blocks 54 to 83.
 */
using System.Collections.Immutable;
using static Tumblix.Simulation.Templates.Outlines;
using static Tumblix.Simulation.Templates.PiecePage;

namespace Tumblix.Simulation.Templates;

/// <summary>The air pieces. A piece's id is its place in the list and is stored in map files: only ever append.</summary>
public static class AirTemplates
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these blocks must stay above
    /// air_chunks. Below it they would still be null when it is built, and the special templates
    /// would come out as plain pieces.
    /// </summary>
    private static readonly DissolvingPlattform Vanishing = new();
    private static readonly FlashingPlatform Flashing = new();
    private static readonly SpinningPlattform Anticlockwise = new() { spinningSpeed = 75 };
    private static readonly SpinningPlattform Clockwise = new() { spinningSpeed = -75 };
    private static readonly MovingPlattformSinusLerp Ferry = new() { range = new(3, 0) };
    private static readonly MovingPlattformSinusLerp Lift = new() { range = new(0, 3) };
    private static readonly TriggerEnterMovingPlatform Ram = new();

    private static readonly TriggerEnterMovingPlatform Hoist = new()
    {
        horizontalMovement = false,
        speed = new(0, TriggerEnterMovingPlatform.DefaultForce),
        Stoppers = new(new Vector2(0, AutospawnStoppingTriggers.DefaultOffset)),
    };

    /// <summary>
    /// New pieces belong after the last piece of the last group, or in a new group behind it. A
    /// seventh piece in the first group would take id 6 and push each later id up by one, so stored
    /// maps would show other pieces.
    /// </summary>
    public static readonly ImmutableArray<MinniAirChunk> air_chunks = Numbered(
        Group(NormalBlocks, 0, (Slab, 2, 2), (Slab, 1, 1), (Slab, 2, 1), (Slab, 3, 1), (Slab, 4, 1), (Slab, 1, 3)),
        Group(NormalBlocks, 1, (Slab, 6, 1), (Slab, 8, 1), (Slab, 12, 1), (Slab, 1, 2), (Slab, 1, 5), (Slab, 1, 8)),
        Group(NormalBlocks, 2, (Slab, 3, 2), (Slab, 4, 2), (Slab, 6, 2), (Slab, 3, 3), (Slab, 2, 4), (Slab, 4, 4)),
        Group(Obstacles, 0, (RampUp, 2, 1), (RampDown, 2, 1), (RampUp, 4, 2), (RampDown, 4, 2), (RampUp, 3, 3), (RampDown, 3, 3)),
        Group(Obstacles, 1, (Peak, 2, 2), (Fang, 2, 2), (Diamond, 2, 2), (Boulder, 3, 3), (Mesa, 4, 2), (Island, 4, 2)),
        Group(Obstacles, 2, (CornerLeft, 3, 3), (CornerRight, 3, 3), (Hook, 3, 3), (Table, 3, 3), (Cup, 4, 2), (Arch, 4, 3)),
        Group(BigObstacles, 0, (Slab, 6, 6), (Slab, 12, 3), (Slab, 3, 10), (RampUp, 8, 4), (RampDown, 8, 4), (Island, 10, 4)),
        Group(BigObstacles, 1, (StairsUp, 9, 6), (StairsDown, 9, 6), (Peak, 8, 5), (Fang, 6, 6), (Mesa, 12, 4), (Boulder, 6, 6)),
        Group(BigObstacles, 2, (Cup, 8, 5), (Arch, 8, 5), (Table, 7, 6), (Hook, 6, 7), (CornerLeft, 6, 6), (Diamond, 6, 6)),
        Special(
            0, (Vanishing, 1, 1), (Vanishing, 2, 1), (Vanishing, 3, 1), (Vanishing, 5, 1), (Vanishing, 2, 2), (Vanishing, 1, 4)),
        Special(1, (Ferry, 2, 1), (Ferry, 3, 1), (Ferry, 5, 1), (Lift, 2, 1), (Lift, 4, 1), (Lift, 1, 4)),
        Special(2, (Flashing, 1, 1), (Flashing, 2, 1), (Flashing, 3, 1), (Flashing, 5, 1), (Flashing, 2, 2), (Flashing, 1, 4)),
        Special(
            3, (Anticlockwise, 4, 1), (Clockwise, 4, 1), (Anticlockwise, 7, 1), (Clockwise, 7, 1),
            (Anticlockwise, 3, 3), (Clockwise, 3, 3)),
        Special(4, (Ram, 2, 1), (Ram, 3, 1), (Ram, 2, 2), (Hoist, 2, 1), (Hoist, 3, 1), (Hoist, 2, 2)));

    /// <summary>An id outside the list means the nearest template.</summary>
    public static MinniAirChunk ById(int id) => air_chunks[Math.Clamp(id, 0, air_chunks.Length - 1)];

    /// <summary>
    /// The outline is called with the same size that the template records, so the two cannot
    /// disagree.
    /// </summary>
    private static IEnumerable<MinniAirChunk> Group(
        PiecePage page, int group, params (Func<int, int, Polygon> Outline, int W, int H)[] pieces) =>
        pieces.Select(piece => new MinniAirChunk(0, piece.W, piece.H, piece.Outline(piece.W, piece.H), page, group, null));

    private static IEnumerable<MinniAirChunk> Special(int group, params (SpecialBlock Block, int W, int H)[] pieces) =>
        pieces.Select(piece => new MinniAirChunk(0, piece.W, piece.H, Slab(piece.W, piece.H), SpecialBlocks, group, piece.Block));

    private static ImmutableArray<MinniAirChunk> Numbered(params IEnumerable<MinniAirChunk>[] groups) =>
        [.. groups.SelectMany(group => group).Select((chunk, id) => chunk with { id = id })];
}
