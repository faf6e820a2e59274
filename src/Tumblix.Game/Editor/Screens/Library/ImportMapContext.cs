/*
 * Turns pasted text into a map of the library, either as a new one or over the map passed in.
 * Confirm starts CreateAndSaveMap, after a question if a map would be overwritten, and that hands
 * the text to MapFiles.Import. Success closes the dialog; a failure leaves it open with the text
 * still in place and the reason shown below it.
 */
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>Takes the pasted text of a map, as a new map or in place of an old one.</summary>
/// <param name="replaced">The map to overwrite, if any.</param>
public sealed class ImportMapContext(SerializeableLocalTumblixMap? replaced = null) : GameComponent
{
    public TextField inp_pasteText = null!;
    public Button btn_importFromCode_save = null!;

    /// <summary>
    /// Empty means no message, which also hides its paragraph. Any change to the text clears it, as
    /// the message was about the old text.
    /// </summary>
    private string failure = "";

    private bool Overwrites => replaced is not null;

    private string Verb => I18n[Overwrites ? "replace" : "library-import"];

    protected override Widget Build() => new Dialog(
        I18n[Overwrites ? "library-replace-map" : "library-import-map"], Icon.ClipboardText, EditMapContext.PanelWidth)
    {
        Dismissed = Remove,
        Body =
        {
            new Paragraph(I18n[Overwrites ? "library-replace-map_d" : "library-import-map_d"], Styles.Body.In(Palette.Dim)),
            (inp_pasteText = new(I18n["library-paste-here"])
            {
                Lines = EditMapContext.TextLines,
                Changed = OnPasteTextInputLavueChanged,
            }),
            new Paragraph(() => failure, Styles.Body.In(Palette.Bad)).ShownWhen(() => failure != ""),
        },
        Actions =
        {
            new Button(I18n["paste"], Icon.ClipboardText, PasteFromClipboard).AsMainAction(),
            (btn_importFromCode_save = new Button(Verb, Confirm, ButtonKind.Primary)
                .AtLeast(180).EnabledWhen(() => inp_pasteText.Text != "").With(button => button.IsMainAction = false)),
        },
    };

    private void PasteFromClipboard()
    {
        inp_pasteText.Text = Device.Clipboard.Text;
        // Set here as well as by EnabledWhen, because the next lines already need the new state to
        // pick the message and to focus the button.
        btn_importFromCode_save.Enabled = inp_pasteText.Text != "";
        // Must follow the assignment to Text: if that raises Changed, its handler would wipe a
        // message set earlier.
        failure = btn_importFromCode_save.Enabled ? "" : I18n["library-clipboard-empty"];
        btn_importFromCode_save.Focus();
    }

    private void OnPasteTextInputLavueChanged(string text) => failure = "";

    private void OnMapImportingFailed(string reasonKey) => failure = I18n[reasonKey];

    private void Confirm()
    {
        if (Overwrites)
        {
            // The old map is lost by this, so the import only starts from the confirmed question.
            AskFirst(I18n["library-replace-map"], I18n["library-replace-sure"], Verb, () => _ = CreateAndSaveMap());
        }
        else
        {
            AnalyticsManager.TriggerEvent(AnalyticsManager.Events.UserImportedMap);
            _ = CreateAndSaveMap();
        }
    }

    private async Routine CreateAndSaveMap()
    {
        // A large map takes a moment, so the cover gets a frame to be drawn in.
        var cover = Scenes.Show(new Reaktionszeitoptimierung(I18n));
        await Wait.NextFrame();
        // The cover can go before the import because Import runs without yielding: the frame
        // already drawn, cover included, stays on the screen until it is done.
        cover.Remove();
        if (App.MapFiles.Import(inp_pasteText.Text, replaced, out string failureKey))
        {
            App.Toasts.Show(I18n["library-imported"]);
            Remove();
        }
        else
        {
            OnMapImportingFailed(failureKey);
        }
    }
}
