using Tumblix.Game.Core;

namespace Tumblix.Game.Levels;

/// <summary>The game's side of an orb loadout: where its upgrade levels are kept, and who plays it.</summary>
public static class Loadouts
{
    extension(OrbLoadout loadout)
    {
        /// <summary>The roster entry; null outside multiplayer.</summary>
        public Player? playerInfo => loadout.Owner as Player;

        /// <summary>Any orb gets the upgrade levels of the selected one, so that the players of a match are equals.</summary>
        public static OrbLoadout Of(int orbNr, Halvex halvex) => OrbLoadout.Of(orbNr, new OrbLevels(
            JumpForce: halvex.GetUpgradeLevel(halvex.GetOrbJumpForceCode()),
            Speed: halvex.GetUpgradeLevel(halvex.GetOrbSpeedCode()),
            CoinMultiplier: halvex.GetUpgradeLevel(halvex.GetOrbCoinMultCode()),
            AbilityDuration: halvex.GetUpgradeLevel(halvex.GetAbilityDuartionCode()),
            AbilityReload: halvex.GetUpgradeLevel(halvex.GetAbilityReloadCode())));
    }
}
