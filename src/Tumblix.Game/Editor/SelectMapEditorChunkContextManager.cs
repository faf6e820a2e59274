using Tumblix.Game.Core;

namespace Tumblix.Game.Editor;

/// <summary>Sells the palette's groups of pieces, and remembers which have been bought.</summary>
public sealed class SelectMapEditorChunkContextManager(Prefs prefs, Bank bank, AnalyticsManager analytics)
{
    public const int coinPrice = 2500;

    public bool IsUnlocked(PieceGroup group) => group.Id is null || prefs.Get(KeyOf(group), false);

    /// <returns>False when the player has the group already or cannot pay.</returns>
    public bool TryUnlock(PieceGroup group)
    {
        bool bought = !IsUnlocked(group) && bank.TryPay(new Price(coinPrice), () => prefs.Set(KeyOf(group), true));
        if (bought)
        {
            analytics.Event_buyMoreBlocksForCoins();
        }

        return bought;
    }

    private static string KeyOf(PieceGroup group) => group.Page switch
    {
        PiecePage.NormalBlocks => $"cp b unlckd {group.Id}",
        PiecePage.Obstacles => $"cp o unlckd {group.Id}",
        PiecePage.BigObstacles => $"cp bo unlckd {group.Id}",
        _ => $"cp s unlckd {group.Id}",
    };
}
