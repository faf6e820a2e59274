namespace Tumblix.Simulation.Runs;

/// <summary>What a run reaches for outside its simulation, and the seed of its random draws.</summary>
/// <param name="Seed">Together with the inputs, it decides everything that happens in the run.</param>
public sealed record RunServices(IRunSurroundings Surroundings, int Seed);

/// <summary>The world around a run: the pace of time and the music that follows it, and the log.</summary>
public interface IRunSurroundings
{
    /// <summary>1 at the normal pace, below 1 in slow motion. Blocks fade by real time, which passes faster in it.</summary>
    float TimeScale { get; set; }

    void BendMusic(float pitch, float seconds);

    void StraightenMusic(float seconds);

    void Log(string message);

    void LogError(string message);
}

/// <summary>The surroundings of a run that nobody watches, such as one played again to check it.</summary>
public sealed class Unwatched : IRunSurroundings
{
    public float TimeScale { get; set; } = 1;

    public void BendMusic(float pitch, float seconds)
    {
    }

    public void StraightenMusic(float seconds)
    {
    }

    public void Log(string message)
    {
    }

    public void LogError(string message)
    {
    }
}
