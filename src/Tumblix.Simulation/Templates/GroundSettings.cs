namespace Tumblix.Simulation.Templates;

/// <summary>What the ground generator is to make. Of every range, the maximum is exclusive.</summary>
public sealed class GroundSettings
{
    public bool spawnUpwardsRamps;
    public bool spawnDownwardsRamps;
    public bool spawnFlatPlates;

    /// <summary>How many random ground pieces follow the first.</summary>
    public int numberOfIterations = 10;

    public Vector2 firstSpawn = new(-10, -3);

    /// <summary>Small steps between pieces.</summary>
    public bool randomGroundOffsets = true;

    /// <summary>Rare large steps between pieces.</summary>
    public bool crazyGroundOffsets = true;

    public int crazyGroundOffsetFrequency = 10;
    public int crazyGrondOffsetMin = 4;
    public int crazyGrondOffsetMax = 10;

    public bool spawnObstacles = true;

    /// <summary>Columns between two attempts to place a ground obstacle.</summary>
    public int minimumDistance = 3;

    public int obsacleSpawningFrequency = 5;
    public bool groundObstaclesIncreaseGroundClearance = true;

    public bool spawnAirObstacles = true;
    public int minimumDistanceBetweenAirObstacles = 3;
    public int AirObsacleSpawningFrequency = 5;
    public int minimumDistanceToGround;
    public int maximumDistanceToGround = 8;

    /// <summary>A step of at least this height gets air pieces in front of it, to climb by.</summary>
    public int criticalHeightThreshhold = 2;

    public int minimumDistanceToGroundOnCrazyGroundOffsets;
    public int maximumDistanceToGroundOnCrazyGroundOffsets = 4;
    public int minimumCrazyOffsetSetback = 2;
    public int maximumCrazyOffsetSetback = 9;

    public bool AllowsAnyGround => spawnFlatPlates || spawnUpwardsRamps || spawnDownwardsRamps;

    public void ToggleGroundGenerationGroundPlates(bool enabled) => spawnFlatPlates = enabled;

    public void ToggleGroundGenerationRampsUpwards(bool enabled) => spawnUpwardsRamps = enabled;

    public void ToggleGroundGenerationRampsDownwards(bool enabled) => spawnDownwardsRamps = enabled;

    public void SetNumberOfIterations(int n) => numberOfIterations = n;

    public void SetCrazyGroundOffsetsEnabled(bool enabled) => crazyGroundOffsets = enabled;

    public void SetCrazyGroundOffsetFrequency(int n) => crazyGroundOffsetFrequency = n;

    /// <summary>Pushes the maximum along, so that the range is never empty.</summary>
    public void SetMinimumCrazyGroundOffset(int n) =>
        (crazyGrondOffsetMin, crazyGrondOffsetMax) = (n, Math.Max(n + 1, crazyGrondOffsetMax));

    /// <summary>Pushes the minimum along, so that the range is never empty.</summary>
    public void SetMaximumCrazyGroundOffset(int n) =>
        (crazyGrondOffsetMin, crazyGrondOffsetMax) = (Math.Min(n - 1, crazyGrondOffsetMin), n);

    public bool Allows(MinniChunk chunk) => (chunk.endHeight - chunk.startHeight) switch
    {
        0 => spawnFlatPlates,
        > 0 => spawnUpwardsRamps,
        < 0 => spawnDownwardsRamps,
    };
}
