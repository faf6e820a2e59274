/*
 * Lists the achievements with their rewards and gives access to the games service. Awake reports
 * the number reached as progress on the achievement for all others, Build lays out one
 * HalvexAchievement per id, and Start puts the focus on the first of them.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Awards;

/// <summary>The achievements screen.</summary>
public sealed class EventHandlerAchievments : GameComponent
{
    private const float RowWidth = 440;

    protected override void Awake() =>
        App.SocialManager.UpdateAchievementProgress(Achievement.AllOthers, App.Achievements.ReachedCount);

    protected override Widget Build() => new Page(I18n["achievements"], back: SceneNames.MainMenu)
    {
        Header =
        {
            new Chip($"{App.Achievements.ReachedCount} / {Halvex.numberOfTotalAchievements}", Palette.Coin),
            new Button("", Icon.GameController, ShowAchievementsUI).Compact().Observing(button => (button.Text, button.IsBusy) =
                (I18n[PreGame.loggedIntoSocialNetwork ? "games-service" : "games-connect"], App.SocialManager.IsSigningIn)),
            new CoinCounter(Bank),
        },
        Body =
        {
            new Scroller
            {
                // False sorts before true, so descending order puts collectable rows on top. The
                // sort is stable and keeps the order of Achievements.All within both groups.
                new Grid(RowWidth, Space.S + Space.XS)
                {
                    // Rewards that wait come first, so that none is overlooked far down the list.
                    Achievements.All.OrderByDescending(App.Achievements.CanCollect)
                        .Select(id => new HalvexAchievement(id) { IsListed = true }),
                },
            }.Grows(),
        },
    };

    protected override void Start()
    {
        // A row is focusable itself only while its collect button is disabled; otherwise the
        // button takes the focus. First throws if the list is empty.
        var first = Descendants().OfType<HalvexAchievement>().First();
        (first.Focusable ? first : (Widget)first.btn_collectbutton).Focus();
    }

    private void ShowAchievementsUI()
    {
        // The rows could not report to a service that was connected after they were filled.
        foreach (int id in Achievements.All)
        {
            // Each row reports itself once in Start, so the whole list is reported again before
            // the service's screen opens.
            App.SocialManager.ReportAchievement(id);
        }

        App.SocialManager.ShowAchievementsUI();
    }
}
