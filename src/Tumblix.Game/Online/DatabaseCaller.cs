using System.Net;
using Tumblix.Engine.Scenes;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Game.Online;

/// <summary>
/// The game's client of the game server. An operation returns at once and calls back exactly once, on the main thread
/// and in a later frame, even when the screen that asked has gone by then. This file has the store's queries.
/// </summary>
public sealed partial class DatabaseCaller
{
    // Real seconds before a request goes out.
    private const double LikeDelay = 0.3;
    private const double RandomWordDelay = 1.5;

    private readonly ServerRequests requests;
    private readonly StoreMapFiles files;
    private readonly UserCredentialManager credentials;
    private readonly ScoreCache cache;
    private readonly MapLibrary library;
    private readonly PreGame preGame;
    private readonly Prefs prefs;
    private readonly I18n i18n;
    private readonly Random random;
    private readonly LocalLog localLog;
    private readonly DebugLog debug;

    internal DatabaseCaller(
        ServerRequests requests, StoreMapFiles files, UserCredentialManager credentials, ScoreCache cache, MapLibrary library,
        PreGame preGame, Prefs prefs, I18n i18n, Random random, LocalLog localLog, DebugLog debug)
    {
        (this.requests, this.files, this.credentials, this.cache, this.library) = (requests, files, credentials, cache, library);
        (this.preGame, this.prefs, this.i18n, this.random) = (preGame, prefs, i18n, random);
        (this.localLog, this.debug) = (localLog, debug);
    }

    /// <summary>Whether the request that ended last was answered. In a callback, that is the callback's own.</summary>
    public bool LastRequestArrived => requests.LastOneArrived;

    /// <summary>Whether that request failed because the server does not know this device's token.</summary>
    public bool LastRequestWasUnauthorised => requests.LastStatus == HttpStatusCode.Unauthorized;

    /// <param name="orderingOption">With the direction, one of <see cref="MapOrdering"/>.</param>
    /// <param name="upperPageLimit">The first row that is not on the page.</param>
    /// <param name="timeinterval">The greatest age of a map, in days.</param>
    public void ListMaps(
        string titleSearch, string authorSearch, int orderingOption, int orderringDirection, int lowerPageLimit,
        int upperPageLimit, int timeinterval, Action<bool, List<MapStoreMapInfo>> onFetchComplete)
    {
        debug.Log($"Listing maps {lowerPageLimit} to {upperPageLimit}.");
        Field[] fields =
        [
            .. Field.UnlessEmpty("search-title", titleSearch.ToLowerInvariant()),
            .. Field.UnlessEmpty("search-author", authorSearch.ToLowerInvariant()),
            ("orderby", orderingOption), ("orderdir", orderringDirection),
            ("lowerpagelimit", lowerPageLimit), ("upperpagelimit", upperPageLimit),
            ("timeinterval", timeinterval), ("editorversion", (int)Halvex.mapEditorVersion),
        ];

        // The protocol lets a server answer an empty page with status 500.
        requests.FetchMaps(API_METHOD_GET_MAPS, fields, (reply, maps) =>
            onFetchComplete(reply.Arrived || reply.Status == HttpStatusCode.InternalServerError, maps));
    }

    public void GetSingleMapInfo(int mapId, Action<MapStoreMapInfo?> onFetchComplete) => requests.FetchMaps(
        API_METHOD_GET_MAP_INFO, [("mapid", mapId)], (_, maps) => onFetchComplete(maps.Find(map => map.mapid == mapId)));

    /// <summary>For the downloaded map that is selected when the request goes out.</summary>
    public void LikeOrUnlikeMap(bool like, Action<bool> onFetchComplete) => requests.After(LikeDelay, () => requests.Confirm(
        like ? API_METHOD_LIKE_MAP : API_METHOD_UNLIKE_MAP,
        [requests.OwnId, ("mapid", library.selectedOnlineCustomMap?.mapId ?? -1)],
        onFetchComplete));

    public void DeleteSelectedMapStoreMap(Action<bool> onFetchComplete) => requests.Confirm(
        API_METHOD_DELETE_MAP, [requests.OwnId, ("mapid", library.selectedMapStoreResult?.mapid ?? -1)], onFetchComplete);

    public void GetDeleteOrders(int dayinterval, Action<bool, DeleteOrdersInfo?> onFetchComplete) =>
        requests.Fetch(API_METHOD_GET_DELETE_ORDERS, [("days", dayinterval)], onFetchComplete);

    /// <summary>Answers with the empty text on failure.</summary>
    public void GetRandomWord(Action<string> onCallComplete)
    {
        debug.Log("Getting a random word from the server ...");

        // What is too long for a title is some web page, not a word.
        requests.After(RandomWordDelay, () => requests.Get(API_METHOD_GET_RANDOM_WORD, word =>
            onCallComplete(word.Length <= StoreNames.MaxNameLength ? word : "")));
    }
}
