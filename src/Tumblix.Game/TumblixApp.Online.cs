/*
 * Makes the online services on first use and builds the DatabaseCaller with its helpers.
 * ConnectOnline must run before anything asks for that caller, because it settles which server the
 * caller gets.
 */
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Platform;
using Tumblix.Game.Progression;

namespace Tumblix.Game;

public sealed partial class TumblixApp
{
    /// <summary>
    /// False until ConnectOnline has run. A DatabaseCaller made before that would keep the
    /// unreachable connection for the life of the app.
    /// </summary>
    private bool serverDataInPlace;

    public UserCredentialManager UserCredentialManager => field ??= new(Device, Debug);

    public MapLibrary MapLibrary => field ??= new();

    public ScoreCache ScoreCache => field ??= new(Device, PreGame, UserCredentialManager, AnalyticsManager, LocalLog, Debug);

    public DatabaseCaller DatabaseCaller => field ??= CreateDatabaseCaller();

    public RunReporter RunReporter =>
        field ??= new(DatabaseCaller, ScoreCache, MapLibrary, PreGame, Prefs, AnalyticsManager, Debug);

    public OnlineAccount OnlineAccount =>
        field ??= new(DatabaseCaller, UserCredentialManager, ScoreCache, MapLibrary, ManagePlayerLevel, Bank, Prefs, AnalyticsManager);

    public StoreSearch StoreSearch => field ??= new(Device, Debug);

    private DatabaseCaller CreateDatabaseCaller()
    {
        // On failure the caller is still built, but with a connection that carries this reason, so
        // the services that depend on it can be made as usual.
        var server = serverDataInPlace
            ? Device.Server
            : ServerConnection.Unreachable("The last server's data could not be put away.");
        var link = new ServerLink(Device.Http, server);
        var requests = new ServerRequests(link, UserCredentialManager, Wait, Device.Clock, I18n, Debug);
        var places = new HeldPlaces(Prefs, UserCredentialManager, MapLibrary, Debug);
        var files = new StoreMapFiles(Device, Halvex, UserCredentialManager, MapLibrary, places, Debug);
        var caller = new DatabaseCaller(
            requests, files, UserCredentialManager, ScoreCache, MapLibrary, PreGame, Prefs, I18n, Device.Random, LocalLog, Debug);
        caller.MapDownloaded += () => AnalyticsManager.TriggerEvent(AnalyticsManager.Events.UserDownloadedMapFromStore);
        // SocialManager is looked up when a map arrives, not while the caller is being built.
        caller.MapDownloaded += () => SocialManager.IncrementAchievementProgress(Achievement.MapsDownloaded, 1);
        return caller;
    }

    private void ConnectOnline()
    {
        // Comes first, since a push token may lead to the DatabaseCaller being made.
        serverDataInPlace = new ServerShelf(Device, Prefs, Debug).Arrange();
        PreGame.GetPrimaryUserKey = UserCredentialManager.GetUserId;
        PreGame.StoreMapSelected += map => MapLibrary.selectedOnlineCustomMap = map;
        PushListener.Listen(Push, Settings, token => DatabaseCaller.SendFcmToken(token), Debug);
    }
}
