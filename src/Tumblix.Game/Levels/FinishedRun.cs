using Tumblix.Game.Core;

namespace Tumblix.Game.Levels;

/// <summary>What one player's run came to.</summary>
/// <param name="stopWatch">The run time, in ticks.</param>
/// <param name="currentSkillLevel">The live skill level at the finish.</param>
public sealed record FinishedRun(int orbNr, int stopWatch, int currentSkillLevel)
{
    public int jumpsInCurrentRun { get; init; }

    /// <summary>This player's own; those of all players are in <see cref="PreGame.coinsCollectedInCurrentRun"/>.</summary>
    public int coinsCollectedInCurrentRun { get; init; }

    public int abilityUsedInCurrentRun { get; init; }

    /// <summary>The roster entry; null outside multiplayer.</summary>
    public Player? playerInfo { get; init; }

    /// <summary>What the player did, for the server to play again; null where nobody recorded it.</summary>
    public RecordedRun? Recording { get; init; }
}

public static class FinishedRuns
{
    public static FinishedRun ToRecord(this PlayerController player) => new(player.orbNr, player.stopWatch, player.currentSkillLevel)
    {
        jumpsInCurrentRun = player.jumpsInCurrentRun,
        coinsCollectedInCurrentRun = player.coinsCollectedInCurrentRun,
        abilityUsedInCurrentRun = player.abilityUsedInCurrentRun,
        playerInfo = player.Loadout.playerInfo,
        Recording = player.Recording,
    };
}
