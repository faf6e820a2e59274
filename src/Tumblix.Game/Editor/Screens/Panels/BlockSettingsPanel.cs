/*
 * Offers sliders for the block that the piece tools name as the one being edited. LateUpdate
 * notices when that block changes and rebuilds; Build then chooses the controls by the kind of the
 * block's special part. The sliders read their values from a BlockSettings made for that block and
 * hand changes back to it. Whether the sliders are open is kept here, apart from the widgets that
 * a rebuild replaces.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Editor.Screens.Pieces;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>
/// The settings button of the special block that was placed or grabbed last, and its sliders. It leaves the map in view and
/// in reach, so that a change can be watched.
/// </summary>
public sealed class BlockSettingsPanel(MapGenerator map, PieceTools tools) : GameComponent
{
    private const float PanelWidth = 300;

    /// <summary>
    /// The block that the present widgets were built for. LateUpdate sets it before it calls
    /// Rebuild, since Build reads this field and not the tools.
    /// </summary>
    private DragableObject? piece;
    /// <summary>
    /// Survives a rebuild, so an open panel stays open when another block is chosen.
    /// </summary>
    private bool isOpen;

    /// <summary>Null while no block with settings is chosen.</summary>
    public Button? SettingsButton { get; private set; }

    protected override void LateUpdate()
    {
        // Rebuilding just on a change matters: doing so in each update would replace a slider
        // while it is being dragged.
        if (piece != tools.currentlyEditingBlock)
        {
            piece = tools.currentlyEditingBlock;
            Rebuild();
        }
    }

    protected override Widget? Build()
    {
        if (piece is null)
        {
            // Clears the property along with the widgets, so it does not go on pointing to the
            // button of the block before.
            return SettingsButton = null;
        }

        // One per build, captured by the sliders and the button below, so these controls stay with
        // the block they were made for.
        var block = new BlockSettings(map, piece, Debug);
        SettingsButton = new(I18n[ClickableChunckSelect.NameKeyOf(piece)], Icon.SlidersHorizontal, () => Toggle(block))
        {
            Tooltip = I18n["editor-block-settings"],
        };
        // Whatever is none of the three named kinds gets the swing controls, so a new kind with
        // settings of its own needs an arm before the last one.
        var controls = piece.Special switch
        {
            FlashingPlatform => FlashingControls(block),
            SpinningPlattform => SpinningControls(block),
            TriggerEnterMovingPlatform => RamControls(block),
            _ => SwingControls(block),
        };
        return new Panel(gap: Space.S)
        {
            SettingsButton.Compact().Observing(button => button.IsSelected = button.IsBack = isOpen),
            new Column(Space.S) { controls }.Padded(Space.S).Wide(PanelWidth).ShownWhen(() => isOpen),
        }.Padded(Space.S).Aligned(Align.End, Align.Start);
    }

    /// <summary>
    /// Puts the text keys together: "speed" and "pace" become "editor-block-speed" and
    /// "editor-unit-pace". A new slider needs texts under both.
    /// </summary>
    private static DisplaySliderValue Slide(
        string name, string unit, (float Min, float Max, float Step) range, Func<float> value, Action<float> set) =>
        new($"editor-block-{name}", $"editor-unit-{unit}", new Slider(range.Min, range.Max, value, set, range.Step));

    private static Widget[] FlashingControls(BlockSettings block) =>
    [
        Slide("duration", "seconds", (1, 10, 1), () => block.FlashSeconds, block.UpdateFlashingBlockFlashDuartion),
        Slide("offset", "percent", (0, 100, 10), () => block.FlashOffset, to => block.UpdateFlashingBlockRelativeOffset((int)to)),
    ];

    /// <summary>
    /// Both ranges start at a whole number and go in steps of 5, so the casts to int drop nothing.
    /// </summary>
    private static Widget[] SpinningControls(BlockSettings block) =>
    [
        Slide("speed", "turn", (5, 360, 5), () => block.SpinSpeed, to => block.UpdateSpinningBlockSpeed((int)to)),
        Slide("angle", "degrees", (0, 180, 5), () => block.StartAngle, to => block.UpdateSpinningBlockStartRotation((int)to)),
    ];

    /// <summary>
    /// The slider speaks in paces from 1 to 12, but the block is given a force: ForceFor converts
    /// the pace, the cast cuts it to a whole number, and RamPace supplies the pace to show.
    /// </summary>
    private Widget[] RamControls(BlockSettings block) =>
    [
        Slide("speed", "pace", (1, 12, 1), () => block.RamPace, to => block.UpdateMovingBlockSpeed((int)PushedBody.ForceFor(to))),
        new Paragraph(I18n["editor-block-ram-note"], Styles.Small),
    ];

    /// <summary>
    /// These steps are fractions, such as 0.25 for the speed, so the values are passed on without a
    /// cast to int.
    /// </summary>
    private Widget[] SwingControls(BlockSettings block) =>
    [
        Slide("speed", "pace", (0.5f, 12, 0.25f), () => block.Swinging.speed, block.UpdateSinLerpMóvingPlatformSpeed),
        Slide("range-x", "cells", (0, 15, 0.5f), () => block.Swinging.range.X, block.UpdateSinLerpMóvingPlatformRangeX),
        Slide("range-y", "cells", (0, 15, 0.5f), () => block.Swinging.range.Y, block.UpdateSinLerpMóvingPlatformRangeY),
        new Toggle(
            I18n["editor-block-invert"], () => block.Swinging.startDirectionInverted, block.UpdateSinLerpMóvingPlatformStartDir),
    ];

    /// <summary>
    /// The values are logged on opening, not on closing.
    /// </summary>
    private void Toggle(BlockSettings block)
    {
        isOpen = !isOpen;
        if (isOpen)
        {
            block.LogValues();
        }
    }
}
