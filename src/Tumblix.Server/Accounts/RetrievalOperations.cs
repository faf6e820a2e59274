using System.Data;
using System.Security.Cryptography;
using System.Text;
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Accounts;

/// <summary>Getting an account back by a mailed code. The server keeps only hashes of addresses and codes.</summary>
internal sealed class RetrievalOperations(
    Database database, AccountTokens tokens, Mailer mailer, ServerSettings settings, TimeProvider clock)
{
    private const int Tries = 5;

    // The limits leave a stranger 50 guesses an hour at an account, which would find six digits within a few years.
    private const int LowestCode = 10_000_000;
    private const int HighestCode = 99_999_999;

    private readonly StringCipher cipher = settings.Keys.CreateCipher(settings.Keys.CipherPassword1);
    private readonly HourlyLimit mails = new(settings.Limits.Mails, clock);
    private readonly HourlyLimit mailsPerAccount = new(settings.Limits.MailsPerAccount, clock);
    private readonly HourlyLimit attempts = new(settings.Limits.CodeAttempts, clock);

    /// <summary>The request's "code" is drawn by the game, and so is never used for anything.</summary>
    public Task<string> AddAddress(ApiCall call)
    {
        int userId = tokens.Require(call);
        call.Number("code");
        byte[] hash = Hash(Decipher(call, "email"));

        // Its reply tells whether an address has an account, just as that to a request for a code does.
        mails.Spend(call.NetworkAddress);
        return database.Write(db =>
        {
            if (HolderOf(db, hash) is { } holder)
            {
                return holder == userId ? ReplyCodes.Done : ReplyCodes.AddressTaken;
            }

            db.Execute(
                "UPDATE users SET address_hash = @hash WHERE id = @userId; DELETE FROM retrieval_codes WHERE user_id = @userId",
                new { userId, hash });
            return ReplyCodes.Done;
        });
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

        db.Execute("DELETE FROM retrieval_codes WHERE user_id = @userId", new { userId });
        var user = db.QuerySingle<BasicUserInfo>("SELECT id userid, name username FROM users WHERE id = @userId", new { userId });
        return (PlainJson.Write(user), AccountTokens.Issue(db, userId));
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
