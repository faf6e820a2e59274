namespace Tumblix.Game.Online.Screens;

/// <summary>The tabs of the custom-maps screen, in their order.</summary>
public enum CustomMapsTab
{
    OwnMaps,
    Downloaded,
    Store,
    Players,
    Teams,
}

/// <summary>What the online tabs may ask of the screen that holds them.</summary>
public interface ILibraryScreen
{
    void ShowTab(CustomMapsTab tab);

    /// <summary>Goes to the downloaded maps and searches them for the selected store record.</summary>
    void ShowSelectedMapStoreResultInDownloaded();
}
