namespace Tumblix.Game.Core.Startup;

/// <summary>Two repairs of the data of earlier versions, each run once per install.</summary>
public sealed class Migrations(Prefs prefs, Bank bank)
{
    private const string ResetRecordsKey = "RESET EVERYTHING";
    private const string RestorePurchasesKey = "RESTORE BUGGED ORB PURCHASES";

    private IEnumerable<int> OrbsThatRanTheFirstLevel => Enumerable.Range(0, Halvex.numberOfTotalOrbs)
        .Where(orb => prefs.Get(PreGame.GetFormattedLevelCode(orb, 0, 0, 0) + LevelKeys.TotalRuns, 0) > 0);

    public void RunPending()
    {
        RunOnce(ResetRecordsKey, ResetNesscessaryExpeditions);
        RunOnce(RestorePurchasesKey, RestoreBuggedOrbPurchases);
    }

    /// <summary>An emptied store needs no repair; left unmarked, the next launch would wipe every record made since.</summary>
    public void MarkAllDone()
    {
        prefs.Set(ResetRecordsKey, false);
        prefs.Set(RestorePurchasesKey, false);
    }

    private void RunOnce(string pendingKey, Action migration)
    {
        if (prefs.Get(pendingKey, true))
        {
            prefs.Set(pendingKey, false);
            migration();
        }
    }

    private void ResetNesscessaryExpeditions()
    {
        var keys =
            from orb in OrbsThatRanTheFirstLevel
            from at in Halvex.CareerLevels()
            from suffix in LevelKeys.RunRecord
            select PreGame.GetFormattedLevelCode(orb, at.Expedition, at.Chapter, at.Level) + suffix;
        keys.ToList().ForEach(prefs.DeleteKey);
    }

    private void RestoreBuggedOrbPurchases() => OrbsThatRanTheFirstLevel.ToList().ForEach(bank.GrantOrb);
}
