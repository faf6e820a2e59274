namespace Tumblix.Game.Editor;

/// <summary>What is amiss with a map that is about to be tested. None of it stops the test.</summary>
public static class MapEditorWarning
{
    public enum WarningType
    {
        MULTIPLE_STARTS,
        NO_START,
        NO_END,
    }

    public static IEnumerable<WarningType> CheckForWarningsOnRunStart(MapGenerator map)
    {
        if (map.Count(PieceIds.Start) is not 1 and var starts)
        {
            yield return starts == 0 ? WarningType.NO_START : WarningType.MULTIPLE_STARTS;
        }

        if (map.Count(PieceIds.Finish) == 0)
        {
            yield return WarningType.NO_END;
        }
    }

    /// <summary>The key of the title; with "_d" after it, that of the description.</summary>
    public static string TextKey(this WarningType warning) => warning switch
    {
        WarningType.MULTIPLE_STARTS => "map-editor-warning-multiple-starts",
        WarningType.NO_START => "map-editor-warning-no-start",
        _ => "map-editor-warning-no-end",
    };
}
