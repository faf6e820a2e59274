using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>Asks for an orb's name, or for a redeem code in its place.</summary>
public sealed class OrbNameDialog : Dialog
{
    /// <summary>Longer than a name, because a redeem code may be.</summary>
    private const int LongestEntry = 64;

    public OrbNameDialog(I18n i18n, string name, Action<string> entered)
        : base(i18n["orb-name-it"], Icon.PencilSimple)
    {
        var txtinpt_UserOrbName = new TextField(i18n["orb-name-hint"]) { Text = name, MaxLength = LongestEntry };
        txtinpt_UserOrbName.Submitted = Save;
        txtinpt_UserOrbName.SelectAll();
        Body.Add(new Paragraph(i18n["orb-name_d", Halvex.LongestOrbName], Styles.Body), txtinpt_UserOrbName.AsMainAction());
        Actions.Add(
            new Button(i18n["cancel"], Dismiss).AtLeast(140),
            new Button(i18n["save"], () => Save(txtinpt_UserOrbName.Text), ButtonKind.Primary) { IsMainAction = false }
                .AtLeast(180));

        void Save(string text)
        {
            Remove();
            entered(text);
        }
    }
}
