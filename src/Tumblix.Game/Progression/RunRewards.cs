using Tumblix.Engine.Timing;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Progression;

/// <summary>What a run pays, and how that comes about.</summary>
public readonly record struct CoinReward(int Coins, float Bonus, int SkillLevel)
{
    public int Total => (int)MathF.Floor((Bonus + Coins) * SkillLevel);
}

/// <summary>Settles a saved run: posts the career's leaderboards and pays the reward.</summary>
public sealed class RunRewards(
    PreGame preGame, Bank bank, Halvex halvex, UniversalCalculator calculator, SocialManager social, ManagePlayerLevel experience)
{
    private const float CustomMapCoinsPerSecond = 0.7f;

    /// <summary>A custom map pays for its length and not for its coins, of which its maker could place any number.</summary>
    public static int GetCoinsCollectedForCustomMap(int lowestTimeIn50thSeconds, IReadOnlyList<int> timeScoreRating)
    {
        int limit = timeScoreRating[SkillScale.Best - 1];
        float seconds = (float)lowestTimeIn50thSeconds / GameTime.StepsPerSecond;
        return (int)MathF.Round((seconds < limit + 1 ? seconds + 1 : limit) * CustomMapCoinsPerSecond);
    }

    /// <param name="players">Those who ran together. They share one reward, for the best that any of them did.</param>
    public CoinReward Settle(IReadOnlyList<FinishedRun> players, IReadOnlyList<int> timeScoreRating)
    {
        int coins = preGame.customMap
            ? GetCoinsCollectedForCustomMap(players.Min(player => player.stopWatch), timeScoreRating)
            : preGame.coinsCollectedInCurrentRun;
        var reward = new CoinReward(coins, players.Max(BonusOf), players.Max(player => player.currentSkillLevel));
        bank.AddCoins(reward.Total);
        if (preGame.customMap)
        {
            experience.AddXp(reward.Total / 2);
        }
        else
        {
            PostLeaderboards(players);
        }

        social.CheckAchievement(Achievement.CashKeeper);
        return reward;

        float BonusOf(FinishedRun player) =>
            Halvex.GetValOrbCoinbonus(halvex.GetUpgradeLevel(Halvex.GetOrbCoinMultCode(player.orbNr)), player.orbNr);
    }

    private void PostLeaderboards(IEnumerable<FinishedRun> players)
    {
        int expedition = preGame.GetExpeditionIndex();
        foreach (var figures in players.Select(player => calculator.GetExpeditionStatistics(player.orbNr, expedition)))
        {
            if (figures.IsComplete)
            {
                social.PostWorstAndBestRunToLeaderboards(expedition, (int)figures.bestRun_time, (int)figures.worstRun_time);
            }

            social.PostNumberOfRunsToLeaderboard(expedition, figures.nrOfRuns);
            social.PostCollectedCoinsScoreToLeaderboards(expedition, figures.coinsCollected);
        }
    }
}
