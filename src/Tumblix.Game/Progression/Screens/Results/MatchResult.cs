/*
 * Shows one row per roster player after a turn, with a bar, time and badge, and offers the next
 * step of the match. Awake has to come first, because PlayerRow reads the times and levels that it
 * appends to each runner's entry. Build then creates the bars, and Start fills those of the
 * players who just ran, lights the symbols and counts up the reward. Round, turn and roster are
 * read from PreGame, so they outlast this panel.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>The result of a turn in a match: a bar for each player. It enters the turn's runs in the roster.</summary>
public sealed class MatchResult(
    IRunActions actions, IReadOnlyList<FinishedRun> runs, SkillScale scale, CoinReward reward, CoinFly coinFly)
    : ResultPanel(actions, scale, reward, coinFly)
{
    private const float coinResultAnimOffsetMultiplayerMode = 0.5f;
    /// <summary>
    /// At 60 counts a second this takes one second: a reward of 100 runs from 41 to 100.
    /// </summary>
    private const int CountUpSteps = 60;
    private const float NameWidth = 160;
    private const float TimeWidth = 124;
    private const float YetToRun = 0.5f;

    /// <summary>By roster id.</summary>
    public readonly List<SkillBar> sld_multiplayerPlayers = [];

    private List<Player> Roster => PreGame.multiplayerPlayers;

    private bool HasTurnsLeft => PreGame.multiplayerPlayingPlayer < Roster.Count;

    protected override void Awake()
    {
        foreach (var run in runs)
        {
            var entry = run.playerInfo!;
            entry.timeScores.Add(run.stopWatch);
            entry.skillLevels.Add(run.currentSkillLevel);
            // Passing the run's own level keeps the bar in the segment of the badge beside it.
            entry.sliderProgresses.Add(SkillScale.GetSliderProgess(run.stopWatch, run.currentSkillLevel));
            Debug.Log($"Skill Level = {run.currentSkillLevel}");
        }
    }

    protected override void Start() => _ = AnimateSliderProgress();

    protected override Widget Build() => Plate(Space.M).With(plate => plate.Add(
        new Row(Space.L)
        {
            new Column(Space.XS) { LevelName(), PreGame.customMap ? null : new Label(RoundNofK(), Styles.Heading) }.Grows(),
            RewardTotal(),
        },
        new Column(Roster.Count > 4 ? Space.XS : Space.M) { Roster.Select(PlayerRow) },
        Symbols.Margined(new(Left: NameWidth + Space.M, Right: TimeWidth + Space.M)),
        new Row { MenuButton(AskToLeave), new Spacer(), Onwards() }));

    private async Routine AnimateSliderProgress()
    {
        await FillBars(t =>
        {
            foreach (var entry in runs.Select(run => run.playerInfo!))
            {
                // Bars are found by Id but were added in roster order, so a player's Id must equal
                // the index in the roster. The last progress is the one Awake has just added.
                sld_multiplayerPlayers[entry.Id].Value = t * entry.sliderProgresses[^1];
            }
        });
        Symbols.LightAll();
        await Wait.RealSeconds(coinResultAnimOffsetMultiplayerMode);
        await CountUp(CountUpSteps);
    }

    private string RoundNofK() => $"{I18n["round-N-of-K_0"]}{PreGame.s_selectedLVL + 1}{I18n["round-N-of-K_1"]}{LevelsInChapter}";

    private Row PlayerRow(Player player)
    {
        bool ranNow = runs.Any(run => run.playerInfo == player);
        // Runners show the entry just added, others the current round. In round index 2, a player
        // with only two times has none at that index, so gets -1 for both time and skill, which
        // gives an empty, half-faded row.
        int round = ranNow ? player.timeScores.Count - 1 : PreGame.multiPlayerRound;
        var (time, skill) = round < player.timeScores.Count ? (player.timeScores[round], player.skillLevels[round]) : (-1, -1);
        // Runners start at 0 for the animation to fill; a player who ran earlier in the round gets
        // the final position at once.
        var bar = new SkillBar(hasMarkers: false) { Value = ranNow || time < 0 ? 0 : SkillScale.GetSliderProgess(time) };
        var orb = new OrbView(player.SelectedOrb, 24) { Glow = ranNow ? 0.6f : 0 };
        sld_multiplayerPlayers.Add(bar);
        return new Row(Space.M)
        {
            new Row(Space.S) { orb, new Label(player.Name, Styles.Strong) }.Wide(NameWidth),
            bar.Grows(),
            new Row(Space.S, Align.End) { new Label(Halvex.TimeOrDashes(time), Styles.Strong), new SkillBadge(skill, 26) }
                .Wide(TimeWidth),
        }.With(row => row.Opacity = time < 0 ? YetToRun : 1);
    }

    private Button Onwards() =>
        HasTurnsLeft ? MainButton("result-next-players", Icon.Users, Actions.ReplayWithNextMPPlayers)
        : IsLastLevel ? MainButton("result-show-results", Icon.Trophy, Actions.ShowMultiplayerResult)
        : MainButton("result-next-level", Icon.Play, Actions.LoadNextLevel);

    private void AskToLeave() =>
        AskFirst(I18n["result-leave-match"], I18n["result-leave-match_d"], I18n["result-leave"], Actions.NavigationStackPop);
}
