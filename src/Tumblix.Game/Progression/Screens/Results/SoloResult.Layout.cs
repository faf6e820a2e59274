/*
 * Lays out the lone player's result: a header with time, records and badge, the bar over its
 * symbols, the reward sum and the buttons. Build reads run and record, so record must be set
 * beforehand in Awake. It also fills the widget fields that the animation later works on: the
 * record lines and the new-best chip start at opacity 0 until popped up, and the terms of the sum
 * follow sumShown through Step.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Progression.Screens.Results;

public sealed partial class SoloResult
{
    private const float RecordsWidth = 180;

    /// <summary>The terms of the sum come into view one after another, in this many steps.</summary>
    private const int SumSteps = 4;
    private const float Unrevealed = 0.15f;

    /// <summary>
    /// Made with the panel, whereas the fields below are null until Build assigns them.
    /// </summary>
    public readonly SkillBar slider_currentRun = new(hasMarkers: true);
    public Chip txt_slider_HIGHSCORE = null!;
    public Button btn_previousLevel = null!;

    private SkillBadge img_currentRun = null!;
    private RecordLine bestRun = null!, worstRun = null!;

    protected override Widget Build() => Plate(Space.M).With(plate => plate.Add(
        Header(), new Column(Space.S + Space.XS) { slider_currentRun, Symbols }, Sum(), Buttons().Margined(new(Top: Space.S))));

    private Row Header() => new(Space.L)
    {
        new Column(Space.S + Space.XS)
        {
            LevelName(),
            new Row(Space.L)
            {
                new Label(Halvex.MillisecondsToTimeNotation(run.stopWatch), Styles.Hero),
                new Column(Space.XS, align: Align.Start)
                {
                    (txt_slider_HIGHSCORE = new(I18n["result-new-best"], Palette.Go) { Opacity = 0 }),
                    new Label($"{I18n["runnr"]} {record.nrOfRuns}", Styles.Caption).Padded(new(Left: Space.S + Space.XS)),
                },
                new Spacer(),
                new Column(Space.XS)
                {
                    (bestRun = Record("result-best", record.bestRun_time)),
                    (worstRun = Record("result-worst", record.worstRun_time)),
                }.AtLeast(RecordsWidth),
            },
        }.Grows(),
        (img_currentRun = new(run.currentSkillLevel, 108)),
    };

    /// <summary>
    /// A negative time stands for no record and must not reach GetSkillLevel: no limit lies below
    /// it, so it would be rated as the best level.
    /// </summary>
    private RecordLine Record(string captionKey, int time) =>
        new(I18n[captionKey], time < 0 ? -1 : SkillScale.GetSkillLevel(time), Halvex.TimeOrDashes(time)) { Opacity = 0 };

    /// <summary>
    /// Reads as (coins + bonus) × skill level = reward. The total is live and changes with
    /// ShownReward during the count-up.
    /// </summary>
    private Well Sum() => new Well
    {
        new Row(Space.S)
        {
            Step(0, Sign("(")),
            Step(0, Term($"{Reward.Coins}", PreGame.customMap ? "result-custom-map" : "coinscollected", Palette.Text)),
            Step(1, Sign("+")),
            Step(1, Term(Reward.Bonus.ToString(I18n.Culture), "coinbonus", Palette.Text)),
            Step(1, Sign(")")),
            Step(2, Sign("×").Margined(new(Left: Space.M))),
            Step(2, Term($"{Reward.SkillLevel}", "result-skill-level", ColorManager.OfSkill(Reward.SkillLevel))),
            Step(3, Sign("=")),
            Step(3, new Stack { RewardTotal().Centered() }.Grows(1.2f)),
        },
    }.Padded(Insets.Of(Space.XL, Space.S + Space.XS));

    private static Label Sign(string sign) =>
        new Label(sign, Styles.Heading.In(Palette.Dim)).Aligned(y: Align.Start).Padded(new(Top: Space.XS));

    private Figure Term(string value, string captionKey, SKColor color) =>
        new Figure(() => value, I18n[captionKey], Align.Center, Styles.Heading.In(color) with { Size = 30 }).Grows();

    /// <summary>
    /// Each step takes a quarter of the way. At sumShown 0.375 the product is 1.5, so step 0 is at
    /// 1, step 1 at 0.5, and steps 2 and 3 stay at 0.15. Once the coins fly, all terms show in
    /// full.
    /// </summary>
    private Widget Step(int step, Widget term) =>
        term.Observing(it => it.Opacity = skipCoinAnimation ? 1 : Math.Clamp(sumShown * SumSteps - step, Unrevealed, 1));

    /// <summary>
    /// Previous is off for custom maps and at level index 0. On the last level the main button
    /// leaves the screen just as the menu button does.
    /// </summary>
    private Row Buttons() => new(Space.S + Space.XS)
    {
        MenuButton(Actions.NavigationStackPop),
        (btn_previousLevel = new(I18n["result-previous"], Icon.SkipBack, Actions.LoadPreviousLevel)
        {
            Height = ButtonHeight,
            Enabled = !PreGame.customMap && PreGame.s_selectedLVL > 0,
        }),
        new Button(I18n["result-restart"], Icon.ArrowCounterClockwise, Actions.QuickRestartGame).Tall(ButtonHeight),
        new Spacer(),
        IsLastLevel
            ? MainButton("result-done", Icon.FlagCheckered, Actions.NavigationStackPop)
            : MainButton("result-next-level", Icon.Play, Actions.LoadNextLevel),
    };
}
