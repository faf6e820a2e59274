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
    private const float SplitScreenDrop = 18 * Space.S;

    // In real seconds.
    private const float StaySeconds = 4.3f;
    private const float FadeSeconds = 0.7f;

    protected override void Awake() =>
        (Opacity, Visible) = (0, !PreGame.tutorialMode && (PreGame.publicCustomMap || !PreGame.customMap));

    protected override void Start() => _ = FadeInAndOut();

    protected override Widget? Build()
    {
        if (!Visible)
        {
            return null;
        }

        var record = App.UniversalCalculator.GetLevelStats(orbNr);
        var panel = new Panel(gap: Space.S)
        {
            PreGame.publicCustomMap ? CustomMap() : CareerLevel(record),
            new Label($"{I18n["runnr"]}:   {record.nrOfRuns + 1}", Styles.Caption),
        }.Wide(PanelWidth).Padded(Space.M);

        // The records are the first player's, whose half of a split screen is the lower one.
        return PreGame.multiplayerMode
            ? panel.Margined(new(Left: Space.XL, Top: SplitScreenDrop)).Aligned(Align.Start, Align.Center)
            : panel.Margined(new(Left: Space.XL, Top: Space.L)).Aligned(Align.Start, Align.Start);
    }

    protected override bool OnPointerDown(Pointer pointer)
    {
        ForceCloseLevelInfo();
        return true;
    }

    private void ForceCloseLevelInfo() => Visible = false;

    private async Routine FadeInAndOut()
    {
        await Wait.Over(FadeSeconds, t => Opacity = Ease.Out(t));
        await Wait.RealSeconds(StaySeconds - FadeSeconds);
        await Wait.Over(FadeSeconds, t => Opacity = 1 - t);
        ForceCloseLevelInfo();
    }

    private Column CareerLevel(LevelStatistics record) => new(Space.XS)
    {
        new Label($"{Halvex.expeditionNames[PreGame.GetExpeditionIndex()]}  ·  {I18n["chapter"]} {PreGame.s_selectedChapter + 1}",
            Styles.Section),
        new Label(I18n["result-level", PreGame.s_selectedLVL + 1], Styles.Heading),
        OwnRun("result-best", record.bestRun_skillLevel, record.bestRun_time),
        OwnRun("result-worst", record.worstRun_skillLevel, record.worstRun_time),
    };

    private RecordLine OwnRun(string captionKey, int skillLevel, int time) =>
        new(I18n[captionKey], skillLevel, skillLevel < 0 ? "--:--:--" : Halvex.MillisecondsToTimeNotation(time));

    private Column CustomMap()
    {
        var map = App.MapLibrary.selectedOnlineCustomMap;
        return new(Space.XS)
        {
            new Label(PreGame.customMapTitle, Styles.Number),
            new Label(I18n["result-by", PreGame.customMapAuthor], Styles.Caption),
            Place(1, PreGame.onlineCustomMapHighScore, PreGame.customMapWorldRecordHolderName, map?.highscoreUser_1_team),
            Place(2, PreGame.onlineCustomMapHighScore_2, PreGame.customMapWorldRecordHolderName_2, map?.highscoreUser_2_team),
            Place(3, PreGame.onlineCustomMapHighScore_3, PreGame.customMapWorldRecordHolderName_3, map?.highscoreUser_3_team),
        };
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
