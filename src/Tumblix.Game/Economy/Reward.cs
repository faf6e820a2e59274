namespace Tumblix.Game.Economy;

/// <summary>How rare a loot-box prize is, which also decides its kind: coins, a power-up, and for the last two an orb.</summary>
public enum Rarity
{
    Normal,
    Rare,
    Extraordinary,
    Epic,
}

/// <summary>A row of the loot box's prize table.</summary>
/// <param name="name">The text key of the prize's name.</param>
/// <param name="index">The row's number, from which its power-up or orb follows.</param>
/// <param name="probability">In ten-thousandths.</param>
public sealed record Reward(string name, int index, int probability, Rarity rareity)
{
    public const int FirstPowerUpIndex = 2;
    public const int OrbIndexOffset = 10;

    public int PowerUp => index - FirstPowerUpIndex;

    public int Orb => index - OrbIndexOffset;
}
