/*
 * Lays out the editor's widgets: the canvas at the back, and over it the top bar, the tool and
 * view bars, the block settings and the palette. Buttons act on Map, Tools, Camera and Saver, and
 * their observers read the state back, so a change made by key or by another widget shows here
 * too. Panels are created when their button is clicked and opened through Open.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Editor.Screens.Canvas;
using Tumblix.Game.Editor.Screens.Panels;
using Tumblix.Game.Editor.Screens.Pieces;

namespace Tumblix.Game.Editor.Screens;

public sealed partial class TumblixMapEditor
{
    private const float BarButton = 44;
    /// <summary>
    /// The zoom-out button passes the same step negated.
    /// </summary>
    private const float ZoomStep = 2;

    /// <summary>
    /// The root of the editing widgets. EnterPlayMode hides it during test play, and
    /// interactionEnabled compares it with the focus scope.
    /// </summary>
    private Widget workbench = null!;

    public MapCanvas Canvas { get; private set; } = null!;

    protected override Widget Build()
    {
        // Map, Tools and Camera are assigned in Awake, which therefore has to run before Build.
        Canvas = new(Map, Tools, Camera);
        // The palette's observer keeps toasts above it: on a stage 800 high with the dock's top at
        // 680, the clearance is 120. It is 0 while the dock is not shown.
        var controls = new Column(Space.S)
        {
            TopBar(),
            new Row(Space.S, align: Align.Start)
            {
                ToolBar(),
                new Stack().Grows(),
                new BlockSettingsPanel(Map, Tools),
                ViewBar(),
            }.Grows(),
            new PaletteDock(Map, Tools)
                .Observing(dock => App.Toasts.Clearance = dock.IsShown ? Stage.Size.Y - dock.StageBounds.Top : 0),
        };
        // The canvas is added first so that the controls lie over it.
        return workbench = new Stack { IsModal = true }.With(layers => layers.Add(Canvas, controls.Padded(Space.S + Space.XS)));
    }

    private static Panel Plate() => new Panel(gap: Space.S).Padded(Space.S);

    private Widget TopBar() => Plate().With(bar => bar.Add(new Row(Space.S)
    {
        new IconButton(Icon.CaretLeft, I18n["editor-leave"], Leave, size: BarButton).GoBackOnKeycodeEsc(),
        new Column(justify: Align.Center)
        {
            new Label(() => Saver.Name, Styles.Strong),
            new Label(Status, Styles.Small).Observing(label => label.Color = Map.HasUnsavedChanges ? Palette.Coin : null),
        }.Margined(Insets.Of(Space.S, 0)).Grows(),
        PanelButton(Icon.Mountains, "editor-ground", () => new GroundPanel(Map, Camera)),
        PanelButton(Icon.Planet, "editor-background", () => new BackgroundPanel(Map)),
        PanelButton(Icon.Scales, "editor-rules", () => new RulesPanel(Map.Rules)),
        PanelButton(Icon.Timer, "editor-times", () => new SkillTimesPanel(Map.SkillTimes)),
        PanelButton(Icon.Broom, "editor-clear", () => new ClearPanel(Map)),
        new Button(I18n["save"], Icon.FloppyDisk, () => Open(new SavePanel(this))).Tall(BarButton).Margined(new(Left: Space.M)),
        new Button(I18n["editor-test"], Icon.Play, () => EnterPlayMode(true), ButtonKind.Primary)
            .Tall(BarButton).Shortcut(Key.PadStart),
    }));

    /// <summary>
    /// Unsaved changes come first, so an edited map without a file reads as unsaved, not as new.
    /// </summary>
    private string Status() =>
        I18n[Map.HasUnsavedChanges ? "editor-unsaved" : Saver.HasFile ? "editor-is-saved" : "editor-is-new"];

    /// <summary>It shows its name where the window has room for that.</summary>
    private Button PanelButton(Icon icon, string textKey, Func<EditorPanel> panel)
    {
        // A stage width of 1240 still shows the names; at 1239 the button has just its icon, and
        // the name moves to the tooltip.
        const float RoomForNames = 1240;
        return new Button("", icon, () => Open(panel())).Compact().AtLeast(BarButton).Observing(button =>
        {
            // Text must be set first, because the tooltip and the padding below are chosen by
            // whether it is empty.
            button.Text = Stage.Size.X >= RoomForNames ? I18n[textKey] : "";
            button.Tooltip = button.Text == "" ? I18n[textKey] : "";
            button.Padding = button.Text == "" ? default : Insets.Of(Space.S + Space.XS, 0);
        });
    }

    private Widget ToolBar() => Plate().With(bar =>
    {
        // The key given here is just drawn on the tile; Update handles the press, so both places
        // must change together.
        bar.Add(ModeButton(Mode.INSPECT, Icon.Hand, "editor-inspect", Key.I));
        bar.Add(ModeButton(Mode.DELETE, Icon.Eraser, "editor-delete", Key.O));
        bar.Add(new Divider());
        // SlotButton indexes SlotKeys, which needs an entry for every slot made here.
        bar.Add(Enumerable.Range(0, InitializeBlockIcons.Slots).Select(SlotButton));
    });

    private ToolButton ModeButton(Mode mode, Icon icon, string textKey, Key key) =>
        new(new IconView(icon, 26, Palette.Text).Centered(), () => Tools.activeMode == mode, () => Tools.SwitchMode(mode), key)
        {
            Tooltip = I18n[textKey],
        };

    /// <summary>
    /// The icon gets a delegate, so it follows the slot's piece. The tile names the first key of
    /// its slot: the second slot shows Z, though Y works too.
    /// </summary>
    private ToolButton SlotButton(int slot) => new(
        new PieceIcon(() => App.PieceSlots.buttonChunk(slot), Map),
        () => Tools.activeMode == Mode.EDIT && App.PieceSlots.activeButtonSource == slot,
        () => Tools.SelectSlot(slot),
        SlotKeys[slot][0])
    {
        Tooltip = I18n["editor-slot", slot + 1],
    };

    /// <summary>
    /// The snap button toggles the value Tools holds at the click and lights up from that same
    /// value.
    /// </summary>
    private Widget ViewBar() => Plate().With(bar => bar.Add(
        new IconButton(Icon.Magnet, I18n["editor-snap"], () => Tools.SetSnapToGrid(!Tools.snapToGrid), size: BarButton)
            .Observing(button => button.IsSelected = Tools.snapToGrid),
        new Divider(),
        new IconButton(Icon.MagnifyingGlassPlus, I18n["editor-zoom-in"], () => Camera.ZoomCamera(ZoomStep), size: BarButton),
        new IconButton(Icon.MagnifyingGlassMinus, I18n["editor-zoom-out"], () => Camera.ZoomCamera(-ZoomStep), size: BarButton),
        new IconButton(Icon.Crosshair, I18n["editor-reset-camera"], Camera.ResetCamera, size: BarButton)));
}
