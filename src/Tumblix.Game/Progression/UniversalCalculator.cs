/*
 * Stores each level's run record in the preferences, one value per figure under the level code
 * plus a suffix, and works statistics out from those values on demand. SaveStats and
 * BookAbandonedRun write a record, and Read turns it back into LevelStatistics. Chapter figures
 * are built from levels, expedition figures from chapters and orb figures from expeditions; the
 * last two are cached until the preferences change. A time or skill of -1 means that none is
 * recorded, so a writer must rule it out before taking a minimum.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Progression;

/// <summary>Keeps the run record of every level and map, and derives the figures of chapters, expeditions and orbs.</summary>
public sealed class UniversalCalculator(Prefs prefs, PreGame preGame, SocialManager social, DebugLog debug)
{
    private readonly Dictionary<ExpeditionStatisticsDictinaryKey, ExpeditionStatistics> cachedExpeditionStatistics = [];
    private readonly Dictionary<int, OrbStatistics> cachedOrbStatistics = [];
    /// <summary>
    /// The version of the preferences that both caches belong to. They start empty, so the initial
    /// 0 cannot match stale figures.
    /// </summary>
    private long cachedAtVersion;

    /// <summary>The last career run saved since launch.</summary>
    public LastPlayedNormalLevelInfo? lastPlayedNormalMap { get; private set; }

    /// <summary>The expedition of that run with its orb's mean best time there, unless a reset has erased that since.</summary>
    public (int Expedition, float MeanBestRun)? LastPlayedExpedition => lastPlayedNormalMap is { } last
        && GetExpeditionStatistics(last.withOrb, last.expedition) is { levelsPlayed: > 0 } played
        ? (last.expedition, played.bestRun_time)
        : null;

    /// <summary>A level's record as a group sees it: it counts as played only once every player has played it.</summary>
    public static LevelStatistics MergeLevelStatistics(IEnumerable<LevelStatistics> players) => players.Aggregate((a, b) => new(
        Math.Max(a.bestRun_skillLevel, b.bestRun_skillLevel),
        Math.Min(a.bestRun_time, b.bestRun_time),
        Math.Min(a.worstRun_skillLevel, b.worstRun_skillLevel),
        Math.Max(a.worstRun_time, b.worstRun_time),
        Math.Min(a.nrOfRuns, b.nrOfRuns),
        a.coinsCollected + b.coinsCollected));

    public LevelStatistics GetLevelStats(int orb, int expedition, int chapter, int level) =>
        Read(PreGame.GetFormattedLevelCode(orb, expedition, chapter, level));

    public LevelStatistics GetLevelStats(string mapId, string mapAuthor, string mapName) =>
        Read(PreGame.GetFormattedLevelCode(mapId, mapAuthor, mapName));

    /// <summary>The record of the selected level or custom map.</summary>
    public LevelStatistics GetLevelStats(int orb) => Read(preGame.GetFormattedLevelCode(orb));

    /// <summary>
    /// Not cached: a call reads the record of each level in the chapter anew.
    /// </summary>
    public ChapterStatistics GetChapterStatistics(int orb, int expedition, int chapter) =>
        new([.. LevelCodes(orb, expedition, chapter).Select(Read)]);

    public ExpeditionStatistics GetExpeditionStatistics(int orb, int expedition) =>
        Cached(cachedExpeditionStatistics, new(orb, expedition), key =>
            new([.. Chapters(key.expedition).Select(chapter => GetChapterStatistics(key.orb, key.expedition, chapter))]));

    /// <summary>
    /// Working out an orb goes through the expedition cache, so it leaves an entry there for each
    /// expedition it covers.
    /// </summary>
    public OrbStatistics GetOrbStatistics(int orb) => Cached(cachedOrbStatistics, orb, key =>
        new([.. Enumerable.Range(0, Halvex.numberOfTotalExpeditions).Select(index => GetExpeditionStatistics(key, index))]));

    /// <summary>Records one player's finished run of the selected level or map.</summary>
    public void SaveStats(FinishedRun player, int playerNR = 0)
    {
        // The player number appears only in the log; the orb decides which record is written.
        debug.Log($"{DebugX.ColorString("Saving stats", "green")} PlayerNr={playerNR}, orbNr={player.orbNr}");
        CountTowardsAchievements(player);

        string code = preGame.GetFormattedLevelCode(player.orbNr);
        // Taken before the writes below, so that each comparison is with the record as it was
        // before this run.
        var stored = Read(code);
        var (time, skill) = (player.stopWatch, player.currentSkillLevel);
        // A maximum needs no test for -1, since Max(-1, 500) is 500. A minimum does, as Min(-1,
        // 500) would keep -1 for good.
        prefs.Set(code + LevelKeys.WorstRun, Math.Max(stored.worstRun_time, time));
        prefs.Set(code + LevelKeys.WorstRunSkillLevel, Lowest(stored.worstRun_skillLevel, skill));
        prefs.Set(code + LevelKeys.BestRun, Lowest(stored.bestRun_time, time));
        prefs.Set(code + LevelKeys.BestRunSkillLevel, Math.Max(stored.bestRun_skillLevel, skill));
        prefs.Increment(code + LevelKeys.TotalRuns, 1);
        prefs.Increment(code + LevelKeys.CoinsCollected, player.coinsCollectedInCurrentRun);
        // The added 1 lets a run without coins still earn its skill: skill 50 gives 50 with no
        // coins and 200 with three.
        prefs.Increment(Halvex.GetOrbXpCode(player.orbNr), skill * (preGame.coinsCollectedInCurrentRun + 1));
        if (!preGame.customMap)
        {
            // Held in memory only. A custom map leaves the previous career run in place.
            lastPlayedNormalMap = new(preGame.GetExpeditionIndex(), player.orbNr);
        }

        static int Lowest(int stored, int value) => stored < 0 ? value : Math.Min(stored, value);
    }

    /// <summary>Books a career run that was given up as one that took the slowest limit and earned nothing.</summary>
    public void BookAbandonedRun(IReadOnlyList<int> timeScoreRating)
    {
        if (preGame.customMap)
        {
            return;
        }

        string code = preGame.GetFormattedLevelCode();
        var stored = Read(code);
        // The limit is in seconds and the record in ticks. The list must have a first entry.
        int time = timeScoreRating[0] * GameTime.StepsPerSecond;
        // A missing record is -1 and passes this test too. On a tie the skill still drops to 0.
        if (stored.worstRun_time <= time)
        {
            prefs.Set(code + LevelKeys.WorstRun, time);
            prefs.Set(code + LevelKeys.WorstRunSkillLevel, 0);
        }

        // The missing record needs its own test here, because -1 is never at or above the limit. A
        // faster stored run is kept along with its skill.
        if (stored.bestRun_time < 0 || stored.bestRun_time >= time)
        {
            prefs.Set(code + LevelKeys.BestRun, time);
            prefs.Set(code + LevelKeys.BestRunSkillLevel, 0);
        }

        // Giving up counts as a run only when there was none: 0 becomes 1, but 4 stays 4.
        prefs.Set(code + LevelKeys.TotalRuns, Math.Max(1, stored.nrOfRuns));
    }

    public void ResetChapter(int orb, int expedition, int chapter)
    {
        // Writes the same values that Read assumes for missing keys, so a reset level reads like
        // one never played.
        foreach (string code in LevelCodes(orb, expedition, chapter))
        {
            prefs.Set(code + LevelKeys.TotalRuns, 0);
            prefs.Set(code + LevelKeys.CoinsCollected, 0);
            prefs.Set(code + LevelKeys.AverageSkillLevel, -1f);
            prefs.Set(code + LevelKeys.AverageRun, -1);
            ForgetBestAndWorst(code);
        }
    }

    public void ResetExpedition(int orb, int expedition)
    {
        // The codes are computed from indexes and not from stored keys, so deleting during the
        // loop does not disturb it.
        foreach (string code in Chapters(expedition).SelectMany(chapter => LevelCodes(orb, expedition, chapter)))
        {
            DeleteRecord(code);
        }
    }

    /// <summary>For a level whose times no longer compare with new ones; its runs and coins still count.</summary>
    public void ForgetBestAndWorst(string levelCode)
    {
        // With -1 in all four, SaveStats takes the next run's time and skill as both best and
        // worst.
        prefs.Set(levelCode + LevelKeys.BestRun, -1);
        prefs.Set(levelCode + LevelKeys.BestRunSkillLevel, -1);
        prefs.Set(levelCode + LevelKeys.WorstRun, -1);
        prefs.Set(levelCode + LevelKeys.WorstRunSkillLevel, -1);
    }

    public void DeleteRecord(string levelCode)
    {
        // AddRange returns a new collection, so the shared RunRecord stays as it is. The averages
        // are added because resetting a chapter writes them too.
        foreach (string suffix in LevelKeys.RunRecord.AddRange(LevelKeys.AverageSkillLevel, LevelKeys.AverageRun))
        {
            prefs.DeleteKey(levelCode + suffix);
        }
    }

    private static IEnumerable<int> Chapters(int expedition) => Enumerable.Range(0, Halvex.chaptersInExpedition[expedition]);

    private static IEnumerable<string> LevelCodes(int orb, int expedition, int chapter) =>
        from level in Enumerable.Range(0, Halvex.GetLevelsInChapter(expedition, chapter))
        select PreGame.GetFormattedLevelCode(orb, expedition, chapter, level);

    /// <summary>
    /// The order must match the constructor of LevelStatistics: skill before time, best before
    /// worst. Missing counts are 0, not -1, so they can be added up.
    /// </summary>
    private LevelStatistics Read(string code) => new(
        prefs.Get(code + LevelKeys.BestRunSkillLevel, -1),
        prefs.Get(code + LevelKeys.BestRun, -1),
        prefs.Get(code + LevelKeys.WorstRunSkillLevel, -1),
        prefs.Get(code + LevelKeys.WorstRun, -1),
        prefs.Get(code + LevelKeys.TotalRuns, 0),
        prefs.Get(code + LevelKeys.CoinsCollected, 0));

    /// <summary>Any change to the preferences drops both caches, so that no writer of a record has to remember to.</summary>
    private TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> compute)
        where TKey : notnull
    {
        // Both caches go together, since orb figures are made of expedition figures and share this
        // one version.
        if (cachedAtVersion != prefs.Version)
        {
            cachedAtVersion = prefs.Version;
            cachedExpeditionStatistics.Clear();
            cachedOrbStatistics.Clear();
        }

        return cache.TryGetValue(key, out var figures) ? figures : cache[key] = compute(key);
    }

    private void CountTowardsAchievements(FinishedRun player)
    {
        // Worked out once, before anything is stored. With 90 stored and 10 collected both coin
        // achievements get 100; adding again after the first update would give 110.
        int coins = Plus(Achievement.Coins, player.coinsCollectedInCurrentRun);
        UpdateAchievementProgress(Achievement.Jumps, Plus(Achievement.Jumps, player.jumpsInCurrentRun));
        // Must follow the line above, which stores the new total that is read here.
        UpdateAchievementProgress(Achievement.ManyJumps, preGame.GetAchievementProgress(Achievement.Jumps));
        UpdateAchievementProgress(Achievement.Runs, Plus(Achievement.Runs, 1));
        UpdateAchievementProgress(Achievement.Coins, coins);
        UpdateAchievementProgress(Achievement.ManyCoins, coins);
        // This is the count of one run, not a sum. SocialManager ignores a lower value, so the
        // best single run stands.
        UpdateAchievementProgress(Achievement.AbilityTwice, player.abilityUsedInCurrentRun);

        int Plus(int achievement, int add) => preGame.GetAchievementProgress(achievement) + add;
    }

    /// <summary>
    /// The progress is read again after the update, so the log shows when SocialManager has ignored
    /// a lower value.
    /// </summary>
    private void UpdateAchievementProgress(int achievementId, int progress)
    {
        debug.Log($"Updating the progress of Achievement {achievementId}");
        debug.Log($"progress = {preGame.GetAchievementProgress(achievementId)}");
        social.UpdateAchievementProgress(achievementId, progress);
        debug.Log($"progress new = {preGame.GetAchievementProgress(achievementId)}");
    }

    public sealed record LastPlayedNormalLevelInfo(int expedition, int withOrb);

    /// <summary>
    /// Compared by value, so a new key with the same orb and expedition finds the cached entry.
    /// </summary>
    private readonly record struct ExpeditionStatisticsDictinaryKey(int orb, int expedition);
}
