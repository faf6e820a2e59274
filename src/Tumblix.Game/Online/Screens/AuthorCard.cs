/*
 * Lays out an icon, the author with their team, and the date in one row as tall as a normal
 * button, and passes showProfile to the base card as its action.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens;

/// <summary>Who published a map, and when. Pressing it shows their profile.</summary>
public sealed class AuthorCard : Card
{
    /// <summary>
    /// Author and team come as functions and are handed on as such, while the date is a finished
    /// text that stays as given.
    /// </summary>
    public AuthorCard(Func<string> author, Func<string> team, string date, Action showProfile)
        : base(showProfile)
    {
        (Height, Padding, CornerRadius) = (Button.NormalHeight, Insets.Of(Space.M, 0), Corner.Button);
        Add(new Row(Space.S + Space.XS)
        {
            new IconView(Icon.User),
            new NameWithTeam(author, team, Styles.Body).Grows(),
            new Label(date, Styles.Small),
        });
    }
}
