using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Online.Screens;
using Tumblix.Game.Online.Screens.Store;

namespace Tumblix.Harness;

/// <summary>What a player does in the online half of the custom-maps screen, through its controls.</summary>
public static class OnlineScreenSteps
{
    extension(TestGame game)
    {
        public EventHandlerCustomMaps Online => game.Find<EventHandlerCustomMaps>();

        /// <summary>Opens the custom-maps screen, and waits for the replies to its start-up requests.</summary>
        public TestGame OpenCustomMaps() => game.Open(SceneNames.CustomMaps).Frame().Frame();

        public TestGame ChooseTab(CustomMapsTab tab) => game.Click(game.Find<Tabs>().Buttons[(int)tab]).Frame().Frame();

        /// <summary>Fills in the open create-profile panel.</summary>
        public TestGame CreateAccount(string name)
        {
            var panel = game.Online.context_createProfile;
            game.Type(panel.inp_playerName, name).Click(panel.btn_checkAvailablity).Click(panel.btn_pickUsername);
            return game.WaitFor(() => !panel.IsOpen);
        }

        /// <summary>Types into a field and confirms with Enter.</summary>
        public TestGame Enter(TextField field, string text) => game.Type(field, text).Press(Key.Enter).Frame().Frame();

        /// <summary>Opens the preview of a map that the store tab shows.</summary>
        public TestGame PreviewMap(string title) => game.Click(game.Find<MapStoreMapResult>(card => card.mapInfo.name == title));
    }
}
