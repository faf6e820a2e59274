/*
 * Checks how taps, drags, strokes, keys, two fingers and the wheel act on the map and the camera
 * of the editor. Each test starts with the editor open, and OnMap and ToWorld convert between map
 * and screen positions, so the expectations follow the camera. Piece counts tell whether a gesture
 * placed, erased or took back something. The tests run as sequences: the chosen tool and the
 * camera position carry over from one step to the next.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Game.Core;
using Tumblix.Game.Editor;
using Tumblix.Game.Editor.Screens.Pieces;
using Tumblix.Harness;
using static Tumblix.Engine.Input.InputEvent;

namespace Tumblix.Game.Tests.Editor;

public sealed class MapCanvasTests : IDisposable
{
    private readonly TestGame game = TestGame.Start().OpenEditor();

    private MapGenerator Map => game.Editor.Map;

    public void Dispose() => game.Dispose();

    [Fact]
    public void APieceIsTappedWithoutMovingDraggedAndErasedAlongAStroke()
    {
        game.PlacePiece(0, 10.3f, 10.3f).Click(game.OnMap(14.5f, 10.5f)).Click(game.OnMap(18.5f, 10.5f));
        var piece = Map.PieceAt(new(11, 11))!;
        // A drag of 0.03 units counts as a tap and must not shift the piece.
        game.Drag(game.OnMap(11, 11), game.OnMap(11, 10.97f));
        Assert.Equal(new(11, 11), piece.Position);

        // The drag covers -2.7 by 0.4, which would put the centre at (8.3, 11.4); the piece lands
        // on whole units at (8, 11).
        game.Drag(game.OnMap(11.5f, 11), game.OnMap(8.8f, 11.4f));
        Assert.Equal((new Vector2(8, 11), 3), (piece.Position, Map.Count(0)));

        // The erasing stroke runs from x 6 to 17, takes the pieces at 8 and 15 and spares the one
        // at 19.
        game.Press(Key.O).Post(new PointerDown(new(game.OnMap(6, 11)))).Hover(game.OnMap(17, 11));
        Assert.Equal(new(19, 11), Map.Pieces.Single(other => other.id == 0).Position);
    }

    [Fact]
    public void NothingIsPlacedOrErasedThroughAControl()
    {
        var covered = game.Find<PaletteDock>().StageBounds.Center with { Y = game.Stage.Size.Y - 16 };
        // This piece lies beneath the control, so the erasing stroke that ends there would take it
        // if the control let the pointer through.
        Map.Add(new DragableObject(1, game.Editor.Camera.ToWorld(covered)));
        game.Press(Key.T).Click(covered with { X = 100 }).Press(Key.O).Drag(game.OnMap(12, 12), covered);
        Assert.Equal((0, 1), (Map.Count(0), Map.Count(1)));
    }

    [Fact]
    public void APieceDroppedOnAControlLeavesTheMapAsAnErasedOneDoes()
    {
        var palette = game.Find<PaletteDock>().StageBounds.Center;
        game.PlacePiece(0, 10.3f, 10.3f).Click(game.OnMap(14.5f, 10.5f));
        // Clears the mark left by placing, so that the unsaved change can only come from the drop.
        Map.MarkSaved();

        game.Drag(game.OnMap(11, 11), palette);

        Assert.Equal((1, true), (Map.Count(0), Map.HasUnsavedChanges));
        Assert.Null(Map.PieceAt(new(11, 11)));
        Assert.True(game.App.AudioManager.IsPlaying(AudioManager.s_blockDelete));
    }

    [Fact]
    public void SlotsKeepTheirOwnPiecesFromOneVisitToTheNext()
    {
        // The piece picked for this slot must survive reopening the editor, while the tool falls
        // back to INSPECT.
        game.Press(Key.Z).PickPiece(PieceIds.Finish).OpenEditor();
        Assert.Equal((PieceIds.Finish, Mode.INSPECT), (game.App.PieceSlots.selectedChunk, game.Editor.Tools.activeMode));
        Assert.Equal(0, game.Press(Key.T).App.PieceSlots.selectedChunk);

        // The slot key pressed last wins, and it also leaves the erasing tool chosen by O.
        game.Post(new KeyDown(Key.U), new KeyDown(Key.O), new KeyDown(Key.I));
        Assert.Equal((2, Mode.EDIT), (game.App.PieceSlots.activeButtonSource, game.Editor.Tools.activeMode));
    }

    [Fact]
    public void ASecondFingerTakesBackThePlacementAndPinches()
    {
        // The first finger places a piece at once, before a second one can show that a pinch was
        // meant; the second must therefore undo it.
        var camera = game.Editor.Camera;
        Pointer first = new(new(500, 250), Id: 1), second = new(new(700, 250), Id: 2);
        game.PlacePiece(0, 18, 12).Post(new PointerDown(first));
        Assert.Equal(2, Map.Count(0));

        var anchor = camera.ToWorld(first.Position);
        // The fingers spread from 200 to 300 pixels, which zooms in while the map point under the
        // resting finger stays put.
        game.Post(new PointerDown(second)).Post(new PointerMoved(second = second with { Position = new(800, 250) }));
        Assert.Equal((1, Mode.INSPECT), (Map.Count(0), game.Editor.Tools.activeMode));
        Assert.True(camera.Size < 10 && Vector2.Distance(anchor, camera.ToWorld(first.Position)) < 0.001f);

        // The remaining finger goes on dragging, so the anchor is taken again under it before the
        // other one lifts.
        anchor = camera.ToWorld(second.Position);
        game.Post(new PointerUp(first)).Post(new PointerMoved(second = second with { Position = new(600, 300) }));
        Assert.True(Vector2.Distance(anchor, camera.ToWorld(second.Position)) < 0.001f);
    }

    [Fact]
    public void TheCameraGlidesOnAfterAFlingOnlyAndZoomsWithinBounds()
    {
        var camera = game.Editor.Camera;
        float flung = game.Drag(new(700, 300), new(600, 300)).Editor.Camera.Center.X;
        game.Wait(3);
        Assert.InRange(camera.Center.X - flung, 1, 5);

        game.Press(Key.T).Post(new PointerDown(new(new(700, 300), Button: PointerButton.Secondary)));
        // Holding still for 0.1 seconds before letting go is what keeps this drag from counting as
        // a fling.
        game.Hover(new(690, 300)).Hover(new(680, 300)).Wait(0.1);
        game.Post(new PointerUp(new(new(680, 300), Button: PointerButton.Secondary)));
        var held = camera.Center;
        // The count of 0 also shows that the secondary button pans without placing, although T has
        // chosen a piece.
        Assert.Equal((held, 0), (game.Wait(0.5).Editor.Camera.Center, Map.Count(0)));

        Assert.Equal(1, game.Post(new Wheel(new(600, 300), new(0, 500))).Editor.Camera.Size);
        Assert.Equal(20, game.Post(new Wheel(new(600, 300), new(0, -500))).Editor.Camera.Size);
    }
}
