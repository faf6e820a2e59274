/*
 * Shows a panel before a run with the level or map title, the times to beat and the run's number.
 * Awake settles whether it shows at all, Build picks career or custom map content and a corner
 * panel or bottom strip, and Start launches the fade-in and the timed fade-out side by side. Both
 * fades go through FadeOuLevelInfo, which works on Opacity, while ForceCloseLevelInfo ends the
 * showing through Visible, after the fade or at a tap.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>Greets the player before a run with the times to beat, and fades by itself. Made anew for each showing.</summary>
public sealed class ShowSkillLevelPreGame(int orbNr) : GameComponent
{
    private const float PanelWidth = 290;
    private const float StripWidth = 520;
    private const float StripTimesWidth = 210;

    // In real seconds.
    private const float StaySeconds = 4.3f;
    private const float FadeSeconds = 0.7f;

    /// <summary>Clear of the names of the keys on the left and of the ability button on the right.</summary>
    private static readonly Insets BetweenTheControls = new(Left: 364, Right: 124, Bottom: Space.S);

    private string ChapterName =>
        $"{Halvex.expeditionNames[PreGame.GetExpeditionIndex()]}  ·  {I18n["chapter"]} {PreGame.s_selectedChapter + 1}";

    /// <summary>
    /// Opacity starts at 0 for the fade-in. Tutorials and custom maps that are not public show
    /// nothing, and Build relies on Visible being set here to return early.
    /// </summary>
    protected override void Awake() =>
        (Opacity, Visible) = (0, !PreGame.tutorialMode && (PreGame.publicCustomMap || !PreGame.customMap));

    protected override void Start()
    {
        _ = FadeOuLevelInfo(fadeTo: 1, FadeSeconds);
        // The delay runs from now and so includes the fade-in: with 0.7 s to appear, the panel
        // stands in full for about 3.6 s and is gone after 5 s.
        _ = FadeOutLevelInfoAfterAFewSeconds(StaySeconds);
    }

    protected override Widget? Build()
    {
        if (!Visible)
        {
            return null;
        }

        var record = App.UniversalCalculator.GetLevelStats(orbNr);
        var (title, times) = PreGame.publicCustomMap ? CustomMap() : CareerLevel(record);
        // The run about to begin is not yet in the statistics, so with none recorded this reads 1.
        var txt_nrOfRuns = new Label($"{I18n["runnr"]}:   {record.nrOfRuns + 1}", Styles.Caption);
        if (!PreGame.multiplayerMode)
        {
            return new Panel(gap: Space.XS) { title, times, txt_nrOfRuns.Margined(new(Top: Space.XS)) }
                .Wide(PanelWidth).Padded(Space.M).Margined(new(Left: Space.XL, Top: Space.L)).Aligned(Align.Start, Align.Start);
        }

        // Half a screen has room only over the ground. The records are the first player's, whose half is the lower one.
        title.Add(txt_nrOfRuns);
        return new Panel { new Row(Space.M) { title.Grows(), times.Wide(StripTimesWidth) } }
            .Padded(Insets.Of(Space.M, Space.S)).Margined(BetweenTheControls).AtMost(StripWidth).Aligned(y: Align.End);
    }

    protected override bool OnPointerDown(Pointer pointer)
    {
        // The routines go on after a tap, but they only change Opacity and set Visible to false
        // again, so the panel stays hidden.
        ForceCloseLevelInfo();
        return true;
    }

    private void ForceCloseLevelInfo() => Visible = false;

    private async Routine FadeOutLevelInfoAfterAFewSeconds(float delay)
    {
        await Wait.RealSeconds(delay);
        await FadeOuLevelInfo(fadeTo: 0, FadeSeconds);
        ForceCloseLevelInfo();
    }

    private async Routine FadeOuLevelInfo(float fadeTo, float fadeDuration)
    {
        // Read once before the wait, since each step overwrites Opacity. Starting from the present
        // value lets one method fade both ways.
        float from = Opacity;
        await Wait.Over(fadeDuration, t => Opacity = float.Lerp(from, fadeTo, Ease.Out(t)));
    }

    private (Column Title, Column Times) CareerLevel(LevelStatistics record) => (
        new(Space.XS)
        {
            new Label(ChapterName, Styles.Section),
            new Label(I18n["result-level", PreGame.s_selectedLVL + 1], Styles.Heading),
        },
        new(Space.XS)
        {
            OwnRun("result-best", record.bestRun_skillLevel, record.bestRun_time),
            OwnRun("result-worst", record.worstRun_skillLevel, record.worstRun_time),
        });

    /// <summary>
    /// A negative skill level means there is no own run, so the time is not formatted.
    /// </summary>
    private RecordLine OwnRun(string captionKey, int skillLevel, int time) =>
        new(I18n[captionKey], skillLevel, skillLevel < 0 ? MeanRun.NoOwnTime : Halvex.MillisecondsToTimeNotation(time));

    private (Column Title, Column Times) CustomMap()
    {
        // May be null, in which case the teams are left out; times and holders come from PreGame.
        var map = App.MapLibrary.selectedOnlineCustomMap;
        Column title = new(Space.XS)
        {
            new Label(PreGame.customMapTitle, Styles.Number),
            new Label(I18n["result-by", PreGame.customMapAuthor], Styles.Caption),
        };
        return (title, new(Space.XS)
        {
            Place(1, PreGame.onlineCustomMapHighScore, PreGame.customMapWorldRecordHolderName, map?.highscoreUser_1_team),
            Place(2, PreGame.onlineCustomMapHighScore_2, PreGame.customMapWorldRecordHolderName_2, map?.highscoreUser_2_team),
            Place(3, PreGame.onlineCustomMapHighScore_3, PreGame.customMapWorldRecordHolderName_3, map?.highscoreUser_3_team),
        });
    }

    private Row Place(int place, int time, string? holder, string? team) => new(Space.S)
    {
        new Label($"{place}", Styles.Strong.In(place == 1 ? Palette.Coin : Palette.Dim)),
        new Column
        {
            new Label(string.IsNullOrEmpty(holder) ? "-" : holder, Styles.Body),
            string.IsNullOrEmpty(team) ? null : new Label(team, Styles.Small.In(ColorManager.teamNameColor)),
        }.Grows(),
        new Label(Halvex.TimeOrDashes(time), Styles.Strong),
    };
}
