using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Progression;

/// <summary>The four leaderboards that each expedition has.</summary>
public enum Leaderboard
{
    AverageBest,
    AverageWorst,
    NrOfRuns,
    CoinsCollected,
}

/// <summary>Advances achievements, and is the bridge to the games service. Signed out, nothing is reported.</summary>
public sealed class SocialManager(
    IGamesService service, Achievements achievements, Prefs prefs, PreGame preGame, Bank bank, Halvex halvex, DebugLog debug)
{
    public const int MillisecondsPerTick = 1000 / GameTime.StepsPerSecond;

    private const int CashKeeperCoins = 777;

    /// <summary>Raised when the service has refused a sign-in.</summary>
    public event Action? SignInFailed;

    public bool IsSigningIn { get; private set; }

    /// <summary>Signs in; for a player who is signed in already, opens the leaderboards.</summary>
    public void AuthenticateUser() => ShowLeaderboardsUI();

    /// <summary>The service answers later.</summary>
    public void SignIn()
    {
        if (IsSigningIn)
        {
            return;
        }

        IsSigningIn = true;
        service.Authenticate(success =>
        {
            (IsSigningIn, preGame.loggedIntoSocialNetwork) = (false, success);
            debug.Log(success ? "Log in sucessfull." : "Log in failed");
            if (!success)
            {
                SignInFailed?.Invoke();
            }
        });
    }

    public void SignOut()
    {
        service.SignOut();
        preGame.loggedIntoSocialNetwork = false;
    }

    /// <summary>Progress never falls: a lower one is ignored.</summary>
    /// <param name="setShown">Marks the achievement as seen if it was reached before this update.</param>
    public void UpdateAchievementProgress(int achievementId, int progress, bool setShown = false)
    {
        if (setShown)
        {
            achievements.MarkShownIfReached(achievementId);
        }

        if (progress >= preGame.GetAchievementProgress(achievementId))
        {
            prefs.Set(PreGame.AchievementProgressKey(achievementId), progress);
            ReportAchievement(achievementId);
        }
    }

    public void IncrementAchievementProgress(int achievementId, int add) =>
        UpdateAchievementProgress(achievementId, preGame.GetAchievementProgress(achievementId) + add);

    /// <summary>Tells the service the stored progress, which may have been made while signed out.</summary>
    public void ReportAchievement(int achievementId) => ReportProgress(
        achievementId, (float)preGame.GetAchievementProgress(achievementId) / Halvex.achievementTodos[achievementId] * 100);

    /// <summary>Tells the service a percentage, and stores nothing.</summary>
    public void ReportProgress(int achievementId, double percent)
    {
        if (preGame.loggedIntoSocialNetwork)
        {
            service.ReportProgress(halvex.GetSocialNetworkAchievementId(achievementId), percent);
        }
    }

    /// <summary>Only <see cref="Achievement.CashKeeper"/> has a check of its own.</summary>
    public void CheckAchievement(int achievementIndex)
    {
        if (achievementIndex != Achievement.CashKeeper)
        {
            debug.LogError("This function is not implemented for the requested achievement");
        }
        else if (bank.coins == CashKeeperCoins)
        {
            UpdateAchievementProgress(achievementIndex, 1);
        }
    }

    /// <summary>The two times are in ticks.</summary>
    public void PostWorstAndBestRunToLeaderboards(int expedition, int best, int worst)
    {
        Post(expedition, Leaderboard.AverageBest, (long)best * MillisecondsPerTick);
        Post(expedition, Leaderboard.AverageWorst, (long)worst * MillisecondsPerTick);
    }

    public void PostNumberOfRunsToLeaderboard(int expedition, long nrOfRuns) => Post(expedition, Leaderboard.NrOfRuns, nrOfRuns);

    public void PostCollectedCoinsScoreToLeaderboards(int expedition, int coins) =>
        Post(expedition, Leaderboard.CoinsCollected, coins);

    public void ShowLeaderboard(int expedition, Leaderboard board) =>
        ShowOrSignIn(() => service.ShowLeaderboardUI(halvex.GetLeaderboardId(expedition, (int)board)));

    public void ShowLeaderboardsUI() => ShowOrSignIn(() => service.ShowLeaderboardUI(null));

    public void ShowAchievementsUI() => ShowOrSignIn(service.ShowAchievementsUI);

    private void ShowOrSignIn(Action show) => (preGame.loggedIntoSocialNetwork ? show : SignIn)();

    private void Post(int expedition, Leaderboard board, long score)
    {
        if (preGame.loggedIntoSocialNetwork && halvex.GetLeaderboardId(expedition, (int)board) is { } id)
        {
            service.ReportScore(id, score, lowerIsBetter: board is Leaderboard.AverageBest or Leaderboard.AverageWorst);
        }
    }
}
