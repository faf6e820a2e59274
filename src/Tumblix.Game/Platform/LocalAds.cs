namespace Tumblix.Game.Platform;

/// <summary>
/// An ads service with no advertiser behind it: every video is one of the game's own tips, so one is always ready.
/// </summary>
/// <param name="play">Plays a tip, given its number and whether it earns a reward, and reports how it ended.</param>
public sealed class LocalAds(Action<int, bool, Action<AdResult>> play) : IAdsService
{
    private bool isInitialized;
    private int shown;

    event Action<string>? IAdsService.Error
    {
        add { }
        remove { }
    }

    public void Initialize(string gameId, bool testMode) => isInitialized = true;

    public bool IsReady(string? placementId) => isInitialized;

    public void Show(string? placementId, Action<AdResult> finished) => play(shown++, placementId is not null, finished);
}
