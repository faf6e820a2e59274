/*
 * Runs the loot box's reveal on the stage that BoxShow sets up. A click on a card and the
 * reveal-all button both pass through TryTurn, which disables the card and starts its spin, then
 * ShowReward, which takes the prize and puts on the face, then Afterglow, which unlocks the next
 * steps. The card's Enabled flag is what the two paths share: whichever comes first clears it, and
 * the other leaves that card alone.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens;

namespace Tumblix.Game.Economy.Screens.Boxes;

/// <summary>
/// Opens a loot box: three cards show their rarity at once, and their prize when they are turned. Once a card has been
/// turned another box is offered; buying it grants the cards left unturned.
/// </summary>
public sealed class EventHandlerLootBox : BoxShow
{
    // The steps of a reveal, in seconds.
    private const float transitionDuration = 0.4f;
    private const float fadeIn = 0.2f;
    private const float stay = 0.2f;
    private const float fadeOut = 0.2f;
    private const float AfterglowSeconds = 1;
    private const float RevealAllDelay = 0.08f;

    private const int FlyingCoins = 8;

    /// <summary>
    /// Indexed by the number of a Rarity, like the colours below, so both arrays must follow the
    /// enum's order. Epic is 3 and gives "epic" and Palette.Coin.
    /// </summary>
    private static readonly ImmutableArray<string> raritys = ["normal", "rare", "extraordinary", "epic"];
    private static readonly ImmutableArray<SKColor> clr_rarity = [Palette.Dim, Palette.Accent, Palette.Note, Palette.Coin];

    protected override PaidBox Paid => App.LootBoxes.Paid;

    protected override Price Price() => App.LootBoxes.Price;

    protected override bool TryBuy() => App.LootBoxes.TryBuy();

    protected override PrizeCard BuildCard(int card)
    {
        // Awake builds cards only while none of the box's prizes has been taken, so a reward is
        // expected here.
        int rarity = (int)App.LootBoxes.RewardOn(card)!.rareity;
        return new(clr_rarity[rarity], I18n[raritys[rarity]], () => _ = RevealCard(card));
    }

    protected override Widget Build()
    {
        // The button goes dead as soon as the last card starts to turn, since TryTurn clears
        // Enabled before the spin and not at the reveal.
        var revealAll = new Button(I18n["reveal-all"], Icon.Sparkle, () => _ = LootBoxRewardStart(), ButtonKind.Primary);
        var page = BuildPage(
            "loot-box", background: 7, Palette.Note, revealAll.EnabledWhen(() => Cards.Any(card => card.Enabled)));
        page.Header.Add(new NoteCounter(Bank));
        return page;
    }

    private async Routine LootBoxRewardStart()
    {
        // The spread runs TryTurn at once, so the cards spin before the wait, and keeps the
        // numbers of those turned by this call. If card 1 was clicked before, the result is [0, 2]
        // and card 1 is left to its own RevealCard.
        int[] turned = [.. Enumerable.Range(0, Cards.Count).Where(TryTurn)];
        await Wait.RealSeconds(RevealAllDelay);
        Array.ForEach(turned, ShowReward);
        await Afterglow();
    }

    private async Routine RevealCard(int cardNr)
    {
        if (!TryTurn(cardNr))
        {
            return;
        }

        var card = Cards[cardNr];
        await Wait.Seconds(transitionDuration);
        // Not awaited, so the glow rises during the next wait, which then holds it at full for
        // another 0.2 s. The face goes on 0.4 + 0.2 + 0.2 = 0.8 s after the click, hidden by the
        // full glow.
        _ = Wait.Over(fadeIn, t => card.Glow = t);
        await Wait.Seconds(fadeIn + stay);
        ShowReward(cardNr);
        _ = Wait.Over(fadeOut, t => card.Glow = 1 - t);
        await Afterglow();
    }

    /// <returns>False for a card that is already turning.</returns>
    private bool TryTurn(int cardNr)
    {
        var card = Cards[cardNr];
        if (!card.Enabled)
        {
            return false;
        }

        card.Enabled = false;
        Spin(card);
        return true;
    }

    private async Routine Afterglow()
    {
        // Read before the wait, because reveals overlap. If the last card shows its prize half a
        // second after another, the earlier call still finds a card face down, and the show ends a
        // full second after the last one.
        bool wasLast = Cards.All(card => card.IsRevealed);
        await Wait.Seconds(AfterglowSeconds);
        OffersAnother = true;
        IsOver |= wasLast;
    }

    private void ShowReward(int cardNr)
    {
        if (App.LootBoxes.RewardOn(cardNr) is not { } reward)
        {
            return;
        }

        Debug.Log($"Card {cardNr} holds prize {reward.index}, {reward.name}");
        var card = Cards[cardNr];
        // Extraordinary and Epic stand last in the enum, so the comparison selects both; prize 12
        // is then orb 2. Ownership must be read before Reveal, or a newly won orb could pass for
        // one already owned.
        bool isOrb = reward.rareity >= Rarity.Extraordinary, isNew = isOrb && !Bank.orbBought(reward.Orb);
        int coins = App.LootBoxes.Reveal(cardNr);
        AudioManager.Play(isNew ? "sfx_playerHitsEnd" : "sfx_coin");
        if (isOrb)
        {
            var orb = new OrbView(reward.Orb, PrizeCard.PictureSize) { Spin = 24 };
            card.Show(card.Color, orb, I18n[reward.name], I18n[isNew ? "orb-now-owned" : "orb-owned"]);
        }
        else if (reward.rareity == Rarity.Rare)
        {
            var token = Picture((painter, area) => WareArt.PowerUp(painter, reward.PowerUp, area.Center, area.Height / 2.4f));
            card.Show(card.Color, token, I18n[reward.name], I18n[reward.name + "_d"]);
            card.Add(new Label(I18n["loot-box-tip"], Styles.Section).Aligned(Align.Center, Align.Start));
        }
        else
        {
            var heap = Picture((painter, area) => WareArt.Coins(painter, area.Grown(Space.M), 1));
            card.Show(card.Color, heap, $"{coins}", I18n[reward.name]);
            // The number of flying coins is fixed and says nothing of the amount, which came from
            // Reveal.
            for (int coin = 0; coin < FlyingCoins; coin++)
            {
                Scenes.Show(new CanvasCoin(card.StageBounds.Center, CoinCounter.Symbol));
            }
        }

        static Sketch Picture(Action<Painter, SKRect> draw) =>
            new Sketch(draw).Sized(PrizeCard.PictureSize, PrizeCard.PictureSize);
    }
}
