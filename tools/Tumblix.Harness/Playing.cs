using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens;
using Tumblix.Game.Progression.Screens.Results;

namespace Tumblix.Harness;

/// <summary>Playing levels, through the real scene and real key events.</summary>
public static class Playing
{
    private static readonly (Key Left, Key Right, Key Jump)[] KeySets =
        [(Key.A, Key.D, Key.Space), (Key.Left, Key.Right, Key.Up)];

    extension(TestGame game)
    {
        /// <summary>The run on the screen: in a level, in training or in the editor's test play.</summary>
        public Run Run => game.Find<LevelPlay>().Run;

        public PlayerController Player => game.Run.players[0];

        public EventHandlerInGame Level => game.Find<EventHandlerInGame>();

        /// <summary>Opens a career level, numbered from 0, and stops before its first physics step.</summary>
        public TestGame OpenLevel(int expedition = 0, int chapter = 0, int level = 0)
        {
            game.PreGame.SelectCareerLevel(expedition, chapter, level);
            return game.EnterLevel();
        }

        /// <summary>
        /// Opens a custom map, as one of the player's own or as a download, and stops before its first physics step.
        /// </summary>
        public TestGame OpenMap(SerializeableMapContent map)
        {
            var preGame = game.PreGame;
            if (map is SerializeableOnlineTumblixMap download)
            {
                preGame.LoadCustomMapStatsToStaticMemory(true, download);
            }
            else
            {
                (preGame.customMap, preGame.publicCustomMap, preGame.selectedMapContent) = (true, false, map);
            }

            return game.EnterLevel();
        }

        /// <summary>Sets up a match between these names, each with the orb of their place in the roster.</summary>
        public TestGame WithRoster(params string[] names)
        {
            game.PreGame.multiplayerMode = true;
            game.PreGame.multiplayerPlayers.Clear();
            game.PreGame.multiplayerPlayers.AddRange(
                names.Select((name, id) => new Game.Core.Player(name, id) { SelectedOrb = id }));
            return game;
        }

        /// <summary>
        /// Presses each player's keys as the inputs say, one input a physics step, until they end or everyone has finished.
        /// </summary>
        public TestGame Play(IEnumerable<OrbInput> inputs)
        {
            var run = game.Run;
            TurnVideoBackIntoCoin(run.Level);
            var held = default(OrbInput);
            foreach (var input in inputs.TakeWhile(_ => !run.IsOver))
            {
                game.SetKeys(run, held, held = input);
                int steps = run.Level.Blocks.Steps;
                game.WaitFor(() => run.Level.Blocks.Steps != steps, seconds: 1, what: "the run takes its next step");
            }

            game.SetKeys(run, held, default);
            return game;
        }

        /// <summary>Holds the same keys for some physics steps.</summary>
        public TestGame Play(int steps, float move, bool jump = false) =>
            game.Play(Enumerable.Repeat(new OrbInput(move, jump), steps));

        /// <summary>
        /// Plays the open career level's stored route to the finish. It fits an orb whose jump and speed are not upgraded.
        /// </summary>
        public TestGame PlayRoute()
        {
            // The route begins with the level's first step, which a way in through the menus has let pass.
            if (game.Run.Level.Blocks.Steps > 0)
            {
                game.Level.QuickRestartGame();
            }

            return game.Play(game.Level.Map.Route!.Inputs);
        }

        /// <summary>Rolls to the right, jumping or not, until everyone has finished.</summary>
        public TestGame RollToFinish(bool jump = false) =>
            game.Play(60 * GameTime.StepsPerSecond, 1, jump).WaitFor(() => game.Run.IsOver || game.Run.Course.IsTest, seconds: 0);

        /// <summary>
        /// Waits out the end of a finished run, dismissing the achievements that it brings, until the result screen is up.
        /// </summary>
        public TestGame PassAchievements()
        {
            game.WaitFor(() => game.Stage.Focus.BackControl is not null, seconds: 5, what: "the finished run shows something");
            return game.All<ShowSkillLevel>().Any() ? game : game.Press(Key.Escape).PassAchievements();
        }

        /// <summary>Opens a career level and plays it through to the result screen.</summary>
        public TestGame FinishLevel(int expedition = 0, int chapter = 0, int level = 0) =>
            game.OpenLevel(expedition, chapter, level).PlayRoute().PassAchievements();

        private TestGame EnterLevel()
        {
            game.Stage.Scenes.Load(SceneNames.Level);
            return game.Frame();
        }

        private void SetKeys(Run run, OrbInput from, OrbInput to)
        {
            foreach (var keys in KeySets.Take(run.players.Length))
            {
                game.SetKey(keys.Left, from.Move < 0, to.Move < 0);
                game.SetKey(keys.Right, from.Move > 0, to.Move > 0);
                game.SetKey(keys.Jump, from.Jump, to.Jump);
            }
        }

        private void SetKey(Key key, bool was, bool isDown)
        {
            if (was != isDown)
            {
                game.Stage.Post(isDown ? new InputEvent.KeyDown(key) : new InputEvent.KeyUp(key));
            }
        }
    }

    // Chance may have put a video pickup in the way, whose offer would interrupt the inputs.
    private static void TurnVideoBackIntoCoin(LevelSimulation level)
    {
        List<Pickup> pickups = [];
        level.Pickups.FindIn(level.Layout.Bounds, pickups);
        foreach (int coin in pickups.OfType<CollectableVideoAd>()
            .Select(video => level.Layout.Coins.IndexOf(video.originalPosition)))
        {
            if (coin >= 0)
            {
                level.Pickups.Replace(coin, position => new Coin(position));
            }
        }
    }
}
