using Tumblix.Game.Core;

namespace Tumblix.Game.Progression;

/// <summary>How one player did in a match. For a player with no result, the means are -1 and the place is 0.</summary>
/// <param name="Ticks">The mean time.</param>
/// <param name="Pace">The best mean time over this one: 1 for the winner, less for the others.</param>
/// <param name="Place">From 1; equal times share a place.</param>
public sealed record Standing(Player Player, int Ticks, float SkillLevel, float Pace, int Place)
{
    /// <summary>Everyone's standing, in the order of the roster.</summary>
    public static List<Standing> Of(IReadOnlyList<Player> roster)
    {
        List<int> times = [.. roster.Where(player => player.HasResults).Select(player => (int)player.AverageTime)];
        return [.. roster.Select(player => player.HasResults ? Ranked(player) : new(player, -1, -1, 0, 0))];

        Standing Ranked(Player player)
        {
            int ticks = (int)player.AverageTime;
            float pace = ticks > 0 ? (float)times.Min() / ticks : 1;
            return new(player, ticks, (float)player.AverageSkillLevel, pace, 1 + times.Count(time => time < ticks));
        }
    }
}
