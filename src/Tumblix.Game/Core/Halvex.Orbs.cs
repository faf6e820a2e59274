using System.Collections.Immutable;

namespace Tumblix.Game.Core;

public sealed partial class Halvex
{
    public const int numberOfTotalOrbs = OrbTables.numberOfTotalOrbs;
    public const float VAL_BASE_ORB_PROBABILITIE = 1000f / numberOfTotalOrbs;
    public const float VAL_BASE_FRAGMENTPRICE = 1400;
    public const int XpPerOrbLevel = 500;

    private const int PointsPerStoredXp = 10;
    public const int LongestOrbName = 20;

    /// <summary>How common each orb's fragments are, in thousandths. Every fragment price derives from it.</summary>
    public static readonly ImmutableArray<int> VAL_ORB_PROBABILITIES = [123, 70, 60, 50, 60, 134, 68, 70, 55, 70, 165, 75];

    public static readonly ImmutableArray<short> VAL_ORB_UNLOCK_PRICE_COINS =
        [0, 1000, 1500, 700, 1000, 1337, 2222, 420, 3333, 1111, 0, 7777];

    /// <summary>The text key of each orb's name.</summary>
    public static readonly ImmutableArray<string> id_orb =
    [
        "orb_whitedwarf", "orb_redgiant", "orb_arctical", "orb_poisonflare", "orb_dragoneye", "orb_bubblebees",
        "orb_icedust", "orb_fireball", "orb_yellowmist", "orb_snowstorm", "orb_blackhole", "orb_uranium",
    ];

    /// <summary>The text key of each power-up's name; with "_d" after it, of its description.</summary>
    public static readonly ImmutableArray<string> id_powerup =
    [
        "powerup_restart", "powerup_lowgravity", "powerup_rotatemap", "powerup_speedpunch", "powerup_coinmult",
        "powerup_thrustjump", "powerup_slomo", "powerup_randomteleport", "powerup_timelapse", "powerup_coindash",
        "powerup_horizontalfloat",
    ];

    /// <summary>In notes. The last power-up is only an ability and has no price.</summary>
    public static readonly ImmutableArray<int> powerupPrices = [2, 9, 14, 8, 3, 7, 5, 4, 3, 2];

    private static readonly ImmutableArray<ImmutableArray<int>> AchievementsToUnlock =
        [[3, 7], [16], [19, 21], [6, 22], [0, 4], [26, 28], [1, 27], [5, 30], [24, 25], [18, 20], [2, 3], [7, 29]];

    /// <summary>In coins.</summary>
    public static int GetValOrbFragmentPrice(int orb) =>
        (int)(VAL_BASE_ORB_PROBABILITIE / VAL_ORB_PROBABILITIES[orb] * VAL_BASE_FRAGMENTPRICE);

    /// <summary>In fragments; the coin part is in <see cref="VAL_ORB_UNLOCK_PRICE_COINS"/>.</summary>
    public static int GetValOrbUnlockPrice(int orb) =>
        (int)MathF.Round(Commonness(orb) * orb switch { 1 => 3, 10 => 6, _ => 10 });

    /// <summary>In fragments, for the level being bought.</summary>
    public static int GetValOrbUpgradePrice(int level, int orb) => (int)MathF.Round(Commonness(orb) * level * 1.4f);

    /// <inheritdoc cref="OrbTables.GetAbilityIndexForOrb"/>
    public static int GetAbilityIndexForOrb(int orbNr) => OrbTables.GetAbilityIndexForOrb(orbNr);

    public static bool OrbAbilityHasDuration(int orb) => OrbTables.OrbAbilityHasDuration(orb);

    public static List<int> GetOrbAchievementsToUnlock(int orb) =>
        orb is >= 0 and < numberOfTotalOrbs ? [.. AchievementsToUnlock[orb]] : [];

    public static string GetOrbXpCode(int orb) => $"{orb} xp";

    public static string GetOrbCurrencyCode(int orb) => $"{orb} fragments";

    /// <summary>An orb's level for its experience points.</summary>
    public static int GetLevel(int xp) => xp / XpPerOrbLevel + 1;

    /// <returns>The points earned within the present level; <paramref name="slider"/> is their share of it.</returns>
    public static int GetLevelProgress(int xp, out float slider)
    {
        slider = xp % XpPerOrbLevel / (float)XpPerOrbLevel;
        return xp % XpPerOrbLevel;
    }

    /// <summary>The experience points from which an orb's level follows.</summary>
    public int GetOrbPoints(int orb) => PointsPerStoredXp * prefs.Get(GetOrbXpCode(orb), 0);

    public string GetOrbName(int orb) => i18n[id_orb[orb]];

    /// <summary>What the player calls an orb; its own name until they have given it one.</summary>
    public string GetOrbUserName(int orb) => prefs.Get(OrbUserNameKey(orb), GetOrbName(orb));

    /// <summary>An empty name leaves the old one, and a long one is cut.</summary>
    public void SetOrbUserName(int orb, string name)
    {
        if (name != "")
        {
            prefs.Set(OrbUserNameKey(orb), string.Concat(name.EnumerateRunes().Take(LongestOrbName)));
        }
    }

    /// <summary>What the orb's ability value measures, in the player's language.</summary>
    public string GetAbilityDurationAlias(int orbNr) => orbNr switch
    {
        1 or 5 or 11 => i18n["strength"],
        3 => i18n["coins"],
        4 => i18n["max-distance"],
        _ => i18n["duration"],
    };

    private static string OrbUserNameKey(int orb) => $"Orb {orb} username";

    private static float Commonness(int orb) => VAL_ORB_PROBABILITIES[orb] / VAL_BASE_ORB_PROBABILITIE;
}
