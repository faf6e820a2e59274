using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;

namespace Tumblix.Simulation.Runs;

/// <summary>How a custom map's rules judge a player's run.</summary>
public static class MapRules
{
    extension(Rule rule)
    {
        public int Progress(PlayerController player) =>
            rule.type == Rule.Type.Jumps ? player.jumpsInCurrentRun : player.coinsCollectedInCurrentRun;

        public bool RuleIsMet(PlayerController player) =>
            rule.oprtr == Rule.Operator.IsMoreThan ? rule.Progress(player) > rule.value : rule.Progress(player) < rule.value;

        /// <summary>Whether it can no longer be met in this run, since counts never fall.</summary>
        public bool IsBroken(PlayerController player) => rule.oprtr == Rule.Operator.IsLessThan && !rule.RuleIsMet(player);
    }

    public static bool AllRulesAreMet(this IEnumerable<Rule> rules, PlayerController player) =>
        rules.All(rule => rule.RuleIsMet(player));
}
