namespace Tumblix.Game.Core;

/// <summary>Screens reach each other by these names.</summary>
public static class SceneNames
{
    public const string Preload = "Preload";
    public const string MainMenu = "MainMenu";
    public const string Settings = "Settings";
    public const string ProfileEditor = "ProfileEditor";
    public const string Career = "Career";
    public const string Chapter = "Chapter";
    public const string OrbStatistics = "OrbStatistics";
    public const string Achievements = "Achievements";

    /// <summary>The one scene in which every career level and custom map is played.</summary>
    public const string Level = "A1_LVL-01";

    public const string Training = "Training";
    public const string PlayerSelect = "Multiplayer_Playerselect";
    public const string OrbSelect = "Multiplayer_OrbSelect";
    public const string MatchResults = "Multiplayer_ResultPage";
    public const string CustomMaps = "CustomMaps";
    public const string MapEditor = "MapEditor";
    public const string Shop = "Shop";
    public const string FragmentMarket = "MarketFragments";
    public const string NotesMarket = "Market";
    public const string OrbMarket = "MarketOrbs";
    public const string PowerUpList = "MarketPowerups";

    /// <summary>Where the box of three fragments is opened.</summary>
    public const string MagicBox = "LootBox_2";

    /// <summary>Where the box that is paid for in notes is opened.</summary>
    public const string NotesBox = "LootBox";
}
