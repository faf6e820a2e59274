/*
 * Makes the services for stored maps on first use; folder, files, refresh and slots share one
 * MapLibrary, so they work on the same maps.
 */
using Tumblix.Game.Editor.Library;

namespace Tumblix.Game;

public sealed partial class TumblixApp
{
    public MapFolder MapFolder => field ??= new(MapLibrary, UniversalCalculator, UserCredentialManager, Prefs, Debug);

    public MapFiles MapFiles => field ??= new(MapLibrary, UniversalCalculator, Device, Prefs, Debug);

    public MapRefresh MapRefresh => field ??= new(MapLibrary, MapFiles, DatabaseCaller, Device, Halvex, PreGame, Debug);

    public MapSlots MapSlots => field ??= new(MapLibrary, Prefs);

    public LibraryVisits LibraryVisits => field ??= new(Prefs);
}
