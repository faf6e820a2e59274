/*
 * Shoots the orb screen, the markets, the shop and the boxes in one game whose date and progress
 * are laid down beforehand. LayOutProgress writes the balances, orbs, upgrades and run records,
 * and the three methods after it spend and change them in turn. Purchases, typed names and the
 * moved clock carry over from one method to the next, so their order matters.
 */
using Tumblix.Engine.Input;
using Tumblix.Game;
using Tumblix.Game.Core;
using Tumblix.Game.Economy;
using Tumblix.Game.Economy.Screens.Boxes;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Tools.Shots;

public sealed class EconomyShots : IShotSet
{
    public void Take(Studio studio)
    {
        // The fixed date keeps whatever depends on the clock the same from run to run, and
        // TakeStalls can then move it on by a known amount.
        using var game = TestGame.Start(studio.Setup with { Now = new(2026, 2, 5, 12, 0, 0), Prepare = LayOutProgress });
        TakeOrbScreen(studio, game);
        TakeStalls(studio, game);
        TakeBoxes(studio, game);
    }

    /// <summary>
    /// Passed as Prepare, so it works on the app alone and has no screens to use. Much of the
    /// progress is written straight into the preferences under the keys the game reads.
    /// </summary>
    private static void LayOutProgress(TumblixApp app)
    {
        const int Orb = 4;
        int[] skills = [5, 4, 6, 5, 3, 4, 5, 2, 5, 4, 1, 6, 3, 5];
        app.Bank.AddCoins(11_480);
        app.Bank.AddNotes(1190);
        // The position in the list is the orb's number: orb 0 gets 2 fragments, orb 1 none and orb
        // 10 gets 12.
        foreach (var (orb, fragments) in new[] { 2, 0, 3, 1, 9, 6, 3, 0, 5, 9, 12, 0 }.Index())
        {
            app.Bank.AddFragments(orb, fragments);
        }

        foreach (int orb in (int[])[2, 3, Orb])
        {
            app.Bank.GrantOrb(orb);
            // Makes the experience differ by orb: 166, 249 and 332 for orbs 2, 3 and 4.
            app.Prefs.Set(Halvex.GetOrbXpCode(orb), 83 * orb);
        }

        app.PreGame.SelectOrb(Orb);
        // Zip stops at the shorter side, so a track beyond the fifth would keep its level unset.
        foreach (var (track, level) in UpgradeTrack.All.Zip([5, 10, 7, 2, 19]))
        {
            app.Prefs.Set(track.LevelKey(app.Halvex), level);
        }

        foreach (var (index, (expedition, chapter, level)) in Halvex.CareerLevels().Take(42).Index())
        {
            string code = PreGame.GetFormattedLevelCode(Orb, expedition, chapter, level);
            // Repeats the 14 skills over the levels, three times for 42.
            int skill = skills[index % skills.Length];
            // Values meet their keys by position alone, so a change in the order of
            // LevelKeys.RunRecord would put them under the wrong keys without an error. The third
            // value trails the skill by 2 but stops at 0: skill 5 gives 3, skill 1 gives 0.
            foreach (var (key, value) in LevelKeys.RunRecord.Zip([5, skill, Math.Max(0, skill - 2), 1595, 912, 45]))
            {
                app.Prefs.Set(code + key, value);
            }
        }

        app.SocialManager.UpdateAchievementProgress(Achievement.Coins, 500);
        app.SocialManager.UpdateAchievementProgress(Achievement.Runs, 210);
    }

    private static void TakeOrbScreen(Studio studio, TestGame game)
    {
        studio.Shoot(game.OpenOrbScreen(), "orbs");
        studio.Shoot(game.TurnTo(0), "orbs-fresh");
        // The code has to be known before its word is entered as an orb's name. The next shot
        // shows the name typed, and the one after it what Enter makes of it.
        game.PreGame.cheats = new() { cheats = [new() { id = 1, cheatcode = "comet", coinreward = 500 }] };
        studio.Shoot(game.TypeOrbName("Comet"), "orbs-name");
        studio.Shoot(game.Press(Key.Enter), "orbs-code");
        // Fills the name to its full permitted length with a wide letter, the hardest case for the
        // layout.
        studio.Shoot(game.Click("ok").TypeOrbName(new('W', Halvex.LongestOrbName)).Click("save"), "orbs-named");
        studio.Shoot(game.TurnTo(1), "orbs-locked");
        studio.Shoot(game.TurnTo(5), "orbs-locked-two-achievements");
        studio.Shoot(game.TurnTo(OrbUnlocks.BlackHole), "orbs-black-hole");
    }

    private static void TakeStalls(Studio studio, TestGame game)
    {
        studio.Shoot(game.Open(SceneNames.FragmentMarket), "market-fragments");
        studio.Shoot(game.Open(SceneNames.PowerUpList), "market-power-ups");
        studio.Shoot(game.Open(SceneNames.NotesMarket), "market-notes");
        studio.Shoot(game.Click(game.Find<OrbGrid>().btn_orbBuyButton[5]), "market-notes-viewer");
        // Buys from the viewer that the previous click opened, so the two shots must stay
        // together.
        studio.Shoot(game.Click("store-buy"), "market-notes-bought");
        studio.Shoot(game.Press(Key.Escape).Click(game.Find<OrbGrid>().btn_orbBuyButton[9]), "market-notes-not-sold");
        studio.Shoot(game.Click("to-orb-screen").TurnTo(4), "market-orb-screen");
        studio.Shoot(game.Open(SceneNames.OrbMarket), "market-orbs");
        studio.Shoot(game.Click(game.Find<OrbGrid>().btn_orbBuyButton[6]), "market-orbs-viewer");
        studio.Shoot(game.OpenMarket(), "market");
        for (int tip = 1; tip <= 3; tip++)
        {
            studio.Shoot(game.Click("video-watch"), $"video-{tip}", after: 1.7);
            // The next video can start once the ad manager is unlocked; the two further seconds
            // let the screen settle before the button is clicked again.
            game.WaitFor(() => !game.App.AdManager.locked).Wait(2);
        }

        studio.Shoot(game.Click("look-inside"), "market-magic-box");
        studio.Shoot(game.Open(SceneNames.Shop), "shop");
        studio.Shoot(game.Click(game.Find<MarektShop>().CoinPackButtons[1]), "shop-confirm");
        // Shows the waiting dialogue directly, so no purchase has to be under way for the picture.
        game.Press(Key.Escape).Wait(7).Find<MarektShop>().shopPurchasePendingDialogue.Visible = true;
        studio.Shoot(game, "shop-waiting");
        // The offers are read again when the shop opens, so the clock is moved before that. It
        // stays a week ahead for TakeBoxes.
        game.Clock.Advance(TimeSpan.FromDays(7));
        studio.Shoot(game.Open(SceneNames.Shop), "shop-one-offer");
    }

    private static void TakeBoxes(Studio studio, TestGame game)
    {
        // Opens the free box and presses on through its stages; the waits give each stage time to
        // accept the next key.
        game.OpenMarket().Click("openFreeBox").Wait(1).Press(Key.Enter).Wait(1.5).Press(Key.Enter);
        studio.Shoot(game, "magic-box-turning", after: 0.5);
        studio.Shoot(game.Press(Key.Enter), "magic-box-open", after: 3);
        studio.Shoot(game.OpenMarket(), "market-waiting");
        studio.Shoot(game.Click("loot-box"), "loot-box-offer");
        // Sets the paid box's contents by hand before its screen opens, so the cards are the same
        // in each run.
        game.Click("open-box").App.LootBoxes.Paid.Fill([0, 18, 5]);
        studio.Shoot(game.Open(SceneNames.NotesBox), "loot-box-dealt", after: 1);
        studio.Shoot(game.Click(game.Find<EventHandlerLootBox>().Cards[1]), "loot-box-turned", after: 2);
        studio.Shoot(game.Click("reveal-all"), "loot-box-open", after: 3);
    }
}
