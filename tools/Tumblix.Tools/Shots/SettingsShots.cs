/*
 * Pictures the settings with their dialogs, then two unusual starts: one with a preferences file
 * that cannot be read, and one where the network reports a newer version.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Core;
using Tumblix.Game.Core.Screens;
using Tumblix.Harness;

namespace Tumblix.Tools.Shots;

public sealed class SettingsShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.Start().Open(SceneNames.Settings);
        studio.Shoot(game, "settings");
        studio.Shoot(game.Click(game.Find<EventHandlerSettings>().langDropDown), "settings-language");
        studio.Shoot(game.Press(Key.Escape).Click("settings-log"), "settings-log");
        studio.Shoot(game.Press(Key.Escape).Click("settings-reset"), "settings-reset");
        studio.Shoot(game.Open(SceneNames.ProfileEditor), "settings-name");

        // Plain text replaces the database as part of the relaunch, so the start that follows
        // finds no preferences it can read.
        game.Relaunch(() => File.WriteAllText(Path.Combine(game.DataFolder, "preferences.db"), "This is no database."));
        studio.Shoot(game, "start-lost-preferences");

        using var outdated = TestGame.Start(studio.Setup with
        {
            Network = FakeNetwork.Saying("""{"latest":"2.0","latestId":30,"lastAccepted":30}"""),
            Build = new() { StorePage = "https://example.org/tumblix" },
        });
        studio.Shoot(outdated, "start-update");
    }
}
