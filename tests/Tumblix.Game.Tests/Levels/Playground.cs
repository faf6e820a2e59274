
/*
 * Wraps a LevelSimulation so that tests can step an orb among a few solids without starting the
 * game. Play sets the input, advances the simulation and returns what happened. The simulation
 * keeps its state between calls, so a second Play carries on where the first one ended.
 */
namespace Tumblix.Game.Tests.Levels;

/// <summary>A few solids and one orb.</summary>
internal sealed class Playground
{
    public static readonly Solid Floor = Ground(-200, -1, 200, 0);

    public Playground(Vector2 start, params IEnumerable<Solid> solids)
        : this(new LevelLayout(solids, [], [start], []))
    {
    }

    public Playground(LevelLayout layout) => Level = new LevelSimulation(layout);

    public LevelSimulation Level { get; }

    public OrbBody Orb => Level.Orbs[0];

    /// <summary>
    /// The position is zero, so the corners given are already level coordinates.
    /// </summary>
    public static Solid Ground(float left, float bottom, float right, float top) =>
        new(SolidKind.Ground, Polygon.Of(new Box(left, bottom, right, top)), Vector2.Zero);

    public static Solid Block(SpecialBlock special, float x = 0, float y = 0, float width = 4, float height = 1) =>
        new(SolidKind.Block, Polygon.Rectangle(width, height), new Vector2(x, y), special);

    /// <returns>The orb after each step.</returns>
    public List<(Vector2 Position, Vector2 Velocity, OrbEvents Events)> Play(int steps, float move = 0, bool jump = false)
    {
        // The input is set once and held through all the steps, and it stays on the orb until the
        // next call replaces it.
        Orb.Input = new OrbInput(move, jump);
        List<(Vector2, Vector2, OrbEvents)> trace = [];
        for (int step = 0; step < steps; step++)
        {
            Level.Step();
            trace.Add((Orb.Position, Orb.Velocity, Orb.Events));
        }

        return trace;
    }
}
