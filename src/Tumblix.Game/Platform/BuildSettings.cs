namespace Tumblix.Game.Platform;

/// <summary>
/// What differs from one distribution of the game to another. An empty address hides the control that opens it.
/// </summary>
public sealed record BuildSettings
{
    public string StorePage { get; init; } = "";

    public string AppleStorePage { get; init; } = "";

    public string Website { get; init; } = "";

    public string PrivacyPolicy { get; init; } = "";

    /// <summary>Linked from the pause menu while one of this artist's themes plays.</summary>
    public string MusicArtistPage { get; init; } = "";

    public string AdsGameId { get; init; } = "0";

    public bool AdsTestMode { get; init; }

    /// <summary>The games service's id of an achievement; {0} is its number.</summary>
    public string AchievementId { get; init; } = "achievement_{0}";

    /// <summary>The games service's id of a leaderboard; {0} is the expedition and {1} the kind of figure.</summary>
    public string LeaderboardId { get; init; } = "leaderboard_{0}_{1}";

    /// <summary>Turns the upper half of the split screen by 180 degrees, for a screen that lies between the players.</summary>
    public bool TabletopSplitScreen { get; init; }
}
