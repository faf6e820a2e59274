using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Progression.Screens.Results;

namespace Tumblix.Harness;

/// <summary>Stands in for the level scene, so that a result can be shown for any run without playing it.</summary>
public sealed class ResultStage(TestGame game) : IRunActions
{
    private ShowSkillLevel? screen;

    public TumblixMap Map { get; init; } =
        new(TumblixMap.Career(0, 0, 0)!.content) { timeScoreRating = [57, 37, 26, 20, 16, 12, 8] };

    /// <summary>The name of what the player last asked for.</summary>
    public string? Chosen { get; private set; }

    /// <summary>Puts away whatever is shown.</summary>
    public ResultStage Clear()
    {
        screen?.Remove();
        game.Stage.Scenes.Show(new Backdrop(Halvex.GetBackgroundIndexForExpedition(game.PreGame.GetExpeditionIndex())));
        return this;
    }

    /// <summary>Saves the runs and opens their result.</summary>
    public ShowSkillLevel Finish(params FinishedRun[] runs)
    {
        Clear();
        Array.ForEach(runs, run => game.App.UniversalCalculator.SaveStats(run));
        screen = game.Stage.Scenes.Show(new ShowSkillLevel(this, runs, Map));
        game.Frame();
        return screen;
    }

    public void QuickRestartGame() => Chosen = nameof(QuickRestartGame);

    public void LoadNextLevel() => Chosen = nameof(LoadNextLevel);

    public void LoadPreviousLevel() => Chosen = nameof(LoadPreviousLevel);

    public void ReplayWithNextMPPlayers() => Chosen = nameof(ReplayWithNextMPPlayers);

    public void ShowMultiplayerResult() => Chosen = nameof(ShowMultiplayerResult);

    public void NavigationStackPop() => Chosen = nameof(NavigationStackPop);

    public void BuyMagicBox() => Chosen = nameof(BuyMagicBox);
}
