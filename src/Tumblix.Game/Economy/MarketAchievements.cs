using Tumblix.Game.Core;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Economy;

/// <summary>
/// The achievements that the markets advance. Two of them have "achieved" and "shown" keys of the markets' own, which
/// the achievement rows do not read and which stay as they are because players' saves hold them.
/// </summary>
public sealed class MarketAchievements(SocialManager social, Bank bank, PreGame preGame, Prefs prefs)
{
    private const int BoxPurchases = Achievement.Coins;
    private const int LuckyNotes = Achievement.ManyCoins;
    private const int LuckyNoteCount = 77;

    public void CheckCashKeeperAchievement() => social.CheckAchievement(Achievement.CashKeeper);

    public void CountMagicBoxOpened() => social.IncrementAchievementProgress(Achievement.BoxesOpened, 1);

    public void CountBoxPurchase()
    {
        prefs.Increment(PreGame.AchievementProgressKey(BoxPurchases), 1);
        if (preGame.GetAchievementProgress(BoxPurchases) >= Halvex.achievementTodos[BoxPurchases]
            && !prefs.Get(AchievedKey(BoxPurchases), false))
        {
            Mark(BoxPurchases);
        }
    }

    public void CheckNotesAchievement()
    {
        if (bank.notes == LuckyNoteCount && preGame.GetAchievementProgress(LuckyNotes) == 0)
        {
            Mark(LuckyNotes);
        }
    }

    private static string AchievedKey(int id) => $"achievement {id} achieved";

    private void Mark(int id)
    {
        prefs.Set(AchievedKey(id), true);
        prefs.Set($"achievement {id} shown", true);
        social.ReportProgress(id, 1);
    }
}
