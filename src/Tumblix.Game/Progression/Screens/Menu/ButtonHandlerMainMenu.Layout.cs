/*
 * Lays out the main menu as a title prompt, the controls that take its place, and two panels that
 * cover the screen, one for choosing an orb and one for the market. Build creates them together
 * and keeps them in fields, and moving between them is then a matter of setting Visible, not of
 * building again. Texts, icons and bubbles that can change are observed, so they follow the game's
 * state by themselves. The last two methods return dialogs without showing them.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Economy.Screens.OrbSelect;

namespace Tumblix.Game.Progression.Screens.Menu;

public sealed partial class ButtonHandlerMainMenu
{
    private const float Indent = 80;
    private const float MenuWidth = 400;
    /// <summary>
    /// UnderLogo adds this to the logo's height, so moving the logo takes the menu and the prompt
    /// along.
    /// </summary>
    private const float LogoTop = 112;
    private const float TileHeight = 84;
    private const float Gap = Space.S + Space.XS;

    // The smallest type there is, so that the longest of the tiles' names fits a quarter of the menu.
    private static readonly TextStyle TileCaption = Styles.Caption.In(Palette.Text) with { Size = 13 };

    /// <summary>
    /// Null until Build assigns them, so nothing may use them before it has run.
    /// </summary>
    private Widget controls = null!, tapToContinue = null!, selectOrbContext = null!, marketContext = null!;

    protected override Widget Build()
    {
        controls = new Stack
        {
            new Row(Gap) { new Spacer(), new CoinCounter(Bank), new NoteCounter(Bank) }
                .Aligned(y: Align.Start).Margined(Insets.Of(Space.XL, Space.L + Space.XS)),
            new PlayerLevelPanel { OfflineName = PreGame.s_name }
                .Aligned(Align.Start, Align.Start).Margined(new(Indent, Space.L)),
            UnderLogo(BuildMenu()),
            BuildFooter().Aligned(y: Align.End).Margined(new(Indent - Gap, 0, Space.XL, Space.M)),
        };
        // The prompt's label goes through UnderLogo as the menu does, so both stand in the same
        // place. For that reason just one of them starts visible: the controls if skipMainMenuUi
        // is set, the prompt if not.
        tapToContinue = new TitlePrompt(
            ClickContinue, UnderLogo(new Label(I18n["menu-continue"], Styles.Title with { Size = 20 })));
        (controls.Visible, tapToContinue.Visible) = (PreGame.skipMainMenuUi, !PreGame.skipMainMenuUi);
        // The lambda mentions the field that this very statement assigns. That works because it
        // reads the field when the player goes back, by which time the panel is there; the market
        // panel below relies on the same.
        selectOrbContext = new MainMenuSelectOrbContext(back: () => selectOrbContext.Visible = false, play: LoadCareer).Hidden();
        marketContext = new EventHandlerMarket2(back: () => marketContext.Visible = false).Hidden();

        // The scenery is looked up once for each build, whereas the sketch below reads the
        // selected orb and the time whenever it draws. A newly chosen orb therefore appears
        // without a rebuild, but another expedition's scenery does not.
        var scenery = Scenery.Of(Halvex.GetBackgroundIndexForExpedition(PreGame.GetExpeditionIndex()));
        var home = new Stack
        {
            new Sketch((painter, area) => MenuStage.Draw(painter, scenery, area, PreGame.selectedOrb, (float)Time.RealNow)),
            new Logo().Aligned(Align.Start, Align.Start).Margined(new(Indent, LogoTop)),
            controls,
            tapToContinue,
        };

        // The panels cover the whole screen, so nothing need be drawn beneath them.
        return new Stack { IsModal = true }.With(layers => layers.Add(
            home.Observing(it => it.Opacity = selectOrbContext.Visible || marketContext.Visible ? 0 : 1),
            selectOrbContext,
            marketContext));
    }

    private static Widget UnderLogo(Widget widget) =>
        widget.Wide(MenuWidth).Aligned(Align.Start, Align.Start).Margined(new(Indent, LogoTop + Logo.Tallness + Space.XL));

    /// <summary>
    /// The two mode buttons are created without text, and their observers fill in text and icon
    /// from PreGame. They name the mode that is on now, not the one a click would bring, and
    /// switching needs no rebuild.
    /// </summary>
    private Column BuildMenu() => new(Space.M)
    {
        new Button(I18n["menu-play"], Icon.Play, LoadCareerOrShowDialog, ButtonKind.Primary).Large()
            .WithEnterHint(I18n, Input),
        new Grid(columns: 2, Gap)
        {
            new Button("", SwitchCareerCustomMaps).Observing(button => (button.Text, button.Icon) =
                PreGame.customMap ? (I18n["custom-maps"], Icon.MapTrifold) : (I18n["careermode"], Icon.Planet)),
            new Button("", SwitchMultiplayerSingleplayer).Observing(button => (button.Text, button.Icon) =
                PreGame.multiplayerMode ? (I18n["multiplayer"], Icon.Users) : (I18n["singleplayer"], Icon.User)),
        },
        new Grid(columns: 4, Gap)
        {
            Tile(I18n["menu-market"], Icon.Storefront, () => marketContext.Visible = true, MarketHasNews()),
            Tile(I18n["menu-achievements"], Icon.Trophy, () => LoadScene(SceneNames.Achievements)),
            Tile(I18n["menu-training"], Icon.Target, LoadTraining),
            Tile(I18n["settings"], Icon.Gear, () => LoadScene(SceneNames.Settings)),
        }.Margined(new(Top: Space.M)),
    };

    /// <summary>
    /// The spacer at the end takes the spare width, which keeps the links together on the left.
    /// Quitting also answers to Esc.
    /// </summary>
    private Row BuildFooter() => new(Space.XS)
    {
        Link(I18n["orb-statistics"], Icon.ChartBar, () => LoadScene(SceneNames.OrbStatistics)),
        Link(I18n["menu-library"], Icon.MapTrifold, SkipToCustomMaps),
        Link(I18n["menu-leaderboards"], Icon.Ranking, ShowLeaderboards),
        Link(I18n["quit-game"], Icon.Power, AskToQuit).GoBackOnKeycodeEsc(),
        new Spacer(),
    };

    /// <summary>Looks again only when something has been stored, as opening the magic box or the shop does.</summary>
    private Func<bool> MarketHasNews()
    {
        (long Version, bool HasNews) last = (-1, false);
        // The closure keeps the last answer between calls. The starting version of -1 makes the
        // first call look, unless the store is itself at -1; after that, calls at version 7 return
        // the stored answer until the version differs.
        return () =>
        {
            if (last.Version != Prefs.Version)
            {
                last = (Prefs.Version, App.MarketNews.ShouldShowMagicBoxEventBubble || App.MarketNews.HasNewShopEvent);
            }

            return last.HasNews;
        };
    }

    private static Button Link(string text, Icon icon, Action onClick) =>
        new Button(text, icon, onClick, ButtonKind.Quiet).Compact();

    /// <summary>
    /// Without hasNews the tile gets no bubble at all. With it, the bubble lies over the card and
    /// comes and goes with the function's answer, so the function should be cheap to call often.
    /// </summary>
    private static Stack Tile(string text, Icon icon, Action onClick, Func<bool>? hasNews = null) => new Stack
    {
        new Card(onClick)
        {
            new Column(Gap, Align.Center, Align.Center)
            {
                new IconView(icon, 28),
                new Label(text, TileCaption),
            },
        }.Padded(Insets.Of(2, Space.XS)).With(card => card.CornerRadius = Corner.Button),
        hasNews is null ? null : new Bubble().ShownWhen(hasNews),
    }.Tall(TileHeight).Grows();

    private Dialog TryCustomMapsContext()
    {
        var dialog = new Dialog(I18n["menu-hint"], Icon.MapTrifold);
        dialog.Body.Add(new Paragraph(I18n["menu-hint_d"], Styles.Body));
        // A combined delegate runs its parts in order, so the dialog is gone before the custom
        // maps open. The cast gives the second method a delegate type, without which the two could
        // not be added.
        dialog.Actions.Add(
            new Button(I18n["menu-not-now"], dialog.Dismiss),
            new Button(I18n["menu-hint-try"], dialog.Remove + (Action)CheckOutCustomMaps, ButtonKind.Primary));
        return dialog;
    }

    /// <summary>
    /// Dismissal records that the app has not been reviewed, while the other buttons record that it
    /// has. The buttons are added after the dialog is created because their actions refer to it.
    /// </summary>
    private Dialog RateAppContext()
    {
        var dialog = new Dialog(I18n["menu-rate"], Icon.Star)
        {
            Body = { new Paragraph(I18n["menu-rate_d"], Styles.Body) },
            Dismissed = () => SetHasReviewedApp(false),
        };
        dialog.Actions.Add(new Button(I18n["menu-not-now"], dialog.Dismiss), new Button(I18n["menu-rate-done"], Reviewed));
        // Without a store page there is nothing to open, so the dialog keeps just its first two
        // buttons.
        if (Halvex.AppStorePage is not null)
        {
            // Reviewed runs before OpenStore, so the click itself counts as a review, whatever the
            // player then does in the store.
            dialog.Actions.Add(new Button(I18n["menu-rate-now"], Reviewed + (Action)OpenStore, ButtonKind.Primary));
        }

        return dialog;

        // Closes the dialog with Remove instead of Dismiss, as dismissal stands for a refusal, and
        // stores true as its last step.
        void Reviewed()
        {
            dialog.Remove();
            SetHasReviewedApp(true);
        }
    }
}
