/*
 * Shows the orb tiles beside one shared dashboard. Clicking a tile calls ShowOrbDashBoard, which
 * selects the orb in PreGame and rebuilds only the dashboard; the tiles compare themselves with
 * PreGame.selectedOrb, so the highlight follows without a rebuild of this screen.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Menu;

/// <summary>The statistics screen: a tile for every orb, and the page of the selected one.</summary>
public sealed class MenuOrbSpawner : GameComponent
{
    private const float PageWidth = 360;
    private const int Background = 7;

    private readonly ShowOrbDashboard dashboard = new();

    protected override void Awake() => PreGame.LoadSelectedOrb();

    protected override Widget Build() => new Page(I18n["orb-statistics"], SceneNames.MainMenu, Background)
    {
        Body =
        {
            new Row(Space.M, align: Align.Stretch)
            {
                OrbTile.ForEveryOrb(orb => new MenuOrb(App, orb, () => dashboard.ShowOrbDashBoard(orb))).Grows(),
                dashboard.Wide(PageWidth),
            }.Grows(),
        },
    };
}
