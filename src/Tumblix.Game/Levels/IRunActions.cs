namespace Tumblix.Game.Levels;

/// <summary>The ways on from a finished run. Each of them puts the result screen away.</summary>
public interface IRunActions
{
    /// <summary>A new run of the same level, free of charge.</summary>
    void QuickRestartGame();

    void LoadNextLevel();

    void LoadPreviousLevel();

    /// <summary>The same level for the next players of the roster.</summary>
    void ReplayWithNextMPPlayers();

    void ShowMultiplayerResult();

    /// <summary>Leaves for the screen that the level was opened from.</summary>
    void NavigationStackPop();

    /// <summary>Pays for the magic box on offer and opens it, if the player has the coins.</summary>
    void BuyMagicBox();
}
