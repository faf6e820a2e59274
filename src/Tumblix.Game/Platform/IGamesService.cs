namespace Tumblix.Game.Platform;

/// <summary>The platform's service for achievements and leaderboards. It has screens of its own for both.</summary>
public interface IGamesService
{
    /// <summary>Answers later, on the main thread, with whether the player is signed in.</summary>
    void Authenticate(Action<bool> answer);

    void SignOut();

    void ReportProgress(string achievementId, double percent);

    void ReportScore(string leaderboardId, long score, bool lowerIsBetter);

    void ShowAchievementsUI();

    /// <param name="leaderboardId">Null for the list of all.</param>
    void ShowLeaderboardUI(string? leaderboardId);
}
