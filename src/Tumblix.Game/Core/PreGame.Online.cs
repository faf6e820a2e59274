using Tumblix.Formats.Store;

namespace Tumblix.Game.Core;

public sealed partial class PreGame
{
    /// <summary>The server's redeem codes; null until they have been fetched.</summary>
    public OnlineCheatcodeInfo? cheats;

    /// <summary>The online user id, or -1 without an account. The root points this at whoever keeps the identity.</summary>
    public Func<int> GetPrimaryUserKey { get; internal set; } = () => WireNumber.NoUser;
}
