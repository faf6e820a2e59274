using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Economy;

/// <summary>Decides which bubbles call the player to the market, from when they last looked.</summary>
public sealed class MarketNews(Device device, Halvex halvex)
{
    private const string MagicBoxKey = "magic box ack";
    private const string ShopKey = "shopEventAckDate";
    private const int DaysAgoWhenNever = 10;

    private static readonly TimeSpan MagicBoxQuiet = TimeSpan.FromMinutes(9.6);
    private static readonly TimeSpan ShopQuiet = TimeSpan.FromDays(8);

    public bool ShouldShowMagicBoxEventBubble => Since(MagicBoxKey) > MagicBoxQuiet;

    /// <summary>Whether the shop's bubble is due and there is an offer behind it.</summary>
    public bool HasNewShopEvent => ShouldShowShopEventBubble && halvex.GetActiveShopEvents().Count > 0;

    private bool ShouldShowShopEventBubble => Since(ShopKey) > ShopQuiet;

    public void AcknowledgeMagicBox() => halvex.SetPrefsDate(MagicBoxKey, device.Now);

    public void AcknowledgeShop() => halvex.SetPrefsDate(ShopKey, device.Now);

    private TimeSpan Since(string key) => device.Now - halvex.GetPrefsDate(key, DaysAgoWhenNever);
}
