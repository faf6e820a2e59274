/*
 * Edits the map's six skill times in digit-only fields and holds each keystroke back until editing
 * ends. Typing stores the level and text in typed. Commit passes that pair to SkillTimeInputs,
 * which may fill the empty inputs of easier levels. The fields' observers then read the new inputs
 * back, so one entry can change several fields.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>The six skill times. One counts when its field is left, so that half a number fills no other field.</summary>
public sealed class SkillTimesPanel(SkillTimeInputs times) : EditorPanel("editor-times", Icon.Timer, width: 760)
{
    private const int MostDigits = 5;

    /// <summary>
    /// The edit still waiting for Commit. It is null when nothing was typed, so leaving an
    /// untouched field changes no limit.
    /// </summary>
    private (int Level, string Text)? typed;

    /// <summary>For skill levels 1 to 6.</summary>
    public IReadOnlyList<TextField> Inputs { get; private set; } = [];

    protected override void Fill(Dialog dialog)
    {
        Inputs = [.. Enumerable.Range(1, SkillTimeInputs.Levels).Select(InputOf)];
        dialog.Body.Add(
            Explanation("editor-times_d"),
            new Grid(SkillTimeInputs.Levels, Space.S)
            {
                Inputs.Select((input, index) => new Well
                {
                    new Column(Space.S)
                    {
                        new SkillBadge(index + 1, 48).Aligned(Align.Center),
                        input,
                        new Label(I18n["editor-times-unit"], Styles.Small) { TextAlign = Align.Center },
                    },
                }.Padded(Space.S + Space.XS)),
            },
            new Paragraph(I18n["editor-times-order"], Styles.Caption.In(Palette.Coin)).ShownWhen(() => !times.AreInOrder));
        dialog.Actions.Add(
            new Button("", Icon.FlagCheckered, times.SetCurrentTimeAsSkillLevel6Time)
                .ShownWhen(() => times.OfferedRun is not null)
                .Observing(button => button.Text = I18n["editor-times-take", Halvex.TimeOrDashes(times.OfferedRun ?? -1)]),
            new Button(I18n["editor-times-clear"], times.ClearSkillLevelInputs),
            DoneButton());
    }

    protected override void Close()
    {
        // Takes over text that is still waiting before the panel goes. If EditEnded has already
        // committed it, typed is null and this does nothing.
        Commit();
        base.Close();
    }

    private TextField InputOf(int level) => new TextField
    {
        MaxLength = MostDigits,
        Accepts = char.IsAsciiDigit,
        Changed = text => typed = (level, text),
        EditEnded = _ => Commit(),
    }.Observing(input =>
    {
        input.Placeholder = times.ShownTimeOf(level);
        // A level with waiting text keeps what its field holds; reading the stored input here
        // would overwrite half-typed digits.
        input.Text = typed?.Level == level ? input.Text : times.InputOf(level);
    });

    private void Commit()
    {
        if (typed is var (level, text))
        {
            // Typing 20 for level 6 stores 19; an empty level 5 then gets 19 × 1.4 = 26.6, rounded
            // to 27 and shown as 28. Empty text leaves the level's own limit as it was.
            times.ChangeTimeScoreRating(level, text);
        }

        typed = null;
    }
}
