using System.Text.Json.Serialization;

namespace Tumblix.Formats.Maps;

/// <summary>A map downloaded from the store, with the store's figures as they were last fetched. Times are in ticks.</summary>
public sealed class SerializeableOnlineTumblixMap : SerializeableMapContent
{
    public int user_id = -1;
    public int highscore_user_id = -1;
    public int highscore_user_id_2 = -1;
    public int highscore_user_id_3 = -1;
    public int background;
    public string localMapId = "";
    public int mapId;
    public string name = "";
    public string author = "";
    public string author_team = "";
    public string datecreated = "";
    public int downloads;
    public int uniquedownloads;
    public int obstacles;
    public int mapLength;
    public int difficulty;
    public string highscoreUser = "";
    public string highscoreUser_2 = "";
    public string highscoreUser_3 = "";
    public string highscoreUser_1_team = "";
    public string highscoreUser_2_team = "";
    public string highscoreUser_3_team = "";
    public int lowesttime = -1;
    public int lowesttime_2 = -1;
    public int lowesttime_3 = -1;
    public int likes;
    public string filePath = "";

    [JsonIgnore]
    public Stats stats = new();

    /// <summary>A copy that shares nothing with this record.</summary>
    public SerializeableOnlineTumblixMap Copy()
    {
        var copy = MapJson.CopyOf(this);
        copy.stats = stats.Copy();
        return copy;
    }
}
