namespace Tumblix.Formats.Store;

/// <summary>The places held on store maps by one user or one team, the points that they earn, and the maps published.</summary>
public abstract class StatsInfo
{
    public string name = "";
    public int highscores1;
    public int highscores2;
    public int highscores3;
    public int highscores1_score;
    public int highscores2_score;
    public int highscores3_score;
    public int created;
}

public sealed class UserInfo : StatsInfo
{
    public string datejoined = "";
    public string team = "";
    public int level = 1;
}

public sealed class TeamInfo : StatsInfo
{
    public int membercount;
}
