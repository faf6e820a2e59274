/*
 * Shows a custom map's rules during a run as a row of small plates, each with an icon, the live
 * count and the limit. The row makes one item per rule, and the item reads progress and state from
 * the rule and the player through delegates. IconOf is public and static because the rule
 * sentences use the same icons.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>One counter for each rule of a custom map.</summary>
public sealed class SpecialRulesSmallInfo : Row
{
    public SpecialRulesSmallInfo(IEnumerable<Rule> rules, PlayerController player)
        : base(Space.S) => Add(rules.Select(rule => new SmallInfoSpecialRuleItem(rule, player)));

    public static Widget IconOf(Rule rule) => rule.type == Rule.Type.Jumps ? new IconView(Icon.ArrowFatUp, 20) : new CoinView(20);
}

/// <summary>The count that a rule is about, green while the rule is met, against its value.</summary>
public sealed class SmallInfoSpecialRuleItem : Plate
{
    public SmallInfoSpecialRuleItem(Rule ruleInfo, PlayerController player)
    {
        var txt_todoDone = Label.Of(() => ruleInfo.Progress(player), progress => $"{progress}", Styles.Strong)
            .Observing(label =>
                label.Color = ruleInfo.RuleIsMet(player) ? ColorManager.c_txt_positiveGreen : ColorManager.c_txt_negative);
        // The limit is fixed text: IsMoreThan with 5 gives ">5", and any other operator gives
        // "<5".
        string limit = $"{(ruleInfo.oprtr == Rule.Operator.IsMoreThan ? '>' : '<')}{ruleInfo.value}";
        var icon = SpecialRulesSmallInfo.IconOf(ruleInfo).Margined(new(Right: 6));
        Add(new Row(2) { icon, txt_todoDone, new Label(limit, Styles.Strong) });
    }
}
