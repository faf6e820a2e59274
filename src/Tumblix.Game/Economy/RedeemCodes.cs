using Tumblix.Engine.Scenes;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Economy;

/// <summary>Pays out the game server's redeem codes, each once on this device.</summary>
public sealed class RedeemCodes(
    DatabaseCaller server,
    PreGame preGame,
    Bank bank,
    Prefs prefs,
    SocialManager social,
    AnalyticsManager analytics,
    DebugLog debug)
{
    /// <summary>
    /// Fetches the codes if they are not held yet. A text that is no code, and a server out of reach, do nothing.
    /// </summary>
    /// <param name="paid">Told the coins of a code that has paid out.</param>
    public void CheckForOnlineCheat(string enteredName, Action<int> paid)
    {
        if (preGame.cheats is null)
        {
            debug.Log("Downloading online cheats.", DebugX.LogColor.yellow);
            server.GetCheatCodes((success, codes) =>
            {
                if (success && codes is not null)
                {
                    preGame.cheats = codes;
                    CheckForOnlineCheat(enteredName, paid);
                }
            });
        }
        else if (preGame.cheats.cheats.FirstOrDefault(Matches) is { } code && RedeemCheatCode(code))
        {
            paid(code.coinreward);
        }

        bool Matches(OnlineCheatcodeInfo.CheatCode code) =>
            enteredName.Equals(code.cheatcode, StringComparison.OrdinalIgnoreCase);
    }

    private bool RedeemCheatCode(OnlineCheatcodeInfo.CheatCode code)
    {
        string usedKey = $"ccu {code.id}";
        if (prefs.Get(usedKey, 0) != 0 || code.coinreward < 0)
        {
            return false;
        }

        bank.AddCoins(code.coinreward);
        prefs.Set(usedKey, 1);
        social.UpdateAchievementProgress(Achievement.CodeRedeemed, 1, setShown: true);
        analytics.Event_userUsedCheatcode(code.cheatcode);
        server.ReportCheatcodeRedemption(code.cheatcode, static _ => { });
        return true;
    }
}
