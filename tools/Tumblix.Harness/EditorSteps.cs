using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Editor;
using Tumblix.Game.Editor.Screens;
using Tumblix.Game.Editor.Screens.Panels;
using Tumblix.Game.Editor.Screens.Pieces;

namespace Tumblix.Harness;

/// <summary>What a player does in the map editor, through its controls.</summary>
public static class EditorSteps
{
    extension(TestGame game)
    {
        public TumblixMapEditor Editor => game.Find<TumblixMapEditor>();

        /// <summary>Opens the editor on a new map, without going through the library.</summary>
        public TestGame OpenEditor()
        {
            game.PreGame.editMap = false;
            return game.Open(SceneNames.MapEditor);
        }

        /// <summary>Opens the editor on a map, without going through the library.</summary>
        public TestGame OpenEditor(SerializeableLocalTumblixMap map)
        {
            game.PreGame.SelectLocalMap(map);
            game.PreGame.editMap = true;
            return game.Open(SceneNames.MapEditor);
        }

        /// <summary>Where a point of the edited map lies on the stage.</summary>
        public Vector2 OnMap(float x, float y) => game.Editor.Camera.ToScreen(new Vector2(x, y));

        /// <summary>Takes a piece from the palette.</summary>
        public TestGame PickPiece(int pieceId)
        {
            if (pieceId >= 0)
            {
                game.Click(game.Find<PaletteDock>().blockSourceSelectables.Buttons[(int)AirTemplates.ById(pieceId).Page]);
            }

            return game.Click(game.Find<ClickableChunckSelect>(tile => tile.blockId == pieceId));
        }

        public TestGame PlacePiece(int pieceId, float x, float y) => game.PickPiece(pieceId).Click(game.OnMap(x, y));

        /// <summary>Moves the slider that has a text key for its name.</summary>
        public TestGame Slide(string nameKey, float value) =>
            game.Slide(game.Find<DisplaySliderValue>(slider => slider.NameKey == nameKey).slider, value);

        /// <summary>
        /// Gives a new map one flat piece of ground, 5 high from x = 2 to 20, on which holding right reaches the finish.
        /// </summary>
        public TestGame LayShortGround()
        {
            game.Click("editor-ground").Slide("editor-ground-length", 0).Click("editor-ground-new").Click("editor-done");
            return game.Press(Key.T).Drag(game.OnMap(10, 7), game.OnMap(18.5f, 7.5f));
        }

        /// <summary>Test-plays by holding right, and stops. It gives a new map skill times that this run just meets.</summary>
        /// <returns>The run's ticks.</returns>
        public int TestPlayToTheRight()
        {
            var play = game.Click("editor-test").Find<TestPlay>().Play;
            int? ticks = null;
            play.Finished += player => ticks = player.stopWatch;
            game.Wait(1).Hold(Key.D).WaitFor(() => ticks is not null).Release(Key.D).Press(Key.Escape);
            return ticks!.Value;
        }

        /// <returns>The library's record of the saved map.</returns>
        public SerializeableLocalTumblixMap SaveMap(string name)
        {
            var panel = game.Click("save").Find<SavePanel>();
            game.WaitFor(() => !game.Editor.RandomName.IsWaiting).Type(panel.inp_MapName, name).Click("save");
            return game.App.MapLibrary.selectedLocalCustomMap!;
        }

        /// <summary>
        /// In an editor that is open on a new map: makes and saves one on which holding right earns skill level 6.
        /// </summary>
        public SerializeableLocalTumblixMap BuildSmallMap(string name)
        {
            game.LayShortGround().PlacePiece(PieceIds.Coin, 8, 5.5f).PlacePiece(0, 10.5f, 9.5f).TestPlayToTheRight();
            return game.SaveMap(name);
        }
    }
}
