/*
 * Takes the offer for its location once, when it wakes, and builds either a panel with the
 * bundle's contents and a buy button or a notice that there is none. The purchase itself is left
 * to the delegate passed in, which receives the id kept here, so what is bought is what is shown.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>
/// One of the shop's two places for a special offer. It keeps the offer that it opened with, even past midnight.
/// </summary>
/// <param name="buy">Buys the bundle of an id.</param>
public sealed class ShopEvent(int eventLocation, Action<int> buy) : GameComponent
{
    /// <summary>
    /// Holds NoShopEvent until Awake has run, and also afterwards if the location has no offer.
    /// That value must not be used as an index into ShopBundles.
    /// </summary>
    public int id { get; private set; } = Halvex.NoShopEvent;

    /// <summary>
    /// The id is read at the click and not when the button is made, so creating the button before
    /// Awake does no harm.
    /// </summary>
    public Button buyButton => field ??= new(I18n["store-buy"], () => buy(id), ButtonKind.Primary);

    protected override void Awake() => id = Halvex.GetShopEventId(eventLocation);

    /// <summary>
    /// The test for NoShopEvent comes before the lookup, so only the id of a real offer reaches the
    /// bundle table.
    /// </summary>
    protected override Widget Build() => id == Halvex.NoShopEvent ? BuildNoOffer() : BuildOffer(Halvex.ShopBundles[id]);

    private static Row BuildItem(Widget picture, int count, string name) => new Row(Space.M, Align.Center)
    {
        picture,
        new Column { new Label($"{count}", Styles.Heading), new Label(name, Styles.Caption) { MaxLines = 2 } },
    }.Grows();

    private Panel BuildNoOffer() => new(gap: Space.S, justify: Align.Center, align: Align.Center)
    {
        new IconView(Icon.CalendarDots, 44, Palette.Dim),
        new Label(I18n["no-offer"], Styles.Number),
        new Paragraph(I18n["no-offer_d"], Styles.Caption) { TextAlign = Align.Center },
    };

    /// <summary>
    /// The row holds one item per kind of fragment, and a coin item only if the bundle has more
    /// than zero coins. The panel is tinted one tenth towards the colour of the bundle's first orb.
    /// </summary>
    private Panel BuildOffer(Halvex.ShopEventInfo bundle) => new Panel(gap: Space.S)
    {
        new Row { new Chip(I18n[IAPManager.PURCHRASE_SPECIAL_OFFER], Palette.Coin) },
        new Row(Space.S)
        {
            bundle.Fragments.Select(
                item => BuildItem(new FragmentView(item.Orb, 72), item.Count, I18n["fragments-of", Halvex.GetOrbName(item.Orb)])),
            bundle.coins > 0 ? BuildItem(new CoinView(60), bundle.coins, I18n["coins"]) : null,
        }.Grows(),
        new Row(Space.S)
        {
            new IconView(Icon.Timer, 20, Palette.Dim),
            new Label(I18n["offer-ends-in", TimeLeft()], Styles.Body.In(Palette.Dim)).Grows(),
            buyButton.AtLeast(140),
        },
    }.Padded(Space.M).With(panel => panel.Color = Panel.Glass.Mixed(OrbArt.ColorOf(bundle.orb1Index), 0.1f));

    /// <summary>
    /// Names the two largest units that matter: 2 days, 5 hours and 40 minutes become days and
    /// hours, without the minutes, while 23 hours and 59 minutes become hours and minutes.
    /// </summary>
    private string TimeLeft()
    {
        var left = Halvex.GetShopEventTimeLeft();
        return left.Days >= 1
            ? $"{left.Days} {I18n["days-short"]} {left.Hours} {I18n["hours-short"]}"
            : $"{left.Hours} {I18n["hours-short"]} {left.Minutes} {I18n["minutes-short"]}";
    }
}
