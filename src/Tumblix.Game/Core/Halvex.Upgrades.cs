using Tumblix.Engine.Timing;

namespace Tumblix.Game.Core;

public sealed partial class Halvex
{
    public const int HighestUpgradeLevel = OrbTables.HighestUpgradeLevel;

    /// <summary>By [orb, level].</summary>
    public static Table<float> VAL_ORB_JUMPFORCE => OrbTables.VAL_ORB_JUMPFORCE;

    /// <summary>In physics steps, by [orb, level].</summary>
    public static Table<int> VAL_ABILITY_RELOAD => OrbTables.VAL_ABILITY_RELOAD;

    /// <summary>In units a second, by [level, orb].</summary>
    public static Table<float> VAL_ORB_SPEED => OrbTables.VAL_ORB_SPEED;

    /// <summary>By [level, orb].</summary>
    public static Table<int> VAL_ORB_COINMULT => OrbTables.VAL_ORB_COINMULT;

    /// <inheritdoc cref="OrbTables.VAL_ABILITY_DURATION"/>
    public static Table<int> VAL_ABILITY_DURATION => OrbTables.VAL_ABILITY_DURATION;

    public static float GetValOrbJumpforce(int level, int orb) => OrbTables.GetValOrbJumpforce(level, orb);

    public static float GetValOrbCoinbonus(int level, int orb) => OrbTables.GetValOrbCoinbonus(level, orb);

    public static int GetValOrbReload(int level, int orb) => OrbTables.GetValOrbReload(level, orb);

    public static string GetOrbCoinMultCode(int orb) => $"{orb} coinMult";

    // The preference keys of the selected orb's five upgrade levels.
    public string GetOrbCoinMultCode() => GetOrbCoinMultCode(preGame.selectedOrb);

    public string GetOrbJumpForceCode() => $"{preGame.selectedOrb} jumpForce";

    public string GetOrbSpeedCode() => $"{preGame.selectedOrb} speed";

    public string GetAbilityDuartionCode() => $"{preGame.selectedOrb} ability duration";

    public string GetAbilityReloadCode() => $"{preGame.selectedOrb} ability reload";

    /// <summary>The upgrade level under one of those keys, kept inside the tables whatever is stored.</summary>
    public int GetUpgradeLevel(string code) => Math.Clamp(prefs.Get(code, 0), 0, HighestUpgradeLevel);

    // The selected orb's value at an upgrade level, then what the next level would add.
    public string GetJumpForceText(int lvl) => UpgradeText(lvl, level => GetValOrbJumpforce(level, preGame.selectedOrb));

    public string GetCoinMultText(int lvl) => UpgradeText(lvl, level => GetValOrbCoinbonus(level, preGame.selectedOrb));

    public string GetSpeedText(int lvl)
    {
        debug.Log($"Speed of orb {preGame.selectedOrb} at level {lvl}");
        return UpgradeText(lvl, level => VAL_ORB_SPEED[level, preGame.selectedOrb]);
    }

    /// <summary>Only an ability that lasts is measured in seconds; a strength or a number of coins is shown as it is.</summary>
    public string GetAbilityDurationText(int lvl) => OrbAbilityHasDuration(preGame.selectedOrb)
        ? UpgradeText(lvl, level => VAL_ABILITY_DURATION[level, preGame.selectedOrb] / (float)GameTime.StepsPerSecond, "s")
        : UpgradeText(lvl, level => VAL_ABILITY_DURATION[level, preGame.selectedOrb]);

    public string GetAbilityReloadText(int lvl) =>
        UpgradeText(lvl, level => GetValOrbReload(level, preGame.selectedOrb) / (float)GameTime.StepsPerSecond, "s");

    private string UpgradeText(int level, Func<int, float> valueAt, string unit = "")
    {
        string value = valueAt(level).ToString("G7", i18n.Culture) + unit + "  ";
        if (level >= HighestUpgradeLevel)
        {
            return value;
        }

        float step = MathF.Round((valueAt(level + 1) - valueAt(level)) * 1000) / 1000;
        return value + (step > 0 ? "+" : "") + step.ToString("G7", i18n.Culture) + unit;
    }
}
