/*
 * Opens a dialog on one orb with its ability, a sentence on how it is obtained and the matching
 * buttons. Both sets of actions are built at once and ownership decides which is visible, so a
 * purchase turns the buy button into the use button while the dialog stays open. Buying also
 * selects the orb.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Economy.Screens.OrbSelect;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>One orb from close up, and the way to use it, to buy it for notes, or to get it somewhere else.</summary>
public sealed class OrbViewer(int orbBuyindex, bool sellsForNotes) : GameComponent
{
    /// <summary>
    /// Lives as long as this dialog and only changes the sentence, from "orb-owned" to
    /// "orb-now-owned".
    /// </summary>
    private bool wasJustBought;

    private bool IsOwned => Bank.orbBought(orbBuyindex);

    private Price? NotesPrice => OrbUnlocks.NotesPriceOf(orbBuyindex);

    /// <summary>
    /// Ownership is tested first, then whether the dialog sells. Only a selling dialog looks at the
    /// index: below FirstSoldForNotes the orb comes from a chapter, above LastSoldForNotes from the
    /// box, and from the first to the last, both included, it is for notes.
    /// </summary>
    private string SentenceKey =>
        IsOwned ? wasJustBought ? "orb-now-owned" : "orb-owned"
        : !sellsForNotes ? NotesPrice is null ? "orb-from-orb-screen" : "orb-from-either"
        : orbBuyindex < OrbUnlocks.FirstSoldForNotes ? "orb-from-chapter"
        : orbBuyindex > OrbUnlocks.LastSoldForNotes ? "orb-from-box"
        : "orb-for-notes";

    protected override Widget Build()
    {
        int ability = Halvex.GetAbilityIndexForOrb(orbBuyindex);
        return new Dialog(Halvex.GetOrbName(orbBuyindex), width: 620)
        {
            Dismissed = Remove,
            Body =
            {
                new OrbView(orbBuyindex, 168) { Spin = 24 }.Margined(Space.M),
                new Well
                {
                    new Row(Space.M)
                    {
                        new IconView(PowerUpIcons.Of(ability), 32),
                        new Column
                        {
                            new Label(I18n[Halvex.id_powerup[ability]], Styles.Strong),
                            new Paragraph(I18n[Halvex.id_powerup[ability] + "_d"], Styles.Caption),
                        }.Grows(),
                    },
                },
                new Paragraph(() => I18n[SentenceKey], Styles.Body),
                new Paragraph(I18n["orb-from-orb-screen"], Styles.Caption)
                    .ShownWhen(() => sellsForNotes && NotesPrice is null && !IsOwned),
            },
            Actions = { BuildWaysToGet().ShownWhen(() => !IsOwned), BuildUseButton().ShownWhen(() => IsOwned) },
        };
    }

    /// <summary>
    /// The buy button needs both a notes price and a dialog that sells. Otherwise the row leads
    /// elsewhere: to the orb screen in either case, and to the notes market only if the orb has a
    /// notes price.
    /// </summary>
    private Row BuildWaysToGet() => NotesPrice is { } price && sellsForNotes
        ? new() { new PriceButton(I18n["store-buy"], () => price, PurchraseOrb, ButtonKind.Primary) }
        : new(Space.S + Space.XS)
        {
            NotesPrice is null ? null : new Button(I18n["notes-market"], Icon.Money, () => Scenes.Load(SceneNames.NotesMarket)),
            new Button(I18n["to-orb-screen"], ShowOrbScreen, ButtonKind.Primary),
        };

    private Button BuildUseButton() => new Button("", ActivateOrb, ButtonKind.Primary).AtLeast(180).Observing(button =>
    {
        // The selected orb cannot be selected again. The text follows from the state just set, so
        // this line has to come first.
        button.Enabled = PreGame.selectedOrb != orbBuyindex;
        button.Text = I18n[button.Enabled ? "orb-use" : "orb-active"];
    });

    private void PurchraseOrb()
    {
        if (App.OrbUnlocks.TryBuyForNotes(orbBuyindex))
        {
            // The flag, the selection and the sound depend on a successful purchase; after a
            // refusal the dialog stays as it was.
            wasJustBought = true;
            ActivateOrb();
            AudioManager.Play("sfx_playerHitsEnd");
        }
    }

    private void ActivateOrb() => PreGame.SelectOrb(orbBuyindex);

    private void ShowOrbScreen()
    {
        // Declared apart from its assignment because the back callback captures it. The callback
        // must not run before Show has returned, as the variable is null until then.
        MainMenuSelectOrbContext? screen = null;
        screen = Scenes.Show(new MainMenuSelectOrbContext(back: () => screen!.Remove(), play: null) { OpensOn = orbBuyindex });
    }
}
