using Tumblix.Engine.Scenes;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game;

/// <summary>A component of this game. The common services are named like their types; the rest are on <see cref="App"/>.</summary>
public abstract class GameComponent : Component
{
    protected TumblixApp App => (TumblixApp)Stage.Owner;

    protected Device Device => App.Device;

    protected Prefs Prefs => App.Prefs;

    protected Halvex Halvex => App.Halvex;

    protected PreGame PreGame => App.PreGame;

    protected Bank Bank => App.Bank;

    protected Settings Settings => App.Settings;

    protected I18n I18n => App.I18n;

    protected AudioManager AudioManager => App.AudioManager;

    protected LocalLog LocalLog => App.LocalLog;

    protected AnalyticsManager AnalyticsManager => App.AnalyticsManager;
}
