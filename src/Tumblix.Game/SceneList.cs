/*
 * Pairs scene names with functions that construct the scenes. TumblixApp hands the array to its
 * Stage when it is created, and from then on asks for scenes by name, beginning with Preload. The
 * table itself holds no scene objects and no state of a running game.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Scenes;
using Tumblix.Game.Core;
using Tumblix.Game.Core.Screens;
using Tumblix.Game.Economy.Screens.Boxes;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Editor.Screens;
using Tumblix.Game.Editor.Screens.Library;
using Tumblix.Game.Levels.Screens;
using Tumblix.Game.Progression.Screens.Awards;
using Tumblix.Game.Progression.Screens.Career;
using Tumblix.Game.Progression.Screens.Menu;
using Tumblix.Game.Progression.Screens.Multiplayer;

namespace Tumblix.Game;

public static class SceneList
{
    /// <summary>
    /// Holds functions and not instances, so filling the table constructs no scene, and each call
    /// of a function makes a fresh object with nothing left over from an earlier visit. The array
    /// is static and immutable, so a relaunched root can use the same one. A scene that needs
    /// something from outside cannot get it through these constructors, since they are called
    /// without arguments.
    /// </summary>
    public static readonly ImmutableArray<SceneEntry> InBuildOrder =
    [
        new(SceneNames.Preload, () => new Preload()),
        new(SceneNames.MainMenu, () => new ButtonHandlerMainMenu()),
        new(SceneNames.Career, () => new ButtonHandlerCareer()),
        new(SceneNames.Chapter, () => new EventHandlerChapter()),
        new(SceneNames.OrbStatistics, () => new MenuOrbSpawner()),
        new(SceneNames.PlayerSelect, () => new EventHandlerSelectMultiplayerPlayers()),
        new(SceneNames.OrbSelect, () => new EventHandlerMultiplayerSelectOrb()),
        new(SceneNames.MatchResults, () => new EventHandlerMultiplayerShowResults()),
        new(SceneNames.Settings, () => new EventHandlerSettings()),
        new(SceneNames.ProfileEditor, () => new EventHandlerProfileEditor()),
        new(SceneNames.Level, () => new EventHandlerInGame()),
        new(SceneNames.Training, () => new TrainingScene()),
        new(SceneNames.Achievements, () => new EventHandlerAchievments()),
        new(SceneNames.MapEditor, () => new TumblixMapEditor()),
        new(SceneNames.Shop, () => new MarektShop()),
        new(SceneNames.FragmentMarket, () => new MarketFragments()),
        new(SceneNames.NotesMarket, () => new EventHandlerMarket()),
        new(SceneNames.OrbMarket, () => new MarketOrbs()),
        new(SceneNames.PowerUpList, () => new MarketPowerups()),
        new(SceneNames.MagicBox, () => new EventHandlerLootBox2()),
        new(SceneNames.NotesBox, () => new EventHandlerLootBox()),
        new(SceneNames.CustomMaps, () => new InitializeCustomMaps()),
    ];
}
