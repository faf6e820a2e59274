using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>One of the market's screens, as its tile and its tab present it.</summary>
/// <param name="TextKey">Of its title; with "_d" after it, of its description, and with "_tab", of its short name.</param>
public sealed record Stall(string Scene, string TextKey, Icon Icon, int Background, Action<Painter, SKRect> Art)
{
    public static readonly Stall Shop =
        new(SceneNames.Shop, "shop", Icon.ShoppingCart, 5, (painter, area) => WareArt.Coins(painter, area, 2));

    public static readonly ImmutableArray<Stall> All =
    [
        Shop,
        new(SceneNames.FragmentMarket, "fragment-market", Icon.Diamond, 6, WareArt.Fragments),
        new(SceneNames.NotesMarket, "notes-market", Icon.Money, 3, WareArt.Notes),
        new(SceneNames.OrbMarket, "orb-market", Icon.Planet, 4, WareArt.Orbs),
        new(SceneNames.PowerUpList, "powerup-list", Icon.Lightning, 2, WareArt.PowerUps),
    ];

    /// <summary>It has a tile but no tab, because its screen is the box's show.</summary>
    public static readonly Stall LootBox = new(SceneNames.NotesBox, "loot-box", Icon.TreasureChest, 7, WareArt.LootBox);
}
