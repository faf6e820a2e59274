using System.Text.Json.Serialization;

namespace Tumblix.Formats.Maps;

/// <summary>A map of the player's own, built in the editor or imported.</summary>
public sealed class SerializeableLocalTumblixMap : SerializeableMapContent
{
    public int background;

    /// <summary>The length of the generated ground, in columns.</summary>
    public int mapLength;

    /// <summary>The number of air pieces.</summary>
    public int obstacles;

    public string mapTitle = "";
    public string mapDescription = "";
    public string mapAuthor = "";

    /// <summary>In the form of <see cref="Timestamp"/>.</summary>
    public string dateCreated = "";

    public string localMapId = "";
    public bool isReadonly;

    [JsonIgnore]
    public Stats stats = new();
}
