using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens.Menu;
using Tumblix.Harness;

namespace Tumblix.Tools.Monkey;

/// <summary>What must hold whatever the player does. Exceptions and missing texts need no check: the harness throws them.</summary>
public sealed class Inspector(TestGame game, Tally tally)
{
    private const double LongestBusySeconds = 45;
    private const int AttemptsToLeave = 400;

    private bool IsInBareMainMenu =>
        game.Scene == SceneNames.MainMenu && !game.Stage.Scenes.IsLoading && !game.All<TitlePrompt>().Any()
        && game.Stage.Focus.Scope.Parent == game.Stage.Scenes.Active;

    public void Check()
    {
        var bank = game.Bank;
        Demand(
            bank.coins >= 0 && bank.notes >= 0 && Enumerable.Range(0, Halvex.numberOfTotalOrbs).All(orb => bank.GetFragmentCount(orb) >= 0),
            "A balance is negative.");
        Demand(tally.ServerFault is null, $"The server failed in {tally.ServerFault}.");
    }

    public Antic WaitUntilNothingIsBusy() => new("wait until nothing is busy", () =>
    {
        // What lies behind a dialog may be waiting for the answer to it.
        double end = game.Stage.Time.RealNow + LongestBusySeconds;
        while (game.Stage.Focus.Scope.Shown().OfType<Spinner>().FirstOrDefault() is { } spinner)
        {
            string place = string.Join(" in ", spinner.Lineage.Select(widget => widget.GetType().Name));
            Demand(game.Wait(0.5).Stage.Time.RealNow < end, $"Busy for good: {place}");
        }
    });

    /// <summary>Keeps trying until the bare main menu is reached, as a player who wants to stop would.</summary>
    public IEnumerable<Antic> WayOut(Func<Antic> tryToLeave)
    {
        for (int attempt = 0; !IsInBareMainMenu; attempt++)
        {
            Demand(attempt < AttemptsToLeave, $"There is no way out of {game.Scene}.");
            yield return tryToLeave();
        }

        Demand(game.Stage.Time.Scale == 1, "Time has not gone back to its usual pace.");
        Demand(!game.App.AdManager.locked, "A video that is over still counts as running.");
    }

    private static void Demand(bool isSo, string otherwise)
    {
        if (!isSo)
        {
            throw new GameBugException(otherwise);
        }
    }
}
