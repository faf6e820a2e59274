using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>Counts the characters of a text field against a limit, which either stops the typing or only warns.</summary>
public sealed class InputFieldLegthManager : Label
{
    public InputFieldLegthManager(TextField inputField, int characterLimit = 31, bool hardLimit = false)
        : base("", Styles.Small)
    {
        TextAlign = Align.End;
        inputField.MaxLength = hardLimit ? characterLimit : inputField.MaxLength;
        Observe(() =>
        {
            int used = inputField.Text.Length;
            Text = $"{used} / {characterLimit}";
            Color = hardLimit ? null : used > characterLimit ? ColorManager.c_txt_negative : ColorManager.c_txt_positive;
        });
    }
}
