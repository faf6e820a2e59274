/*
 * Fills the fragment market's page with one buying tile per orb, in six columns, and puts the
 * video banner beneath them. Payment happens inside each tile, so the screen itself only wires the
 * banner to an achievement check and reports the visit.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>Sells single fragments of every orb for coins.</summary>
public sealed class MarketFragments : MarketScreen
{
    public WatchAShortAddBanner videoAdd { get; } = new();

    protected override Widget Build()
    {
        // The query is lazy: a tile comes into being when the query is enumerated, and enumerating
        // it twice would make a second set.
        var orbFragmentKacheln = Enumerable.Range(0, Halvex.numberOfTotalOrbs).Select(orb => new OrbFragmentKachel(orb));
        var page = BuildPage(SceneNames.FragmentMarket);
        page.Body.Add(new Grid(columns: 6, gap: Space.S) { orbFragmentKacheln }.With(grid => grid.FillsHeight = true).Grows());
        page.Body.Add(videoAdd);
        return page;
    }

    protected override void Start()
    {
        videoAdd.OnWatchedAdToCompletion += App.MarketAchievements.CheckCashKeeperAchievement;
        AnalyticsManager.Event_userVisitedScreen();
    }
}
