namespace Tumblix.Simulation.Runs;

/// <summary>An effect on a player's orb. Its value is its number in the tables of names and prices.</summary>
public enum PowerUp
{
    Restart,
    LowGravity,

    /// <summary>Despite its name, it widens the view.</summary>
    RotateMap,
    SpeedPunch,

    /// <summary>Retired: it keeps its number, and does nothing.</summary>
    CoinMultiplier,
    ThrustJump,
    SlowMotion,
    RandomTeleport,
    TimeLapse,
    CoinDash,
    HorizontalFloat,
}

public static class PowerUps
{
    extension(PowerUp powerUp)
    {
        /// <summary>The achievement that counts its uses, if one does.</summary>
        public int? Achievement => powerUp switch
        {
            PowerUp.SpeedPunch => 10,
            PowerUp.ThrustJump => 11,
            PowerUp.LowGravity => 12,
            PowerUp.SlowMotion => 13,
            PowerUp.RandomTeleport => 14,
            PowerUp.CoinDash => 15,
            PowerUp.RotateMap => 16,
            PowerUp.TimeLapse => 17,
            PowerUp.HorizontalFloat => 36,
            _ => null,
        };

        /// <summary>Whether the HUD marks it while it runs.</summary>
        public bool HasIndicator => powerUp is PowerUp.LowGravity or PowerUp.RotateMap or PowerUp.SpeedPunch
            or PowerUp.ThrustJump or PowerUp.SlowMotion or PowerUp.HorizontalFloat;
    }
}
