using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;

namespace Tumblix.Game.Platform;

/// <summary>A games service with one player: it keeps the best reports on this device and sends nothing.</summary>
public sealed class LocalGames(Device device, Waiter wait, DebugLog log) : IGamesService
{
    private readonly JsonFile<Account> file = new(device.PathOf("platform", "games.json"), log);
    private bool isSignedIn;
    private bool hasChanged;

    public event Action? AchievementsRequested;

    /// <summary>Carries the id of the leaderboard that was asked for, if one was.</summary>
    public event Action<string?>? LeaderboardsRequested;

    /// <summary>From 0 to 100.</summary>
    public double ProgressOf(string achievementId) => file.Value.Achievements.GetValueOrDefault(achievementId);

    public Score? BestOf(string leaderboardId) => file.Value.Leaderboards.GetValueOrDefault(leaderboardId);

    public void Authenticate(Action<bool> answer) => _ = SignIn(answer);

    public void SignOut() => isSignedIn = false;

    public void ReportProgress(string achievementId, double percent)
    {
        percent = Math.Min(percent, 100);
        if (isSignedIn && percent > ProgressOf(achievementId))
        {
            (file.Value.Achievements[achievementId], hasChanged) = (percent, true);
        }
    }

    public void ReportScore(string leaderboardId, long score, bool lowerIsBetter)
    {
        if (isSignedIn && (BestOf(leaderboardId) is not { } best || (lowerIsBetter ? score < best.Value : score > best.Value)))
        {
            (file.Value.Leaderboards[leaderboardId], hasChanged) = (new(score, device.Now), true);
        }
    }

    public void ShowAchievementsUI() => AchievementsRequested?.Invoke();

    public void ShowLeaderboardUI(string? leaderboardId) => LeaderboardsRequested?.Invoke(leaderboardId);

    /// <summary>Reports are written only now: some arrive in mid-run, where waiting for the disk would be felt.</summary>
    public void Flush() => hasChanged = hasChanged && !file.Save();

    private async Routine SignIn(Action<bool> answer)
    {
        await wait.NextFrame();

        // A service that can keep nothing should say so.
        isSignedIn = file.Save();
        answer(isSignedIn);
    }

    public sealed record Score(long Value, DateTime PostedOn);

    private sealed class Account
    {
        public Dictionary<string, double> Achievements { get; set => field = value ?? []; } = [];

        public Dictionary<string, Score> Leaderboards { get; set => field = value ?? []; } = [];
    }
}
