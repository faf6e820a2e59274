using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Boxes;

/// <summary>
/// The stage of both boxes: the lid lifts, three cards fly out, and once all are turned there is another box and a way back.
/// Opened with no box paid for, it only offers one.
/// </summary>
public abstract class BoxShow : GameComponent
{
    private const float DealSeconds = 0.45f;
    private const float DealGap = 0.12f;
    private const float ShutBoxSize = 300;
    private const float OpenBoxSize = 130;

    /// <summary>Empty when no box was paid for.</summary>
    public IReadOnlyList<PrizeCard> Cards { get; private set; } = [];

    public Button btn_openAnother => field ??=
        new PriceButton(I18n[Cards.Count > 0 ? "open-another" : "open-box"], Price, BuyAnother, ButtonKind.Primary);

    protected CoinCounter CoinCounter => field ??= new(Bank);

    protected abstract PaidBox Paid { get; }

    /// <summary>Whether the show is over, so that the player may move on.</summary>
    protected bool IsOver { get; set; }

    /// <summary>Whether another box is offered before the show is over.</summary>
    protected bool OffersAnother { get; set; }

    private BoxView Box { get; set; } = null!;

    protected abstract Price Price();

    protected abstract bool TryBuy();

    protected abstract PrizeCard BuildCard(int card);

    protected override void Awake()
    {
        // A level may have been left in slow motion or in a pause.
        Time.Scale = 1;
        IsOver = Paid.Unrevealed.Count() < PaidBox.Cards;
        Cards = IsOver ? [] : [.. Enumerable.Range(0, PaidBox.Cards).Select(BuildCard)];
    }

    /// <param name="reveal">The button that turns cards.</param>
    protected Page BuildPage(string textKey, int background, SKColor color, Button reveal)
    {
        Box = new(color, IsOver ? ShutBoxSize : OpenBoxSize) { IsOpen = !IsOver };
        var undealt = Cards.Select(card => new RotateCard { card }.With(it => it.Opacity = 0));
        var page = new Page(I18n[textKey], LoadBackButton, background)
        {
            Header = { CoinCounter },
            Body =
            {
                new Column(Space.L, Align.Center, Align.Center)
                {
                    IsOver ? null : new Row(Space.XL + Space.S) { undealt },
                    Box.Margined(new(Top: Space.XL)),
                    IsOver ? new Label(I18n[textKey + "_d"], Styles.Number) : null,
                }.Grows(),
                new Row(Space.M, Align.Center)
                {
                    reveal.AtLeast(280).ShownWhen(() => !IsOver),
                    btn_openAnother.AtLeast(280).ShownWhen(() => IsOver || OffersAnother),
                }.Tall(80),
            },
        };
        page.BackButton.Observe(() => (page.BackButton.Enabled, page.BackButton.Opacity) = (IsOver, IsOver ? 1 : 0));
        return page;
    }

    protected override void Start()
    {
        foreach (var (index, card) in Cards.Index())
        {
            _ = Deal((RotateCard)card.Parent!, index * DealGap);
        }
    }

    protected static void Spin(PrizeCard card) => ((RotateCard)card.Parent!).Rotate();

    private async Routine Deal(RotateCard card, float delay)
    {
        await Wait.RealSeconds(DealGap + delay);
        var fromBox = Box.StageBounds.Center - card.StageBounds.Center;
        await Wait.Over(DealSeconds, t =>
        {
            (card.Offset, card.Opacity) = (fromBox * (1 - Ease.Out(t)), Math.Min(1, 3 * t));
            card.Zoom = float.Lerp(0.2f, 1, Ease.OutBack(t));
        });
    }

    private void BuyAnother()
    {
        if (TryBuy())
        {
            Scenes.Load(Scenes.ActiveIndex);
        }
    }

    private void LoadBackButton() =>
        Scenes.Load(PreGame.navigationStackItemString is { Length: > 0 } scene ? scene : SceneNames.MainMenu);
}
