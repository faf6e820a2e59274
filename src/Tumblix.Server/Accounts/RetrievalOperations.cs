using System.Buffers.Text;
using System.Data;
using System.Security.Cryptography;
using System.Text;
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Accounts;

/// <summary>
/// Confirming an address by a mailed link, and getting an account back by a mailed code. The server keeps only hashes
/// of addresses and codes.
/// </summary>
internal sealed class RetrievalOperations(
    Database database, AccountTokens tokens, Mailer mailer, ServerSettings settings, TimeProvider clock)
{
    /// <summary>The page that the link in a confirmation mail opens.</summary>
    public const string ConfirmationPage = "confirmaddress";

    private const int Tries = 5;
    private const int LinkCodeBytes = 32;

    // The limits leave a stranger 50 guesses an hour at an account, which would find six digits within a few years.
    private const int LowestCode = 10_000_000;
    private const int HighestCode = 99_999_999;

    private const string NoLink =
        "It has been used, has expired or was replaced by a newer one. To confirm the address, save it again in the game.";

    private readonly string? linkBase = LinkBase(settings.Mail);
    private readonly StringCipher cipher = settings.Keys.CreateCipher(settings.Keys.CipherPassword1);
    private readonly HourlyLimit mails = new(settings.Limits.Mails, clock);
    private readonly HourlyLimit mailsPerAccount = new(settings.Limits.MailsPerAccount, clock);
    private readonly HourlyLimit attempts = new(settings.Limits.CodeAttempts, clock);

    /// <summary>
    /// Mails the address a link that confirms it for the account: until then it neither opens the account nor keeps
    /// another from confirming it. The request's "code" is drawn by the game, and so is never used for anything.
    /// </summary>
    public async Task<string> AddAddress(ApiCall call)
    {
        int userId = tokens.Require(call);
        call.Number("code");
        string address = Decipher(call, "email");
        byte[] hash = Hash(address);
        string code = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(LinkCodeBytes));
        long expires = call.Now + (settings.Mail.ConfirmationLifetimeHours * 3600L);

        // Its reply tells whether an address has an account, just as that to a request for a code does.
        mails.Spend(call.NetworkAddress);
        bool taken = await database.Write(db =>
        {
            if (db.QuerySingleOrDefault<int?>(
                "SELECT id FROM users WHERE address_hash = @hash AND address_confirmed AND id != @userId",
                new { hash, userId }) is not null)
            {
                return true;
            }

            mailsPerAccount.Spend(WireNumber.Write(userId));
            db.Execute(
                "REPLACE INTO address_confirmations VALUES (@userId, @codeHash, @hash, @expires)",
                new { userId, codeHash = Hash(code), hash, expires });
            return false;
        });
        if (taken)
        {
            return ReplyCodes.AddressTaken;
        }

        var link = new Uri($"{linkBase ?? call.RequestedAddress}{ConfirmationPage}?code={code}");
        await mailer.SendConfirmation(address, link, clock.GetUtcNow());
        return ReplyCodes.Done;
    }

    /// <summary>Only asks, so that a scanner that opens every link in a mail confirms nothing.</summary>
    public string ShowConfirmation(string code) => database.Read(db => PendingFor(db, Hash(code), clock.GetUtcNow()))
        is not null
        ? PageText.Form(
            "Confirm your address",
            "Confirm that a code mailed to this address may bring your Tumblix account to another device.",
            "code",
            code,
            "Confirm")
        : PageText.Message("This link has lapsed", NoLink);

    public async Task<string> Confirm(string code, DateTimeOffset now)
    {
        byte[] codeHash = Hash(code);
        bool? confirmed = await database.Write<bool?>(db =>
        {
            if (PendingFor(db, codeHash, now) is not var (userId, addressHash))
            {
                return null;
            }

            db.Execute("DELETE FROM address_confirmations WHERE user_id = @userId", new { userId });
            var holder = new { userId, addressHash };
            if (db.ExecuteScalar<bool>(
                "SELECT EXISTS (SELECT 1 FROM users WHERE address_hash = @addressHash AND address_confirmed AND id != @userId)",
                holder))
            {
                return false;
            }

            db.Execute(
                """
                UPDATE users SET address_hash = NULL WHERE address_hash = @addressHash AND id != @userId;
                UPDATE users SET address_hash = @addressHash, address_confirmed = 1 WHERE id = @userId;
                DELETE FROM retrieval_codes WHERE user_id = @userId
                """,
                holder);
            return true;
        });

        return confirmed switch
        {
            true => PageText.Message(
                "Your address is confirmed", "With it you can bring your Tumblix account to another device."),
            false => PageText.Message(
                "This address is taken", "Another Tumblix account confirmed this address first, and keeps it."),
            null => PageText.Message("This link has lapsed", NoLink),
        };
    }

    public async Task<string> SendCode(ApiCall call)
    {
        // Otherwise anyone could have another's code sent to an address of their own.
        string address = Decipher(call, "existsmail");
        if (call.Text("mailto").ToLowerInvariant() != address)
        {
            throw Refusal.BadField("mailto");
        }

        mails.Spend(call.NetworkAddress);
        string code = WireNumber.Write(RandomNumberGenerator.GetInt32(LowestCode, HighestCode + 1));
        long expires = call.Now + (settings.Mail.CodeLifetimeMinutes * 60L);
        int? holder = await database.Write<int?>(db =>
        {
            if (HolderOf(db, Hash(address)) is not { } userId)
            {
                return null;
            }

            mailsPerAccount.Spend(WireNumber.Write(userId));
            db.Execute(
                "REPLACE INTO retrieval_codes VALUES (@userId, @hash, @expires, @Tries)",
                new { userId, hash = Hash(code), expires, Tries });
            return userId;
        });

        if (holder is null)
        {
            return ReplyCodes.AddressUnknown;
        }

        await mailer.SendCode(address, code, clock.GetUtcNow());
        return WireNumber.Write(holder.Value);
    }

    public async Task<string> ValidateCode(ApiCall call)
    {
        int userId = call.Number("userid");
        byte[] codeHash = Hash(call.Text("code"));
        byte[] addressHash = Hash(Decipher(call, "existsmail"));
        attempts.Spend(call.NetworkAddress);

        var (reply, token) = await database.Write(db => HolderOf(db, addressHash) == userId
            ? TryCode(db, userId, codeHash, call.Now)
            : (ReplyCodes.CodeWrong, null));
        if (token is not null)
        {
            call.ReplyWithToken(token);
        }

        return reply;
    }

    private static (string Reply, string? Token) TryCode(IDbConnection db, int userId, byte[] codeHash, long now)
    {
        byte[]? expected = db.ExecuteScalar<byte[]>(
            """
            UPDATE retrieval_codes SET tries_left = tries_left - 1
            WHERE user_id = @userId AND tries_left > 0 AND expires > @now
            RETURNING hash
            """,
            new { userId, now });
        if (expected is null)
        {
            return (ReplyCodes.CodeExpired, null);
        }

        if (!CryptographicOperations.FixedTimeEquals(expected, codeHash))
        {
            return (ReplyCodes.CodeWrong, null);
        }

        // Only the reader of the address's mail had the code, so the address is confirmed now.
        db.Execute(
            "DELETE FROM retrieval_codes WHERE user_id = @userId; UPDATE users SET address_confirmed = 1 WHERE id = @userId",
            new { userId });
        var user = db.QuerySingle<BasicUserInfo>("SELECT id userid, name username FROM users WHERE id = @userId", new { userId });
        return (PlainJson.Write(user), AccountTokens.Issue(db, userId));
    }

    private static (int UserId, byte[] AddressHash)? PendingFor(IDbConnection db, byte[] codeHash, DateTimeOffset now) =>
        db.Query<(int, byte[])>(
            "SELECT user_id, address_hash FROM address_confirmations WHERE hash = @codeHash AND expires > @now",
            new { codeHash, now = now.ToUnixTimeSeconds() }).Cast<(int, byte[])?>().SingleOrDefault();

    // Without a mail server, mail stays on this machine, and its links may lead wherever the request came to.
    private static string? LinkBase(MailSettings mail)
    {
        if (mail.ServerAddress == "" && mail.Host == "")
        {
            return null;
        }

        return Uri.TryCreate(mail.ServerAddress, UriKind.Absolute, out var address) && address.Scheme is "https" or "http"
            ? $"{mail.ServerAddress.TrimEnd('/')}/"
            : throw new InvalidOperationException(
                "Set Mail:ServerAddress to the server's address as the games have it, such as https://example.org/gamesapi/.");
    }

    private static int? HolderOf(IDbConnection db, byte[] hash) =>
        db.ExecuteScalar<int?>("SELECT id FROM users WHERE address_hash = @hash", new { hash });

    // In lower case, so that mail goes to the very text that was matched: a Kelvin sign lower-cases to a plain k.
    private string Decipher(ApiCall call, string field) =>
        cipher.TryDecrypt(call.Text(field), out string? address) && Mailer.IsAddress(address)
            ? address.ToLowerInvariant()
            : throw Refusal.BadField(field);

    private byte[] Hash(string secret) => HMACSHA256.HashData(database.Pepper, Encoding.UTF8.GetBytes(secret));
}
