/*
 * Builds the orb screen's widgets: the carousel and the name row above a dashboard, with the
 * pending-purchase dialogue on top. The page is built once, while the dashboard is refilled by
 * ShowOrbDashBoard for each orb shown, with the owned or the unlock panels. Those builders read
 * m_orb, so it has to be set before they are called.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens.Awards;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

public sealed partial class MainMenuSelectOrbContext
{
    private const float DashboardHeight = 328;

    /// <summary>Moves the scenery's planet into the corner, where it is not taken for an orb.</summary>
    private const float SceneryLift = 240;

    // The widths of the dashboard's three columns, in proportion.
    private const float LeftShare = 440;
    private const float MiddleShare = 500;
    private const float RightShare = 244;
    /// <summary>
    /// The achievements take more than the left column, and the price panel gets what remains of
    /// the left and middle ones: 440 + 500 - 594 = 346. Both layouts thus add up to 1184, and the
    /// ability column keeps its 244 when the player swipes between owned and locked orbs.
    /// </summary>
    private const float AchievementsShare = 594;

    /// <summary>
    /// One row for the life of the screen. Only its contents are exchanged, so the page around it
    /// need not be rebuilt.
    /// </summary>
    private readonly Row dashboard = new Row(Space.M, align: Align.Stretch).Tall(DashboardHeight);

    /// <summary>
    /// Made on first access, whether that comes from Build or from the jump in OnEnable. Its
    /// callback is what fills the dashboard.
    /// </summary>
    public SwipeMenu scrollView => field ??= new(ShowOrbDashBoard);

    public PurchasePendingDialogue shopPurchasePendingDialogue => field ??= new(I18n);

    /// <summary>
    /// The dialogue comes after the page in the stack, so that it lies over it while a purchase is
    /// pending.
    /// </summary>
    protected override Widget Build() => new Stack
    {
        new Page(I18n["choose-your-orb"], back, background: 3)
        {
            Header = { new CoinCounter(Bank), new NoteCounter(Bank) },
            Body = { new Column { scrollView.Grows(), BuildNameRow().Tall(Button.CompactHeight) }.Grows(), dashboard },
        }.With(page => page.Backdrop.Margin = new(Top: -SceneryLift, Right: -SceneryLift)),
        shopPurchasePendingDialogue,
    };

    // The two sides grow alike, which keeps the name under the middle of its orb.
    private Row BuildNameRow() => new(Space.S)
    {
        new Stack().Grows(),
        Label.Of(() => m_orb, Halvex.GetOrbName, Styles.Heading with { Size = 28 }),
        new Stack
        {
            new Row(Space.XS)
            {
                new IconButton(Icon.PencilSimple, I18n["orb-name-hint"], AskForName, ButtonKind.Quiet, Button.CompactHeight),
                Label.Of(() => (m_orb, Prefs.Version), _ => Nickname(), Styles.Body.In(Palette.Dim)),
            }.ShownWhen(() => IsUnlocked),
        }.Grows(),
    };

    /// <summary>
    /// Empty if the player's name for the orb equals its own name, so the same name is not shown
    /// twice. The label that calls this watches Prefs.Version besides m_orb, because renaming an
    /// orb leaves m_orb unchanged.
    /// </summary>
    private string Nickname() =>
        Halvex.GetOrbUserName(m_orb) is var name && name != Halvex.GetOrbName(m_orb) ? I18n["orb-nickname", name] : "";

    /// <summary>
    /// Without a play action the third column holds the ability alone, with no button under it.
    /// </summary>
    private Widget[] BuildOwnedPanels() =>
    [
        new OrbRecordPanel(m_orb).Grows(LeftShare),
        new OrbUpgradesPanel().Grows(MiddleShare),
        BuildAbility(play is null ? null : new Button(I18n["menu-play"], Icon.Play, play, ButtonKind.Primary).Large()),
    ];

    private Widget[] BuildUnlockPanels()
    {
        // A copy, so that the unlock button's condition keeps to the orb these panels were built
        // for, even when m_orb has moved on.
        int orb = m_orb;
        // Null for every orb but the black hole, and for that one too if the store cannot restore
        // purchases.
        var restore = orb == OrbUnlocks.BlackHole && App.IAPManager.CanRestore ? RestorePurchrases : (Action?)null;
        var needed = Halvex.GetOrbAchievementsToUnlock(orb);
        var achievements = needed.Select(index => new HalvexAchievement(index) { IsListed = true });
        // The condition is passed as a delegate, so the button can become enabled while the panel
        // is open.
        var btn_cu_unlock = new Button(I18n["unlock"], UnlockOFrb, ButtonKind.Primary).Tall(64).Padded(Insets.Of(Space.S, 0))
            .EnabledWhen(() => App.OrbUnlocks.CanUnlock(orb));
        return
        [
            new Panel(I18n["unlock-achievements"], Space.S + Space.XS)
            {
                // A single row stands in the middle, where the panel would otherwise look unfinished.
                needed.Count == 1
                    ? new Column(justify: Align.Center) { achievements }.Grows()
                    : new Scroller { new Column(Space.S) { achievements } }.Grows(),
            }.Grows(AchievementsShare),
            new OrbPricePanel(orb, () => purchrase_blackhole_localizedPrice, restore)
                .Grows(LeftShare + MiddleShare - AchievementsShare),
            BuildAbility(btn_cu_unlock),
        ];
    }

    /// <summary>
    /// The column that both layouts share; they differ only in the action, which is play for an
    /// owned orb and unlock for a locked one.
    /// </summary>
    private Column BuildAbility(Button? action)
    {
        int ability = Halvex.GetAbilityIndexForOrb(m_orb);
        return new Column(Space.M)
        {
            new Panel(I18n["ability"], Space.XS)
            {
                new Stack { new IconView(PowerUpIcons.Of(ability), 56) { Glows = true } }.Grows(),
                new Label(I18n[Halvex.id_powerup[ability]], Styles.Number with { Size = 20 }) { TextAlign = Align.Center },
                new Label(I18n[Halvex.id_powerup[ability] + "_d"], Styles.Small) { MaxLines = 3, TextAlign = Align.Center },
            }.Grows(),
            action,
        }.Grows(RightShare);
    }
}
