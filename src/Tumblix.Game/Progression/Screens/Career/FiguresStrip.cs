/*
 * Sets two mean runs, a run count, a coin count and the caller's buttons in a single row, with
 * spacers between the groups to take up the spare width. The texts for runs and coins arrive
 * finished, so their wording and number format are up to the caller.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>The long, low panel of figures beneath an expedition or a chapter. Its buttons go at the end.</summary>
public sealed class FiguresStrip : Panel
{
    public FiguresStrip(MeanRun best, MeanRun worst, string runs, string coins, params Widget[] buttons)
    {
        Padding = Insets.Of(Space.M + Space.XS, Space.M);
        Add(new Row(Space.M)
        {
            best,
            new Spacer(),
            worst,
            new Spacer(),
            new Column(Space.XS, Align.Center)
            {
                new Row(Space.S) { new IconView(Icon.FlagCheckered, 18), new Label(runs, Styles.Caption.In(Palette.Text)) },
                new Row(Space.S) { new CoinView(18), new Label(coins, Styles.Caption.In(Palette.Text)) },
            },
            new Spacer(),
            new Row(Space.S) { buttons },
        });
    }
}
