/*
 * Moves a map out to XML and back in through one text field. Export has MapSaver write the file
 * and puts the same XML in the field; Load parses whatever the field holds and replaces the map
 * once the player agrees. Copying and loading depend on the field's text, while sharing and
 * showing the file depend on saver.exportedMap, so the two pairs are enabled independently.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>Exports the map in the older XML form and passes that on, or builds the map from pasted XML.</summary>
public sealed class XmlPanel(MapGenerator map, MapSaver saver) : EditorPanel("editor-xml", Icon.FileCode, width: 800)
{
    /// <summary>
    /// Null until Fill creates it, so HasText and the button actions must not run earlier.
    /// </summary>
    private TextField inp_xml_pasteText = null!;

    private bool HasText => inp_xml_pasteText.Text != "";

    protected override void Fill(Dialog dialog)
    {
        // The one extra character keeps a text over the limit distinguishable from one that just
        // fits.
        inp_xml_pasteText = new(I18n["editor-xml-empty"]) { Lines = 9, MaxLength = MapLimits.MaxTextLength + 1 };
        dialog.Body.Add(
            Explanation("editor-xml_d"),
            inp_xml_pasteText,
            new Row(Space.S)
            {
                new Button(I18n["copy"], Icon.Copy, CopyEverything).Compact().EnabledWhen(() => HasText),
                new Button(I18n["paste"], Icon.ClipboardText, Paste).Compact(),
                new Stack().Grows(),
                new Row(Space.S)
                {
                    new Button(I18n["share"], Icon.ShareNetwork, ShareXMLFile).Compact(),
                    new Button(I18n["map-file-show"], Icon.FolderOpen, () => ShowExplorer(saver.exportedMap)).Compact(),
                }.EnabledWhen(() => saver.exportedMap != ""),
            });
        dialog.Actions.Add(
            new Button(I18n["editor-xml-load"], Icon.DownloadSimple, Load).EnabledWhen(() => HasText),
            new Button(I18n["editor-xml-export"], Icon.Export, Export, ButtonKind.Primary));
    }

    private void Export()
    {
        // On failure the field keeps its text, and failure holds a text key that still has to be
        // translated.
        if (saver.MakeAndSaveXML(out string xml, out string failure))
        {
            inp_xml_pasteText.Text = xml;
            App.Toasts.Show(I18n["editor-xml-exported", Path.GetFileName(saver.exportedMap)]);
        }
        else
        {
            ShowNotice(I18n["editor-not-saved"], I18n[failure], Icon.Warning);
        }
    }

    private void Load()
    {
        // Parsing comes before the question, so unreadable text ends in a toast with the map
        // untouched.
        if (!MapXmlReader.TryRead(inp_xml_pasteText.Text, out var record, out var problem))
        {
            App.Toasts.ShowFailure(I18n[problem.TextKey()]);
            return;
        }

        // The closure keeps the record parsed above, so the field is not read again when the
        // player agrees.
        AskFirst(I18n["editor-xml-load"], I18n["editor-xml-load_d"], I18n["replace"], () =>
        {
            // The XML form has no rules, so it has no say about them.
            record.rules = map.Rules.ToRules();
            // The rules must be in the record by now, because Load takes the whole record.
            map.Load(record, record.background, record.mapLength);
            map.Rename(record.mapTitle);
            Close();
        });
    }

    private void Paste() => inp_xml_pasteText.Text = Device.Clipboard.Text;

    private void CopyEverything() => CopyToClipboard(inp_xml_pasteText.Text);

    private void ShareXMLFile() => Share(saver.exportedMap);
}
