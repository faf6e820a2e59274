/*
 * Shoots the map editor in a single session that builds one map and keeps it open. Ground and
 * pieces are laid first, then the special blocks, the panels and the test play are shown on that
 * same map. Toward the end the map is cleared to show the warnings, and saving is made to fail for
 * the last picture. Each shot relies on the panels and pieces the steps before it left behind.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Editor;
using Tumblix.Game.Editor.Screens.Panels;
using Tumblix.Harness;

namespace Tumblix.Tools.Shots;

public sealed class EditorShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.Start().OpenEditor();
        studio.Shoot(game, "editor");
        game.Bank.AddCoins(2000);
        studio.Shoot(game.Click("editor-ground"), "editor-ground");
        game.Press(Key.Escape).LayShortGround().PlacePiece(20, 12.5f, 5.5f).PlacePiece(PieceIds.Coin, 8, 5.5f);
        // The piece is picked after the click on the map and the pointer is then moved without
        // clicking, so the shot shows it hovering and not yet placed.
        game.Click(game.OnMap(9, 6.5f)).PickPiece(36).Hover(game.OnMap(6.5f, 8.5f));
        studio.Shoot(game, "editor-ghost");
        TakeSpecialBlocks(studio, game);
        studio.Shoot(game.Press(Key.O).Hover(game.OnMap(15.5f, 5.5f)), "editor-delete");
        TakePanels(studio, game);
        TakeTestPlay(studio, game);
    }

    private static void TakeSpecialBlocks(Studio studio, TestGame game)
    {
        // Spreads the blocks over three columns 4 apart, with rows 2 apart and odd indices raised
        // by 1 so that neighbours keep clear of each other. Index 4 lands at x = 6.5, y = 12.5.
        foreach (var (index, chunk) in PieceGroup.On(PiecePage.SpecialBlocks).First().Pieces.Index())
        {
            game.PlacePiece(chunk.id, 2.5f + (index % 3 * 4), 10.5f + (index / 3 * 2) + (index % 2));
            // A frame has to pass before the panel reflects the block just placed. Blocks without
            // a settings button get no picture, so the numbers in the names can have gaps.
            if (game.Frame().Find<BlockSettingsPanel>().SettingsButton is { } button)
            {
                studio.Shoot(button.IsSelected ? game : game.Click(button), $"editor-block-{index}");
            }
        }
    }

    private static void TakePanels(Studio studio, TestGame game)
    {
        studio.Shoot(game.Click("editor-background"), "editor-background");
        game.Press(Key.Escape).Click("editor-rules").Click("editor-rule-add").Click("editor-rule-add");
        studio.Shoot(game, "editor-rules");
        // One of the two rules is removed again, and a 0 goes into a text field of what is left.
        game.Click("editor-rule-remove").Type(game.Find<TextField>(), "0");
        studio.Shoot(game.Press(Key.Escape).Click("editor-times"), "editor-times-empty");
        studio.Shoot(game.Press(Key.Escape).Click("editor-clear"), "editor-clear");
        studio.Shoot(game.Press(Key.Escape).Click("save"), "editor-save");
        studio.Shoot(game.Click("editor-xml").Click("editor-xml-export"), "editor-xml");
        studio.Shoot(game.Wait(5).Click("editor-xml-load"), "editor-xml-load");
        studio.Shoot(game.Press(Key.Escape).Click("share"), "editor-xml-shared");
        studio.Shoot(game.Press(Key.Escape, Key.Escape).Click("editor-ground").Click("editor-ground-new"), "editor-ground-new");
        studio.Shoot(game.Press(Key.Escape, Key.Escape, Key.Escape), "editor-unsaved");
        // Leaves the question about unsaved changes, so that TakeTestPlay starts in the editor.
        game.Press(Key.Escape);
    }

    private static void TakeTestPlay(Studio studio, TestGame game)
    {
        game.TestPlayToTheRight();
        game.SaveMap("Tiptoe");
        studio.Shoot(game, "editor-saved", after: 0.3);
        // The key is held for 2.5 seconds of play, so the picture shows the orb on its way and not
        // at the start.
        studio.Shoot(game.Click("editor-test").Hold(Key.D).Wait(2.5).Release(Key.D), "editor-test");
        studio.Shoot(game.Press(Key.Escape).Click("editor-times"), "editor-times");
        studio.Shoot(game.Press(Key.Escape).Click("editor-clear").Click("editor-clear-lines"), "editor-clear-asks");
        // Both warning pictures need the emptied map, so they come after the shots that use the
        // built one.
        game.Click("editor-clear-all").Press(Key.Escape);
        studio.Shoot(game.Click("editor-test"), "editor-test-warnings");
        studio.Shoot(game.Press(Key.Escape).Click("save"), "editor-save-warnings");
        // A folder now stands where saving wants to write its draft file, so the write fails. It
        // stays there, which is why this is the last picture.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "custom_0.tumblix.json.draft"));
        studio.Shoot(game.Click("save"), "editor-not-saved");
    }
}
