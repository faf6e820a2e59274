namespace Tumblix.Simulation;

/// <summary>What a player asks of an orb for one physics step.</summary>
/// <param name="Move">From -1, full left, to 1, full right.</param>
/// <param name="Jump">Whether jump is held, or was pressed since the last step.</param>
public readonly record struct OrbInput(float Move, bool Jump);

/// <summary>What happened to an orb in one physics step.</summary>
[Flags]
public enum OrbEvents
{
    None = 0,
    Jumped = 1,

    /// <summary>It ran into something, from any side, and may jump again.</summary>
    Hit = 2,

    /// <summary>The first hit after a jump.</summary>
    Landed = 4,

    /// <summary>It is now clear of the start pad that it touched a step ago.</summary>
    LeftStart = 8,
    EnteredFinish = 16,

    /// <summary>It is so far outside the level that it will never come back by itself.</summary>
    OutOfBounds = 32,
}

/// <summary>Everything about an orb that changes as it moves. Copying it saves the orb.</summary>
public record struct OrbState()
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>The rate of the spring that smooths the steering.</summary>
    public float m_Velocity;

    /// <summary>The share, 0 to 1, of the jump force that a jump would get now.</summary>
    public float jumpForcePool = 1;

    /// <summary>
    /// Whether the orb may jump. Any new touch sets it and only a jump clears it, so rolling off an edge keeps it.
    /// </summary>
    public bool m_Grounded = true;

    public bool hasJumpedInTheMeanTime;
    public bool floatingHorizontal;
    public float GravityScale = 1;

    /// <summary>Acts during the next step only.</summary>
    public Vector2 Force;

    public Touches Touches;

    /// <summary>The travelling block that the orb rests on.</summary>
    public int? Carrier;

    public bool OnStartPad;
    public bool InFinish;
}
