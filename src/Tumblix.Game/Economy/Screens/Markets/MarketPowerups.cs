/*
 * Lists the power-ups with their prices in two columns. Nothing is sold here: the rows carry no
 * button, and the screen only checks an achievement when it starts.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>The price list of the power-ups. They are paid for where they are used, in the pause menu.</summary>
public sealed class MarketPowerups : MarketScreen
{
    protected override Widget Build()
    {
        // The length of the price table decides how many rows there are. TumblixPowerup uses the
        // same id for Halvex.id_powerup, so a price added at the end also needs a text key at that
        // index.
        var powerup = Enumerable.Range(0, Halvex.powerupPrices.Length)
            .Select(id => new Panel(justify: Align.Center) { new TumblixPowerup(id, isBrief: false) })
            .Select(panel => panel.Padded(Insets.Of(Space.M, Space.S)));
        var page = BuildPage(SceneNames.PowerUpList);
        page.Body.Add(new Grid(columns: 2, gap: Space.S) { powerup }.With(grid => grid.FillsHeight = true).Grows());
        page.Body.Add(
            new Row(Space.S, Align.Center) { new IconView(Icon.Info, 20), new Label(I18n["powerup-list-hint"], Styles.Body) });
        return page;
    }

    protected override void Start() => App.MarketAchievements.CheckNotesAchievement();
}
