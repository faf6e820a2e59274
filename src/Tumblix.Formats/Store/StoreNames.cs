namespace Tumblix.Formats.Store;

/// <summary>What user names, team names and map titles may hold, given that ';' and '~' separate the store's records.</summary>
public static class StoreNames
{
    /// <summary>Of a user name and of a map title.</summary>
    public const int MaxNameLength = 31;

    public const int MaxTeamLength = 15;
    public const int MaxReportLength = 2000;

    /// <summary>What the game stores in place of a name that was never given.</summary>
    public const string NoName = "-1";

    public static string CleanName(string name) => name.Replace("~", "").Replace(";", "");

    public static string CleanTeam(string team) => CleanName(team).Replace("}", "").Replace("{", "");
}
