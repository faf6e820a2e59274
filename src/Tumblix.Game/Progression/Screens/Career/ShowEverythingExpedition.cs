/*
 * Shows one expedition's band on the star map and handles its leaderboards and its reset. Awake
 * fetches the statistics, on which both Start and Build depend. Start sets off the animation of
 * the progress bar, while Build lays the constellation, the head and the figures over the sky. The
 * owner hears of a chosen chapter through ChapterChosen and of erased records through WasReset.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>One expedition on the star map: its scenery, its chapters and its figures for the selected orb.</summary>
public sealed class ShowEverythingExpedition(int m_expedition) : GameComponent
{
    /// <summary>
    /// StarMap.ProgressOf multiplies this by the expedition's index to find where a band begins, so
    /// Build must give the band exactly this height.
    /// </summary>
    public const float Tallness = 592;

    /// <summary>Keeps the name and the figures clear of the trail that runs down the sides.</summary>
    private const float Indent = 124;
    private const float GainSeconds = 1.2f;

    private ExpeditionStatistics m_stats = null!;
    /// <summary>
    /// Moved by the animation from Start and read by the bar through a delegate, so the bar fills
    /// without a rebuild. The percentage beside it shows the final value at once.
    /// </summary>
    private float shownProgress;

    /// <summary>The chapter that the focus starts on, if it is one of these.</summary>
    public int? Suggested { get; init; }

    /// <summary>
    /// Receives the chapter's index within the expedition, counted from 0.
    /// </summary>
    public required Action<int> ChapterChosen { get; init; }

    /// <summary>
    /// Called once the records are erased. The statistics here are read in Awake and not again
    /// after a reset, so the owner has to build this component anew to show the change.
    /// </summary>
    public required Action WasReset { get; init; }

    private Scenery Scenery => Scenery.Of(Halvex.GetBackgroundIndexForExpedition(m_expedition));

    public void OnLeaderboardButtonClick() => Scenes.Show(new ShowEverythigLeaderboards(m_expedition, m_stats));

    protected override void Awake() =>
        m_stats = App.UniversalCalculator.GetExpeditionStatistics(PreGame.selectedOrb, m_expedition);

    protected override void Start()
    {
        // The old value must be read before the next line overwrites it. If 0.25 was stored and
        // progress is now 0.4, the bar runs from 0.25 to 0.4; on the next visit without a gain it
        // starts and stays at 0.4.
        float before = PreGame.oldExpeditionProgress[m_expedition];
        PreGame.oldExpeditionProgress[m_expedition] = m_stats.progress;
        _ = Wait.Over(GainSeconds, t => shownProgress = float.Lerp(before, m_stats.progress, Ease.InOut(t)));
    }

    protected override Widget Build()
    {
        var furthest = App.CareerUnlocks.Furthest();
        List<ChapterButton> chapterButton = [.. Enumerable.Range(0, Halvex.chaptersInExpedition[m_expedition]).Select(chapter =>
            new ChapterButton(App, m_expedition, chapter, () => ChapterChosen(chapter))
            {
                IsMainAction = chapter == Suggested,
                HoldsOrb = !PreGame.multiplayerMode && furthest == (m_expedition, chapter),
            })];
        // One enabled chapter is enough. The result lightens the sky and lets the head show
        // progress instead of the lock.
        bool isReached = chapterButton.Any(button => button.Enabled);
        // The bound is tested first, so that the unlocks are not asked about an expedition past
        // the last: with four in total, index 3 gives 4 < 4 and the trail is not lit beyond it.
        bool leadsOn = m_expedition + 1 < Halvex.numberOfTotalExpeditions
            && App.CareerUnlocks.OfChapter(m_expedition + 1, 0).IsOpen;
        // The sky comes first and so lies beneath the rest. It fills the whole width, while the
        // inner stack stops at the page's widest content.
        return new Stack
        {
            new Sketch((painter, area) => ExpeditionSky.Draw(painter, m_expedition, area, isReached)),
            new Stack
            {
                new Constellation(m_expedition, chapterButton, Scenery.Edge, leadsOn),
                new Column { BuildHead(isReached), new Spacer(), BuildFigures() }.Padded(new(Indent, Space.XL, Indent, Space.S)),
            }.AtMost(Page.WidestContent),
        }.Tall(Tallness);
    }

    /// <summary>
    /// Progress is shown for a reached expedition and also for one with levels played, even if no
    /// chapter is enabled now. The locked note names the expedition before this one, so that branch
    /// needs an index of at least 1.
    /// </summary>
    private Column BuildHead(bool isReached) => new(align: Align.Start)
    {
        new Label(I18n["expedition-nr", m_expedition + 1], Styles.Section.In(Scenery.Edge)),
        new Row(Space.L)
        {
            new Label(Halvex.expeditionNames[m_expedition], Styles.Title with { Size = 44, Tracking = 0.1f }),
            isReached || m_stats.levelsPlayed > 0
                ? new Column(Space.XS)
                {
                    new Label(m_stats.progress.ToString("P2", I18n.Culture), Styles.Strong with { Size = 16 }),
                    new ProgressBar(() => shownProgress, Scenery.Edge).Wide(160),
                }
                : new Row(Space.S)
                {
                    new IconView(Icon.Lock, 18, Palette.Dim),
                    new Label(I18n["expedition-locked", Halvex.expeditionNames[m_expedition - 1]], Styles.Caption),
                },
        },
    };

    /// <summary>
    /// Mean times are rounded to the nearest whole tick, halves to the even one: 1234.6 becomes
    /// 1235, and 1234.5 becomes 1234. Reset is disabled without runs, as there is nothing to erase.
    /// </summary>
    private FiguresStrip BuildFigures() => new(
        new(I18n["mean-best"], m_stats.bestRun_skillLevel, (int)MathF.Round(m_stats.bestRun_time)),
        new(I18n["mean-worst"], m_stats.worstRun_skillLevel, (int)MathF.Round(m_stats.worstRun_time)),
        $"{I18n["nr-of-runs"]}:  {m_stats.nrOfRuns}",
        $"{I18n["coinsearned"]}   {m_stats.coinsCollected}",
        new IconButton(Icon.Ranking, I18n["menu-leaderboards"], OnLeaderboardButtonClick),
        new IconButton(Icon.ArrowCounterClockwise, I18n["reset-expedition"], AskToReset) { Enabled = m_stats.nrOfRuns > 0 });

    private void AskToReset() => AskBeforeReset(
        I18n["reset-expedition"],
        I18n["reset-records_d", Halvex.expeditionNames[m_expedition], Halvex.GetOrbUserName(PreGame.selectedOrb)],
        ResetExpedition);

    /// <summary>
    /// The records are erased before the owner is told, so that whatever it reads in response is
    /// already up to date.
    /// </summary>
    private void ResetExpedition()
    {
        App.UniversalCalculator.ResetExpedition(PreGame.selectedOrb, m_expedition);
        WasReset();
    }
}
