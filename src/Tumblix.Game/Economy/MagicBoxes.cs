using Tumblix.Game.Core;

namespace Tumblix.Game.Economy;

/// <summary>Sells the magic box of the present offer, and hands out its fragments card by card.</summary>
public sealed class MagicBoxes(Halvex halvex, Bank bank, FreeBox freeBox, Prefs prefs)
{
    public PaidBox Paid { get; } = new(prefs, "magic box");

    public Price Price => new(Coins: halvex.MagicBoxPrice);

    /// <summary>Pays for the box on offer. The caller then opens <see cref="SceneNames.MagicBox"/>.</summary>
    /// <returns>False when the player cannot pay.</returns>
    public bool TryBuy()
    {
        var offer = OnOffer();
        return bank.TryPay(new(Coins: Halvex.PriceOfBox(offer)), () => Pack(offer));
    }

    /// <summary>As <see cref="TryBuy"/>, for the free box.</summary>
    public bool TryTakeFree() => freeBox.TryTake(() => Pack(OnOffer()));

    /// <summary>Grants one card's fragment. The last card starts a new offer.</summary>
    public void Reveal(int card) => Paid.Take(card, orb =>
    {
        bank.AddFragments(orb, 1);
        if (card == PaidBox.Cards - 1)
        {
            halvex.MagicBox.CreateNewOffer();
        }
    });

    /// <summary>Grants whatever the last box still holds.</summary>
    public void GrantLeftovers() => Paid.Unrevealed.ToList().ForEach(card => Paid.Take(card, orb => bank.AddFragments(orb, 1)));

    private int[] OnOffer() => [.. halvex.MagicBox.MagicBoxRewards.Select(prize => prize.fragmentIndex)];

    private void Pack(int[] orbs)
    {
        GrantLeftovers();
        Paid.Fill(orbs);
    }
}
