/*
 * Builds the market panel: the magic box on one side, the stalls, the trade and the video banner
 * on the other. The box's side hangs on freeBox, which asks App.FreeBox at each read and decides
 * between the free and the paid button, the chip and the countdown, and a lid ajar or shut. Tiles
 * and opened boxes leave through LoadScene, which records the way back first.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Economy.Screens.Boxes;

namespace Tumblix.Game.Economy.Screens.Markets;

public sealed partial class EventHandlerMarket2
{
    /// <summary>
    /// Goes through Trade and not straight to the bank, so that the notes achievement is checked
    /// after the exchange.
    /// </summary>
    public PriceButton btn_coinsToNotesTrade => field ??= new("", () => NotesTrade.Price, Trade);

    /// <summary>
    /// BuyLootBox tries the free box before it charges, so a box that becomes ready while this
    /// button is still showing costs nothing.
    /// </summary>
    public PriceButton btn_buyMagicBox => field ??=
        new(I18n["open-box"], () => App.MagicBoxes.Price, BuyLootBox, ButtonKind.Primary);

    public Button btn_freeMagicBox => field ??= new(I18n["openFreeBox"], Icon.Gift, TakeFreeBox, ButtonKind.Primary);

    protected override Widget Build() => new Page(I18n["menu-market"], back, background: 3)
    {
        Header =
        {
            new IconButton(Icon.Lightbulb, I18n["show-tip"], App.AdManager.ShowInterstitialAd, size: 40),
            new CoinCounter(Bank),
            new NoteCounter(Bank),
        },
        Body =
        {
            new Row(Space.M, align: Align.Stretch)
            {
                BuildMagicBox().Grows(1),
                new Column(Space.M)
                {
                    new Grid(columns: 3, gap: Space.M) { Stall.All.Append(Stall.LootBox).Select(BuildTile) }
                        .With(grid => grid.FillsHeight = true).Grows(),
                    OfferStrip.Trade(I18n, btn_coinsToNotesTrade.AtLeast(140)),
                    new WatchAShortAddBanner(),
                }.Grows(1.9f),
            }.Grows(),
        },
    };

    /// <summary>
    /// The chip and the countdown share one place: FreeBoxIn returns an empty text while the box is
    /// ready. Seconds are rounded up, so 0.4 s left still counts as 1.
    /// </summary>
    private Panel BuildMagicBox() => new(I18n["magic-box"])
    {
        new Sketch(DrawBox).Grows(),
        new Paragraph(I18n["magic-box_d"], Styles.Body) { TextAlign = Align.Center },
        new Stack
        {
            new Chip(I18n["free-box-ready"], Palette.Go).Centered().ShownWhen(() => freeBox),
            Label.Of(
                () => (int)Math.Ceiling(App.FreeBox.TimeLeft.TotalSeconds),
                FreeBoxIn,
                Styles.Strong.In(Palette.Dim),
                Align.Center),
        }.Tall(28),
        new Stack
        {
            new Button(I18n["look-inside"], Icon.Eye, () => Scenes.Show(new MagicBox2Menu())),
            new Bubble().ShownWhen(() => App.MarketNews.ShouldShowMagicBoxEventBubble),
        },
        btn_freeMagicBox.ShownWhen(() => freeBox),
        btn_buyMagicBox.ShownWhen(() => !freeBox),
    };

    /// <summary>
    /// The bubble belongs to the shop's tile; the other stalls put null in its place.
    /// </summary>
    private Stack BuildTile(Stall stall) => new()
    {
        new ShopKachel(stall, I18n, LoadScene),
        stall == Stall.Shop ? new Bubble().ShownWhen(() => App.MarketNews.HasNewShopEvent) : null,
    };

    private void DrawBox(Painter painter, SKRect area)
    {
        const int Sparks = 9;
        float radius = Math.Min(area.Width, area.Height) * 0.36f, now = (float)Time.RealNow;
        var center = area.Center + new Vector2(0, 0.05f * radius * MathF.Sin(2 * now));
        // With a free box ready the opening swings between 0.04 and 0.20, so the lid never quite
        // shuts; otherwise it stays at 0.
        BoxArt.Draw(painter, center, radius, Palette.Accent, open: freeBox ? 0.12f + 0.08f * MathF.Sin(4 * now) : 0);
        for (int spark = 0; spark < Sparks; spark++)
        {
            // The ring of sparks turns 8 degrees a second, a full round in 45 seconds, with its
            // sparks alternately at 1.24 and 1.34 times the box's radius.
            var place = area.Center + Brushes.Polar(360f * spark / Sparks + 8 * now, radius * (1.24f + 0.1f * (spark % 2)));
            // Opacity swings between 0.05 and 0.85, and the offset of 2 radians a spark keeps
            // neighbours from twinkling together.
            painter.Icon(
                Icon.StarFour, place, 10 + 4 * (spark % 3), Palette.Accent.Faded(0.45f + 0.4f * MathF.Sin(2 * now + 2 * spark)));
        }
    }
}
