/*
 * Shoots the menu, the career and the match screens. A short game with a new player comes first
 * and is closed before a second one starts, whose progress Veteran fills in. That second game then
 * passes through the menu, ShootCareer and ShootMatch, so each picture begins where the last key
 * press or click left off. Moving a shot therefore changes what the following ones show.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Core;
using Tumblix.Game.Progression;
using Tumblix.Game.Progression.Screens.Career;
using Tumblix.Harness;

namespace Tumblix.Tools.Shots;

public sealed class CareerShots : IShotSet
{
    private const int LevelsPlayed = 75;

    /// <summary>
    /// ShootMatch takes the first one, the first five and then the whole list. The fourth name is
    /// long on purpose, to show how the screens cope with it, and has to stay among the first five
    /// to appear in the roster picture.
    /// </summary>
    private static readonly string[] Names =
        ["Ada", "Grace", "Linus", "Maximiliane von Hohenstein-Rabenau", "Kim", "Jo", "Noor", "Tom"];

    public void Take(Studio studio)
    {
        using (var newcomer = TestGame.Start(studio.Setup with { IsNewPlayer = true }))
        {
            studio.Shoot(newcomer, "menu-title", after: 1.5);
            studio.Shoot(newcomer.PassTitle().Press(Key.Enter).Settle(), "career-new");
            studio.Shoot(newcomer.Press(Key.Enter).Settle(), "chapter-new");
        }

        using var game = Veteran(studio);
        studio.Shoot(game.PassTitle(), "menu", after: 1.2);
        studio.Shoot(game, "menu-hint");
        studio.Shoot(game.Press(Key.Escape, Key.Escape), "menu-quit");
        ShootCareer(studio, game);
        // PreGame carries this flag into the next screen, so it is set before the menu is opened
        // again.
        game.PreGame.skipMainMenuUi = true;
        studio.Shoot(game.Open(SceneNames.MainMenu), "menu-rate");
        studio.Shoot(game.Open(SceneNames.OrbStatistics), "orb-statistics");
        ShootMatch(studio, game);
    }

    /// <summary>A player who is well into the second expedition, and has tried a few orbs.</summary>
    private static TestGame Veteran(Studio studio)
    {
        // The caller disposes of the returned game. The fixed seed repeats the same skills, times
        // and coins on each run, which keeps the pictures comparable; an added or reordered draw
        // from random changes the records after it.
        var game = studio.Start();
        var random = new Random(3);
        // Pairs an orb with the number of levels it has played, counted from the start of the
        // career. ShootMatch picks its orbs from these same five.
        foreach (var (orb, levels) in new[] { (0, LevelsPlayed), (1, 20), (3, 13), (6, 7), (9, 12) })
        {
            game.Bank.GrantOrb(orb);
            foreach (var level in Halvex.CareerLevels().Take(levels))
            {
                int skill = random.Next(1, 5);
                // Gives a level one to four runs, each 1 or 2 skill levels better than the last,
                // up to 6. A draw of 2 with a first skill of 3 makes three runs, for example 3, 5
                // and 6. Higher skill means fewer ticks: 1430 to 1579 at skill 1, 580 to 729 at
                // skill 6.
                for (int run = random.Next(4); run >= 0; run--, skill = Math.Min(6, skill + random.Next(1, 3)))
                {
                    game.Record(orb, level, skill, ticks: 1600 - 170 * skill + random.Next(150), coins: random.Next(6, 18));
                }
            }
        }

        game.Bank.AddCoins(11_480);
        game.App.SocialManager.UpdateAchievementProgress(Achievement.Runs, 312);
        return game;
    }

    private static void ShootCareer(Studio studio, TestGame game)
    {
        studio.Shoot(game.Open(SceneNames.Career), "career", after: 1.5);
        studio.Shoot(game.Press(Key.Enter).Settle(), "chapter-under-way");
        studio.Shoot(game.Press(Key.Escape).Settle().Press(Key.Down, Key.Enter), "career-leaderboards");
        studio.Shoot(game.Press(Key.Escape, Key.Down), "career-locked");
        studio.Shoot(game.Press(Key.Down, Key.Down), "career-beyond");
        // Looks the chapter up by its numbers, so this click does not depend on where the key
        // presses above left the selection.
        game.Click(game.Find<ChapterButton>(star => star is { Expedition: 0, Chapter: 0 }));
        studio.Shoot(game, "chapter");
        studio.Shoot(game.Click("reset-chapter"), "chapter-reset");

        game.PreGame.showExpeditionFinishedOnReturnToCareer = true;
        studio.Shoot(game.Open(SceneNames.Career), "career-finished");
        // The map's progress is set back by hand, and the shot then waits a second for the screen
        // to catch up.
        game.Press(Key.Enter, Key.Escape).Find<StarMap>().Progress = 0;
        studio.Shoot(game, "career-first", after: 1);
    }

    private static void ShootMatch(Studio studio, TestGame game)
    {
        game.App.Roster.StoreNames(Names[..1]);
        studio.Shoot(game.Open(SceneNames.PlayerSelect), "match-roster-too-few");
        game.App.Roster.StoreNames(Names[..5]);
        studio.Shoot(game.Open(SceneNames.PlayerSelect), "match-roster");
        game.App.Roster.SignUp(Names);
        foreach (var player in game.PreGame.multiplayerPlayers)
        {
            // Five orbs are shared out among eight players by remainder, so players whose ids
            // differ by five get the same one.
            player.SelectedOrb = new[] { 0, 3, 1, 9, 6 }[player.Id % 5];
        }

        studio.Shoot(game.Open(SceneNames.OrbSelect).Press(Key.Digit2), "match-orbs");
        studio.Shoot(game.Press(Key.Enter).Settle().Frame().Press(Key.Enter), "match-start");
        // The last player gets no times or skill levels, so the results also show someone without
        // them.
        foreach (var player in game.PreGame.multiplayerPlayers.SkipLast(1))
        {
            // Scatters the players' order: ids 0 to 6 give 2, 0, 5, 3, 1, 6 and 4, with no tie.
            // Lag 0 means times of 620 and 804 with skill 6 twice; lag 6 means 1406 and 1380 with
            // skills 3 and 0.
            int lag = (player.Id * 5 + 2) % 7;
            player.timeScores.AddRange([620 + lag * 131, 804 + lag * 96]);
            player.skillLevels.AddRange([6 - lag / 2, 6 - lag]);
        }

        studio.Shoot(game.Open(SceneNames.MatchResults), "match-results", after: 4);
    }
}
