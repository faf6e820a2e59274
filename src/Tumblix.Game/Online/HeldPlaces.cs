using Tumblix.Engine.Scenes;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online;

/// <summary>Remembers which of a store map's three places the player holds, so as to notice when one has been taken.</summary>
internal sealed class HeldPlaces(Prefs prefs, UserCredentialManager credentials, MapLibrary library, DebugLog debug)
{
    /// <summary>Queues a message for the best place that the player held and holds no longer.</summary>
    public void AnnounceLoss(SerializeableOnlineTumblixMap map)
    {
        foreach (var (place, (key, holderId, holderName)) in PlacesOf(map).Index())
        {
            // A player who has moved up, by a time sent late or because someone ahead has left, has lost nothing. A vacant
            // place has the id of a device without an account, and is nobody's.
            if (holderId != WireNumber.NoUser && holderId == credentials.GetUserId())
            {
                return;
            }

            if (prefs.Get(key, false))
            {
                library.BeatenByPlace[place].Push(new HighscoreBeatenInfo(holderName, map.name));
                debug.Log($"The highscore on the map {map.name} has been beaten by {holderName}");
                return;
            }
        }
    }

    public void Remember(SerializeableOnlineTumblixMap map)
    {
        foreach (var (key, holderId, _) in PlacesOf(map))
        {
            // A vacant place and a device without an account have the same id.
            prefs.Set(key, holderId != WireNumber.NoUser && holderId == credentials.GetUserId());
        }
    }

    private static (string Key, int HolderId, string HolderName)[] PlacesOf(SerializeableOnlineTumblixMap map) =>
    [
        (map.Code + LevelKeys.HasHighScore[0], map.highscore_user_id, map.highscoreUser),
        (map.Code + LevelKeys.HasHighScore[1], map.highscore_user_id_2, map.highscoreUser_2),
        (map.Code + LevelKeys.HasHighScore[2], map.highscore_user_id_3, map.highscoreUser_3),
    ];
}
