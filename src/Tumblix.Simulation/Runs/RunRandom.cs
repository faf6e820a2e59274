namespace Tumblix.Simulation.Runs;

/// <summary>
/// The random draws of one run. Its sequence is ours, so that a seed gives the same draws in every build and on every
/// platform (SplitMix64).
/// </summary>
public sealed class RunRandom(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>From 0 up to but excluding 1, in steps of 2^-24.</summary>
    public float NextSingle() => (Next() >> 40) * (1f / (1 << 24));

    private ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
