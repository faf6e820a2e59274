/*
 * Holds the fixed shape of the career, its achievement tables and the lookups that go with them.
 * Expeditions, chapters, levels and achievements are counted from 0, and these numbers index the
 * tables directly. CareerLevels combines the chapter and level tables into the playing order. The
 * identifiers for achievements and leaderboards come from patterns in the device's build, filled
 * with such indexes.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Tumblix.Game.Core;

public sealed partial class Halvex
{
    /// <summary>
    /// Must agree with the tables below: 4 expeditions of 9 chapters with 6 levels each make 36
    /// chapters and 216 levels. Some achievements use these totals as their goal, so a changed
    /// table needs a changed total.
    /// </summary>
    public const int numberOfTotalLevels = 216;
    public const int numberOfTotalExpeditions = 4;
    public const int numberOfTotalChapters = 36;
    /// <summary>
    /// Both achievement tables have one entry for each index from 0 to 36, in the same order; a new
    /// achievement needs an entry in each.
    /// </summary>
    public const int numberOfTotalAchievements = 37;

    private const int LeaderboardsPerExpedition = 4;

    public static readonly ImmutableArray<string> expeditionNames = ["Centauri", "Horologium", "Vulpecula", "Capricornus"];
    public static readonly ImmutableArray<int> chaptersInExpedition = [9, 9, 9, 9];
    public static readonly ImmutableArray<int> A_ChapterLevelCount = [6, 6, 6, 6, 6, 6, 6, 6, 6];
    public static readonly ImmutableArray<int> B_ChapterLevelCount = [6, 6, 6, 6, 6, 6, 6, 6, 6];
    public static readonly ImmutableArray<int> C_ChapterLevelCount = [6, 6, 6, 6, 6, 6, 6, 6, 6];
    public static readonly ImmutableArray<int> D_ChapterLevelCount = [6, 6, 6, 6, 6, 6, 6, 6, 6];

    /// <summary>The progress at which each achievement is reached.</summary>
    public static readonly ImmutableArray<int> achievementTodos =
    [
        500, 5000, 200, 500, 2500, 2, 77, 1, 50, 10,
        100, 100, 100, 100, 100, 100, 3, 100, 1, 1,
        1, 1, 1, 5, numberOfTotalLevels, 1, 4, 4, 15, numberOfTotalLevels,
        10, 1, 1, 1, 1, numberOfTotalChapters, 100,
    ];

    /// <summary>The coins that each achievement pays.</summary>
    public static readonly ImmutableArray<int> achievementRewards =
    [
        2000, 2750, 2750, 2500, 2500, 3750, 2500, 2500, 3750, 3750,
        3000, 3000, 3000, 3000, 3000, 3000, 2750, 3000, 2500, 2500,
        2500, 2500, 2500, 2500, 4500, 2250, 3000, 3500, 2500, 9500,
        3500, 3000, 4000, 5000, 6000, 12500, 3000,
    ];

    /// <summary>The number of levels in each chapter; null for an expedition that does not exist.</summary>
    public static ImmutableArray<int>? GetLevelsInChapter(int expedition) => expedition switch
    {
        0 => A_ChapterLevelCount,
        1 => B_ChapterLevelCount,
        2 => C_ChapterLevelCount,
        3 => D_ChapterLevelCount,
        _ => null,
    };

    /// <summary>
    /// An unknown expedition gives 0, but a chapter outside the table, such as 9, throws.
    /// </summary>
    public static int GetLevelsInChapter(int expedition, int chapter) => GetLevelsInChapter(expedition)?[chapter] ?? 0;

    /// <summary>Every level of the career, in playing order.</summary>
    public static IEnumerable<(int Expedition, int Chapter, int Level)> CareerLevels() =>
        from expedition in Enumerable.Range(0, numberOfTotalExpeditions)
        from chapter in Enumerable.Range(0, chaptersInExpedition[expedition])
        from level in Enumerable.Range(0, GetLevelsInChapter(expedition, chapter))
        select (expedition, chapter, level);

    /// <summary>
    /// Upper and lower case count the same, and text other than B, C or D gives 0, the same as A.
    /// </summary>
    public static int GetExpeditionIndex(string expedition) => expedition.ToUpperInvariant() switch
    {
        "B" => 1,
        "C" => 2,
        "D" => 3,
        _ => 0,
    };

    /// <summary>
    /// The reverse of GetExpeditionIndex for 0 to 3. Other numbers give A, so the letter alone does
    /// not show that an index was valid.
    /// </summary>
    public static string GetExpeditionLetter(int index) => index switch
    {
        1 => "B",
        2 => "C",
        3 => "D",
        _ => "A",
    };

    /// <summary>
    /// Background numbers do not follow the order of the expeditions: 0 to 3 give 4, 5, 6 and 3.
    /// </summary>
    public static int GetBackgroundIndexForExpedition(int expedition) => expedition switch
    {
        1 => 5,
        2 => 6,
        3 => 3,
        _ => 4,
    };

    public string GetSocialNetworkAchievementId(int achievementIndex)
    {
        // Index 36 is the last accepted. Outside the range the caller gets an empty string and the
        // log an error, whereas GetLeaderboardId answers null without logging.
        if (achievementIndex is < 0 or >= numberOfTotalAchievements)
        {
            debug.LogError("Ungültiger Achievemnt index");
            return "";
        }

        // The invariant culture keeps the identifier the same whatever language the device is set
        // to.
        return string.Format(CultureInfo.InvariantCulture, device.Build.AchievementId, achievementIndex);
    }

    /// <param name="type">0 average best run, 1 average worst run, 2 number of runs, 3 coins collected.</param>
    public string? GetLeaderboardId(int expedition, int type) =>
        expedition is >= 0 and < numberOfTotalExpeditions && type is >= 0 and < LeaderboardsPerExpedition
            ? string.Format(CultureInfo.InvariantCulture, device.Build.LeaderboardId, expedition, type)
            : null;
}
