/*
 * Shows an achievement's progress and reward, and pays the reward out on request. Start marks it
 * as shown and reports it to the social service; Build creates the row and its collect button.
 * ShowReward derives the button's state from App.Achievements, and CollectReward calls it again
 * after each click so that the two stay in step. The achievements screen and the pop-up after a
 * run both use it.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Awards;

/// <summary>One achievement with its progress and the button that collects its reward. Seen here, no run announces it.</summary>
public sealed class HalvexAchievement(int index) : GameComponent
{
    private const float ButtonWidth = 120;

    /// <summary>
    /// Null until Build has run. The screens that hold this row reach for it afterwards to set the
    /// focus or the main action.
    /// </summary>
    public Button btn_collectbutton = null!;

    public int achievementIndex => index;

    /// <summary>Called after the reward has been paid.</summary>
    public Action? onCollect { get; init; }

    /// <summary>In a long list every row holds the focus, by its button or itself, so that keys can walk the list.</summary>
    public bool IsListed { get; init; }

    private Achievements Achievements => App.Achievements;

    private int Progress => PreGame.GetAchievementProgress(index);

    private int Target => Halvex.achievementTodos[index];

    // The count is held together by spaces at which a line does not break.
    private string Description => I18n[$"achievement_{index}_d"] + (Target == 1 ? "" : $"  ({Progress}\u00A0/\u00A0{Target})");

    protected override void Start()
    {
        Achievements.MarkShownIfReached(index);
        App.SocialManager.ReportAchievement(index);
    }

    protected override Widget Build()
    {
        // Read once, so the medal and the panel's tint stay as built, while the progress bar reads
        // its value through a callback. A target of 1 has no bar or count, as there is nothing
        // between none and done.
        bool achieved = Achievements.IsReached(index);
        var panel = new Panel(justify: Align.Center)
        {
            new Row(Space.S + Space.XS)
            {
                new AchievementMedal(index, achieved, 52),
                new Column(Space.XS)
                {
                    new Label(I18n[$"achievement_{index}"], Styles.Strong),
                    new Paragraph(Description, Styles.Caption),
                    Target == 1 || achieved ? null : new ProgressBar(() => (float)Progress / Target).Margined(new(Top: Space.XS)),
                }.Grows(),
                new Column(Space.XS, align: Align.Center)
                {
                    new PriceTag(() => new(Coins: Halvex.achievementRewards[index])),
                    (btn_collectbutton = new Button("", CollectReward).Compact().Wide(ButtonWidth).With(ShowReward)),
                },
            },
        };
        panel.Color = achieved ? Panel.Glass.Mixed(Palette.Go, 0.1f) : Panel.Glass;
        return panel.Padded(Insets.Of(Space.M, Space.S + Space.XS));
    }

    /// <summary>
    /// Needed for rows that hold the focus themselves, when their button is disabled.
    /// </summary>
    protected override void DrawOver(Painter painter)
    {
        if (ShowsFocus)
        {
            Clickable.DrawFocusRing(painter, Area, Corner.Panel);
        }
    }

    /// <summary>
    /// Takes the button as a parameter because With calls it before btn_collectbutton is assigned.
    /// </summary>
    private void ShowReward(Button button)
    {
        bool isPaid = Achievements.IsReached(index) && Achievements.IsCollected(index);
        button.Enabled = Achievements.CanCollect(index);
        // In a list, either the button or the row can hold the focus, not both. Outside a list the
        // row does not take it.
        Focusable = IsListed && !button.Enabled;
        button.Text = I18n[isPaid ? "collected" : "collect"];
        // Collectable is primary, paid is outlined, and not yet reached is secondary with the text
        // for collecting.
        button.Kind = button.Enabled ? ButtonKind.Primary : isPaid ? ButtonKind.Outline : ButtonKind.Secondary;
    }

    private void CollectReward()
    {
        Debug.Log($"Collect Button of Achievement {index} clicked");
        // Sound and callback follow only a successful payment; the button is refreshed either way.
        if (Achievements.Collect(index))
        {
            AudioManager.Play("sfx_coinClick");
            onCollect?.Invoke();
        }

        ShowReward(btn_collectbutton);
        // Collecting has just disabled the button, so a listed row takes over the focus and the
        // keys keep their place.
        if (Focusable)
        {
            Focus();
        }
    }
}
