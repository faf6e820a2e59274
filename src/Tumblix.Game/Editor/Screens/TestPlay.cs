using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Editor.Screens.Panels;
using Tumblix.Game.Levels.Screens;

namespace Tumblix.Game.Editor.Screens;

/// <summary>
/// A run on the edited map, with its warnings and the way back. Nothing here takes the focus: the keys are playing.
/// </summary>
/// <param name="viewCenter">Where the editor was looking: the orb begins there on a map without a start.</param>
public sealed class TestPlay(MapGenerator map, Vector2 viewCenter, Action stop) : GameComponent
{
    private const float NoteWidth = 310;

    /// <summary>The ticks of the last run that reached the finish; null before the first.</summary>
    private int? finishedIn;

    public LevelPlay Play { get; private set; } = null!;

    private SkillTimeInputs Times => map.SkillTimes;

    protected override Widget Build()
    {
        // By way of the record, so that the pieces stand in the order that they will have in the saved map.
        var record = map.ToRecord();
        var layout = MapPieces.From(record).ToLayout(record.background);
        Play =
            LevelPlay.ForTest(App, new Course(layout, Times.timeScoreRating) { Rules = record.rules, StandInStart = viewCenter });
        Play.Finished += player =>
        {
            finishedIn = player.stopWatch;
            Debug.Log($"Test run finished in {player.stopWatch} steps");
            Times.AutoUpdateTimeScoreRatingInputsIfPossible(player.stopWatch);
        };
        return new Stack
        {
            Play,
            new Button(I18n["editor-stop"], Icon.Stop, stop) { Focusable = false, KeyHint = "Esc" }
                .GoBackOnKeycodeEsc().Shortcut(Key.PadStart)
                .Aligned(Align.End, Align.Start).Margined(Insets.Of(Space.XL, Space.L)),
            new Column(Space.S)
            {
                MapEditorWarning.CheckForWarningsOnRunStart(map).Select(Warning),
                Result().ShownWhen(() => finishedIn is not null),
            }.Wide(NoteWidth).Aligned(Align.Start, Align.Start).Margined(Space.L),
        };
    }

    private static Panel Warning(MapEditorWarning.WarningType warning)
    {
        var note = new Panel().Padded(Space.S + Space.XS);
        var close = new IconButton(Icon.XCircle, "", note.Remove, ButtonKind.Quiet, Space.XL) { Focusable = false };
        note.Add(new Row(Space.XS, align: Align.Start) { new WarningNote(warning).Grows(), close });
        return note;
    }

    private Panel Result() => new Panel(I18n["editor-test-finished"], Space.S)
    {
        Label.Of(() => finishedIn ?? -1, Halvex.TimeOrDashes, Styles.Heading),
        new Paragraph(Outcome, Styles.Caption),
        new Button(I18n["editor-test-take"], Times.SetCurrentTimeAsSkillLevel6Time, ButtonKind.Outline)
        {
            Focusable = false,
            KeyHint = I18n["key-enter"],
        }.Compact().Shortcut(Key.Enter, Key.PadNorth).ShownWhen(() => Times.OfferedRun is not null).GuardedAfterPlay(),
    }.Padded(Space.M);

    private string Outcome() =>
        I18n[Times.OfferedRun is null ? "editor-test-taken" : "editor-test-kept", Times.ShownTimeOf(SkillTimeInputs.Levels)];
}
