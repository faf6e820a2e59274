namespace Tumblix.Formats.Store;

/// <summary>What the store tells about one map. Times are in ticks, and -1 where nobody holds the place.</summary>
public sealed class MapStoreMapInfo
{
    public int mapid;
    public string name = "";
    public string author = "";
    public string author_team = "";

    /// <summary>A <see cref="Timestamp"/> on the wire; once read, the text to show to the player.</summary>
    public string datecreated = "";

    public int downloads;
    public int uniquedownloads;
    public int likes;
    public int obstacles;
    public int mapLength;

    /// <summary>How many players reached the top skill level, so a higher figure means an easier map.</summary>
    public int difficulty;

    public string highscoreUser = "";
    public string highscoreUser_2 = "";
    public string highscoreUser_3 = "";
    public int lowesttime = -1;
    public int lowesttime_2 = -1;
    public int lowesttime_3 = -1;
    public int background;
    public int user_id = -1;
    public int highscore_user_id = -1;
    public int highscore_user_id_2 = -1;
    public int highscore_user_id_3 = -1;
    public string highscore_user_1_team = "";
    public string highscore_user_2_team = "";
    public string highscore_user_3_team = "";
    public bool hasSpecialRules;
}
