/*
 * Builds the career screen's widgets and dialogs, while the other half of the class decides what
 * they do. Build creates the expedition handlers and the custom maps card first, since the star
 * map is made from them, and then layers the header over the map. The two dialogs are built on
 * demand: one when an expedition has been finished, the other before a multiplayer match.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

public sealed partial class ButtonHandlerCareer
{
    private const float HeaderShade = 112;

    /// <summary>
    /// Build fills these fields, and Start and the click handlers rely on them, so they must not be
    /// used in Awake.
    /// </summary>
    private StarMap map = null!;
    private Button btn_skipToCustomMaps = null!;
    private Card customMapsEntry = null!;
    private List<ShowEverythingExpedition> expeditionHandlers = [];

    protected override Widget Build()
    {
        // The position in this list is the expedition's index, which
        // OnYouFinishedExpeditionOkButtonClick uses to find its handler. At most one expedition
        // gets a suggested chapter, and none does when the screen starts at the custom maps.
        expeditionHandlers =
        [
            .. Enumerable.Range(0, Halvex.numberOfTotalExpeditions).Select(expedition => new ShowEverythingExpedition(expedition)
            {
                Suggested = !StartsAtCustomMaps && suggested.Expedition == expedition ? suggested.Chapter : null,
                ChapterChosen = chapter => OpenChapter(expedition, chapter),
                WasReset = Reload,
            }),
        ];
        // Kept in a field as well as in the map, because the shortcut button scrolls there by
        // focusing this card.
        customMapsEntry = BuildCustomMapsEntry();
        map = new(expeditionHandlers, customMapsEntry);
        btn_skipToCustomMaps =
            new Button(I18n["custom-maps"], Icon.ArrowFatLinesDown, SkippoCustomMaps, ButtonKind.Quiet).Compact();

        var header = new Row(Space.S + Space.XS)
        {
            new IconButton(Icon.CaretLeft, "", LoadMenu).GoBackOnKeycodeEsc().Margined(new(Right: Space.S)),
            new Label(I18n["careermode"], Styles.Title).Grows(),
            btn_skipToCustomMaps,
            PreGame.multiplayerMode ? BuildMatchTag() : BuildOrbTag(),
            new CoinCounter(Bank),
        };
        // Later layers lie on top: the shade covers the map's upper edge, and the header stays
        // readable over the shade.
        return new Stack { IsModal = true }.With(layers => layers.Add(
            map,
            new Sketch(DrawShade).Tall(HeaderShade).Aligned(y: Align.Start),
            header.Padded(Insets.Of(Space.XL, Space.L)).AtMost(Page.WidestContent).Aligned(y: Align.Start)));
    }

    /// <summary>
    /// The shade depends on nothing but its size, so it is baked under a key without data. The
    /// lambda is static to make sure that it captures nothing that the key would miss. It runs from
    /// solid ink at the top to clear at the bottom.
    /// </summary>
    private static void DrawShade(Painter painter, SKRect area) =>
        painter.Baked(default(Shade), area, static (painter, _, size) => painter.ShadeRect(
            SKRect.Create(size).Grown(1),
            0,
            Brushes.Linear(default, new(0, size.Height), Palette.Ink, Palette.Ink, Palette.Ink.Faded(0.85f),
                Palette.Ink.Faded(0))));

    // Every orb opens the career by itself, so the map says whose it is.
    private Row BuildOrbTag() => new Row(Space.S + 2)
    {
        new OrbView(PreGame.selectedOrb, 28) { Glow = 0.6f },
        new Label(Halvex.GetOrbUserName(PreGame.selectedOrb), Styles.Strong with { Size = 16 }),
    }.Padded(Insets.Of(Space.S, 0));

    /// <summary>
    /// Takes the orb tag's place during multiplayer. Leaving the mode reloads the scene, which
    /// brings the orb tag back.
    /// </summary>
    private Button BuildMatchTag() =>
        new Button(I18n["mp-leave"], Icon.User, DeactivateMultiplayerMode).Compact();

    /// <summary>
    /// The card is the main action only when the screen starts at the custom maps; in that case
    /// Build suggests no chapter.
    /// </summary>
    private Card BuildCustomMapsEntry() => new Card(OpenCustomMaps)
    {
        new Row(Space.L)
        {
            new IconView(Icon.MapTrifold, 56, Palette.Note) { Glows = true },
            new Column(Space.XS)
            {
                new Label(I18n["custom-maps"], Styles.Title),
                new Paragraph(I18n["career-beyond"], Styles.Body.In(Palette.Dim)),
            }.Grows(),
            new IconView(Icon.CaretRight, 24, Palette.Note),
        },
    }.Padded(Space.XL).With(card => (card.Tint, card.IsMainAction) = (Palette.Note, StartsAtCustomMaps));

    private Dialog JustFinishedExpedition(int expedition)
    {
        // Indexes start at 0, so the last expedition is the total minus one; it gets the text for
        // a finished career.
        string sentence = I18n[expedition == Halvex.numberOfTotalExpeditions - 1 ? "career-finished_d" : "expedition-finished_d"];
        var dialog = new Dialog(I18n["expedition-finished", Halvex.expeditionNames[expedition]], Icon.Confetti)
        {
            Body =
            {
                new Backdrop(Halvex.GetBackgroundIndexForExpedition(expedition), corner: Corner.Button)
                {
                    new IconView(Icon.Trophy, 88, Palette.Coin) { Glows = true },
                }.Tall(200),
                new Paragraph(sentence, Styles.Body),
            },
            Dismissed = OnYouFinishedExpeditionOkButtonClick,
        };
        // Added after construction because the button needs the dialog itself. It goes through
        // Dismiss instead of calling the leaderboard handler directly.
        dialog.Actions.Add(new Button(I18n["ok"], dialog.Dismiss, ButtonKind.Primary).AtLeast(140));
        return dialog;
    }

    /// <summary>
    /// OpenChapter stores the expedition and chapter in PreGame before it shows this dialog. The
    /// arguments here serve only the title, where chapter 0 reads as 1; the start button's handler
    /// reads the stored choice.
    /// </summary>
    private Dialog StartChapterInMultiplayerContext(int expedition, int chapter)
    {
        var dialog = new Dialog($"{I18n["chapter"]} {chapter + 1}: {I18n.ChapterName(expedition, chapter)}", Icon.Users)
        {
            Body =
            {
                new Paragraph(I18n["mp-start_d"], Styles.Body),
                new Well
                {
                    new Grid(columns: 2, Space.M)
                    {
                        // One entry per player, with the orb that this player has chosen, not the
                        // one selected in PreGame.
                        PreGame.multiplayerPlayers.Select(player => new Row(Space.S + Space.XS)
                        {
                            new OrbView(player.SelectedOrb, 32) { Glow = 0.5f },
                            new Label(player.Name, Styles.Strong),
                        }),
                    },
                },
            },
        };
        dialog.Actions.Add(
            new Button(I18n["cancel"], dialog.Dismiss),
            new Button(I18n["mp-start"], Icon.Play, StartChapterInMultiplayerMode, ButtonKind.Primary));
        return dialog;
    }

    /// <summary>
    /// Has no fields, so all its values are equal and it can serve as a constant key.
    /// </summary>
    private readonly record struct Shade;
}
