/*
 * Shows the figures of whichever orb PreGame holds as selected. ShowOrbDashBoard changes that
 * selection and rebuilds, and Build then reads everything afresh from the preferences and the
 * calculator. Edits in the name field go straight to Halvex without a rebuild.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Menu;

/// <summary>The selected orb's figures over the whole career, and the field in which the player names it.</summary>
public sealed class ShowOrbDashboard : GameComponent
{
    public void ShowOrbDashBoard(int orb)
    {
        Debug.Log($"Dashboard wird angezeigt für Orb: {orb}");
        // The selection must change before the rebuild, since Build takes no argument and reads
        // the orb from PreGame.
        PreGame.SelectOrb(orb);
        Rebuild();
    }

    protected override Widget Build()
    {
        int orb = PreGame.selectedOrb;
        var career = new OrbCareer(Prefs, orb);
        var totals = App.UniversalCalculator.GetOrbStatistics(orb);
        // A percentage, which the bar divides by 100: 12.5 is written as 12.5 % and fills 0.125 of
        // the bar. The value is fixed until the next Rebuild.
        float progress = OrbCareer.Hundredths(career.Progress);
        return new Panel
        {
            new Stack { new OrbView(orb, 88) { Spin = 20 }.Centered() }.Grows(),
            new Column(Space.S)
            {
                new Label(Halvex.GetOrbName(orb), Styles.Heading) { TextAlign = Align.Center },
                BuildNameField(orb),
            },
            new Column(Space.S)
            {
                new Row
                {
                    new Label(I18n["orb-career"], Styles.Section).Grows(),
                    new Label($"{progress.ToString(I18n.Culture)} %", Styles.Number),
                },
                new ProgressBar(() => progress / 100, OrbArt.ColorOf(orb)),
            },
            new Well
            {
                new Column(Space.M)
                {
                    Mean(I18n["mean-best"], career.Best),

                    // No run records an average, so the row would say nothing unless a save already holds one.
                    career.Average is { Ticks: >= 0 } average ? Mean(I18n["mean-average"], average) : null,
                    Mean(I18n["mean-worst"], career.Worst),
                },
            },
            new Row(Space.S)
            {
                new Tally(new IconView(Icon.FlagCheckered, 32), $"{totals.nrOfRuns}", I18n["nr-of-runs"]),
                new Spacer(),
                new Tally(new CoinView(32), $"{totals.coinsCollected}", I18n["coins-collected"]),
            },
        };
    }

    /// <summary>
    /// The format keeps at most two decimals and drops trailing zeros, so 3.50 reads 3.5 and 3.00
    /// reads 3.
    /// </summary>
    private static MeanRun Mean(string caption, (float SkillLevel, int Ticks) mean) =>
        new(caption, mean.SkillLevel, mean.Ticks) { SkillFormat = "0.##" };

    private TextField BuildNameField(int orb)
    {
        var field = new TextField(I18n["orb-name-it"]) { Text = Halvex.GetOrbUserName(orb), MaxLength = Halvex.LongestOrbName };
        // Set after construction because OnDeselect captures field, which has to be assigned
        // first.
        field.EditEnded = OnDeselect;
        return field;

        void OnDeselect(string name)
        {
            Debug.Log($"Inhalt von txtinpt: {name}");
            // The name goes to the orb for which the field was built, not to PreGame.selectedOrb,
            // which may have changed by the time editing ends. Reading it back makes the field
            // show what Halvex now returns.
            Halvex.SetOrbUserName(orb, name);
            field.Text = Halvex.GetOrbUserName(orb);
        }
    }
}
