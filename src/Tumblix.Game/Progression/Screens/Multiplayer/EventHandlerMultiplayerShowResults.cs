/*
 * Ranks the players of the finished match and shows one row for each under a verdict. Build
 * computes the standings and keeps the rows in playerResults; Start then sets their bars going
 * through FillBars, so Build has to come first. The buttons lead to the menu or to another map of
 * the same kind.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Multiplayer;

/// <summary>The results of a match: each player's means, with a bar that compares their time with the best.</summary>
public sealed class EventHandlerMultiplayerShowResults : GameComponent
{
    private const float delayBetweenAnimations = 0.3f;
    private const string FillingSound = "sfx_someProgressBar";
    private const float TableWidth = 960;

    private static readonly TextStyle Verdict = Styles.Heading with { Size = 32 };

    private List<MultiplayerPlayerResult> playerResults = [];

    protected override Widget Build()
    {
        var standings = Standing.Of(PreGame.multiplayerPlayers);
        // The same row objects go into the page and into this list, so FillBars animates the rows
        // that are on screen. Until Build has run the list is empty and there is nothing to
        // animate.
        playerResults = [.. standings.Select(standing => new MultiplayerPlayerResult(standing))];
        int background = PreGame.customMap
            ? PreGame.customMapBackground
            : Halvex.GetBackgroundIndexForExpedition(PreGame.GetExpeditionIndex());
        var table = new Panel(gap: Space.M)
        {
            BuildVerdict([.. standings.Where(standing => standing.Place == 1)]),
            new Scroller { new Column(Space.XS) { playerResults } },
            new Row(Space.S + Space.XS)
            {
                new Button(I18n["mp-menu"], Icon.House, LoadMenu),
                new Spacer(),
                new Button(I18n["mp-again"], Icon.Play, PlayOn, ButtonKind.Primary),
            },
        }.AtMost(TableWidth).Aligned(y: Align.Center);
        return new Page(I18n["mp-results"], LoadMenu, background) { Body = { table.Grows() } };
    }

    protected override void Start()
    {
        _ = FillBars();
        AnalyticsManager.TriggerEvent(AnalyticsManager.Events.UserPlayedMultiplayerGame);
    }

    private Row BuildVerdict(List<Standing> winners) => new Row(Space.M, Align.Center)
    {
        new IconView(Icon.Trophy, 40, Palette.Coin) { Glows = true },
        new Label(winners is [var winner] ? I18n["mp-winner", winner.Player.Name] : I18n["mp-draw"], Verdict),
    };

    private async Routine FillBars()
    {
        AudioManager.Play(FillingSound);
        foreach (var row in playerResults)
        {
            Debug.Log($"{row.Standing.Player.Name}: avgTime={row.Standing.Ticks}, sliderProgress = {row.Standing.Pace}");
            // Not awaited, so the bars overlap: row 0 starts at once, row 1 after 0.3 s and row 2
            // after 0.6 s, while each takes 1.2 s including its own delay.
            _ = row.AnimateSliderProgress();
            await Wait.RealSeconds(delayBetweenAnimations);
        }

        AudioManager.Stop(FillingSound);
    }

    private void PlayOn() => Scenes.Load(PreGame.customMap ? SceneNames.CustomMaps : SceneNames.Career);

    private void LoadMenu() => Scenes.Load(SceneNames.MainMenu);
}
