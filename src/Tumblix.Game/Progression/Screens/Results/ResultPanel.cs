using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>What the results of a lone player and of a match share: the plate, the filling bar and the reward.</summary>
public abstract class ResultPanel(IRunActions actions, SkillScale scale, CoinReward reward, CoinFly coinFly) : GameComponent
{
    protected const float ButtonHeight = 56;

    private const float PanelWidth = 880;
    private const float MainButtonWidth = 280;
    private const string BarSound = "sfx_someProgressBar";
    private const string CountUpSound = "sfx_clickCountUp";

    // In real seconds.
    private const float BarDelay = 0.2f;
    private const float BarSoundDelay = 0.3f;
    private const float BarSeconds = 1;

    private const int CountsPerSecond = 60;

    private readonly CoinView animateFrom = new(34);

    /// <summary>The reward as it is counted up.</summary>
    public int ShownReward { get; private set; } = reward.Total;

    protected IRunActions Actions => actions;

    protected SkillScale SkillScale => scale;

    protected CoinReward Reward => reward;

    protected SkillSymbols Symbols { get; } = new(scale);

    /// <summary>Whether the coins are flying, after the count-up or because the player would not wait for it.</summary>
    protected bool skipCoinAnimation => coinFly.HasStarted;

    protected int LevelsInChapter => Halvex.GetLevelsInChapter(PreGame.GetExpeditionIndex(), PreGame.s_selectedChapter);

    protected bool IsLastLevel => PreGame.customMap || PreGame.s_selectedLVL >= LevelsInChapter - 1;

    public void SkippAnimation()
    {
        if (!skipCoinAnimation)
        {
            Debug.Log("skipp animation.");
            coinFly.Launch(animateFrom);
        }
    }

    protected static Panel Plate(float gap) => new Panel(gap: gap) { Color = Palette.Panel.Faded(0.97f) }
        .Padded(Insets.Of(Space.XL + Space.S, Space.XL)).AtMost(PanelWidth).Aligned(y: Align.Center);

    protected Label LevelName() => new(
        string.Join("  ·  ", PreGame.customMap
            ? (string[])[I18n["result-custom-map"], PreGame.customMapTitle]
            : [Halvex.expeditionNames[PreGame.GetExpeditionIndex()], $"{I18n["chapter"]} {PreGame.s_selectedChapter + 1}",
                I18n["result-level", PreGame.s_selectedLVL + 1]]),
        Styles.Section with { Size = 16 });

    protected Row RewardTotal() => new(Space.M)
    {
        animateFrom, Label.Of(() => ShownReward, coins => $"{coins}", Styles.Hero.In(Palette.Coin) with { Size = 40 }),
    };

    protected Button MainButton(string textKey, Icon icon, Action onClick) =>
        new Button(I18n[textKey], icon, onClick, ButtonKind.Primary).Tall(ButtonHeight).AtLeast(MainButtonWidth)
            .WithEnterHint(I18n, Input);

    protected Button MenuButton(Action onClick) =>
        new Button(I18n["result-menu"], Icon.List, onClick).Tall(ButtonHeight).GoBackOnKeycodeEsc();

    /// <param name="fill">Shows a share of the way, from 0 to 1.</param>
    protected async Routine FillBars(Action<float> fill)
    {
        await Wait.RealSeconds(BarDelay);
        _ = PlayBarSound();
        await Wait.Over(BarSeconds, fill);
        AudioManager.Stop(BarSound);
    }

    /// <summary>Counts the last steps up to the reward, and then lets the coins fly.</summary>
    protected async Routine CountUp(int steps)
    {
        if (skipCoinAnimation)
        {
            return;
        }

        AudioManager.Play(CountUpSound);
        await Wait.Over((float)steps / CountsPerSecond,
            t => ShownReward = Math.Abs(reward.Total - Math.Max(0, steps - 1 - (int)(t * steps))));
        AudioManager.Stop(CountUpSound);
        coinFly.Launch(animateFrom);
    }

    protected override void OnDestroy()
    {
        AudioManager.Stop(BarSound);
        AudioManager.Stop(CountUpSound);
    }

    // The sound service's own delay would outlive this panel, and start the sound in the next run.
    private async Routine PlayBarSound()
    {
        await Wait.RealSeconds(BarSoundDelay);
        AudioManager.Play(BarSound);
    }
}
