using Tumblix.Game.Core;
using Tumblix.Game.Online;

namespace Tumblix.Game.Editor.Library;

/// <summary>How many maps of their own the player has room for. Maps beyond that are still shown and played.</summary>
public sealed class MapSlots(MapLibrary library, Prefs prefs)
{
    public const int FreeSlots = 7;

    /// <summary>The lowest slot that has not been bought, which is also the number that have.</summary>
    public int NextLocked => Enumerable.Range(0, int.MaxValue).First(slot => !prefs.Get(KeyOf(slot), false));

    public int Capacity => FreeSlots + NextLocked;

    /// <summary>Negative when more maps have been put into the folder than there are slots.</summary>
    public int Vacant => Capacity - library.mapEditorMapsInDir.Count;

    public void Unlock(int slotIndex) => prefs.Set(KeyOf(slotIndex), true);

    private static string KeyOf(int slotIndex) => $"customMaps Slot unlocked {slotIndex}";
}
