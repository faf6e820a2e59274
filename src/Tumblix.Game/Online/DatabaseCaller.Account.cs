/*
 * Sends the requests about the player's own account and turns each reply into a bool, a number or
 * an enum for the caller's callback. Getting an account back takes two calls in order:
 * SendAccountRetrievalCode leaves the account number and address, both enciphered, in the
 * preferences, and ValidateAccountRetrievalCode reads them there and passes the reply to
 * FinishRetrieval. CreateUser and FinishRetrieval report success only once the credentials have
 * stored the id and token.
 */
using Tumblix.Formats.Store;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Game.Online;

public enum AddEmailResult
{
    /// <summary>
    /// Covers a reply with any body that AddEmail does not recognise, as well as none at all.
    /// </summary>
    Failed,
    Stored,
    AddressTaken,
}

public enum RetrievalResult
{
    /// <summary>
    /// No reply arrived, so the code itself has not been judged.
    /// </summary>
    Failed,
    Retrieved,

    /// <summary>No code was asked for, the reply made no sense, or the account could not be stored.</summary>
    Unreadable,
    CodeExpired,
    CodeWrong,
}

// The player's own account.
public sealed partial class DatabaseCaller
{
    private const double SendCodeDelay = 2;
    private const double ValidateCodeDelay = 1.7;
    private const double PushTokenDelay = 0.3;

    /// <summary>A failed check reads as a name that is taken.</summary>
    public void CheckUserNameAvailability(string userName, Action<bool> done) =>
        requests.Confirm(API_METHOD_CHECK_USERNAME, [("name", userName)], available =>
        {
            debug.Log($"Username {userName} available = {available}");
            done(available);
        });

    /// <summary>
    /// False also covers an id that arrived but could not be stored on the device.
    /// </summary>
    public void CreateUser(string userName, Action<bool> done) => requests.Post(
        API_METHOD_CREATE_USER,
        [("name", StoreNames.CleanName(userName))],
        reply => done(reply.Number is > 0 and int id && credentials.SaveUserId(id, reply.Token)));

    /// <summary>The server's half. <see cref="UserCredentialManager.DeleteLocalUser"/> is the device's.</summary>
    public void DeleteLocalUser(Action<bool> done) => requests.Confirm(API_METHOD_DELETE_USER, [requests.OwnId], deleted =>
    {
        debug.Log($"User deleted = {deleted}");
        done(deleted);
    });

    /// <summary>
    /// The address is lower-cased before it is enciphered, as in SendAccountRetrievalCode, so that
    /// both calls spell it alike. The upper bound of Next is exclusive, so the code runs from 1000
    /// to 9,999,998.
    /// </summary>
    public void AddEmail(string email, Action<AddEmailResult> done) => requests.Post(
        API_METHOD_ADD_EMAIL,
        [requests.OwnId, ("code", random.Next(1000, 9_999_999)), ("email", Encipher(email.ToLowerInvariant()))],
        reply => done(reply.Body switch
        {
            ReplyCodes.Done => AddEmailResult.Stored,
            ReplyCodes.AddressTaken => AddEmailResult.AddressTaken,
            _ => AddEmailResult.Failed,
        }));

    /// <summary>Also answers true when no account has the address, so that the screen does not give away who has one.</summary>
    public void SendAccountRetrievalCode(string email, Action<bool> done) => requests.After(SendCodeDelay, () =>
    {
        string address = email.ToLowerInvariant();
        requests.Post(API_METHOD_SEND_CODE, [("mailto", address), ("existsmail", Encipher(address))], reply =>
        {
            // Tested before the number, so that this reply code can never be stored as an account
            // id.
            if (reply.Body == ReplyCodes.AddressUnknown)
            {
                debug.Log("The requested e-mail does not exist on the server.");
            }
            else if (reply.Number is > 0 and int userId)
            {
                // Kept for ValidateAccountRetrievalCode, which may run much later. A new request
                // that succeeds overwrites both, so only the latest one is pending.
                prefs.Set(AccountKeys.RetrievingNumber, Encipher(WireNumber.Write(userId)));
                prefs.Set(AccountKeys.RetrievingMail, Encipher(address));
            }

            // A reply without a number compares as false.
            done(reply.Number > 0);
        });
    });

    public void ValidateAccountRetrievalCode(string code, Action<RetrievalResult, BasicUserInfo?> done) =>
        requests.After(ValidateCodeDelay, () =>
        {
            string? pending = credentials.Decrypt(prefs.Get(AccountKeys.RetrievingNumber, ""), EncryptionKey.Password1);
            if (string.IsNullOrEmpty(pending))
            {
                done(RetrievalResult.Unreadable, null);
                return;
            }

            // The number goes out deciphered, but the address just as it was stored, still
            // enciphered, which is the form the first call sent under the same field name.
            Field[] fields = [("userid", pending), ("code", code), ("existsmail", prefs.Get(AccountKeys.RetrievingMail, ""))];
            requests.Post(API_METHOD_VALIDATE_CODE, fields, reply => FinishRetrieval(reply, done));
        });

    public void ReportLevel(int newLevel, Action<bool> done) =>
        requests.Confirm(API_METHOD_REPORT_LEVEL, [requests.OwnId, ("newlevel", newLevel)], reported =>
        {
            debug.Log($"Level reported = {reported}");
            done(reported);
        });

    /// <summary>Answers with the server's number, which is 1 when it took the team, or with -1.</summary>
    public void SetTeam(string team, Action<int> done)
    {
        string clean = StoreNames.CleanTeam(team);
        requests.Post(API_METHOD_SET_TEAM, [requests.OwnId, ("teamname", clean)], reply =>
        {
            if (reply.IsDone)
            {
                // The cleaned name is what was sent, and it is kept only after the server took it,
                // so a refusal leaves the earlier team in place.
                prefs.Set(AccountKeys.Team, clean);
            }

            done(reply.Number ?? -1);
        });
    }

    /// <param name="token">Empty to stop the server's push messages.</param>
    public void SendFcmToken(string token) => requests.After(PushTokenDelay, () => requests.Post(
        API_METHOD_SEND_FCMTOKEN,
        [requests.OwnId, ("fcmtoken", token), ("lang", i18n.Get2LetterISOCodeFromSystemLanguage())],
        reply => debug.Log(reply.Arrived ? "The push configuration was sent." : "The push configuration was not sent.")));

    private void FinishRetrieval(ServerReply reply, Action<RetrievalResult, BasicUserInfo?> done)
    {
        // Saving is part of the condition: a valid user whose id cannot be stored falls through to
        // the failures below.
        if (reply.Json<BasicUserInfo>() is { userid: > 0 } user && credentials.SaveUserId(user.userid, reply.Token))
        {
            prefs.Set(AccountKeys.UserName, user.username);
            done(RetrievalResult.Retrieved, user);
            // Cleared only on success. After a wrong code the pending number stays, so the player
            // can try another without asking for a new mail.
            prefs.DeleteKey(AccountKeys.RetrievingNumber);
            prefs.DeleteKey(AccountKeys.RetrievingMail);
            prefs.DeleteKey(AccountKeys.MailSentCount);
            return;
        }

        // The order matters: a lost reply is Failed whatever its body, and what matches no known
        // code ends as Unreadable.
        var result = reply switch
        {
            { Arrived: false } => RetrievalResult.Failed,
            { Body: ReplyCodes.CodeWrong } => RetrievalResult.CodeWrong,
            { Body: ReplyCodes.CodeExpired } => RetrievalResult.CodeExpired,
            _ => RetrievalResult.Unreadable,
        };
        if (result == RetrievalResult.Unreadable)
        {
            debug.LogWarning("Parsing the response went wrong.");
        }

        done(result, null);
    }

    /// <summary>
    /// ValidateAccountRetrievalCode deciphers the pending number with this same key, so the two
    /// must change together.
    /// </summary>
    private string Encipher(string text) => credentials.Encrypt(text, EncryptionKey.Password1);
}
