using System.Collections.Immutable;

namespace Tumblix.Simulation.Runs;

/// <summary>What each orb is made of: its ability, and the values of its five upgrade tracks at each level.</summary>
public static class OrbTables
{
    public const int numberOfTotalOrbs = 12;

    public const int HighestUpgradeLevel = 19;

    public const int UpgradeLevels = HighestUpgradeLevel + 1;

    /// <summary>By [orb, level].</summary>
    public static readonly Table<float> VAL_ORB_JUMPFORCE =
        new(numberOfTotalOrbs, UpgradeLevels + 1, (_, level) => level <= 11 ? 917 + 2 * level : 939 + (level - 11));

    /// <summary>In physics steps, by [orb, level].</summary>
    public static readonly Table<int> VAL_ABILITY_RELOAD = new(numberOfTotalOrbs, UpgradeLevels + 1, (_, level) => level switch
    {
        <= 9 => 2250 - 80 * level,
        <= 15 => 1530 - 56 * (level - 9),
        _ => 1194 - 44 * (level - 15),
    });

    /// <summary>In units a second, by [level, orb].</summary>
    public static readonly Table<float> VAL_ORB_SPEED = new(UpgradeLevels, numberOfTotalOrbs, (level, _) =>
        (float)(level <= 9 ? 8 + 0.037m * level : 8.333m + 0.014m * (level - 9)));

    /// <summary>By [level, orb].</summary>
    public static readonly Table<int> VAL_ORB_COINMULT = new(UpgradeLevels, numberOfTotalOrbs, (level, _) => level + 1);

    private static readonly ImmutableArray<ImmutableArray<int>> AbilityValues =
    [
        [70, 120, 70, 1, 237, 3400, 40, 70, 70, 40, 70, 120],
        [80, 123, 80, 2, 254, 3410, 43, 80, 75, 43, 75, 123],
        [90, 126, 90, 3, 271, 3420, 46, 90, 80, 46, 80, 126],
        [100, 129, 100, 4, 288, 3430, 49, 100, 85, 49, 85, 129],
        [110, 132, 110, 5, 305, 3440, 52, 110, 90, 52, 90, 132],
        [117, 135, 120, 6, 322, 3450, 55, 117, 95, 55, 95, 135],
        [124, 138, 130, 7, 339, 3460, 58, 124, 100, 58, 100, 138],
        [131, 141, 140, 8, 356, 3470, 61, 131, 103, 61, 103, 141],
        [138, 144, 150, 9, 373, 3480, 64, 138, 107, 64, 107, 144],
        [145, 147, 160, 10, 390, 3490, 67, 145, 110, 67, 110, 147],
        [152, 150, 170, 11, 407, 3500, 70, 152, 113, 70, 113, 150],
        [158, 153, 180, 12, 424, 3510, 71, 158, 117, 71, 117, 153],
        [166, 156, 190, 13, 441, 3520, 72, 166, 120, 72, 120, 156],
        [171, 159, 200, 14, 458, 3530, 73, 171, 123, 73, 123, 159],
        [176, 162, 210, 15, 475, 3540, 74, 176, 127, 74, 127, 162],
        [181, 165, 220, 16, 492, 3550, 75, 181, 130, 75, 130, 165],
        [186, 168, 230, 17, 509, 3560, 76, 186, 133, 76, 133, 168],
        [191, 171, 240, 18, 526, 3570, 77, 191, 137, 77, 137, 171],
        [196, 174, 250, 19, 543, 3580, 78, 196, 140, 78, 140, 174],
        [200, 177, 260, 20, 560, 3590, 79, 200, 143, 79, 143, 177],
    ];

    /// <summary>
    /// By [level, orb]: physics steps, a strength, a number of coins or a distance, as the orb's ability has it.
    /// </summary>
    public static readonly Table<int> VAL_ABILITY_DURATION =
        new(UpgradeLevels, numberOfTotalOrbs, (level, orb) => AbilityValues[level][orb]);

    public static float GetValOrbJumpforce(int level, int orb) => VAL_ORB_JUMPFORCE[orb, level];

    public static float GetValOrbCoinbonus(int level, int orb) => 0.5f + VAL_ORB_COINMULT[level, orb] * 0.5f;

    public static int GetValOrbReload(int level, int orb) => VAL_ABILITY_RELOAD[orb, level];

    private static readonly ImmutableArray<int> Abilities = [6, 5, 8, 9, 7, 3, 10, 6, 1, 10, 1, 5];

    /// <summary>The number of the power-up that is the orb's ability.</summary>
    public static int GetAbilityIndexForOrb(int orbNr) => Abilities.ElementAtOrDefault(orbNr);

    public static bool OrbAbilityHasDuration(int orb) => orb is 0 or 2 or (>= 6 and <= 10);
}
