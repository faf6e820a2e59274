/*
 * Makes the progression services on first use and joins the games service to the screen. Results
 * go from UniversalCalculator through SocialManager to Games, while requests to show something
 * come back from Games as events.
 */
using Tumblix.Game.Platform;
using Tumblix.Game.Progression;
using Tumblix.Game.Progression.Screens.Awards;

namespace Tumblix.Game;

public sealed partial class TumblixApp
{
    public LocalGames Games => field ??= new(Device, Wait, Debug);

    public Achievements Achievements => field ??= new(Prefs, PreGame, Bank);

    public SocialManager SocialManager => field ??= new(Games, Achievements, Prefs, PreGame, Bank, Halvex, Debug);

    public UniversalCalculator UniversalCalculator => field ??= new(Prefs, PreGame, SocialManager, Debug);

    public AchievementCheck AchievementCheck => field ??= new(Achievements, SocialManager, UniversalCalculator, PreGame, Debug);

    public CareerUnlocks CareerUnlocks => field ??= new(UniversalCalculator, PreGame);

    public Roster Roster => field ??= new(Prefs, PreGame, I18n);

    public ManagePlayerLevel ManagePlayerLevel => field ??= new(Prefs, Device, Debug);

    public RunRewards RunRewards => field ??= new(PreGame, Bank, Halvex, UniversalCalculator, SocialManager, ManagePlayerLevel);

    private void ConnectProgression()
    {
        // Flushes at each scene load; Dispose does so once more for whatever came after the last
        // one.
        Stage.Scenes.Loaded += Games.Flush;
        Games.AchievementsRequested += () => Stage.Scenes.Show(new GamesAchievements());
        Games.LeaderboardsRequested += id => Stage.Scenes.Show(new GamesLeaderboards(id));
        // The text is looked up when the sign-in fails, so it follows the language in use then.
        SocialManager.SignInFailed += () => Toasts.ShowFailure(I18n["games-sign-in-failed"]);
    }
}
