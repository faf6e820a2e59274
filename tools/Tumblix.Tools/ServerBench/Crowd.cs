/*
 * Plays the users of a server under load, over one shared HttpClient. Fill has to finish first: it
 * creates the accounts, then the maps, then likes and scores, and sets players and maps, from
 * which later requests are drawn. After that Next may be called by many clients at once, since it
 * only reads those fields and draws from Random.Shared. Every request goes through Post, which
 * throws on an error status, so the returned task tells whether it succeeded.
 */
using System.Globalization;
using System.Net.Http.Headers;
using Microsoft.Extensions.Time.Testing;
using Tumblix.Formats.Maps;
using Tumblix.Harness;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Tools.ServerBench;

/// <summary>The players of a busy server, and the mix of things that they ask of it.</summary>
internal sealed class Crowd(HttpClient http, string apiKey)
{
    public const string StorePage = "store page";
    public const string UserList = "user list";
    public const string Score = "verified score";

    /// <summary>A real run reported with another time: the server plays it through and places nothing, so this is the check.</summary>
    public const string ScoreCheck = "score check";

    private const int PageSize = 32;
    private const int Teams = 500;
    private const int StoreAgeDays = 5 * 365;

    private static readonly int[] Intervals = [14, 31, 182, 365, 1095, 5000];
    private static readonly string[] Syllables = ["ka", "lo", "mi", "ren", "tor", "vü", "zen", "ор", "bit", "sky", "qua", "dex"];
    private static readonly ParallelOptions Filling = new() { MaxDegreeOfParallelism = 64 };

    // Special blocks of every kind hang over a long track, out of the orb's reach, to be worked out at every step of a run
    // that the server checks.
    private static readonly SerializeableLocalTumblixMap Track = WithBlocks(SampleMaps.Flat(pieces: 8, coins: 10));
    /// <summary>
    /// Static fields are set in the order they are written, so Track must stand above this one and
    /// Runs. Every upload sends this same text, which is why any run can be reported for any map.
    /// </summary>
    private static readonly string Content = MapJson.Write(Track);

    // Real runs of the track from half a minute to a minute and a half, which the server plays again.
    private static readonly (int Ticks, string Run)[] Runs = [.. Enumerable.Range(0, 32).Select(i => 1500 + (i * 97))
        .Select(ticks => (ticks, new SampleRuns(Track).TextTaking(ticks)))];

    private Player[] players = [];
    /// <summary>
    /// The number of maps made by Fill. Later uploads do not raise it.
    /// </summary>
    private int maps;

    private Player Anyone => Pick(players);

    /// <summary>
    /// Takes the ids of the maps to run from 1 to maps, hence the 1 added to a draw that starts at
    /// 0.
    /// </summary>
    private (string, object) AnyMap => ("mapid", Draw(maps) + 1);

    public async Task Fill(int userCount, int mapCount, FakeTimeProvider clock)
    {
        players = new Player[userCount];
        maps = mapCount;
        // Each stage is awaited as a whole before the next: uploads pick any player, so no slot
        // may still be empty, and likes and scores pick any map. The index at the end of a name
        // keeps names apart when the syllables repeat.
        await Parallel.ForAsync(0, userCount, Filling, async (i, _) =>
        {
            var (id, headers) = await Post(API_METHOD_CREATE_USER, null, ("name", $"{Word(2)}{i}"));
            players[i] = new Player(id, headers.GetValues(TokenHeader).Single());
            // Every second user joins a team: 20,000 users put 10,000 into at most 500 teams.
            if (i % 2 == 0)
            {
                await Post(API_METHOD_SET_TEAM, players[i], ("teamname", $"Team {Draw(Teams)}"));
            }
        });
        await Parallel.ForAsync(0, mapCount, Filling, async (_, _) =>
        {
            // Spreads the uploads evenly over the age of the store, so that searches by time
            // interval have something to tell apart. With 100,000 maps each step is about 26
            // minutes.
            clock.Advance(TimeSpan.FromDays(StoreAgeDays) / mapCount);
            await Upload();
        });
        // One in four is a like and the rest are scores, so 100,000 maps get 25,000 likes and
        // 75,000 scores, scattered at random.
        await Parallel.ForAsync(0, mapCount, Filling, async (i, _) => await (i % 4 == 0 ? Like() : ReportScore()));
    }

    /// <summary>Starts one request, of a kind drawn by its share of the traffic in per cent.</summary>
    public (string Kind, Task Request) Next() => Draw(100) switch
    {
        < 25 => (StorePage, Page(Draw(4))),
        < 28 => ("title search", Page(0, ("search-title", Word(2 + Draw(3))))),
        < 30 => ("author search", Page(0, ("search-author", Word(2)))),
        < 40 => (UserList, Post(API_METHOD_GET_USERS, null, ("limit", 50), ("searchterm", Draw(5) == 0 ? Word(2) : ""))),
        < 42 => ("team list", Post(API_METHOD_GET_TEAMS, null, ("limit", 50))),
        < 50 => ("profile", Post(API_METHOD_GET_USER_INFO, Anyone)),
        < 70 => ("map record", Post(API_METHOD_GET_MAP_INFO, null, AnyMap)),
        < 82 => ("download", Post(API_METHOD_DOWNLOAD_MAP, Anyone, AnyMap, ("isfirstdownload", 1))),
        < 90 => (Score, ReportScore()),
        < 93 => (ScoreCheck, ReportScore(offBy: 1)),
        < 98 => ("like", Like()),
        _ => ("upload", Upload()),
    };

    private static int Draw(int bound) => Random.Shared.Next(bound);

    private static T Pick<T>(T[] choices) => choices[Draw(choices.Length)];

    private static string Word(int syllables) => string.Concat(Random.Shared.GetItems(Syllables, syllables));

    /// <summary>
    /// The limits are row numbers, not a page and a size: page 2 asks for 64 to 96.
    /// </summary>
    private Task Page(int page, params (string, object)[] search) => Post(
        API_METHOD_GET_MAPS,
        null,
        [
            .. search, ("orderby", Draw(5)), ("orderdir", Draw(2)), ("lowerpagelimit", page * PageSize),
            ("upperpagelimit", (page + 1) * PageSize), ("timeinterval", Pick(Intervals)), ("editorversion", 1),
        ]);

    private Task Upload() => Post(
        API_METHOD_CREATE_MAP, Anyone, ("mapname", Word(4)), ("background", Draw(5)), ("obstacles", Draw(300)),
        ("maplength", Draw(1000)), ("content", Content), ("editorversion", 1), ("hasrules", 0));

    /// <summary>
    /// With offBy the time no longer fits the run sent along: a run of 1597 ticks is reported as
    /// 1598.
    /// </summary>
    private Task ReportScore(int offBy = 0)
    {
        var (ticks, run) = Pick(Runs);
        return Post(API_METHOD_REPORT_SCORE, Anyone, AnyMap, ("highscore", ticks + offBy), ("run", run));
    }

    /// <summary>
    /// Changes the map it is given and returns that same object. The ids go from 54 to 83 and then
    /// start again, so the last ten of the 40 blocks repeat the first ten. They hang 9 above the
    /// start, from 4 to 140.5 along the track.
    /// </summary>
    private static SerializeableLocalTumblixMap WithBlocks(SerializeableLocalTumblixMap map)
    {
        var start = new Vector2(map.starts[0].pX, map.starts[0].pY);
        map.blocks = [.. Enumerable.Range(0, 40).Select(i => new SerializeableMapContent.Block
        {
            id = 54 + (i % 30),
            pX = start.X + 4 + (i * 3.5f),
            pY = start.Y + 9,
        })];
        return map;
    }

    private Task Like() => Post(API_METHOD_LIKE_MAP, Anyone, AnyMap);

    /// <summary>
    /// Without a player the request carries neither user id nor token, only the key. The body is
    /// read to its end before the task completes, so a measured time includes the whole reply.
    /// </summary>
    private async Task<(string Body, HttpResponseHeaders Headers)> Post(
        string path, Player? player, params (string Name, object Value)[] fields)
    {
        var form = new MultipartFormDataContent { { new StringContent(apiKey), "apikey" } };
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = form };
        if (player is not null)
        {
            form.Add(new StringContent(player.Id), "userid");
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.Token);
        }

        foreach (var (name, value) in fields)
        {
            // The invariant culture keeps numbers the same on the wire whatever the machine's
            // language.
            form.Add(new StringContent(Convert.ToString(value, CultureInfo.InvariantCulture)!), name);
        }

        using var response = await http.SendAsync(request);
        return (await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(), response.Headers);
    }

    private sealed record Player(string Id, string Token);
}
