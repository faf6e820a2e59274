/*
 * Shows the text of a local map's file in a read-only field, formatted if it parses as a map and
 * as it stands if not. Build reads and checks the file, and the dialog keeps that text from then
 * on. Replacing continues in ImportMapContext with this map as the one to overwrite, while
 * MapPanel handles deletion and closes the dialog once MapIsListed turns false.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Editor.Library;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>A local map's file as text, to be copied, replaced or deleted. An unreadable file opens here too.</summary>
public sealed class EditMapContext(SerializeableLocalTumblixMap map) : MapPanel
{
    public const float PanelWidth = 760;
    public const int TextLines = 12;

    private TextField inp_edit_pasteText = null!;

    protected override bool MapIsListed => App.MapLibrary.mapEditorMapsInDir.Contains(map);

    private string editedMapPath => map.stats.fileName;

    /// <summary>
    /// A map marked with an error is named by its file, so the title doesn't depend on content that
    /// could not be read.
    /// </summary>
    private string Title => map.stats.error ? Path.GetFileName(editedMapPath) : CustomMap.TitleOf(map, I18n);

    protected override Widget Build()
    {
        // A failed read becomes an empty text, which leaves the copy button disabled.
        string text = MapFile.ReadText(editedMapPath, Debug) ?? "";
        bool isMap = MapJson.TryRead(text, out SerializeableLocalTumblixMap? _, out var problem);
        string shown = isMap ? JsonHelper.FormatJson(text) : text;
        return new Dialog(Title, isMap ? Icon.BracketsCurly : Icon.FileX, PanelWidth)
        {
            Dismissed = Remove,
            Body =
            {
                isMap ? new Paragraph(I18n["library-as-text_d"], Styles.Body.In(Palette.Dim))
                    : new Paragraph($"{I18n[problem.TextKey()]} {I18n["library-unreadable_d"]}", Styles.Body.In(Palette.Bad)),
                (inp_edit_pasteText = new() { Lines = TextLines, IsReadOnly = true, Text = shown }),
            },
            Actions =
            {
                DeleteButton(Title, () => App.MapFiles.Delete(map)),
                ExplorerButton(editedMapPath),
                new Spacer(),
                new Button(I18n["replace"], Icon.ClipboardText, () => Scenes.Show(new ImportMapContext(map))),
                new Button(I18n["copy"], Icon.Copy, EditMapContext_SelectEverythingAndCopy, ButtonKind.Primary)
                    .EnabledWhen(() => text != ""),
            },
        };
    }

    /// <summary>
    /// Copies what is shown, so a readable map is copied in its formatted form and not exactly as
    /// the file has it.
    /// </summary>
    private void EditMapContext_SelectEverythingAndCopy() => CopyToClipboard(inp_edit_pasteText.Text);
}
