/*
 * Makes the editor's piece services on first use, over the shared preferences.
 */
using Tumblix.Game.Editor;

namespace Tumblix.Game;

public sealed partial class TumblixApp
{
    public InitializeBlockIcons PieceSlots => field ??= new(Prefs);

    public SelectMapEditorChunkContextManager PieceUnlocks => field ??= new(Prefs, Bank, AnalyticsManager);
}
