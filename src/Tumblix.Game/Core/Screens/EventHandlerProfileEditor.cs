/*
 * Lets the player type a name into one text field and either keep it or drop it. Build fills the
 * field from PreGame.s_name; submitting the field and pressing the save button both run OkButton,
 * which updates the name in memory, stores it and fades to the settings scene. Cancelling and
 * going back only change the scene, so the typed text is lost with the screen.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Core.Screens;

/// <summary>The screen on which the player names themselves.</summary>
public sealed class EventHandlerProfileEditor : GameComponent
{
    private const int LongestName = 20;
    private const string sceneForButtons = SceneNames.Settings;

    public TextField input = null!;

    protected override Widget Build()
    {
        input = new(I18n["player-name"]) { Text = PreGame.s_name, Submitted = _ => OkButton(), IsMainAction = true };
        var form = new Panel(I18n["player-name"])
        {
            new Paragraph(I18n["player-name_d"], Styles.Body),
            new Column(Space.XS) { input, new InputFieldLegthManager(input, LongestName, hardLimit: true) },
            new Row(Space.M)
            {
                new Button(I18n["cancel"], CancelButton).Grows(),
                new Button(I18n["save"], Icon.CheckFat, OkButton, ButtonKind.Primary) { IsMainAction = false }.Grows(),
            },
        };
        form.AtMost(Dialog.NormalWidth).Aligned(y: Align.Center).Grows();
        return new Page(I18n["profile"], CancelButton) { Body = { form } };
    }

    // What is typed takes the old name's place, and a stray Enter loses nothing.
    protected override void Start() => input.SelectAll();

    private void OkButton()
    {
        // The name in memory must change along with the stored one, because the settings screen
        // labels its name button from PreGame.s_name.
        PreGame.s_name = input.Text;
        App.DataSaver.Save(DataSaver.PlayerNameKey, input.Text);
        LoadSceneFading(sceneForButtons);
    }

    private void CancelButton() => LoadSceneFading(sceneForButtons);
}
