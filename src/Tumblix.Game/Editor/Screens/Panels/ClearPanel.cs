/*
 * Lists kinds of pieces, each with its count and a delete button. Every row gets a test from
 * PieceKinds and a delete method of the map: the test feeds the count and enables the button, and
 * the method does the deleting once the player has agreed.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>Deletes every piece of one kind, after asking.</summary>
public sealed class ClearPanel(MapGenerator map) : EditorPanel("editor-clear", Icon.Broom)
{
    protected override void Fill(Dialog dialog)
    {
        dialog.Body.Add(new Column(Space.S)
        {
            DeleteAll("editor-clear-coins", PieceKinds.IsCoin, map.DeleteAllCoins),
            DeleteAll("editor-clear-obstacles", PieceKinds.IsObstacle, map.DeleteAllObstacles),
            DeleteAll("editor-clear-vanishing", PieceKinds.IsDissolving, map.DeleteAllDissolvings),
            DeleteAll("editor-clear-rams", PieceKinds.IsTriggerMoved, map.DeleteAllMovings),
            DeleteAll("editor-clear-lines", PieceKinds.IsStartOrFinish, map.DeleteAllSpecialBlocks),
        });
        dialog.Actions.Add(DoneButton());
    }

    /// <summary>
    /// The test and the delete method must mean the same kind, as nothing else ties them together;
    /// a mismatch would announce one number and delete other pieces.
    /// </summary>
    private Well DeleteAll(string nameKey, Func<DragableObject, bool> isOfKind, Action deleteAll)
    {
        var delete = new Button(I18n["delete"], Icon.Trash, Ask) { Tooltip = I18n[nameKey] };
        return new Well
        {
            new Row(Space.M)
            {
                new Label(I18n[nameKey], Styles.Body).Grows(),
                Label.Of(Count, count => $"{count}", Styles.Strong.In(Palette.Dim)),
                delete.Compact().EnabledWhen(() => map.Pieces.Any(isOfKind)),
            },
        }.Padded(new(Space.M, Space.S, Space.S, Space.S));

        // Counts afresh on each call, so the row follows the map and the question states the
        // number at the moment of the press.
        int Count() => map.Pieces.Count(isOfKind);

        // Hands the deletion on to the question instead of running it, so the press alone removes
        // nothing.
        void Ask() => AskFirst(I18n[nameKey], I18n["editor-clear_d", Count()], I18n["editor-clear-all"], deleteAll);
    }
}
