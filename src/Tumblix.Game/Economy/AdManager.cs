using Tumblix.Engine.Scenes;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Economy;

/// <summary>
/// The game's one link to the ads service. It runs one video at a time and tells only whoever asked for it how it ended.
/// </summary>
public sealed class AdManager
{
    public const string RewardedPlacement = "rewardedVideo";

    private readonly IAdsService service;
    private readonly LocalLog localLog;
    private readonly DebugLog debug;
    private Action<AdResult>? running;

    public AdManager(IAdsService service, Halvex halvex, LocalLog localLog, DebugLog debug)
    {
        (this.service, this.localLog, this.debug) = (service, localLog, debug);
        service.Error += OnError;
        service.Initialize(halvex.adsGameId, halvex.adsTestMode);
    }

    /// <summary>Whether a video is running.</summary>
    public bool locked => running is not null;

    /// <summary>Whether the service has a rewarded video to show.</summary>
    public bool AdIsReady => service.IsReady(RewardedPlacement);

    /// <summary>Does nothing while another video runs.</summary>
    /// <param name="done">Called once, with whether the video was watched to its end and has earned its reward.</param>
    public void ShowRewardedVideo(Action<bool> done) => Show(RewardedPlacement, done);

    public void ShowInterstitialAd() => Show(null, static _ => { });

    private void Show(string? placementId, Action<bool> done)
    {
        if (locked)
        {
            return;
        }

        running = End;
        debug.Log("Ad started...");
        service.Show(placementId, End);

        void End(AdResult result)
        {
            // A video that was given up after an error must not pay, nor end the one that runs now.
            if (running != End)
            {
                return;
            }

            running = null;
            if (result == AdResult.Failed)
            {
                debug.LogError("Viewing Ad failed");
            }
            else
            {
                debug.Log(result == AdResult.Finished ? "Ad watched to completion" : "Ad skipped", DebugX.LogColor.cyan);
            }

            done(result == AdResult.Finished);
        }
    }

    private void OnError(string message)
    {
        debug.LogError($"Viewing Ad failed. Reason: {message}");
        localLog.LogError($"Viewing Ad failed. Reason: {message}");
        running?.Invoke(AdResult.Failed);
    }
}
