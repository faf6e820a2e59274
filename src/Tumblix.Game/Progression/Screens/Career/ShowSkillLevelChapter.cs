/*
 * Puts the chapter statistics it is given into a FiguresStrip and lets the player erase the
 * records behind them after a question.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>A chapter's figures for the selected orb, and the button that erases them.</summary>
public sealed class ShowSkillLevelChapter(int m_expedition, int chapter, ChapterStatistics stats, Action wasReset) : GameComponent
{
    /// <summary>
    /// The casts drop the fraction of a mean time, so 1234.9 becomes 1234. Without runs the reset
    /// button is disabled.
    /// </summary>
    protected override Widget Build() => new FiguresStrip(
        new(I18n["mean-best"], stats.bestRun_skillLevel, (int)stats.bestRun_time),
        new(I18n["mean-worst"], stats.worstRun_skillLevel, (int)stats.worstRun_time),
        $"{I18n["nr-of-runs"]}:  {stats.nrOfRuns}",
        $"{I18n["coins-collected"]}:  {stats.coinsCollected}",
        new Button(I18n["reset-chapter"], Icon.ArrowCounterClockwise, AskToReset) { Enabled = stats.nrOfRuns > 0 }.Compact());

    private void AskToReset() => AskBeforeReset(
        I18n["reset-chapter"],
        I18n["reset-records_d", I18n.ChapterName(m_expedition, chapter), Halvex.GetOrbUserName(PreGame.selectedOrb)],
        ResetChapter);

    /// <summary>
    /// Erasing comes first because the callback, Rebuild on the chapter screen, fetches the
    /// statistics again.
    /// </summary>
    private void ResetChapter()
    {
        App.UniversalCalculator.ResetChapter(PreGame.selectedOrb, m_expedition, chapter);
        wasReset();
    }
}
