using static System.FormattableString;

namespace Tumblix.Game.Core;

// A level code begins every preference key of a level or map. A custom map's has no orb: all orbs share its records.
public sealed partial class PreGame
{
    public static string GetFormattedLevelCode(int orb, int intExpedition, int chapter, int level)
    {
        bool exists = intExpedition is >= 0 and < Halvex.numberOfTotalExpeditions;
        return CareerCode(orb, exists ? Halvex.GetExpeditionLetter(intExpedition) : "", chapter, level);
    }

    public static string GetFormattedLevelCode(string mapId, string mapAuthor, string mapName) =>
        $"custom-{mapId}-{mapAuthor}-{mapName}";

    public static string GetFormattedLevelCode(int onlineMapId, string mapAuthor, string mapName) =>
        GetFormattedLevelCode(Invariant($"{onlineMapId}"), mapAuthor, mapName);

    /// <summary>The code of the selected level or map.</summary>
    public string GetFormattedLevelCode(int orbNr) =>
        publicCustomMap ? GetFormattedLevelCode(onlineCustomMapId, customMapAuthor, customMapTitle)
        : customMap ? GetFormattedLevelCode(localCustomMapId, customMapAuthor, customMapTitle)
        : CareerCode(orbNr, s_selectedDay, s_selectedChapter, s_selectedLVL);

    public string GetFormattedLevelCode() => GetFormattedLevelCode(selectedOrb);

    private static string CareerCode(int orb, string expedition, int chapter, int level) =>
        Invariant($"{orb}-{expedition}-{chapter}-{level}");
}
