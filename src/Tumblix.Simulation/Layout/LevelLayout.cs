using System.Collections.Immutable;

namespace Tumblix.Simulation.Layout;

/// <summary>
/// Everything that a level is made of, as it stands before a run. It never changes, so runs and threads share it.
/// </summary>
public sealed class LevelLayout
{
    /// <summary>The pad around a start position. The clock starts when the orb has left it altogether.</summary>
    public static readonly Vector2 StartPadSize = new(3.5f, 3.5f);

    /// <summary>The finish line of a custom map, around its position.</summary>
    public static readonly Vector2 FinishSize = new(1, 5);

    /// <summary>Only a heap of blocks on one spot has more, and trying each against all the others would take minutes.</summary>
    private const int MostTriggersInALane = 128;

    private readonly BoxTree solidTree;
    private readonly BoxTree coinTree;
    private readonly BoxTree startTree;
    private readonly BoxTree finishTree;

    public LevelLayout(
        IEnumerable<Solid> solids, IEnumerable<Vector2> coins, IEnumerable<Vector2> starts, IEnumerable<Box> finishes)
    {
        Coins = [.. coins];
        Starts = [.. starts];
        Finishes = [.. finishes];
        Box[] lines = [.. Starts.Select(PadAround), .. Finishes];
        Solids = TurnedAtTriggers([.. solids], lines);
        solidTree = new BoxTree(Solids.Select(solid => solid.Reach));
        coinTree = new BoxTree(Coins.Select(coin => Box.Around(coin, 0)));
        startTree = new BoxTree(Starts.Select(PadAround));
        finishTree = new BoxTree(Finishes);
        Bounds = Box.Enclosing([.. Solids.Select(solid => solid.Reach), .. Coins.Select(coin => Box.Around(coin, 0)), .. lines]);
    }

    /// <summary>Ground and blocks. A solid's index here is its name in the simulation.</summary>
    public ImmutableArray<Solid> Solids { get; }

    public ImmutableArray<Vector2> Coins { get; }

    /// <summary>Where orbs are put down: the centres of the start pads.</summary>
    public ImmutableArray<Vector2> Starts { get; }

    public ImmutableArray<Box> Finishes { get; }

    /// <summary>Holds all of the level.</summary>
    public Box Bounds { get; }

    /// <summary>The index of the backdrop.</summary>
    public int Background { get; init; }

    public static Box PadAround(Vector2 start) => Box.Around(start, StartPadSize);

    public static Box FinishAround(Vector2 position) => Box.Around(position, FinishSize);

    /// <summary>Indices into <see cref="Solids"/> of all that may ever reach into the area.</summary>
    public BoxTree.Search SolidsIn(Box area) => solidTree.Overlapping(area);

    /// <summary>Indices into <see cref="Coins"/>.</summary>
    public BoxTree.Search CoinsIn(Box area) => coinTree.Overlapping(area);

    /// <summary>Indices into <see cref="Starts"/>.</summary>
    public BoxTree.Search StartsIn(Box area) => startTree.Overlapping(area);

    /// <summary>Indices into <see cref="Finishes"/>.</summary>
    public BoxTree.Search FinishesIn(Box area) => finishTree.Overlapping(area);

    public bool TouchesStart(Vector2 center, float radius)
    {
        foreach (int start in StartsIn(Box.Around(center, radius)))
        {
            if (PadAround(Starts[start]).OverlapsCircle(center, radius))
            {
                return true;
            }
        }

        return false;
    }

    public bool TouchesFinish(Vector2 center, float radius)
    {
        foreach (int finish in FinishesIn(Box.Around(center, radius)))
        {
            if (Finishes[finish].OverlapsCircle(center, radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Coins are left out of the triggers: a block's beat must not depend on which of them were collected.</summary>
    private static ImmutableArray<Solid> TurnedAtTriggers(Solid[] solids, Box[] lines)
    {
        Box[] triggers =
        [
            .. lines,
            .. solids.SelectMany(solid => (solid.Special as TriggerEnterMovingPlatform)?.Stoppers.Around(solid.Position) ?? []),
        ];
        var tree = new BoxTree(triggers);
        return
        [
            .. solids.Select(solid =>
                solid.Special is TriggerEnterMovingPlatform ? solid.Among(Near(solid).Take(MostTriggersInALane)) : solid),
        ];

        IEnumerable<Box> Near(Solid solid)
        {
            foreach (int trigger in tree.Overlapping(solid.Reach))
            {
                yield return triggers[trigger];
            }
        }
    }
}
