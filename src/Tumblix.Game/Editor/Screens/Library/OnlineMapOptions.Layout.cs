/*
 * Lays out the dialog for one store map, with the map and its author in one column, times and
 * figures in the other, and the actions beneath. Build joins TheMap and TheRace and ties the
 * buttons to handlers such as Play and UpdateSelectedMap. What is passed as a function or set in
 * Observing is read again later, so it follows a record that is refreshed in place; the title and
 * the date are plain values taken at build time.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;

namespace Tumblix.Game.Editor.Screens.Library;

public sealed partial class OnlineMapOptions
{
    private const float PanelWidth = 900;

    /// <summary>
    /// Assigned while TheRace builds its last row, so it is null before that. UpdateSelectedMap
    /// sets its busy mark, and this button is what starts that method.
    /// </summary>
    public Button btn_onlineMap_updateData = null!;

    /// <summary>
    /// An own map offers removal from the store, another player's offers a report. The like button
    /// sends the opposite of IsLiked, so one button both likes and takes a like back.
    /// </summary>
    protected override Widget Build() => new Dialog(map.name, width: PanelWidth)
    {
        Dismissed = Remove,
        Body = { new Grid(columns: 2, Space.L) { TheMap(), TheRace() } },
        Actions =
        {
            DeleteButton(map.name, () => App.MapFiles.Delete(map)),
            BelongsToLocalUser
                ? new Button(I18n["library-unpublish"], Icon.CloudSlash, AskToDeleteFromStore)
                    .Observing(button => button.IsBusy = screen.Online.IsDeletingMap)
                : new IconButton(Icon.Flag, I18n["library-report"], screen.Online.ReportSelectedMap, size: Button.NormalHeight),
            new Spacer(),
            new Button(I18n["library-like"], Icon.Heart, () => screen.Online.LikeMap(!IsLiked))
                .Observing(button => (button.IsSelected, button.IsBusy) = (IsLiked, screen.Online.IsSendingLike)),
            PlayButton(Play),
        },
    };

    private Column TheMap() => new(Space.S + Space.XS)
    {
        new MapPicture(map, map.background, I18n).Grows(),
        new AuthorCard(
            () => map.author,
            () => map.author_team,
            MapDates.Show(map.datecreated, I18n.Culture),
            screen.Online.ShowSelectedOnlineCustomMapCreatorProfile),
        new MapDimensions(map.obstacles, map.mapLength, I18n),
        new DifficultyMeter(() => (map.downloads, map.uniquedownloads, map.difficulty), I18n),
    };

    /// <summary>
    /// The timestamp label is keyed on the preferences' version and the day. The day belongs in the
    /// key because the text changes at midnight without a refresh: a bare time becomes "yesterday"
    /// and the time.
    /// </summary>
    private Column TheRace() => new(Space.S + Space.XS)
    {
        new Label(I18n["library-best-times"], Styles.Section),
        new Podium(index => Podium.Place.Of(map, index), Halvex, screen.Online.ShowOnlineHighScorePlayerProfile),
        new Row(Space.L)
        {
            OwnBest(map.stats, "-").Grows(),
            new Figure(() => $"{map.downloads}", I18n["downloads"], Align.End),
            new Figure(() => $"{map.likes}", I18n["likes"], Align.End),
        }.Margined(Insets.Of(0, Space.XS)),
        new Row(Space.S)
        {
            Label.Of(() => (Prefs.Version, Device.Now.Date), _ => UpdateLastUpdatedTimestamp(), Styles.Caption).Grows(),
            (btn_onlineMap_updateData = new IconButton(
                Icon.ArrowsClockwise, I18n["library-refresh-map"], UpdateSelectedMap, size: Button.CompactHeight)),
        },
    };
}
