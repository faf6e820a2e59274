/*
 * Edits the ground settings of the map and runs its generator. Toggles and sliders write to the
 * settings at once, but the pieces stay as they are until RegenerateGround runs, so the preview
 * shows the present map and not what the settings would give. Ask stands between the button and
 * the generator, to protect a map that has been built on.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Editor.Screens.Canvas;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>The settings of the ground generator, and the button that runs it.</summary>
public sealed class GroundPanel(MapGenerator map, EditorCamera camera) : EditorPanel("editor-ground", Icon.Mountains, width: 800)
{
    private const int MostPieces = 60;
    private const int HighestCliff = 20;

    /// <summary>
    /// The settings belong to the map and not to this panel, so they are still there when the panel
    /// is opened again.
    /// </summary>
    private GroundSettings Ground => map.GroundSettings;

    protected override void Fill(Dialog dialog)
    {
        // A length of 0 is allowed. The note at the end appears when the settings leave the
        // generator no kind of ground to place.
        var slopes = new Column(Space.XS)
        {
            new Toggle(I18n["editor-ground-flat"], () => Ground.spawnFlatPlates, Ground.ToggleGroundGenerationGroundPlates),
            new Toggle(I18n["editor-ground-up"], () => Ground.spawnUpwardsRamps, Ground.ToggleGroundGenerationRampsUpwards),
            new Toggle(I18n["editor-ground-down"], () => Ground.spawnDownwardsRamps, Ground.ToggleGroundGenerationRampsDownwards),
            Slide("editor-ground-length", 0, MostPieces, () => Ground.numberOfIterations, Ground.SetNumberOfIterations),
            new Paragraph(I18n["editor-ground-none"], Styles.Small.In(Palette.Coin)).ShownWhen(() => !Ground.AllowsAnyGround),
        };
        // The sliders can be used just while cliffs are switched on. The highest cliff is read
        // with one taken off and written with one added: a shown 5 is stored as 6. Change both
        // sides together, or the slider will drift from what was set.
        var cliffs = new Column(Space.XS)
        {
            new Toggle(I18n["editor-ground-cliffs"], () => Ground.crazyGroundOffsets, Ground.SetCrazyGroundOffsetsEnabled),
            new Column(Space.XS)
            {
                Slide("editor-ground-rarity", 1, 20, () => Ground.crazyGroundOffsetFrequency,
                    Ground.SetCrazyGroundOffsetFrequency),
                Slide("editor-ground-lowest", 1, HighestCliff, () => Ground.crazyGrondOffsetMin,
                    Ground.SetMinimumCrazyGroundOffset),
                Slide("editor-ground-highest", 1, HighestCliff, () => Ground.crazyGrondOffsetMax - 1, SetHighestCliff),
            }.EnabledWhen(() => Ground.crazyGroundOffsets),
        };
        dialog.Body.Add(new MapPreview(map), new Grid(columns: 2, Space.XL) { slopes, cliffs });
        // Secondary here, because generating is this panel's primary action.
        dialog.Actions.Add(DoneButton(ButtonKind.Secondary));
        dialog.Actions.Add(new Button(I18n["editor-ground-new"], Icon.ArrowsClockwise, Ask, ButtonKind.Primary));
    }

    /// <summary>
    /// Bridges whole-number settings and a slider that works in floats; with a step of 1 the cast
    /// back loses nothing. The null unit makes the value appear as a bare whole number.
    /// </summary>
    private static DisplaySliderValue Slide(string nameKey, int min, int max, Func<int> value, Action<int> set) =>
        new(nameKey, null, new Slider(min, max, () => value(), to => set((int)to), step: 1));

    // The generator's maximum is exclusive.
    private void SetHighestCliff(int height) => Ground.SetMaximumCrazyGroundOffset(height + 1);

    /// <summary>
    /// A map that has not been built on has nothing to lose and is replaced without a question.
    /// </summary>
    private void Ask()
    {
        if (map.IsBuiltOn)
        {
            AskFirst(I18n["editor-ground-new"], I18n["editor-ground-new_d"], I18n["replace"], RegenerateGround);
        }
        else
        {
            RegenerateGround();
        }
    }

    /// <summary>
    /// Reached with or without the question, so the camera is reset whenever this panel replaces
    /// the ground.
    /// </summary>
    private void RegenerateGround()
    {
        map.RegenerateGround();
        camera.ResetCamera();
    }
}
