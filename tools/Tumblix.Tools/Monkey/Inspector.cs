using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Harness;

namespace Tumblix.Tools.Monkey;

/// <summary>What must hold whatever the player does. Exceptions and missing texts need no check: the harness throws them.</summary>
public sealed class Inspector(TestGame game)
{
    private const double LongestBusySeconds = 45;
    private const int AttemptsToLeave = 300;

    private Dictionary<Widget, double> busySince = [];

    public void Check()
    {
        var bank = game.Bank;
        if (bank.coins < 0 || bank.notes < 0 || Enumerable.Range(0, Halvex.numberOfTotalOrbs).Any(orb => bank.GetFragmentCount(orb) < 0))
        {
            throw new InvalidOperationException("A balance is negative.");
        }

        double now = game.Stage.Time.RealNow;
        busySince = game.All<Spinner>().ToDictionary(Widget (spinner) => spinner, spinner => busySince.GetValueOrDefault(spinner, now));
        if (busySince.FirstOrDefault(busy => now - busy.Value > LongestBusySeconds).Key is { } stuck)
        {
            throw new InvalidOperationException($"Busy for good: {string.Join(" in ", stuck.Lineage.Select(widget => widget.GetType().Name))}");
        }
    }

    /// <summary>Keeps trying until the bare main menu is reached, as a player who wants to stop would.</summary>
    public void CheckWayOut(Action<int> tryToLeave)
    {
        for (int attempt = 0; game.Scene != SceneNames.MainMenu || game.Stage.Focus.Scope.Parent != game.Stage.Scenes.Active; attempt++)
        {
            if (attempt == AttemptsToLeave)
            {
                throw new InvalidOperationException($"There is no way out of {game.Scene}.");
            }

            tryToLeave(attempt);
        }
    }
}
