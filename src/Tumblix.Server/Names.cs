using System.Globalization;
using System.Text;

namespace Tumblix.Server;

/// <summary>Which names the server takes, and when two of them are the same.</summary>
internal static class Names
{
    /// <summary>For user names and map titles.</summary>
    public static bool IsName(string name) =>
        name.Length <= StoreNames.MaxNameLength && name == StoreNames.CleanName(name) && IsLegible(name)
        && name != StoreNames.NoName;

    public static bool IsTeam(string team) =>
        team.Length <= StoreNames.MaxTeamLength && team == StoreNames.CleanTeam(team) && IsLegible(team);

    /// <summary>
    /// The form in which names are compared and searched. SQLite knows the cases of ASCII only, and going through
    /// upper case first joins letters that have two lower cases, such as the Greek sigma. What cannot be seen is left out,
    /// or it would let one player pass for another.
    /// </summary>
    public static string Fold(string name) => string.Concat(name.EnumerateRunes().Where(IsVisible))
        .Trim()
        .Replace('\uFFFE', (char)Rune.ReplacementChar.Value) // The one character of a form field that Normalize throws on.
        .Normalize()
        .ToUpperInvariant()
        .ToLowerInvariant();

    /// <summary>
    /// How a name looks: two names with the same look pass for each other on the screen, whatever the scripts of their
    /// letters (a Cyrillic "А" for a Latin "A", a full-width "Ａ") or their case.
    /// </summary>
    public static string Look(string name) => Fold(LookAlikes.Table.Skeleton(name));

    private static bool IsVisible(Rune letter) => Rune.GetUnicodeCategory(letter) != UnicodeCategory.Format;

    // A name that shows nothing, or that turns the text around it, would let its holder pass for anyone.
    private static bool IsLegible(string name) =>
        Fold(name) != "" && name.EnumerateRunes().Any(LookAlikes.Table.Shows)
        && !name.EnumerateRunes().Any(letter => LookAlikes.Table.TurnsDirection(letter) || Rune.GetUnicodeCategory(letter)
            is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
