/*
 * Gives dialogs two ways to hand out a map's file: the system's share sheet and the file browser.
 * Both tell of a failure in a toast, and a successful Share offers the file browser for the copy
 * it made.
 */
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens;

/// <summary>A dialog from which a map's file can be passed on or found on the disk.</summary>
public abstract class MapFilePanel : GameComponent
{
    private const string ShareSubject = "Tumblix Map as XML File";
    private const string ShareText =
        "This map has been created with the Tumblix Map Editor. You can import and play it for free in Tumblix!";

    protected IconButton ExplorerButton(string itemPath) =>
        new(Icon.FolderOpen, I18n["map-file-show"], () => ShowExplorer(itemPath), size: Button.NormalHeight);

    protected void Share(string path)
    {
        // A result that is not null is the path of the shared copy; null means failure. Notice and
        // button point to that copy, not to the path passed in.
        if (App.ShareSheet.Share(path, ShareSubject, ShareText) is { } copy)
        {
            ShowNotice(I18n["map-file-shared"], I18n["map-file-shared_d", copy], Icon.ShareNetwork)
                .Actions.Insert(0, ExplorerButton(copy));
        }
        else
        {
            Debug.Log("Native Share schlug fehl.");
            App.Toasts.ShowFailure(I18n["map-file-cannot-share"]);
        }
    }

    protected void ShowExplorer(string itemPath)
    {
        // Success needs no message, as the opened folder is the answer.
        if (!Device.Shell.Reveal(itemPath))
        {
            App.Toasts.ShowFailure(I18n["map-file-cannot-show", itemPath]);
        }
    }
}
