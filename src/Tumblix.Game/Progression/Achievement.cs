namespace Tumblix.Game.Progression;

/// <summary>The numbers of the achievements. Those that count the uses of a power-up are listed with the power-ups.</summary>
public static class Achievement
{
    public const int Jumps = 0;
    public const int ManyJumps = 1;
    public const int Runs = 2;
    public const int Coins = 3;
    public const int ManyCoins = 4;
    public const int AbilityTwice = 5;
    public const int BoxesOpened = 6;
    public const int CashKeeper = 7;
    public const int RestartsBought = 8;
    public const int CoinBonusLevel = 9;
    public const int MatchesStarted = 16;
    public const int NoJump = 18;
    public const int QuickRun = 19;
    public const int SkilledJumper = 20;
    public const int SlowRun = 21;
    public const int CodeRedeemed = 22;
    public const int MapsDownloaded = 23;
    public const int EveryLevelTwice = 24;
    public const int CleanSweep = 25;
    public const int ExpeditionsAtFour = 26;
    public const int ExpeditionsAtFive = 27;
    public const int LevelsAtSix = 28;
    public const int EveryLevelAtSix = 29;
    public const int ChaptersAtSix = 30;

    /// <summary>Of the first expedition; the other three follow.</summary>
    public const int ExpeditionAtSix = 31;
    public const int AllOthers = 35;
}
