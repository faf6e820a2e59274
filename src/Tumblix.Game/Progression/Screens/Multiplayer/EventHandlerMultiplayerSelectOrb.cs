/*
 * Lets the players of a match choose orbs in turn on one shared grid. App.Roster.choosingPlayer
 * says whose turn it is: a tab sets it, and a click on a tile writes the orb to that player. The
 * tiles, tabs and header observe this state, so a change of player or orb needs no rebuild.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Multiplayer;

/// <summary>The screen on which each player of a match picks an orb. Several may pick the same.</summary>
public sealed class EventHandlerMultiplayerSelectOrb : GameComponent
{
    private const int Background = EventHandlerSelectMultiplayerPlayers.Background;
    private const float ListWidth = 280;

    /// <summary>
    /// Null when the index lies outside the list. Then the header gets an empty name, no tile is
    /// selected and a click on a tile changes nothing.
    /// </summary>
    private Player? Chooser => PreGame.multiplayerPlayers.ElementAtOrDefault(App.Roster.choosingPlayer);

    protected override Widget Build() => new Page(I18n["mp-choose-orbs"], LoadBack, Background)
    {
        Header =
        {
            Label.Of(() => Chooser?.Name ?? "", name => I18n["mp-choosing", name], Styles.Strong.In(Palette.Accent)).AtMost(420),
        },
        Body =
        {
            new Row(Space.L, align: Align.Stretch)
            {
                OrbTile.ForEveryOrb(BuildTile).Grows(),
                new Column(Space.S)
                {
                    PreGame.multiplayerPlayers.Select(BuildTab),
                    new Spacer(),
                    new Button(I18n["menu-play"], Icon.Play, StartMultiplayer, ButtonKind.Primary).Large(),
                }.Wide(ListWidth),
            }.Grows(),
        },
    };

    private MultiplayerOrb BuildTile(int orb) =>
        new(App, orb, () => Chooser?.SelectedOrb == orb, () => SelectOrbForCurrentPlayer(orb));

    /// <summary>A player's tab, which the number keys and the gamepad's shoulder buttons also press.</summary>
    private Card BuildTab(Player player)
    {
        // Ids count from 0, so player 0 gets the key 1, as the key cap shows. An Id also serves as
        // the index into multiplayerPlayers, so it must match the player's position there.
        Key digit = Key.Digit1 + player.Id;
        Key[] plain = [digit], before = [digit, Key.PadLeftShoulder], after = [digit, Key.PadRightShoulder];
        return new Card(() => SetChoosingPlayer(player.Id))
        {
            new Row(Space.S + Space.XS)
            {
                new OrbView(player.SelectedOrb, 32) { Glow = 0.5f }.Observing(view => view.OrbNr = player.SelectedOrb),
                new Label(player.Name, Styles.Strong).Grows(),
                new KeyCap($"{player.Id + 1}"),
            },
        }.Tall(55).Padded(Insets.Of(Space.S + Space.XS, 0)).Observing(tab =>
        {
            // The shoulder buttons move with the chooser: while player 2 chooses, tab 1 holds the
            // left one and tab 3 the right one. At either end no tab lies beyond, so the choice
            // does not wrap round.
            int distance = player.Id - App.Roster.choosingPlayer;
            (tab.IsSelected, tab.Shortcuts) = (distance == 0, distance switch { -1 => before, 1 => after, _ => plain });
        });
    }

    private void SetChoosingPlayer(int playerId) => App.Roster.choosingPlayer = playerId;

    private void SelectOrbForCurrentPlayer(int orbNr) => Chooser?.SelectedOrb = orbNr;

    private void StartMultiplayer() => Scenes.Load(SceneNames.Career);

    private void LoadBack() => Scenes.Load(SceneNames.PlayerSelect);
}
