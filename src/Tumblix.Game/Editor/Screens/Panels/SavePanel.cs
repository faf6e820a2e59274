/*
 * Builds the dialog in which a map is named, checked and saved. The name field writes to the map
 * and also observes it, so a name drawn at random appears in the field by way of the map. Save
 * leaves the work to the editor's BuildMap and closes on success, while OpenXml replaces this
 * dialog with the XML panel.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Online;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>Names the map and saves it, or leads on to its XML form.</summary>
public sealed class SavePanel(TumblixMapEditor editor) : EditorPanel("editor-save", Icon.FloppyDisk, width: 640)
{
    /// <summary>
    /// Null until Fill has created it, so it must not be read before the dialog is built.
    /// </summary>
    public TextField inp_MapName { get; private set; } = null!;

    protected override void Fill(Dialog dialog)
    {
        var (map, saver, dice) = (editor.Map, editor.Saver, editor.RandomName);
        // Typing goes to the map through Rename, and the observer brings the map's name back. The
        // saver's name is the placeholder, and submitting the field does the same as the save
        // button.
        inp_MapName = new TextField { Changed = map.Rename, Submitted = _ => Save() }
            .Observing(input => (input.Text, input.Placeholder) = (map.Name, saver.Name));
        var btn_getNewRandomWord = new IconButton(Icon.Shuffle, I18n["editor-random-name"], DrawName, size: 42)
            .Observing(button => button.IsBusy = dice.IsWaiting);
        // NoName stands for a missing author and is swapped for a readable text. Author and date
        // are fixed when the dialog is filled, while length and block count are read from the map
        // anew.
        string author = saver.Author == StoreNames.NoName ? I18n["editor-no-author"] : saver.Author;
        // A new map is stamped when it is saved; until then the day is all there is to show, in the player's own form.
        string created =
            saver.HasFile ? MapDates.Show(saver.Created, I18n.Culture) : Device.Now.ToString("d", I18n.Culture);
        var facts = Styles.Strong;
        dialog.Body.Add(
            new MapPreview(map),
            new Column(Space.XS)
            {
                new Row(Space.S) { inp_MapName.Grows(), btn_getNewRandomWord },
                new Row(Space.S)
                {
                    new Label(() => dice.InfoKey is { } key ? I18n[key] : "", Styles.Small).Grows(),
                    new InputFieldLegthManager(inp_MapName, MapSaver.LongestTitle, hardLimit: true),
                },
            },
            new Row(Space.L)
            {
                new Figure(() => author, I18n["editor-author"], style: facts).Grows(),
                new Figure(() => created, I18n["editor-created"], style: facts),
                new Figure(() => $"{map.mapWidth}", I18n["editor-length"], style: facts),
                new Figure(() => $"{map.Pieces.Count(PieceKinds.IsObstacle)}", I18n["editor-tab-blocks"], style: facts),
            });
        // Checked once, while the dialog is filled. The warnings are shown as notes and do not
        // disable the save button.
        dialog.Body.Add(MapEditorWarning.CheckForWarningsOnRunStart(map).Select(warning => new WarningNote(warning)));
        dialog.Actions.Add(
            new Button(I18n["editor-xml"], Icon.FileCode, OpenXml),
            new Stack().Grows(),
            new Button(I18n["save"], Icon.FloppyDisk, Save, ButtonKind.Primary).AtLeast(180));
    }

    private void DrawName() => editor.RandomName.SetMapNameToRandomWord(isAskedFor: true);

    /// <summary>
    /// If BuildMap returns false the dialog stays open, so the player can change the name and try
    /// again.
    /// </summary>
    private void Save()
    {
        if (editor.BuildMap())
        {
            Close();
        }
    }

    /// <summary>
    /// Saves nothing on the way: the XML panel gets the same map and saver that this dialog worked
    /// with.
    /// </summary>
    private void OpenXml()
    {
        Close();
        Scenes.Show(new XmlPanel(editor.Map, editor.Saver));
    }
}
