/*
 * Follows an orb through its life: earning fragments, unlocking, upgrading, selecting, naming and
 * restoring. The tests work on the orb screen and its markets through the harness and then compare
 * the bank, the preferences and the loaded player. Several relaunch the game to see that progress
 * was stored, and the naming test also runs an embedded server that knows a redeem code. Upgrade
 * finds the buy button of a given track for them.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Economy;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Economy.Screens.OrbSelect;
using Tumblix.Game.Progression;
using Tumblix.Harness;
using Tumblix.Server;

namespace Tumblix.Game.Tests.Economy;

public sealed class OrbScreenTests
{
    private const int RedGiant = 1;

    [Fact]
    public void APlayerEarnsBuysUnlocksAndUpgradesAnOrbAndTheNextRunUsesIt()
    {
        using var game = TestGame.Start().Open(SceneNames.FragmentMarket);
        var tile = game.Find<OrbFragmentKachel>(tile => tile.orbNr == RedGiant);
        Assert.False(tile.btn_buy.Enabled);
        for (int fragment = 0; fragment < 5; fragment++)
        {
            // Buys a fragment for 1666 only when 1000 coins will remain for the unlock. From 1000
            // coins this takes two videos of 1400 for the first fragment and one for each of the
            // other four, six in all.
            while (game.Bank.coins < 1666 + 1000)
            {
                // The lock is held while a video runs, and a second one cannot start until it is
                // released.
                game.Click("video-watch").WaitFor(() => !game.App.AdManager.locked);
            }

            game.Click(tile.btn_buy);
        }

        // 1000 + 8400 - 8330 leaves 1070 coins.
        Assert.Equal((1000 + 6 * 1400 - 5 * 1666, 5), (game.Bank.coins, game.Bank.GetFragmentCount(RedGiant)));
        // Coins and fragments suffice by now, but the orb also asks for three started matches,
        // which are reported below.
        Assert.False(game.OpenOrbScreen().TurnTo(RedGiant).Control("unlock").Enabled);
        Assert.Equal(0, game.PreGame.selectedOrb);

        game.App.SocialManager.UpdateAchievementProgress(Achievement.MatchesStarted, 3);
        // A frame passes first so that the open screen can take up the new progress and enable the
        // button.
        game.Frame().PressByKeys("unlock");
        game.Click(Upgrade(game, UpgradeTrack.Speed)).PressByKeys(Upgrade(game, UpgradeTrack.JumpForce));
        // The unlock took 1000 of the 1070 coins, and together with the two upgrades it used up
        // all five fragments.
        Assert.Equal((70, 0), (game.Bank.coins, game.Bank.GetFragmentCount(RedGiant)));
        Assert.False(Upgrade(game, UpgradeTrack.CoinMult).Enabled);
        Assert.Equal(SceneNames.Career, game.Click("menu-play").Scene);

        var player = game.Relaunch().OpenLevel().Player;
        // Checks the effect in a level after a relaunch: speed and jump force are those of an orb
        // with one upgrade in each.
        Assert.Equal((RedGiant, 8.037f, 919f), (player.Loadout.orbNr, player.Orb.speed, player.Orb.m_JumpForce));
    }

    [Fact]
    public void ATrackEndsAtItsCapAndTheCoinBonusCountsForItsAchievement()
    {
        using var game = TestGame.Start().OpenOrbScreen();
        game.Bank.AddFragments(0, 1000);
        var button = Upgrade(game, UpgradeTrack.CoinMult);
        for (int level = 1; level <= Halvex.HighestUpgradeLevel; level++)
        {
            game.Click(button);
        }

        int left = game.Bank.GetFragmentCount(0);
        Assert.True(game.Shows("max."));
        // Asks the upgrade logic directly, past the button. It must refuse at the cap although
        // fragments are left, and take none of them.
        Assert.False(game.App.OrbUpgrades.TryUpgrade(UpgradeTrack.CoinMult));
        Assert.Equal((19, left), (game.Prefs.Get("0 coinMult", 0), game.Bank.GetFragmentCount(0)));
        Assert.Equal(19, game.PreGame.GetAchievementProgress(Achievement.CoinBonusLevel));
    }

    [Fact]
    public void EachSkillBarIsItsLevelsShareOfThoseThatTheOrbHasPlayed()
    {
        using var game = TestGame.Start();
        // An orb without any records must give zero shares, not the result of a division by zero.
        Assert.All(game.OpenOrbScreen().Find<OrbRecordPanel>().sld_balkendiagram, share => Assert.Equal(0, share));

        game.Record(0, (0, 0, 0), skill: 6).Record(0, (0, 0, 1), skill: 6).Record(0, (0, 0, 2), skill: 2).Record(1, (0, 0, 3), 1);
        var shares = game.OpenOrbScreen().Find<OrbRecordPanel>().sld_balkendiagram;
        // Two levels at skill 6 and one at skill 2 give 2/3 and 1/3. The record of orb 1 is not
        // counted.
        Assert.Equal([0, 0, 0.33f, 0, 0, 0, 0.67f], shares.Select(share => MathF.Round(share, 2)));
    }

    [Fact]
    public void TheCarouselSnapsToTheNearestOrbAndSelectsOnlyOwnedOnes()
    {
        using var game = TestGame.Start();
        game.Bank.GrantOrb(2);
        var screen = game.OpenOrbScreen().Find<MainMenuSelectOrbContext>();
        var first = screen.scrollView.menuOrbs[0].StageBounds.Center;
        var second = screen.scrollView.menuOrbs[1].StageBounds.Center;

        // Drags by 2.1 times the distance between neighbours, so the carousel comes to rest just
        // past orb 2 and must snap back to it.
        game.Drag(second, second + 2.1f * (first - second)).Wait(1);
        Assert.Equal((2, 2), (screen.m_orb, game.PreGame.selectedOrb));
        // The remembered spot lies one place beside the centre, where orb 3 is now. It is shown
        // but not owned, so orb 2 stays selected.
        game.Click(second).Wait(1);
        Assert.Equal((3, 2), (screen.m_orb, game.PreGame.selectedOrb));
        // After a relaunch the screen opens on the selected orb, not on the one last looked at.
        Assert.Equal(2, game.Relaunch().OpenOrbScreen().Find<MainMenuSelectOrbContext>().m_orb);

        game.Press(Key.Up, Key.Left, Key.Left, Key.Left);
        Assert.Equal(0, game.PreGame.selectedOrb);
    }

    [Fact]
    public void TheBlackHoleIsBoughtInTheStoreAndRestoredAfterProgressIsErased()
    {
        using var game = TestGame.Start();
        game.Bank.AddFragments(OrbUnlocks.BlackHole, 13);
        Halvex.GetOrbAchievementsToUnlock(OrbUnlocks.BlackHole).ForEach(
            id => game.App.SocialManager.UpdateAchievementProgress(id, 500));

        // Restoring before any purchase grants nothing, and cancelling in the store keeps all 13
        // fragments.
        game.OpenOrbScreen().TurnTo(OrbUnlocks.BlackHole).Click("restore").Click("unlock").Click("cancel");
        Assert.Equal((false, 13), (game.Bank.orbBought(OrbUnlocks.BlackHole), game.Bank.GetFragmentCount(OrbUnlocks.BlackHole)));
        game.Click("unlock").Click("store-buy");
        // The unlock costs 12 fragments on top of the store's purchase.
        Assert.Equal((OrbUnlocks.BlackHole, 1), (game.PreGame.selectedOrb, game.Bank.GetFragmentCount(OrbUnlocks.BlackHole)));

        game.Bank.AddFragments(OrbUnlocks.BlackHole, 19);
        game.App.IAPManager.RestorePurchases(Assert.True);
        // Restoring an orb that is already owned must not take the 12 fragments again.
        Assert.Equal(20, game.Bank.GetFragmentCount(OrbUnlocks.BlackHole));

        // Erasing the preferences removes the orb, but the store keeps its own record of the
        // purchase, which the restore button then uses.
        game.Prefs.DeleteAll();
        game.App.Settings.TutorialCompleted = true;
        Assert.False(game.Relaunch().Bank.orbBought(OrbUnlocks.BlackHole));
        game.OpenOrbScreen().TurnTo(OrbUnlocks.BlackHole).Click("restore");
        Assert.True(game.Bank.orbBought(OrbUnlocks.BlackHole));
    }

    [Fact]
    public async Task TheNameFieldNamesTheOrbAndPaysARedeemCodeOnce()
    {
        const string Code = "a-code-longer-than-any-name";
        var folder = Directory.CreateTempSubdirectory("tumblix-server-");
        // The block ends before the folder is deleted, so the game and then the server are shut
        // down while their files still exist.
        await using (var server = new EmbeddedServer(folder.FullName) { Settings = new() { RedeemCodes = [new(3, Code, 500)] } })
        {
            await server.StartAsync();
            using var game = TestGame.Start(new TestSetup { Server = server }).OpenOrbScreen();

            // The code is accepted in capitals too. Entered again it pays nothing and is treated
            // as a name, cut to 20 characters; an empty entry leaves that name alone.
            Enter(game, Code.ToUpperInvariant()).Click("ok");
            Enter(game, Code);
            Enter(game, "");
            // 1500 is the starting 1000 plus a single payment of 500.
            Assert.Equal((1500, Code[..20]), (game.Bank.coins, game.Prefs.Get("Orb 0 username", "")));
            Assert.True(game.App.Achievements.IsReached(Achievement.CodeRedeemed));
        }

        folder.Delete(recursive: true);

        static TestGame Enter(TestGame game, string text) => game.TypeOrbName(text).Press(Key.Enter).Wait(0.2);
    }

    [Fact]
    public void ANameThatIsCancelledOrLeftAsItWasIsNotStored()
    {
        using var game = TestGame.Start().OpenOrbScreen();

        // Escape drops the typed name, and saving the untouched field afterwards must not write
        // the default name as if it had been chosen.
        game.TypeOrbName("Bolt").Press(Key.Escape).Click("orb-name-hint").Click("save");
        Assert.False(game.Prefs.HasKey("Orb 0 username"));
        Assert.True(game.TypeOrbName("Bolt").Click("save").Shows("“Bolt”"));
    }

    private static PriceButton Upgrade(TestGame game, UpgradeTrack track) =>
        game.Find<OrbUpgradeable>(row => row.Track == track).btn_buy;
}
