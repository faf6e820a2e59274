using Tumblix.Engine.Input;
using Tumblix.Game.Online.Screens;
using Tumblix.Game.Progression;
using Tumblix.Game.Tests.Online;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

/// <summary>The achievements that need a server can be earned on the one that the game hosts, with nobody else on it.</summary>
public sealed class LonePlayerTests : RealServerTest
{
    [Fact]
    public void TheHintedCodeIsAccepted()
    {
        using var game = NewDevice().OpenOrbScreen();

        game.TypeOrbName("tumblix").Press(Key.Enter).Click("ok");

        Assert.True(game.App.Achievements.IsReached(Achievement.CodeRedeemed));
    }

    [Fact]
    public void DownloadingOnesOwnMapAgainCounts()
    {
        using var game = NewDevice().SignUp("Ada");
        game.App.MapFiles.Delete(game.Publish("Hill"));
        int before = game.PreGame.GetAchievementProgress(Achievement.MapsDownloaded);

        game.OpenCustomMaps().ChooseTab(CustomMapsTab.Store).PreviewMap("Hill").Click("download").Click("store-show-in-library");

        Assert.Equal(before + 1, game.PreGame.GetAchievementProgress(Achievement.MapsDownloaded));
    }
}
