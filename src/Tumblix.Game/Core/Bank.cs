namespace Tumblix.Game.Core;

/// <summary>The player's currencies and orbs. It reads and writes the preferences directly, so no copy can go stale.</summary>
public sealed class Bank(Prefs prefs)
{
    public const string PREFS_COINS = "bank - coins";
    public const string PREFS_NOTES = "bank - notes";

    private const int StartingCoins = 1000;
    private const int StartingNotes = 10;

    public int coins => prefs.Get(PREFS_COINS, StartingCoins);

    public int notes => prefs.Get(PREFS_NOTES, StartingNotes);

    public static string GetPrefsOrbBought(int orb) => $"orb {orb} bought";

    public int GetFragmentCount(int fragmentIndex) => prefs.Get(Halvex.GetOrbCurrencyCode(fragmentIndex), 0);

    public bool orbBought(int orb) => prefs.Get(GetPrefsOrbBought(orb), orb == 0);

    public void GrantOrb(int orb) => prefs.Set(GetPrefsOrbBought(orb), true);

    public void AddCoins(int amount) => prefs.Increment(PREFS_COINS, NotNegative(amount), StartingCoins);

    public void AddNotes(int amount) => prefs.Increment(PREFS_NOTES, NotNegative(amount), StartingNotes);

    public void AddFragments(int orb, int amount) => prefs.Increment(Halvex.GetOrbCurrencyCode(orb), NotNegative(amount));

    public bool CanPay(Price price) =>
        coins >= price.Coins && notes >= price.Notes && (price.Fragments == 0 || GetFragmentCount(price.Orb) >= price.Fragments);

    /// <summary>The only way to spend: takes the price and grants the goods together, or does neither.</summary>
    /// <returns>False when the player cannot pay.</returns>
    public bool TryPay(Price price, Action? grant = null)
    {
        if (!CanPay(price))
        {
            return false;
        }

        prefs.Transact(() =>
        {
            prefs.Set(PREFS_COINS, coins - NotNegative(price.Coins));
            prefs.Set(PREFS_NOTES, notes - NotNegative(price.Notes));
            prefs.Increment(Halvex.GetOrbCurrencyCode(price.Orb), -NotNegative(price.Fragments));
            grant?.Invoke();
        });
        return true;
    }

    private static int NotNegative(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        return amount;
    }
}
