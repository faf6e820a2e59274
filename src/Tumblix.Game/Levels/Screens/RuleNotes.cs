/*
 * Lists a custom map's rules until the run begins, and puts up a notice when a rule is broken.
 * Start subscribes to each player's jump and coin events, and both handlers lead to Check, which
 * looks only at rules of the type that changed. OnDestroy takes the same handlers off again.
 * RuleExtendedInfoPanel turns a single rule into a sentence.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens.Hud;
using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;

namespace Tumblix.Game.Levels.Screens;

/// <summary>Spells out a custom map's rules before the run, and says so when one has been broken.</summary>
public sealed class RuleNotes(RunScene scene) : GameComponent
{
    /// <summary>
    /// Kept from construction, because scene.Run changes when another run is presented and
    /// OnDestroy must unsubscribe from the players that Start subscribed to.
    /// </summary>
    private readonly Run run = scene.Run;
    private readonly Stack failure = [];

    protected override Widget Build() => new Column(Space.S, Align.End, Align.Center)
    {
        new Plate(Space.S, Align.Start)
        {
            new Label(I18n["cm-rules"], Styles.Section),
            run.Course.Rules.Select(rule => new RuleExtendedInfoPanel(rule, I18n)),
        }.Padded(Insets.Of(Space.L, Space.M)).ShownWhen(() => !run.HasBegun),
        failure.ShownWhen(() => !run.IsOver),
    }.Padded(new(Bottom: Space.XL * 2));

    protected override void Start()
    {
        foreach (var player in run.players)
        {
            player.OnPlayerDidJump += CheckJumps;
            player.OnPlayerCollectedCoin += CheckCoins;
            // The events only report later changes, so the state at the start is checked by hand.
            CheckJumps(player);
            CheckCoins(player);
        }
    }

    // The players outlive these notes, which are made anew for each run.
    protected override void OnDestroy()
    {
        foreach (var player in run.players)
        {
            player.OnPlayerDidJump -= CheckJumps;
            player.OnPlayerCollectedCoin -= CheckCoins;
        }
    }

    private void CheckJumps(PlayerController player) => Check(player, Rule.Type.Jumps);

    private void CheckCoins(PlayerController player) => Check(player, Rule.Type.Coins);

    private void Check(PlayerController player, Rule.Type counted)
    {
        // The first broken rule of this type wins, and Refill replaces an earlier notice instead
        // of stacking a second one. Finding none leaves the notice as it is.
        if (run.Course.Rules.FirstOrDefault(rule => rule.type == counted && rule.IsBroken(player)) is { } failedRule)
        {
            failure.Refill([new SpecialRuleChallengeFailedContext(failedRule, scene)]);
        }
    }
}

/// <summary>One rule as a sentence.</summary>
public sealed class RuleExtendedInfoPanel : Row
{
    public RuleExtendedInfoPanel(Rule ruleInfo, I18n i18n)
        : base(Space.S)
    {
        string comparison = i18n[ruleInfo.oprtr == Rule.Operator.IsMoreThan ? "cm-rule-more-than" : "cm-rule-less-than"];
        // The value 1 picks the singular wording, so its arm must come before the general one for
        // jumps. Types other than Jumps are worded as coins.
        string counted = i18n[(ruleInfo.type, ruleInfo.value) switch
        {
            (Rule.Type.Jumps, 1) => "cm-rule-jumps-one",
            (Rule.Type.Jumps, _) => "cm-rule-jumps",
            (_, 1) => "cm-rule-coins-one",
            _ => "cm-rule-coins",
        }];
        Add(SpecialRulesSmallInfo.IconOf(ruleInfo), new Label($"{comparison} {ruleInfo.value} {counted}", Styles.Strong));
    }
}
