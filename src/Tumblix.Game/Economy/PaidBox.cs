using Tumblix.Game.Core;

namespace Tumblix.Game.Economy;

/// <summary>
/// The prizes of a box that has been paid for and is not yet empty. They are stored with the price, so that closing the
/// game in the middle of the show loses none of them, and each is taken out as it is granted, so that none is granted twice.
/// </summary>
public sealed class PaidBox(Prefs prefs, string name)
{
    public const int Cards = MagicBox.Prizes;

    private const int Empty = -1;

    /// <summary>The cards that are still to be revealed.</summary>
    public IEnumerable<int> Unrevealed => Enumerable.Range(0, Cards).Where(card => PrizeOf(card) is not null);

    /// <returns>Null for a card that has been revealed.</returns>
    public int? PrizeOf(int card) => prefs.Get(KeyOf(card), Empty) is >= 0 and var prize ? prize : null;

    public void Fill(IEnumerable<int> prizes)
    {
        foreach (var (card, prize) in prizes.Index())
        {
            prefs.Set(KeyOf(card), prize);
        }
    }

    /// <summary>Grants the prize of a card, unless it has been taken already.</summary>
    public void Take(int card, Action<int> grant)
    {
        if (PrizeOf(card) is { } prize)
        {
            prefs.Transact(() =>
            {
                prefs.DeleteKey(KeyOf(card));
                grant(prize);
            });
        }
    }

    private string KeyOf(int card) => $"{name} - prize {card}";
}
