using System.Security.Cryptography;
using System.Text;
using Tumblix.Formats;

namespace Tumblix.Game.Platform;

/// <summary>The game server that this game talks to.</summary>
/// <param name="Address">Ends in "gamesapi/". A server that the game hosts itself has one only once it has started.</param>
public sealed record ServerConnection(Task<Uri> Address)
{
    /// <summary>The game's own server has a new port at every launch, so its identity is not its address.</summary>
    public const string HostedIdentity = "hosted";

    private const int IdentityBytes = 8;

    /// <summary>Tells this server's accounts and maps from another's. Fit to be a folder's name.</summary>
    public string Identity { get; init; } = HostedIdentity;

    /// <summary>Whether the game hosts the server itself.</summary>
    public bool IsOnThisDevice { get; init; }

    /// <summary>Where the game's own server leaves its mail; null for a shared server.</summary>
    public string? MailFolder { get; init; }

    public SharedKeys Keys { get; init; } = new();

    /// <summary>How long a request may take in all.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A server that runs by itself, and is known by its address.</summary>
    public static ServerConnection Shared(Uri address) => new(Task.FromResult(address))
    {
        Identity = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address.AbsoluteUri)), 0, IdentityBytes),
    };

    /// <summary>Plain HTTP is for this machine only: on the way to another, a form could be read and a reply forged.</summary>
    public static bool IsSafe(Uri address) => address.Scheme == Uri.UriSchemeHttps || address.IsLoopback;

    public static ServerConnection Unreachable(string reason) => new(Task.FromException<Uri>(new HttpRequestException(reason)));
}
