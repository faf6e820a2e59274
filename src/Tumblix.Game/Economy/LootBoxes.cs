using System.Collections.Immutable;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Economy;

/// <summary>Sells the loot box for notes, draws its three prizes and grants them card by card.</summary>
public sealed class LootBoxes(Device device, Halvex halvex, Bank bank, Prefs prefs)
{
    public const int TotalWeight = 10_000;
    public const int MostCoins = 499;

    /// <summary>A box costs many notes, so two cards in five hold an orb.</summary>
    public static readonly ImmutableArray<Reward> rewards =
    [
        new("coins", 0, 2500, Rarity.Normal),
        new("coins", 1, 2500, Rarity.Normal),
        .. Enumerable.Range(0, Halvex.powerupPrices.Length)
            .Select(id => new Reward(Halvex.id_powerup[id], Reward.FirstPowerUpIndex + id, 100, Rarity.Rare)),
        .. Enumerable.Range(2, 6).Select(orb => OrbPrize(orb, 550, Rarity.Extraordinary)),
        OrbPrize(8, 300, Rarity.Epic),
        OrbPrize(9, 300, Rarity.Epic),
        OrbPrize(10, 100, Rarity.Epic),
    ];

    public PaidBox Paid { get; } = new(prefs, "loot box");

    public Price Price => new(Notes: halvex.MagicBoxPrice);

    /// <summary>The row that a roll from 1 to <see cref="TotalWeight"/> draws.</summary>
    public static Reward GetReward(int roll)
    {
        int sum = 0;
        return rewards.FirstOrDefault(row => (sum += row.probability) >= roll) ?? rewards[0];
    }

    /// <summary>Pays for a box and draws its prizes. The caller then opens <see cref="SceneNames.NotesBox"/>.</summary>
    /// <returns>False when the player cannot pay.</returns>
    public bool TryBuy() => bank.TryPay(Price, CalculateRewards);

    /// <returns>Null for a card that has been revealed.</returns>
    public Reward? RewardOn(int card) => Paid.PrizeOf(card) is { } row ? rewards.ElementAtOrDefault(row) : null;

    /// <summary>Grants one card's prize. A power-up is only shown: nobody keeps a stock of them.</summary>
    /// <returns>The coins that the card paid.</returns>
    public int Reveal(int card)
    {
        var reward = RewardOn(card);
        int coins = reward?.rareity == Rarity.Normal ? device.Random.Next(1, MostCoins + 1) : 0;
        Paid.Take(card, _ =>
        {
            if (reward?.rareity >= Rarity.Extraordinary)
            {
                bank.GrantOrb(reward.Orb);
            }
            else if (coins > 0)
            {
                bank.AddCoins(coins);
            }
        });
        return coins;
    }

    /// <summary>Grants whatever the last box still holds.</summary>
    public void GrantLeftovers() => Paid.Unrevealed.ToList().ForEach(card => Reveal(card));

    private static Reward OrbPrize(int orb, int probability, Rarity rarity) =>
        new(Halvex.id_orb[orb], Reward.OrbIndexOffset + orb, probability, rarity);

    private void CalculateRewards()
    {
        GrantLeftovers();
        Paid.Fill(Enumerable.Range(0, PaidBox.Cards).Select(_ => GetReward(device.Random.Next(1, TotalWeight + 1)).index));
    }
}
