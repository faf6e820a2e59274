/*
 * Shows the game's title on a plain background, with either a loading row or an update panel
 * beneath it and the progress bar at the bottom. The choice between the two follows testValid,
 * which the other half of the class sets once the version check is done. It starts out true, so
 * the loading row is what the player sees first.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Core.Screens;

public sealed partial class Preload
{
    /// <summary>
    /// Kept in a field because ApplyRemoteSettings later hands it the scene load to follow.
    /// </summary>
    private readonly LoadingProgressBar loadingBar = new();

    // No scenery here: baking it would hold up the first frame.
    protected override Widget Build() => new Stack
    {
        new Sketch((painter, area) => painter.FillRect(area, Palette.Ink)),
        new Column(Space.XL, Align.Center, Align.Center)
        {
            new Label("Tumblix", Styles.Hero with { Capitals = true, Tracking = 0.1f }),
            new Row(Space.M) { new Spinner(), new Label(I18n["loading"], Styles.Body.In(Palette.Dim)) }
                .ShownWhen(() => testValid),
            UpdatePanel().ShownWhen(() => !testValid),
        },
        loadingBar.Aligned(y: Align.End),
    };

    private Panel UpdatePanel() => new()
    {
        new EmptyState(Icon.CloudArrowDown, I18n["update-required"], I18n["update-required_d"])
        {
            // Without a store page, quitting is the only choice offered.
            new Row(Space.M)
            {
                new Button(I18n["quit-game"], Icon.Power, Stage.Quit).GoBackOnKeycodeEsc(),
                Halvex.AppStorePage is null
                    ? null
                    : new Button(I18n["update"], Icon.DownloadSimple, OpenUpdatePage, ButtonKind.Primary),
            },
        },
    };
}
