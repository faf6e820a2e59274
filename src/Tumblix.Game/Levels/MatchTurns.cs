using Tumblix.Engine.Scenes;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels;

/// <summary>Who plays next. The roster of a match takes each level two at a time; a player alone always has the turn.</summary>
public sealed class MatchTurns(PreGame preGame, Halvex halvex, DebugLog debug)
{
    private const int PlayersPerTurn = 2;

    private int playing;

    /// <summary>Gives the turn to the next players.</summary>
    public List<OrbLoadout> TakeTurn()
    {
        var roster = preGame.multiplayerPlayers;
        if (!preGame.multiplayerMode || roster.Count == 0)
        {
            return [OrbLoadout.Of(preGame.selectedOrb, halvex)];
        }

        preGame.multiplayerPlayingPlayer %= roster.Count;
        if (preGame is { multiPlayerRound: 0, multiplayerPlayingPlayer: 0 })
        {
            roster.ForEach(ForgetResults);
        }

        var turn = roster.Skip(preGame.multiplayerPlayingPlayer).Take(PlayersPerTurn).ToList();
        debug.Log($"Player.Count = {turn.Count}");
        foreach (var (playerNR, entry) in turn.Index())
        {
            debug.Log($"{playerNR}, {preGame.multiplayerPlayingPlayer + playerNR} Player wurde initialisiert mit "
                + $"{entry.Name}, {entry.Id}");
        }

        playing = turn.Count;
        preGame.multiplayerPlayingPlayer += playing;
        return [.. turn.Select(entry => OrbLoadout.Of(entry.SelectedOrb, halvex) with { Owner = entry })];
    }

    /// <summary>Lets the present players have the next turn as well.</summary>
    public void TakeBackTurn() => preGame.multiplayerPlayingPlayer -= playing;

    public void BeginNextRound() =>
        (preGame.multiPlayerRound, preGame.multiplayerPlayingPlayer) = (preGame.multiPlayerRound + 1, 0);

    /// <summary>The results stay for the result page, until the next match begins.</summary>
    public void EndMatch() => (preGame.multiPlayerRound, preGame.multiplayerPlayingPlayer) = (0, 0);

    private static void ForgetResults(Player entry)
    {
        entry.timeScores.Clear();
        entry.skillLevels.Clear();
        entry.sliderProgresses.Clear();
    }
}
