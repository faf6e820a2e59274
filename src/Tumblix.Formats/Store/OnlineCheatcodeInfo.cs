namespace Tumblix.Formats.Store;

/// <summary>The redeem codes that the server offers.</summary>
public sealed class OnlineCheatcodeInfo
{
    public CheatCode[] cheats = [];

    public sealed class CheatCode
    {
        public int id;
        public string cheatcode = "";
        public int coinreward;
    }
}
