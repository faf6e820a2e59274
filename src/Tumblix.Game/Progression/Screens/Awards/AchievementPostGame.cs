/*
 * Shows one unlocked achievement in a modal after a run. Start waits briefly, then ShowAchievement
 * takes an id off PreGame's shared stack and builds the panel around it. The continue button
 * removes the component and hands control back through onDismissed.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Progression.Screens.Awards;

/// <summary>Announces the topmost achievement that a run has unlocked, with its reward ready to collect.</summary>
/// <param name="onDismissed">Called once the pop-up has removed itself.</param>
public sealed class AchievementPostGame(Action onDismissed) : GameComponent
{
    private const float DelaySeconds = 0.15f;
    private const float PanelWidth = 620;

    protected override void Start() => _ = ShowAchievementDelayed();

    private async Routine ShowAchievementDelayed()
    {
        await Wait.Seconds(DelaySeconds);
        ShowAchievement();
    }

    private void ShowAchievement()
    {
        // Created before the achievement, whose onCollect callback captures it to make it the
        // primary button once the reward is paid.
        var next = new Button(I18n["achievement-continue"], ShowNextAchievement).AtLeast(200).GoBackOnKeycodeEsc();
        // Pop consumes the entry, so the stack must hold at least one id when the delay ends.
        var achievementTemplate = new HalvexAchievement(PreGame.unlockedAchievements.Pop())
        {
            onCollect = () => next.Kind = ButtonKind.Primary,
        };
        Add(new Modal
        {
            new CoinCounter(Bank).Aligned(Align.End, Align.Start).Margined(Space.S),
            new Panel(gap: Space.L, align: Align.Center)
            {
                new AchievementAnimation(88),
                new Label(I18n["achievement-unlocked"], Styles.Title),
                achievementTemplate.Aligned(Align.Stretch),
                next,
            }.Padded(Space.XL).AtMost(PanelWidth).Aligned(y: Align.Center),
        }.GuardedAfterPlay());
        // The field is filled by HalvexAchievement.Build, so this has to come after the modal has
        // been added.
        achievementTemplate.btn_collectbutton.AsMainAction();
    }

    private void ShowNextAchievement()
    {
        Debug.Log("Die Funktion zum Zeigen des nächsten Achievements wurde aufgerufen.");
        Debug.Log("LevelEndTrigger wurde aufgefordert das nächste Achievement anzuzeigen.");
        // Removal comes first, so that the callback runs when this pop-up has already gone.
        Remove();
        onDismissed();
    }
}
