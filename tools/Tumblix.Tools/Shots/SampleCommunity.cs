/*
 * Builds the canned replies of a pretend map store, keyed by API method. Maps, players and teams
 * get their figures from the position of their names in the arrays, so the data is the same on
 * each run, and reordering an array shifts ids, dates and scores along with it.
 */
using Tumblix.Formats;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Harness;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Tools.Shots;

/// <summary>A lively server to take pictures of, with names as long as they may be.</summary>
internal static class SampleCommunity
{
    /// <summary>
    /// Has to equal FirstId plus the position of LongName in Players, 10 + 2, so that the user list
    /// shows that name under this id.
    /// </summary>
    public const int OwnId = 12;
    public const string LongName = "Wolfgang Maximilian von Hohenz";
    public const string LongTitle = "The Long Way Down the Mountain";

    private const int FirstId = 10;

    private static readonly string[] Players =
        ["Marguerite Wilhelmina Oakhurst", "Kiko", LongName, "nova_9", "Bo", "Jumpy Jo", "Quasar", "Mira", "tick tock", "Pia"];

    /// <summary>
    /// The empty name gives some players and maps no team; Serve keeps it out of the list of teams.
    /// </summary>
    private static readonly string[] Teams = ["Wandering Moons", "Night Owls", "Comet Club", "", "Füchse"];

    private static readonly string[] Titles =
    [
        LongTitle, "Crystal Run", "Lava Steps", "Up and Away", "Mind the Gap", "Coin Hunt", "Slow Burn", "Seven Towers",
        "Toadstool Trail", "Dune Dash", "Last Orbit",
    ];

    public static PretendServer Serve() => new()
    {
        [API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS] = "{}",
        [API_METHOD_CHECK_USERNAME] = ReplyCodes.Done,
        [API_METHOD_SEND_CODE] = $"{OwnId}",
        [API_METHOD_GET_MAPS] = MapStoreWire.WriteList(Titles.Select(Map)),
        [API_METHOD_DOWNLOAD_MAP] = MapJson.Write(SampleMaps.Flat<SerializeableOnlineTumblixMap>()),
        [API_METHOD_GET_USER_INFO] =
            Stats(new UserInfo { name = LongName, team = Teams[0], level = 14, datejoined = "2025-11-03" }),
        [API_METHOD_GET_TEAM_INFO] = Stats(new TeamInfo { membercount = 12 }),
        [API_METHOD_GET_USERS] = PlainJson.Write(new UserListInfo { results = [.. Players.Select(Player)] }),
        [API_METHOD_GET_TEAMS] =
            PlainJson.Write(new TeamListInfo { results = [.. Teams.Where(name => name != "").Select(Team)] }),
    };

    /// <summary>
    /// The index must stay below 24, since the day is 24 - index. Downloads jump about while likes
    /// fall: index 0 gives 12480 and 1893, 1 gives 390 and 189, 2 gives 6 and 51, 3 gives 6240 and
    /// 23.
    /// </summary>
    private static MapStoreMapInfo Map(string title, int index)
    {
        var map = new MapStoreMapInfo
        {
            mapid = index + 1,
            name = title,
            author = Players[index % Players.Length],
            author_team = Teams[index % Teams.Length],
            user_id = FirstId + index % Players.Length,
            datecreated = $"2026-01-{24 - index:00} 18:30:00",
            downloads = 12_480 >> (5 * (index % 3) + index / 2),
            uniquedownloads = 40,
            difficulty = 12,
            likes = 1893 / (1 + index * index * 9),
            obstacles = 214,
            mapLength = 380,
            background = index % 9,
            hasSpecialRules = index % 4 == 0,
        };
        // Indexes 2, 5 and 8 are left without record holders.
        if (index % 3 != 2)
        {
            (map.highscoreUser, map.highscore_user_1_team) = (Players[(index + 2) % Players.Length], Teams[index % Teams.Length]);
            (map.highscore_user_id, map.lowesttime) = (OwnId, 912);
            (map.highscoreUser_2, map.highscore_user_id_2, map.lowesttime_2) = (Players[1], FirstId + 1, 987);
        }

        return map;
    }

    /// <summary>
    /// The score weighs the three counts by 10, 5 and 2, the ratio that Stats also keeps: index 0
    /// gives 1200 + 45 + 0 = 1245 and index 9 gives 0. An eleventh player would get a negative
    /// highscores2.
    /// </summary>
    private static UserListInfo.UserInfo Player(string name, int index) => new()
    {
        name = name,
        id = FirstId + index,
        team = Teams[index % Teams.Length],
        highscores = 120 >> index,
        highscores2 = 9 - index,
        highscores3 = index % 3,
        score = 10 * (120 >> index) + 5 * (9 - index) + 2 * (index % 3),
    };

    /// <summary>
    /// The 110 is 5 * 20 + 2 * 5, for the fixed second and third counts.
    /// </summary>
    private static TeamListInfo.TeamInfo Team(string name, int index) =>
        new() { name = name, worldrecords = 140 >> index, highscores2 = 20, highscores3 = 5, score = 10 * (140 >> index) + 110 };

    private static string Stats(StatsInfo stats)
    {
        (stats.highscores1, stats.highscores2, stats.highscores3, stats.created) = (30, 7, 2, 9);
        (stats.highscores1_score, stats.highscores2_score, stats.highscores3_score) = (300, 35, 4);
        return PlainJson.Write(stats);
    }
}
