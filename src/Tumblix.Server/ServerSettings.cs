using Microsoft.Extensions.Configuration;

namespace Tumblix.Server;

/// <summary>Everything that an operator can set. The defaults need no changing to run a server.</summary>
public sealed record ServerSettings
{
    public SharedKeys Keys { get; init; } = new();

    public MailSettings Mail { get; init; } = new();

    public LimitSettings Limits { get; init; } = new();

    public VersionSettings Version { get; init; } = new();

    /// <summary>An operator's codes are added to the first, without which one of the achievements could not be earned.</summary>
    public List<RedeemCode> RedeemCodes { get; init; } = [new(0, "Tumblix", 100)];

    /// <summary>The settings in a data folder's settings file, or the defaults when it has none.</summary>
    public static ServerSettings Load(string dataFolder) => From(new ConfigurationBuilder().AddSettingsFile(dataFolder).Build());

    internal static ServerSettings From(IConfiguration configuration) => configuration.Get<ServerSettings>() ?? new();
}

public sealed record MailSettings
{
    /// <summary>The SMTP host. While it is empty, mail is written to files.</summary>
    public string Host { get; init; } = "";

    public int Port { get; init; } = 587;

    public string User { get; init; } = "";

    public string Password { get; init; } = "";

    public string From { get; init; } = "Tumblix <tumblix@localhost>";

    public int CodeLifetimeMinutes { get; init; } = 15;

    /// <summary>How long the link that confirms an address works.</summary>
    public int ConfirmationLifetimeHours { get; init; } = 48;

    /// <summary>
    /// The server's address as the games have it, such as https://example.org/gamesapi/, which links in mail begin with.
    /// Needed with a host, since otherwise whoever asks for a mail would choose where its link leads.
    /// </summary>
    public string ServerAddress { get; init; } = "";
}

/// <summary>Per hour and, but for the last, per network address: ample for ten players behind one router.</summary>
public sealed record LimitSettings
{
    public int Accounts { get; init; } = 30;

    /// <summary>Codes asked for and addresses saved, together.</summary>
    public int Mails { get; init; } = 60;

    public int CodeAttempts { get; init; } = 300;

    public int Reports { get; init; } = 100;

    public int Uploads { get; init; } = 100;

    /// <summary>For each map, of what is believed without an account: top skill levels.</summary>
    public int ClaimsPerMap { get; init; } = 10;

    /// <summary>Each mail brings five new guesses at an account, from however many addresses.</summary>
    public int MailsPerAccount { get; init; } = 10;
}

public sealed record VersionSettings
{
    public string Latest { get; init; } = "1.0.0";

    public int LatestId { get; init; } = 24;

    public int LastAccepted { get; init; } = 24;
}

/// <param name="Id">What a game remembers a redeemed code by, so never use one twice.</param>
public sealed record RedeemCode(int Id, string Code, int Coins);

internal static class SettingsFile
{
    public static IConfigurationBuilder AddSettingsFile(this IConfigurationBuilder configuration, string dataFolder) =>
        configuration.AddJsonFile(Path.GetFullPath(Path.Combine(dataFolder, "settings.json")), optional: true);
}
