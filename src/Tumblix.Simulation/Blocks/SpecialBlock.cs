
namespace Tumblix.Simulation.Blocks;

/// <summary>What makes a block vanish, flash, spin or travel: one of eight kinds, with its settings.</summary>
public abstract record SpecialBlock
{
    /// <summary>The share of its cycle, 0 to 1, that the block has behind it when the level begins.</summary>
    public float Phase { get; init; }

    /// <summary>Whether a restart leaves the block to run on from where it is.</summary>
    public virtual bool RunsOnAfterRestart => false;

    /// <returns>Null for a block that stands still.</returns>
    public virtual Motion? MotionOf(Polygon shape) => null;
}
