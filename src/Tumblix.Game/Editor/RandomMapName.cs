using System.Globalization;
using Tumblix.Game.Online;

namespace Tumblix.Game.Editor;

/// <summary>Names the edited map after a word that the server draws.</summary>
public sealed class RandomMapName(MapGenerator map, MapSaver saver, DatabaseCaller server, CultureInfo culture)
{
    public bool IsWaiting { get; private set; }

    /// <summary>The text key of how the request stands; null once a word has come.</summary>
    public string? InfoKey { get; private set; }

    /// <param name="isAskedFor">Whether the player wanted a new name, which makes it a change to the map.</param>
    public void SetMapNameToRandomWord(bool isAskedFor)
    {
        (IsWaiting, InfoKey) = (true, "loadinglevel");
        server.GetRandomWord(word =>
        {
            (IsWaiting, InfoKey) = (false, word == "" ? "server-not-available" : null);

            // A word that comes unasked after the first save would show a name that the file does not have.
            if (word != "" && (isAskedFor || !saver.HasFile))
            {
                Action<string> name = isAskedFor ? map.Rename : map.SuggestName;
                name(char.ToUpper(word[0], culture) + word[1..]);
            }
        });
    }
}
