using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;

namespace Tumblix.Game.Levels.Screens;

/// <summary>
/// Names a broken rule and offers the paid restart. The run goes on beneath it, so its buttons take no focus: the next jump
/// would press them.
/// </summary>
public sealed class SpecialRuleChallengeFailedContext(Rule failedRule, RunScene scene) : GameComponent
{
    protected override Widget Build() => new Panel
    {
        new Row(Space.M)
        {
            new IconView(Icon.Prohibit, 32, Palette.Bad),
            new Column(Space.XS)
            {
                new Label(I18n["cm-rule-failed"], Styles.Section.In(Palette.Bad)),
                new RuleExtendedInfoPanel(failedRule, I18n),
            },
            new PriceButton(I18n["pause-restart"], () => scene.RestartPrice, scene.BuyRestart)
            {
                Focusable = false,
                Shortcuts = [Key.R, Key.PadNorth],
            }.Observing(button => button.KeyHint = I18n[Input.LastDevice == InputDevice.Gamepad ? "key-pad-north" : "key-r"]),
            new IconButton(Icon.XCircle, I18n["cm-rule-failed-close"], Remove, ButtonKind.Quiet) { Focusable = false }
                .Shortcut(Key.Backspace, Key.PadEast),
        },
    }.Padded(Space.M);
}
