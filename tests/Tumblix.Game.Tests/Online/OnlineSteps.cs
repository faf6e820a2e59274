/*
 * Lets a test read callback-based client calls as plain sequential steps. Ask starts an operation,
 * runs frames until its callback has fired, and returns what it was given. The steps below it
 * build on that: SignUp, Publish and Download assert success themselves, while Store, Run and
 * Refresh return one part of the answer for the test to judge.
 */
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Online;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Online;

/// <summary>Turns the client's callbacks into return values, by running frames until the answer is there.</summary>
internal static class OnlineSteps
{
    /// <summary>A short track that rolling right finishes, with a block sunk into its ground.</summary>
    public static SerializeableLocalTumblixMap NewMap(string title)
    {
        var map = SampleMaps.Flat(pieces: 0, coins: 0);
        (map.version, map.mapTitle, map.background, map.mapLength, map.obstacles) = (1, title, 2, 60, 1);
        map.blocks = [new() { id = 3, pX = 1.5f }];
        return map;
    }

    /// <summary>Real runs on <see cref="NewMap"/>.</summary>
    public static SampleRuns Runs { get; } = new(NewMap(""));

    public static T Ask<T>(this TestGame game, Action<DatabaseCaller, Action<T>> operation)
    {
        List<T> answers = [];
        operation(game.App.DatabaseCaller, answers.Add);
        // The callback must not fire inside the call itself, so an operation that answers
        // synchronously fails here.
        Assert.Empty(answers);
        // The extra frame gives a second, unwanted answer the chance to arrive, which Single then
        // rejects.
        game.WaitFor(() => answers.Count > 0).Frame();
        return Assert.Single(answers);
    }

    /// <summary>
    /// Packs both callback values into one tuple, so that the single-answer check still counts one
    /// call as one answer.
    /// </summary>
    public static (TFirst, TSecond) Ask<TFirst, TSecond>(
        this TestGame game, Action<DatabaseCaller, Action<TFirst, TSecond>> operation) =>
        game.Ask<(TFirst, TSecond)>((caller, done) => operation(caller, (first, second) => done((first, second))));

    public static TestGame SignUp(this TestGame game, string name)
    {
        Assert.True(game.Ask<bool>((caller, done) => caller.CreateUser(name, done)));
        return game;
    }

    /// <returns>The downloaded copy that follows an upload.</returns>
    public static SerializeableOnlineTumblixMap Publish(this TestGame game, string title)
    {
        Assert.True(game.Ask<bool>((caller, done) => caller.UploadMapToStore(NewMap(title), done)));
        // The upload's answer does not promise that the copy is in the library yet. The search is
        // by name and takes the first match, so a test needs distinct titles.
        game.WaitFor(() => Copy() is not null);
        return Copy()!;

        SerializeableOnlineTumblixMap? Copy() =>
            game.App.MapLibrary.downloadedOnlineMapsInDirectory.Find(map => map.name == title);
    }

    public static List<MapStoreMapInfo> Store(this TestGame game, string title = "") =>
        game.Ask<bool, List<MapStoreMapInfo>>((caller, done) => caller.ListMaps(title, "", 0, 1, 0, 32, 5000, done)).Item2;

    public static SerializeableOnlineTumblixMap Download(this TestGame game, MapStoreMapInfo record)
    {
        Assert.True(game.Ask<bool>((caller, done) => caller.DownloadMap(record, done)));
        // Relies on a new download being appended at the end of the list.
        return game.App.MapLibrary.downloadedOnlineMapsInDirectory[^1];
    }

    /// <summary>
    /// The same tick count goes in as the time and into the run text, so that the two agree.
    /// </summary>
    public static int Run(this TestGame game, int mapId, int ticks) =>
        game.Ask<bool, int>((caller, done) => caller.ReportScore(ticks, mapId, Runs.TextTaking(ticks), done)).Item2;

    public static bool Refresh(this TestGame game, SerializeableOnlineTumblixMap map) =>
        game.Ask<bool, SerializeableOnlineTumblixMap?>((caller, done) => caller.UpdateMap(map, done)).Item1;

    public static TestGame PushCache(this TestGame game)
    {
        // This call takes no callback, so callers judge it by the score cache or by what the
        // server received.
        game.App.DatabaseCaller.PushCachedHighscores();
        return game.Frame();
    }

    public static SerializeableOnlineTumblixMap ReadFileOf(this TestGame game, SerializeableOnlineTumblixMap map)
    {
        string json = game.App.UserCredentialManager.ReadFile(map.filePath, EncryptionKey.Password1)!;
        Assert.True(MapJson.TryRead(json, out SerializeableOnlineTumblixMap? stored, out _));
        return stored;
    }
}
