
namespace Tumblix.Simulation.Blocks;

/// <summary>A motion along a line that is worked out step by step once: a run-in, then a cycle that repeats for ever.</summary>
public sealed class Track : Motion
{
    /// <summary>A block that has not settled into a cycle by then is too slow to matter, and stands still.</summary>
    private const int MaxSteps = 6000;

    private readonly Vector2 axis;
    private readonly float[] places;
    private readonly int loopStart;

    private Track(Vector2 axis, float[] places, int loopStart)
    {
        this.axis = axis;
        this.places = places;
        this.loopStart = loopStart;
        Period = places.Length - 1 - loopStart;

        // A cycle ends a little off its beginning. Spread over all its steps, that neither jerks nor adds up.
        float drift = places[^1] - places[loopStart];
        for (int step = 1; step <= Period; step++)
        {
            places[loopStart + step] -= drift * (float)(step / Period);
        }

        From = axis * places.Min();
        To = axis * places.Max();
    }

    /// <param name="steps">After each physics step: the place as a multiple of the axis, and whether a cycle ended.</param>
    /// <param name="runIn">How many cycles pass before the one that repeats.</param>
    public static Track? Record(Vector2 axis, IEnumerable<(float Place, bool EndsCycle)> steps, int runIn)
    {
        List<float> places = [0];
        (int cycles, int loopStart) = (0, 0);
        foreach (var (place, endsCycle) in steps.Take(MaxSteps))
        {
            places.Add(place);
            if (endsCycle && cycles++ == runIn)
            {
                return new Track(axis, [.. places], loopStart);
            }

            loopStart = endsCycle ? places.Count - 1 : loopStart;
        }

        return null;
    }

    public override Pose At(double steps)
    {
        double at = steps < loopStart ? Math.Max(0, steps) : loopStart + ((steps - loopStart) % Period);
        int whole = Math.Min((int)at, places.Length - 2);
        return new Pose(axis * (places[whole] + ((places[whole + 1] - places[whole]) * (float)(at - whole))));
    }
}
