/*
 * Shows a row for each rule slot, used or not. The rows are built once, in Fill; afterwards each
 * compares its position with NumberOfRules to decide what it shows, so adding or removing a rule
 * needs no rebuild. Edits go straight to the handlers of the row's CustomMapRule.
 */
using System.Globalization;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>The rule rows. An active row reads as a sentence: more than 42 coins.</summary>
public sealed class RulesPanel(RuleRows rules) : EditorPanel("editor-rules", Icon.Scales, width: 680)
{
    /// <summary>
    /// Five digits allow at most 99999, which fits an int with ease.
    /// </summary>
    private const int MostDigits = 5;
    private const float RowHeight = 60;

    protected override void Fill(Dialog dialog)
    {
        dialog.Body.Add(Explanation("editor-rules_d"), new Scroller { new Column(Space.S) { rules.ruleDummies.Select(Row) } });
        dialog.Actions.Add(DoneButton());
    }

    /// <summary>
    /// With two rules, positions 0 and 1 show their sentences, position 2 the add button and later
    /// ones the empty note. The three conditions exclude one another, so one child of the stack is
    /// visible at a time. When every slot is used, no position equals the count and the add button
    /// is gone.
    /// </summary>
    private Well Row(CustomMapRule rule, int position) => new Well
    {
        new Row(Space.M)
        {
            new Label($"{position + 1}", Styles.Number.In(Palette.Dim)) { TextAlign = Align.Center }.AtLeast(Space.L),
            new Stack
            {
                Sentence(rule, position).ShownWhen(() => position < rules.NumberOfRules),
                new Button(I18n["editor-rule-add"], Icon.PlusCircle, rules.AddRule, ButtonKind.Outline)
                    .Compact().Aligned(Align.Start).ShownWhen(() => position == rules.NumberOfRules),
                new Label(I18n["editor-rule-empty"], Styles.Caption).ShownWhen(() => position > rules.NumberOfRules),
            }.Grows(),
        },
    }.Padded(Insets.Of(Space.M, 0)).Tall(RowHeight);

    private Row Sentence(CustomMapRule rule, int position)
    {
        var inp_numericValue = new TextField
        {
            Text = Written(rule.Value),
            MaxLength = MostDigits,
            Accepts = char.IsAsciiDigit,
            Changed = rule.RuleValueInputValueChanged,
        };
        // Leaves the text alone during typing and then writes back what the rule really holds, so
        // an emptied field shows a number again. It is set apart from the initializer because the
        // lambda needs the finished variable.
        inp_numericValue.EditEnded = _ => inp_numericValue.Text = Written(rule.Value);
        // RemoveRule takes no position, so the button is shown in the last active row alone. The
        // active rules thus stay an unbroken run from position 0.
        var deleteRuleButton =
            new IconButton(Icon.Trash, I18n["editor-rule-remove"], rules.RemoveRule, size: Button.CompactHeight);
        // The order of both lists must match the number values of the rule's Operator and Type,
        // which are cast to int to select an option.
        string[] operators = [I18n["cm-rule-less-than"], I18n["cm-rule-more-than"]];
        string[] types = [I18n["cm-rule-coins"], I18n["cm-rule-jumps"]];
        return new Row(Space.S)
        {
            new Dropdown(operators, () => (int)rule.Operator, rule.RuleOperatorDropdownValueChanged).Grows(),
            inp_numericValue.Wide(96),
            new Dropdown(types, () => (int)rule.Type, rule.RuleTypeDropdownValueChanged).Grows(),
            new Stack { deleteRuleButton.ShownWhen(() => position == rules.NumberOfRules - 1) }.Wide(Button.CompactHeight),
        };

        static string Written(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
