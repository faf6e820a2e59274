using Tumblix.Game.Core;

namespace Tumblix.Game.Economy;

/// <summary>The one way to turn coins into notes.</summary>
public static class NotesTrade
{
    public const int Notes = 5;

    public static readonly Price Price = new(Coins: 250);

    public static bool TryTrade(this Bank bank) => bank.TryPay(Price, () => bank.AddNotes(Notes));
}
