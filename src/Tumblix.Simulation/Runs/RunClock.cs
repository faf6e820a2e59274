
namespace Tumblix.Simulation.Runs;

/// <summary>A player's run time in ticks, and the skill level that falls as it passes the map's limits.</summary>
/// <param name="timeScoreRating">The limits in whole seconds, slowest first.</param>
public sealed class RunClock(IEnumerable<int> timeScoreRating)
{
    public const int BestSkillLevel = 6;

    /// <summary>Entry k is the last tick of skill level k + 1. A limit holds to the end of its second.</summary>
    private readonly long[] timeScoreRating_mSec =
        [.. timeScoreRating.Select(seconds => (seconds + 1L) * PhysicsStep.PerSecond)];

    public int stopWatch { get; private set; }

    public int currentSkillLevel { get; private set; } = BestSkillLevel;

    /// <summary>In ticks; 0 or less for none.</summary>
    public int WorldRecord { get; private set; }

    public int cmWorldRecordCountdown => Math.Max(0, WorldRecord - stopWatch);

    /// <summary>How much of the present skill level's time is left, from 1 down to 0.</summary>
    public float SkillTimeLeft
    {
        get
        {
            if (currentSkillLevel == 0)
            {
                return 0;
            }

            long from = currentSkillLevel == BestSkillLevel ? 0 : timeScoreRating_mSec[currentSkillLevel];
            long to = timeScoreRating_mSec[currentSkillLevel - 1];
            return Math.Clamp((to - stopWatch) / (float)Math.Max(1, to - from), 0, 1);
        }
    }

    public void Tick()
    {
        stopWatch++;
        if (currentSkillLevel > 0 && stopWatch > timeScoreRating_mSec[currentSkillLevel - 1])
        {
            currentSkillLevel--;
        }
    }

    public void Reset(int worldRecord) => (stopWatch, currentSkillLevel, WorldRecord) = (0, BestSkillLevel, worldRecord);
}
