/*
 * Builds the content of the pause menu: a panel of actions beside a grid with a button for each
 * offered power-up. Layout runs whenever the menu is enabled, so values read directly while
 * building hold for that one pause, while those passed as delegates stay live. Continue resumes
 * through the countdown that runs the picked power-ups; the other actions go to the scene or to
 * the menu's own methods.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Levels.Screens;

public sealed partial class PauseAndPowerUpMenu
{
    private const float ActionsWidth = 304;
    private const float MenuWidth = 1000;

    /// <summary>The artist's link is left out on screens that are narrower than this.</summary>
    private const float WideScreen = 1.7f;

    private Modal Layout() => new()
    {
        new Row(Space.M, align: Align.Stretch)
        {
            Actions().Wide(ActionsWidth),
            new Panel(I18n["pause-powerups"])
            {
                new Grid(columns: 3, Space.S + Space.XS) { FillsHeight = true }
                    .With(grid => grid.Add(Offered.Select(ButtonOf))).Grows(),
                new Paragraph(I18n["pause-powerups_d"], Styles.Caption),
            }.Grows(),
        }.AtMost(MenuWidth).Aligned(y: Align.Center),
    };

    private Panel Actions() => new(I18n["pause"], gap: Space.S + Space.XS)
    {
        new Row(Space.M)
        {
            // Level and time are read once, which is enough because the layout is built anew for
            // each pause.
            new SkillBadge(FirstPlayer.currentSkillLevel, 44),
            new Label(Halvex.MillisecondsToTimeNotation(FirstPlayer.stopWatch), Styles.Hero with { Size = 40 }),
        },
        new Spacer().AtLeast(height: Space.S),
        new Button(I18n["pause-continue"], Icon.Play, scene.Pause.ResumeAndActivatePowerUps, ButtonKind.Primary)
            .Tall(64).GoBackOnKeycodeEsc().Shortcut(Key.PadStart),
        RestartButton().With(button => button.Icon = Icon.ArrowCounterClockwise),
        new Button(I18n["pause-move-back"], Icon.ArrowUUpLeft, MoveBackToStart),
        new Button(I18n["pause-quit"], Icon.SignOut, ShowSureQuitOrQuit),
        VelorsSoundCloud(),
    };

    /// <summary>
    /// A default price means that the restart is free, so a plain button without a price is used.
    /// Both kinds call BuyRestart.
    /// </summary>
    private Button RestartButton() => scene.RestartPrice == default
        ? new Button(I18n["pause-restart"], scene.BuyRestart)
        : new PriceButton(I18n["pause-restart"], () => scene.RestartPrice, scene.BuyRestart);

    /// <summary>
    /// The button asks the picked set through a delegate, so it changes as soon as ActivateButton
    /// adds its id, without a new layout.
    /// </summary>
    private RecentlyUsedPowerup ButtonOf(PowerUp id) => new(id, I18n, () => picked.Contains(id), () => ActivateButton(id));

    /// <summary>
    /// Null leaves the button out. It needs a matching song, a page that parses as an address and a
    /// wide stage: 1920 by 1080 gives 1.78 and passes, 4 by 3 gives 1.33 and does not.
    /// </summary>
    private Button? VelorsSoundCloud() =>
        AudioManager.IsCurrentSongByVelor && Stage.Size.X / Stage.Size.Y > WideScreen
        && WebAddress.From(Device.Build.MusicArtistPage) is { } page
            ? new Button(I18n["pause-artist"], Icon.MusicNotes, () => OpenUrl(page), ButtonKind.Quiet).Compact()
            : null;
}
