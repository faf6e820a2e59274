using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Editor.Screens.Pieces;
using Tumblix.Game.Levels.Blocks;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>
/// The settings button of the special block that was placed or grabbed last, and its sliders. It leaves the map in view and
/// in reach, so that a change can be watched.
/// </summary>
public sealed class BlockSettingsPanel(MapGenerator map, PieceTools tools) : GameComponent
{
    private const float PanelWidth = 300;

    private DragableObject? piece;
    private bool isOpen;

    /// <summary>Null while no block with settings is chosen.</summary>
    public Button? SettingsButton { get; private set; }

    protected override void LateUpdate()
    {
        if (piece != tools.currentlyEditingBlock)
        {
            piece = tools.currentlyEditingBlock;
            Rebuild();
        }
    }

    protected override Widget? Build()
    {
        SettingsButton = piece is null ? null : new Button(I18n[ClickableChunckSelect.NameKeyOf(piece)], Icon.SlidersHorizontal, Toggle)
        {
            Tooltip = I18n["editor-block-settings"],
        }.Compact().Observing(button => button.IsSelected = button.IsBack = isOpen);
        return piece is null ? null : new Panel(gap: Space.S)
        {
            SettingsButton,
            new Column(Space.S) { Controls(new BlockSettings(map, piece, Debug), piece.Special!) }
                .Padded(Space.S).Wide(PanelWidth).ShownWhen(() => isOpen),
        }.Padded(Space.S).Aligned(Align.End, Align.Start);
    }

    private static DisplaySliderValue Slide(string name, string unit, Slider slider) => new($"editor-block-{name}", $"editor-unit-{unit}", slider);

    private void Toggle()
    {
        isOpen = !isOpen;
        Debug.Log("SliderValues updated.");
    }

    private Widget[] Controls(BlockSettings block, SpecialBlock kind) => kind switch
    {
        FlashingPlatform =>
        [
            Slide("duration", "seconds", new(1, 10, () => block.FlashSeconds, block.UpdateFlashingBlockFlashDuartion, step: 1)),
            Slide("offset", "percent", new(0, 100, () => block.FlashOffset, to => block.UpdateFlashingBlockRelativeOffset((int)to), 10)),
        ],
        SpinningPlattform =>
        [
            Slide("speed", "turn", new(5, 360, () => Math.Abs(block.Spinning.spinningSpeed), to => block.UpdateSpinningBlockSpeed((int)to), 5)),
            Slide("angle", "degrees", new(0, 180, () => block.Spinning.startRotation, to => block.UpdateSpinningBlockStartRotation((int)to), 5)),
        ],
        TriggerEnterMovingPlatform =>
        [
            Slide("speed", "pace", new(
                1, 12, () => block.Moving.AxisSpeed / PushedBody.ForceFor(1), to => block.UpdateMovingBlockSpeed((int)PushedBody.ForceFor(to)), 1)),
            new Paragraph(I18n["editor-block-ram-note"], Styles.Small),
        ],
        _ =>
        [
            Slide("speed", "pace", new(0.5f, 12, () => block.Swinging.speed, block.UpdateSinLerpMóvingPlatformSpeed, 0.25f)),
            Slide("range-x", "cells", new(0, 15, () => block.Swinging.range.X, block.UpdateSinLerpMóvingPlatformRangeX, 0.5f)),
            Slide("range-y", "cells", new(0, 15, () => block.Swinging.range.Y, block.UpdateSinLerpMóvingPlatformRangeY, 0.5f)),
            new Toggle(I18n["editor-block-invert"], () => block.Swinging.startDirectionInverted, block.UpdateSinLerpMóvingPlatformStartDir),
        ],
    };
}
