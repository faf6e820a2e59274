namespace Tumblix.Simulation;

/// <summary>Something that an orb collects by touching it. It bobs around its original position.</summary>
public abstract class Pickup(Vector2 position)
{
    public const float Radius = 0.4f;

    public Vector2 originalPosition { get; } = position;

    /// <summary>The orb that took it; null while it is there.</summary>
    public OrbBody? CollectedBy { get; internal set; }
}

public sealed class Coin(Vector2 position) : Pickup(position)
{
    /// <summary>Whether a restart brings it back.</summary>
    public bool shouldReinstantiateAfterCollectInNextRound { get; init; } = true;
}

public sealed class CollectableFragment(Vector2 position, int orbNr) : Pickup(position)
{
    /// <summary>The number of the orb whose fragment this is.</summary>
    public int fragIndex { get; } = orbNr;
}

public sealed class CollectableVideoAd(Vector2 position) : Pickup(position);
