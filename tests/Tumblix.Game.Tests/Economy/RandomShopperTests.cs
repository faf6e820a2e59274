/*
 * Plays the shops at random and has a Ledger check that nothing is gained unpaid or overdrawn.
 * CsCheck draws the starting balances and 250 steps; Shop sets up the game, and for each step Take
 * performs it and the ledger audits the change. If a step leads out of the shops, the next one is
 * turned into a way back.
 */
using CsCheck;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Economy.Screens.Boxes;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Economy.Screens.OrbSelect;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Economy;

public sealed class RandomShopperTests
{
    private static readonly string[] Scenes =
        [.. Stall.All.Select(stall => stall.Scene), SceneNames.MagicBox, SceneNames.NotesBox];

    /// <summary>
    /// Pairs a step with a number from 0 to 999, which Take uses to choose the control, scene,
    /// waiting time or clock change.
    /// </summary>
    private static readonly Gen<(Step Step, int Pick)> Steps =
        Gen.Int[0, 99].Select(StepOf).Select(Gen.Int[0, 999]);

    private enum Step
    {
        Click,
        GoSomewhere,
        Wait,
        Relaunch,
        SetClock,
    }

    [Fact]
    public void NoClicksRelaunchesOrClockChangesOverdrawABalanceOrGrantGoodsUnpaid() =>
        Gen.Select(Gen.Int[0, 9000], Gen.Int[0, 2500], Gen.Int[0, 25], Steps.Array[250]).Sample(Shop, iter: 6, threads: 1);

    private static void Shop(int coins, int notes, int fragments, (Step Step, int Pick)[] steps)
    {
        // The seed comes from the drawn coins, so a failing sample can be replayed with the same
        // random prizes.
        using var game = TestGame.Start(new TestSetup { Seed = coins, FramesPerSecond = 10, Now = new(2026, 2, 5) });
        game.Bank.AddCoins(coins);
        game.Bank.AddNotes(notes);
        for (int orb = 0; orb < Halvex.numberOfTotalOrbs; orb++)
        {
            game.Bank.AddFragments(orb, fragments);
        }

        // Completes and collects the achievements before the ledger's first snapshot, so that orbs
        // are not held back by them and their rewards do not look like unexplained gains.
        foreach (int id in Achievements.All)
        {
            game.App.SocialManager.UpdateAchievementProgress(id, Halvex.achievementTodos[id]);
            game.App.Achievements.Collect(id);
        }

        // Puts the coins back to the drawn number after the collecting above.
        game.Prefs.Set(Bank.PREFS_COINS, coins);
        var ledger = new Ledger(game);
        foreach (var (step, pick) in steps)
        {
            Take(game, IsInTheEconomy(game) ? step : Step.GoSomewhere, pick, ledger);
            // Audits before and after the frame, because the ledger accepts one deal at a time and
            // an action may take effect only in the next frame.
            ledger.Audit();
            game.Frame();
            ledger.Audit();
        }
    }

    /// <summary>
    /// Weights the steps: 80 in 100 are clicks, 8 moves, 7 waits, 2 relaunches and 3 clock changes.
    /// </summary>
    private static Step StepOf(int percent) =>
        percent switch
        {
            < 80 => Step.Click,
            < 88 => Step.GoSomewhere,
            < 95 => Step.Wait,
            < 97 => Step.Relaunch,
            _ => Step.SetClock,
        };

    private static bool IsInTheEconomy(TestGame game) =>
        Scenes.Contains(game.Scene) || game.All<MainMenuSelectOrbContext>().Any() || game.All<EventHandlerMarket2>().Any();

    private static void Take(TestGame game, Step step, int pick, Ledger ledger)
    {
        switch (step)
        {
            case Step.Click:
                // Disabled controls are tried too, but not the one that leaves for a run.
                var controls = game.Stage.Focus.Scope.Shown().OfType<Pressable>()
                    .Where(control => control is not Button { Icon: Icon.Play }).ToList();
                // Clicks a spot on the stage instead of the control itself, as a player would, so
                // a disabled control can be tried as well.
                game.Click(controls[pick % controls.Count].StageBounds.Center);
                break;
            // While a dialog lies on top or prize cards are out, no case matches and the step does
            // nothing, so the open business is not skipped.
            case Step.GoSomewhere when !game.Stage.Focus.Scope.IsInside(game.Stage.Overlay) && !game.All<PrizeCard>().Any():
                _ = (pick % 3) switch
                {
                    0 => game.OpenOrbScreen(),
                    1 => game.OpenMarket(),
                    _ => game.Open(Scenes[pick / 3 % Scenes.Length]),
                };
                break;
            case Step.Wait:
                // At ten frames a second the longest wait is 99 frames, or 9.9 seconds; each frame
                // is audited on its own.
                for (int frame = 0; frame < pick / 10; frame++)
                {
                    game.Frame();
                    ledger.Audit();
                }

                break;
            case Step.Relaunch:
                game.Relaunch();
                break;
            case Step.SetClock:
                // Moves the clock either way, or not at all when pick is a multiple of 7. A pick
                // of 100 goes back 200 * 2 = 400 minutes, and 510 goes forward 210 * 6 = 1260
                // minutes, enough for another free box.
                game.Clock.AdjustTime(game.Clock.GetUtcNow().AddMinutes((pick - 300) * (pick % 7)));
                break;
        }
    }
}
