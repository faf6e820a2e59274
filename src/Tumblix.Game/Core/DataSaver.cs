namespace Tumblix.Game.Core;

/// <summary>Stores what the player types into a form.</summary>
public sealed class DataSaver(Prefs prefs)
{
    public const string PlayerNameKey = "playername";
    public const string DefaultName = "Player1";

    public void Save(string key, string value) => prefs.Set(key, value);

    public string Get(string key) => prefs.Get(key, DefaultName);
}
