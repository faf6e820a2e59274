namespace Tumblix.Game.Platform;

public enum AdResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Shows full-screen videos, one at a time.</summary>
public interface IAdsService
{
    /// <summary>Something went wrong, and a video that was asked for may never report its end.</summary>
    event Action<string>? Error;

    void Initialize(string gameId, bool testMode);

    /// <param name="placementId">Null is the service's default placement, which pays no reward.</param>
    bool IsReady(string? placementId);

    void Show(string? placementId, Action<AdResult> finished);
}
