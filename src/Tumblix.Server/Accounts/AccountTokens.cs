using System.Buffers.Text;
using System.Data;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Accounts;

/// <summary>User ids are public, so a device proves whose it is with a random token. Each device has its own.</summary>
internal sealed class AccountTokens(Database database)
{
    private const int TokenBytes = 32;

    public static string Issue(IDbConnection db, int userId)
    {
        string token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));
        db.Execute("INSERT INTO tokens VALUES (@hash, @userId)", new { hash = Hash(token), userId });
        return token;
    }

    /// <summary>The user whom the call names and has the token of. Any other call is refused.</summary>
    public int Require(ApiCall call) =>
        UserOrGuest(call) ?? throw new Refusal(HttpStatusCode.Unauthorized, "This needs an account.");

    /// <summary>Like <see cref="Require"/>, but null for a device that says that it has no account.</summary>
    public int? UserOrGuest(ApiCall call, string field = "userid")
    {
        int claimed = call.Number(field);
        if (claimed == WireNumber.NoUser)
        {
            return null;
        }

        int owner = OwnerOf(call) ?? throw new Refusal(HttpStatusCode.Unauthorized, "The account token is missing or unknown.");
        return owner == claimed ? owner : throw new Refusal(HttpStatusCode.Forbidden, "The token is not this user's.");
    }

    public int? OwnerOf(ApiCall call) => call.Token is { } token
        ? database.Read(db => db.ExecuteScalar<int?>("SELECT user_id FROM tokens WHERE hash = @hash", new { hash = Hash(token) }))
        : null;

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
