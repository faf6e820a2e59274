namespace Tumblix.Formats.Maps;

/// <summary>Why a text or a record cannot be used as a map.</summary>
public enum MapProblem
{
    None,
    NotAMap,
    BadNumber,
    TooLarge,
}

public static class MapProblems
{
    /// <summary>The translation key of the message that explains the problem to a player.</summary>
    public static string TextKey(this MapProblem problem) => problem switch
    {
        MapProblem.BadNumber => "map-problem-bad-number",
        MapProblem.TooLarge => "map-problem-too-large",
        _ => "map-problem-not-a-map",
    };
}
