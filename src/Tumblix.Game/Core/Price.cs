namespace Tumblix.Game.Core;

/// <summary>What something costs: coins, notes, the fragments of one orb, or several of them at once.</summary>
public readonly record struct Price(int Coins = 0, int Notes = 0, int Fragments = 0, int Orb = 0);
