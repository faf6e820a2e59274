using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Screens.Library;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;

namespace Tumblix.Harness;

/// <summary>Stocking the library's folder, and finding one's way among its cards.</summary>
public static class LibrarySteps
{
    extension(TestGame game)
    {
        public InitializeCustomMaps Library => game.Find<InitializeCustomMaps>();

        /// <summary>Opens the screen on a tab, as a player who has put off making an account.</summary>
        public TestGame OpenLibrary(CustomMapsTab tab = CustomMapsTab.OwnMaps)
        {
            game.App.OnlineAccount.IsPutOff = true;
            game.PreGame.customMapsSelectedNavButton = (int)tab;
            return game.Open(SceneNames.CustomMaps);
        }

        /// <returns>The path of the file.</returns>
        public string PutFile(string name, string text)
        {
            string path = Path.Combine(game.DataFolder, name);
            File.WriteAllText(path, text);
            return path;
        }

        /// <returns>The path of the file.</returns>
        public string PutMap(SerializeableLocalTumblixMap map) =>
            game.PutFile($"custom_{map.localMapId}.{MapLibrary.LocalEnding}", MapJson.Write(map));

        /// <returns>The path of the file.</returns>
        public string PutMap(SerializeableOnlineTumblixMap map) => game.PutFile(
            $"custom_{map.mapId}.{MapLibrary.DownloadedEnding}",
            game.App.UserCredentialManager.Encrypt(MapJson.Write(map), EncryptionKey.Password1));

        /// <summary>Stores one finished run under a map's code.</summary>
        public TestGame PutRecord(string code, int skillLevel, int ticks = 500)
        {
            game.Prefs.Set(code + LevelKeys.TotalRuns, 1);
            game.Prefs.Set(code + LevelKeys.BestRun, ticks);
            game.Prefs.Set(code + LevelKeys.BestRunSkillLevel, skillLevel);
            return game;
        }

        /// <summary>Presses the card that shows a title, or the name of an unreadable file.</summary>
        public TestGame OpenCard(string title) =>
            game.Click(game.Find<MapCard>(card => card.Shown().OfType<Label>().Any(label => label.Text == title)));

        /// <summary>In an open import dialog: pastes a text by way of the clipboard.</summary>
        public TestGame Paste(string text)
        {
            game.Shell.Text = text;
            return game.Click("paste");
        }
    }
}
