using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Economy.Screens;

/// <summary>A button that plays a rewarded video. The reward is whatever its owner binds to it.</summary>
public sealed class UniversalRewardedAd : Button
{
    public UniversalRewardedAd(string text, ButtonKind kind = ButtonKind.Secondary)
        : base(text, Icon.MonitorPlay, null, kind)
    {
        Clicked += ShowRewardedVideo;
        Observe(() => Enabled = App.AdManager.AdIsReady);
    }

    public Action? OnWatchedAdToCompletion { get; init; }

    public Action? OnAdFailedOrSkipped { get; init; }

    private void ShowRewardedVideo() =>
        App.AdManager.ShowRewardedVideo(watched => (watched ? OnWatchedAdToCompletion : OnAdFailedOrSkipped)?.Invoke());
}
