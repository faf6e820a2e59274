using System.Text.RegularExpressions;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Online;

/// <summary>The coins that an author gets for other players' new downloads and likes.</summary>
public readonly record struct AuthorReward(int Downloads, int Likes)
{
    public const int CoinsPerDownload = 20;
    public const int CoinsPerLike = 45;

    public int ForDownloads => int.CreateSaturating((long)Downloads * CoinsPerDownload);

    public int ForLikes => int.CreateSaturating((long)Likes * CoinsPerLike);
}

/// <summary>
/// The player's account as this device knows it. Whatever a reply means for the device is stored here, so that it is
/// stored even when the screen that asked has gone.
/// </summary>
public sealed partial class OnlineAccount(
    DatabaseCaller server, UserCredentialManager credentials, ScoreCache cache, MapLibrary library, ManagePlayerLevel playerLevel,
    Bank bank, Prefs prefs, AnalyticsManager analytics)
{
    private const int MostCodes = 6;

    public int Id => credentials.GetUserId();

    public bool Exists => Id != WireNumber.NoUser;

    public string Name => prefs.Get(AccountKeys.UserName, "Unknown");

    public string Team => prefs.Get(AccountKeys.Team, "");

    /// <summary>The player has chosen to stay a guest, and is not asked again until the next launch.</summary>
    public bool IsPutOff { get; set; }

    public bool HasAskedForTooManyCodes => prefs.Get(AccountKeys.MailSentCount, 0) >= MostCodes;

    public static bool IsAddress(string text) => Address().IsMatch(text);

    /// <summary>Whether a user id is the player's. A guest's own id is that of a vacant place, so nothing is a guest's.</summary>
    public bool IsOwnId(int userId) => Exists && userId == Id;

    public bool Likes(SerializeableOnlineTumblixMap map) => prefs.Get(map.Code + LevelKeys.Liked, false);

    public bool IsInTeam(string team) => string.Equals(team, Team, StringComparison.OrdinalIgnoreCase);

    public void Create(string name, Action<bool> done) => server.CreateUser(name, created =>
    {
        if (created)
        {
            prefs.Set(AccountKeys.UserName, name);
            analytics.TriggerEvent(AnalyticsManager.Events.UserCreatedProfile);
            ReportLevel();
        }

        done(created);
    });

    public void Delete(Action<bool> done) => server.DeleteLocalUser(deleted =>
    {
        if (deleted)
        {
            Forget();
        }

        done(deleted);
    });

    /// <summary>Removes the account from this device only.</summary>
    public void Forget()
    {
        // The account is gone from the server, so its unsent times could never be sent.
        cache.Forget(Id);
        credentials.DeleteLocalUser();

        // Its places and likes go too, or the next account would be told of losing records that it never held.
        string[] keys =
        [
            AccountKeys.UserName, AccountKeys.Team, AccountKeys.HasSavedEmail, AccountKeys.LastReportedLevel,
            .. from map in library.downloadedOnlineMapsInDirectory
               from suffix in LevelKeys.HasHighScore.Add(LevelKeys.Liked)
               select map.Code + suffix,
        ];
        Array.ForEach(keys, prefs.DeleteKey);
    }

    /// <param name="map">The selected downloaded map.</param>
    public void SetLike(SerializeableOnlineTumblixMap map, bool like, Action<bool> done) => server.LikeOrUnlikeMap(like, taken =>
    {
        if (taken)
        {
            prefs.Set(map.Code + LevelKeys.Liked, like);
        }

        done(taken);
    });

    public void AddEmail(string address, Action<AddEmailResult> done) => server.AddEmail(address, result =>
    {
        if (result == AddEmailResult.Stored)
        {
            prefs.Set(AccountKeys.HasSavedEmail, true);
        }

        done(result);
    });

    public void AskForCode(string address, Action<bool> done) => server.SendAccountRetrievalCode(address, sent =>
    {
        if (sent)
        {
            prefs.Increment(AccountKeys.MailSentCount, 1);
        }

        done(sent);
    });

    /// <summary>After a success it goes on to fetch the account's level and team.</summary>
    public void Retrieve(string code, Action<RetrievalResult> done) =>
        server.ValidateAccountRetrievalCode(code.Replace(" ", ""), (result, user) =>
        {
            done(result);
            if (user is not null)
            {
                server.GetUserInfo(user.userid, (_, info) => Restore(info));
            }
        });

    /// <summary>The server's form of the name and team replaces the stored one.</summary>
    public void Adopt(UserInfo own)
    {
        prefs.Set(AccountKeys.UserName, own.name);
        prefs.Set(AccountKeys.Team, own.team);
    }

    /// <summary>Pays what the player's maps have earned since the last time. Answers with null on failure.</summary>
    public void CollectReward(Action<AuthorReward?> done) => server.GetNewDownloadsAndLikes((_, owed) =>
    {
        if (owed is null)
        {
            done(null);
            return;
        }

        var reward = new AuthorReward(Math.Max(0, owed.unrewardeddownloads), Math.Max(0, owed.unrewardedlikes));
        if (reward != default)
        {
            bank.AddCoins(reward.ForDownloads);
            bank.AddCoins(reward.ForLikes);
        }

        done(reward);
    });

    /// <summary>Tells the server of the player's level, if that has risen since the server last confirmed one.</summary>
    public void ReportLevel()
    {
        int level = playerLevel.GetLevel();
        if (prefs.Get(AccountKeys.LastReportedLevel, -1) < level)
        {
            server.ReportLevel(level, reported =>
            {
                if (reported)
                {
                    prefs.Set(AccountKeys.LastReportedLevel, level);
                }
            });
        }
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s.]+(\.[^@\s.]+)+$")]
    private static partial Regex Address();

    private void Restore(UserInfo? own)
    {
        if (own is not null)
        {
            Adopt(own);
            playerLevel.PlayerXP = int.CreateSaturating(Math.Max(0L, own.level) * ManagePlayerLevel.XpPerLevel);
        }
    }
}
