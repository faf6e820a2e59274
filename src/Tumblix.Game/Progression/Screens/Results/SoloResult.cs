/*
 * Runs the timed sequence of a lone player's result. Awake fetches the statistics that Build
 * shows, and Start sets off AnimateSliderProgress, which fills the bar, marks the world record,
 * raises BarFilled, reveals the sum through sumShown and then brings in the worst and best runs.
 * Awaited steps set the pace, while the pops and the count-up are started without waiting and
 * overlap with what follows.
 */
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>A lone player's result, told step by step: the bar, the sum, the reward, the worst and best runs.</summary>
public sealed partial class SoloResult(IRunActions actions, FinishedRun run, SkillScale scale, CoinReward reward, CoinFly coinFly)
    : ResultPanel(actions, scale, reward, coinFly)
{
    // In real seconds.
    private const float coinResultAnimOffset = 3;
    private const float MarkerDelay = 0.3f;
    private const float PopSeconds = 0.35f;

    /// <summary>
    /// Half a second at 60 counts a second; a reward of 100 runs from 71 to 100.
    /// </summary>
    private const int CountUpSteps = 30;

    private LevelStatistics record;

    /// <summary>How much of the sum has come into view, from 0 to 1.</summary>
    private float sumShown;

    /// <summary>Raised when the bar has come to rest.</summary>
    public event Action? BarFilled;

    protected override void Awake() => record = App.UniversalCalculator.GetLevelStats(run.orbNr);

    protected override void Start()
    {
        if (IsLastLevel)
        {
            Debug.Log("Letztes Level");
        }

        _ = AnimateSliderProgress();
    }

    private async Routine AnimateSliderProgress()
    {
        Debug.Log($"Skill Level = {run.currentSkillLevel}");
        float target = SkillScale.GetSliderProgess(run.stopWatch, run.currentSkillLevel);
        await FillBars(t => slider_currentRun.Value = t * target);
        Symbols.Light(run.currentSkillLevel);
        // The sine takes the scale from 1 to 1.15 and back to 1, while the glow stays on.
        _ = Wait.Over(PopSeconds,
            t => (img_currentRun.Glow, img_currentRun.Scale) = (t, new(1 + 0.15f * MathF.Sin(t * MathF.PI))));
        MarkWorldRecord();
        BarFilled?.Invoke();

        await Wait.Over(coinResultAnimOffset, t => sumShown = t);
        // Not awaited, so the worst run pops up 0.3 s into the half-second count.
        _ = AnimateCoinTextCountUpBeforeCoinFly();
        await Wait.RealSeconds(MarkerDelay);
        PopUp(worstRun);
        // When this run is itself the worst, the knob already stands there and needs no marker.
        if (run.stopWatch != record.worstRun_time)
        {
            Mark(I18n["result-worst"], record.worstRun_time, Palette.Dim);
        }

        await Wait.RealSeconds(MarkerDelay);
        PopUp(bestRun);

        // On a store map the time to beat is the world record.
        if (PreGame.publicCustomMap)
        {
            return;
        }

        // The statistics already include this run, so equality means it set or tied the best time.
        if (run.stopWatch == record.bestRun_time)
        {
            PopUp(txt_slider_HIGHSCORE);
        }
        else
        {
            Mark(I18n["result-best"], record.bestRun_time, Palette.Go);
        }
    }

    private Routine AnimateCoinTextCountUpBeforeCoinFly() => CountUp(CountUpSteps);

    private void MarkWorldRecord()
    {
        // A negative high score means none is set, and a record this run has beaten or matched
        // gets no marker.
        if (PreGame is { publicCustomMap: true, onlineCustomMapHighScore: >= 0 and var time } && time < run.stopWatch)
        {
            Mark(I18n["result-world-record", PreGame.customMapWorldRecordHolderName], time, Palette.Coin);
        }
    }

    private void Mark(string caption, int time, SKColor color)
    {
        if (time >= 0)
        {
            string text = $"{caption} {Halvex.MillisecondsToTimeNotation(time)}";
            slider_currentRun.Markers.Add(new(text, SkillScale.GetSliderProgess(time), color));
        }
    }

    private void PopUp(Widget widget) =>
        _ = Wait.Over(PopSeconds, t => (widget.Opacity, widget.Scale) = (Ease.Out(t), new(float.Lerp(0.7f, 1, Ease.OutBack(t)))));
}
