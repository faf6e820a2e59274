/*
 * Runs one orb through a random level, then lets the player leave, repeat it or ask for another.
 * SetUp generates the layout, derives the time limits from its length and the orb's speed, and
 * presents an unrecorded run. That run's Finished event starts ShowResult, which winds the level
 * down and, after a short delay, puts up the closing dialog.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Levels.Screens;

/// <summary>A freshly generated level, to practise on. It records nothing, pays nothing and costs nothing.</summary>
public sealed class TrainingScene : RunScene
{
    private const float ResultDelay = 0.7f;

    /// <summary>
    /// For skill levels 1 to 6 and beyond, as multiples of the time that rolling straight to the finish would take.
    /// </summary>
    private static readonly ImmutableArray<float> LimitFactors = [4.2f, 3, 2.3f, 1.85f, 1.5f, 1.25f, 1];

    public override Price RestartPrice => default;

    /// <summary>
    /// Restarts at once with no payment step, to match the default price.
    /// </summary>
    public override void BuyRestart() => QuickRestartGame();

    public override void QuitGame() => Scenes.Load(SceneNames.MainMenu);

    protected override void SetUp()
    {
        // A negative selection falls back to orb 0.
        var orb = OrbLoadout.Of(Math.Max(0, PreGame.selectedOrb), Halvex);
        int background = Halvex.GetBackgroundIndexForExpedition(Device.Random.Next(Halvex.numberOfTotalExpeditions));
        Debug.Log("Normal Ground Generation started.");
        var layout = TrainingMap.Generate(Device.Random).ToLayout(background);
        // Only the horizontal distance counts, from the first start to the first finish, in either
        // direction.
        float straight = Math.Abs(layout.Finishes[0].Center.X - layout.Starts[0].X) / orb.speed;
        // The cast cuts off fractions: a straight time of 6 gives limits of 25, 18, 13, 11, 9, 7
        // and 6.
        var course = new Course(layout, [.. LimitFactors.Select(factor => (int)(straight * factor))]);
        Present(new Run(course, [orb], App.RunServices), isRecorded: false);
        Run.Finished += player => _ = ShowResult(player);
    }

    private async Routine ShowResult(PlayerController player)
    {
        WindDown();
        // Counted in real seconds, so the delay does not depend on Time.Scale.
        await Wait.RealSeconds(ResultDelay);
        Time.Scale = 1;
        // It cannot be dismissed, so the player has to choose one of the three actions.
        endgames.Add(new Dialog(I18n["training-finished"], Icon.FlagCheckered, width: 640)
        {
            CanDismiss = false,
            Body =
            {
                new Row(Space.L, Align.Center)
                {
                    new SkillBadge(player.currentSkillLevel, 72) { Glow = 1 },
                    new Label(Halvex.MillisecondsToTimeNotation(player.stopWatch), Styles.Hero),
                },
                new Paragraph(I18n["training-finished_d"], Styles.Caption) { TextAlign = Align.Center },
            },
            Actions =
            {
                new Button(I18n["training-leave"], Icon.House, QuitGame).GoBackOnKeycodeEsc(),
                new Button(I18n["training-again"], Icon.ArrowCounterClockwise, QuickRestartGame).Shortcut(Key.R),
                new Button(I18n["training-new"], Icon.DiceFive, Reload, ButtonKind.Primary).Grows(),
            },
        }.GuardedAfterPlay());
    }
}
