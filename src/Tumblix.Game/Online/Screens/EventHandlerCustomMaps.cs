/*
 * Runs the online side of the custom-maps screen: start-up requests, likes, deletions, reports and
 * the opening of profiles. Likes and deletions raise a flag, send a request and lower the flag in
 * the callback before dealing with the outcome. Actions wrapped in WithAccount wait for a guest to
 * sign in. The selected records come from the map library and must be set before a method that
 * uses them is called.
 */
using Tumblix.Formats.Store;
using Tumblix.Game.Online.Screens.Account;

namespace Tumblix.Game.Online.Screens;

/// <summary>
/// The online half of the custom-maps screen: its start-up tasks, the actions on store maps, and the way to every online
/// panel. What it shows itself is the account button.
/// </summary>
public sealed partial class EventHandlerCustomMaps : GameComponent
{
    private bool hasFailedToConnect;

    /// <summary>The screen around it.</summary>
    public ILibraryScreen Library { get; }

    public bool IsSendingLike { get; private set; }

    public bool IsDeletingMap { get; private set; }

    public bool IsDeletingUser { get; private set; }

    /// <summary>Counts what the player has changed on the server, so that a tab can tell when its list is out of date.</summary>
    public int ChangesOnServer { get; private set; }

    private OnlineAccount Account => App.OnlineAccount;

    private MapLibrary Maps => App.MapLibrary;

    public void OnConnectionError() => hasFailedToConnect = true;

    public void NoteChangeOnServer() => ChangesOnServer++;

    public void PrepareMapForUpload() => WithAccount(uploadPanel.Open);

    /// <summary>
    /// The id is read inside the lambda, so a guest who signs up on the way gets the profile of the
    /// new account.
    /// </summary>
    public void ShowLocalProfile() => WithAccount(() => localProfileHandler.ShowUserProfile(Account.Id));

    /// <summary>Opens the player's own profile with a name in its team field.</summary>
    public void ProposeTeam(string team) => WithAccount(() =>
    {
        // The account exists by now, so the inner WithAccount runs at once and the profile is
        // opened before the name is put in.
        ShowLocalProfile();
        localProfileHandler.ProposeTeam(team);
    });

    public void ShowOnlineHighScorePlayerProfile(int userId)
    {
        // Ids of zero or below open nothing.
        if (userId > 0)
        {
            onlineProfileHandler.ShowUserProfile(userId);
        }
    }

    public void ShowOnlinePlayerProfile() =>
        onlineProfileHandler.ShowUserProfile(Maps.selectedMapStoreResult!.user_id, Maps.selectedMapStoreResult.author);

    public void ShowSelectedOnlineCustomMapCreatorProfile() =>
        onlineProfileHandler.ShowUserProfile(Maps.selectedOnlineCustomMap!.user_id, Maps.selectedOnlineCustomMap.author);

    public void ReportSelectedMap() => mapReport.Open();

    public void LikeMap(bool like) => WithAccount(() =>
    {
        var map = Maps.selectedOnlineCustomMap!;
        // Stops both when the map already has the wanted state and when an earlier like is still
        // on its way, so that one request runs at a time.
        if (like == Account.Likes(map) || IsSendingLike)
        {
            Debug.LogWarning("Not seding Like Status, because it has not changed.");
            return;
        }

        IsSendingLike = true;
        Account.SetLike(map, like, success =>
        {
            IsSendingLike = false;
            if (!success)
            {
                App.Toasts.ShowFailure(I18n["store-like-failed"]);
                return;
            }

            // Adjusts the record captured at the press, even if another map is selected by now: 12
            // likes become 13, or 11 when the like is withdrawn.
            map.likes += like ? 1 : -1;
            NoteChangeOnServer();
        });
    });

    public void AskToDeleteMap(MapStoreMapInfo map) =>
        AskFirst(I18n["library-unpublish"], I18n["library-unpublish_d", map.name], I18n["delete"], () =>
        {
            // Set only on confirmation, because DeleteMap takes no argument and works on whatever
            // is selected at that moment.
            Maps.selectedMapStoreResult = map;
            DeleteMap();
        });

    /// <summary>Takes the selected store record's map out of the store, and its copies off this device.</summary>
    public void DeleteMap()
    {
        // Kept from before the request, since the selection may have changed when the answer comes
        // and DeleteCopies still needs the id of the deleted map.
        int mapId = Maps.selectedMapStoreResult!.mapid;
        IsDeletingMap = true;
        App.DatabaseCaller.DeleteSelectedMapStoreMap(deleted =>
        {
            IsDeletingMap = false;
            if (deleted)
            {
                OnMapDeletedSuccessfully();
                DeleteCopies(mapId);
            }
            else
            {
                OnMapDeletedFailed();
            }
        });
    }

    public void AskToDeleteUser() =>
        AskFirst(I18n["account-delete"], I18n["account-delete_d", Account.Name], I18n["delete"], DeleteUser);

    public void DeleteUser()
    {
        IsDeletingUser = true;
        Account.Delete(deleted =>
        {
            IsDeletingUser = false;
            if (deleted)
            {
                OnUserDeletedSuccessfully();
            }
            else
            {
                OnUserDeletedFailed();
            }
        });
    }

    protected override void Start()
    {
        if (!Account.Exists && !Account.IsPutOff)
        {
            context_createProfile.Open();
        }

        // A null reward is treated as a failed connection and a default one as nothing to show.
        // Another value opens the dialog, if the screen is still there.
        Account.CollectReward(reward =>
        {
            if (reward is null)
            {
                OnConnectionError();
            }
            else if (IsAlive && reward != default(AuthorReward))
            {
                Scenes.Show(new AuthorRewardDialog(reward.Value, I18n));
            }
        });
        Account.ReportLevel();
        App.DatabaseCaller.PushCachedHighscores();
    }

    private void DeleteCopies(int mapId)
    {
        // The loop only logs each copy; the removal is left to the single call after it, which
        // goes by map id.
        foreach (var copy in Maps.downloadedOnlineMapsInDirectory.Where(map => map.mapId == mapId))
        {
            Debug.Log($"Deleting the map locally. File: {copy.filePath}");
            Debug.Log("The map will be removed");
        }

        App.MapFiles.DeleteDownloaded(mapId);
    }
}
