/*
 * Answers version and redeem code requests straight from the settings, and stores redemptions,
 * reports and push tokens in the database. The methods that write first work out who is calling:
 * Redeem and RegisterPushToken refuse a guest, while Report stores the report without a reporter.
 * Reports are limited by network address, and push tokens are encrypted before they are stored.
 */
using Tumblix.Server.Accounts;
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Community;

/// <summary>What passes between players and the operator: versions and redeem codes out, reports and push tokens in.</summary>
internal sealed class NoticeOperations(Database database, AccountTokens tokens, ServerSettings settings, TimeProvider clock)
{
    private const int LastReportReason = 4;
    private const int MaxPushTokenLength = 4096;
    private const int LanguageLength = 2;

    private readonly StringCipher cipher = settings.Keys.CreateCipher(settings.Keys.CipherPassword2);
    /// <summary>
    /// Held in a field so that all reports count against the same limit; one made for each call
    /// would start afresh.
    /// </summary>
    private readonly HourlyLimit reports = new(settings.Limits.Reports, clock);

    public string Version() => PlainJson.Write(new VersionInfo
    {
        latest = settings.Version.Latest,
        latestId = settings.Version.LatestId,
        lastAccepted = settings.Version.LastAccepted,
    });

    /// <summary>Every entry ends in a comma, since a game may remove the reply's last comma wherever it stands.</summary>
    public string RedeemCodes(ApiCall _)
    {
        var entries = settings.RedeemCodes
            .Select(code => new OnlineCheatcodeInfo.CheatCode { id = code.Id, cheatcode = code.Code, coinreward = code.Coins })
            .Select(entry => PlainJson.Write(entry) + ',');
        // Two codes give a list that ends in ",]}", with a comma after each entry, and no codes
        // give an empty list without any comma.
        return $$"""{"cheats":[{{string.Concat(entries)}}]}""";
    }

    public async Task<string> Redeem(ApiCall call)
    {
        int? userId = tokens.UserOrGuest(call);
        string key = Names.Fold(call.Text("cheatcode"));
        // Both sides are folded, so a code typed in another case still matches. A guest and an
        // unknown code get the same refusal.
        if (userId is null || settings.RedeemCodes.Find(code => Names.Fold(code.Code) == key) is not { } redeemed)
        {
            return ReplyCodes.Refused;
        }

        // A row that clashes with one already stored is skipped, so the earlier time stays, and
        // the reply is the same either way.
        await database.Write(
            "INSERT OR IGNORE INTO redemptions VALUES (@userId, @Id, @Now)", new { userId, redeemed.Id, call.Now });
        return ReplyCodes.Done;
    }

    /// <summary>Guests see the store too, so they may report what they find there.</summary>
    public async Task<string> Report(ApiCall call)
    {
        var report = new
        {
            call.Now,
            reporterId = tokens.UserOrGuest(call, "reporterid"),
            userId = call.Number("reporteduserid"),
            mapId = call.Number("reportedMapId"),
            reason = call.Number("reportingReason", 0, LastReportReason),
            description = call.Text("reportdescription", StoreNames.MaxReportLength),
        };
        // Comes after the fields are read, so that a report refused for a bad field spends
        // nothing.
        reports.Spend(call.NetworkAddress);
        await database.Write(
            "INSERT INTO reports VALUES (NULL, @Now, @reporterId, @userId, @mapId, @reason, @description)", report);
        return ReplyCodes.Done;
    }

    /// <summary>The empty token says that the player turned push messages off.</summary>
    public async Task<string> RegisterPushToken(ApiCall call)
    {
        int? userId = tokens.UserOrGuest(call);
        string token = call.Text("fcmtoken", MaxPushTokenLength);
        string language = call.Text("lang", LanguageLength);
        if (userId is null)
        {
            return ReplyCodes.Refused;
        }

        // The plain token decides between deleting and storing, since what is passed on is already
        // encrypted. The DELETE needs the user's id alone.
        await database.Write(
            token == ""
                ? "DELETE FROM push_tokens WHERE user_id = @userId"
                : "REPLACE INTO push_tokens VALUES (@userId, @token, @language)",
            new { userId, token = cipher.Encrypt(token), language });
        return ReplyCodes.Done;
    }
}
