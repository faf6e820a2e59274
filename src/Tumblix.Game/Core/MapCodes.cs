using Tumblix.Formats.Maps;

namespace Tumblix.Game.Core;

public static class MapCodes
{
    extension(SerializeableLocalTumblixMap map)
    {
        /// <summary>What the map's preference keys begin with.</summary>
        public string Code => PreGame.GetFormattedLevelCode(map.localMapId, map.mapAuthor, map.mapTitle);
    }

    extension(SerializeableOnlineTumblixMap map)
    {
        /// <summary>What the map's preference keys begin with.</summary>
        public string Code => PreGame.GetFormattedLevelCode(map.mapId, map.author, map.name);
    }
}
