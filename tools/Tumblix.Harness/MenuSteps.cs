using Tumblix.Engine.Input;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens.Menu;

namespace Tumblix.Harness;

/// <summary>A player's way through the main menu and the career.</summary>
public static class MenuSteps
{
    extension(TestGame game)
    {
        /// <summary>Presses a key if the title screen is waiting for one.</summary>
        public TestGame PassTitle() => game.All<TitlePrompt>().Any() ? game.Press(Key.Space).Frame() : game;

        /// <summary>Stores a finished run of a career level, as if it had been played.</summary>
        public TestGame Record(int orb, (int Expedition, int Chapter, int Level) level, int skill, int ticks = 500, int coins = 0)
        {
            string code = PreGame.GetFormattedLevelCode(orb, level.Expedition, level.Chapter, level.Level);
            if (game.Prefs.Get(code + LevelKeys.TotalRuns, 0) == 0)
            {
                game.Prefs.Set(code + LevelKeys.WorstRun, ticks);
                game.Prefs.Set(code + LevelKeys.WorstRunSkillLevel, skill);
            }

            game.Prefs.Set(code + LevelKeys.BestRun, ticks);
            game.Prefs.Set(code + LevelKeys.BestRunSkillLevel, skill);
            game.Prefs.Increment(code + LevelKeys.TotalRuns, 1);
            game.Prefs.Increment(code + LevelKeys.CoinsCollected, coins);
            return game;
        }
    }
}
