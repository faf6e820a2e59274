/*
 * Draws three pressable rows for the best times of a store map. Each row gets its Place through a
 * function and asks again when it needs a value, so it follows changes in the record behind it.
 * Place.Of turns the numbered fields of either store record into one shape, by an index from 0 to
 * 2.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens;

/// <summary>The three best times of a store map. Pressing a place shows the profile of its holder.</summary>
public sealed class Podium : Column
{
    private const int Places = 3;
    private const float RowHeight = 52;

    /// <param name="placeAt">Counts from 0.</param>
    public Podium(Func<int, Place> placeAt, Halvex halvex, Action<int> showProfile)
        : base(Space.XS + 2) =>
        Add(Enumerable.Range(0, Places).Select(index => RowOf(index, () => placeAt(index), halvex, showProfile)));

    private static Card RowOf(int index, Func<Place> place, Halvex halvex, Action<int> showProfile)
    {
        var color = ColorManager.OfPlace(index);
        var row = new Card(() => showProfile(place().UserId))
        {
            new Row(Space.S + Space.XS)
            {
                // The index counts from 0 and the label from 1: index 0 shows 1, and is the only
                // row whose time also takes the place's colour.
                new Label($"{index + 1}", Styles.Number.In(color)) { TextAlign = Align.Center }.Wide(Space.M),
                new NameWithTeam(() => place().Name is "" ? "-" : place().Name, () => place().Team, Styles.Body).Grows(),
                Label.Of(() => place().Ticks, halvex.TimeOrDashes, Styles.Strong.In(index == 0 ? color : Palette.Text)),
            },
        };
        row.CornerRadius = Corner.Button;
        // A place without a holder is disabled, so that a press does not ask for the profile of
        // NoUser.
        return row.Tall(RowHeight).Padded(Insets.Of(Space.M, 0)).EnabledWhen(() => place().UserId != WireNumber.NoUser);
    }

    public readonly record struct Place(int UserId, string Name, string Team, int Ticks)
    {
        /// <summary>
        /// Indexes other than 0 and 1 fall to the third place, so the caller has to keep within 0
        /// to 2.
        /// </summary>
        public static Place Of(SerializeableOnlineTumblixMap map, int index) => index switch
        {
            0 => new(map.highscore_user_id, map.highscoreUser, map.highscoreUser_1_team, map.lowesttime),
            1 => new(map.highscore_user_id_2, map.highscoreUser_2, map.highscoreUser_2_team, map.lowesttime_2),
            _ => new(map.highscore_user_id_3, map.highscoreUser_3, map.highscoreUser_3_team, map.lowesttime_3),
        };

        /// <summary>
        /// The same mapping for the other record type, whose team fields are named differently.
        /// </summary>
        public static Place Of(MapStoreMapInfo map, int index) => index switch
        {
            0 => new(map.highscore_user_id, map.highscoreUser, map.highscore_user_1_team, map.lowesttime),
            1 => new(map.highscore_user_id_2, map.highscoreUser_2, map.highscore_user_2_team, map.lowesttime_2),
            _ => new(map.highscore_user_id_3, map.highscoreUser_3, map.highscore_user_3_team, map.lowesttime_3),
        };
    }
}
