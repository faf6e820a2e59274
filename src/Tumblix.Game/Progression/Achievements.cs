using Tumblix.Game.Core;

namespace Tumblix.Game.Progression;

/// <summary>Whether each achievement is reached, shown and paid. Progress is made by <see cref="SocialManager"/>.</summary>
public sealed class Achievements(Prefs prefs, PreGame preGame, Bank bank)
{
    public static IEnumerable<int> All => Enumerable.Range(0, Halvex.numberOfTotalAchievements);

    public int ReachedCount => All.Count(IsReached);

    public bool IsReached(int id) => preGame.GetAchievementProgress(id) >= Halvex.achievementTodos[id];

    /// <summary>Whether the player has seen it reached, so that no run needs to announce it.</summary>
    public bool IsShown(int id) => prefs.Get(ShownKey(id), false);

    public bool IsCollected(int id) => prefs.Get(CollectedKey(id), false);

    public bool CanCollect(int id) => IsReached(id) && !IsCollected(id);

    public void MarkShownIfReached(int id)
    {
        if (IsReached(id))
        {
            prefs.Set(ShownKey(id), true);
        }
    }

    /// <returns>False when there is no reward to pay.</returns>
    public bool Collect(int id)
    {
        if (!CanCollect(id))
        {
            return false;
        }

        bank.AddCoins(Halvex.achievementRewards[id]);
        prefs.Set(CollectedKey(id), true);
        return true;
    }

    private static string ShownKey(int id) => $"achievement shown {id}";

    private static string CollectedKey(int id) => $"achievement {id} collected";
}
