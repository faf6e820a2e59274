using System.Globalization;
using Tumblix.Formats;

namespace Tumblix.Game.Online;

/// <summary>A map's creation date, between the form in which it is stored and the one in which the player reads it.</summary>
public static class MapDates
{
    private const string Between = " - ";

    /// <summary>The date and time in the player's culture; a text that is no stored date stays as it is.</summary>
    public static string Show(string text, CultureInfo culture) => TryShow(text, culture) ?? text;

    public static string? TryShow(string text, CultureInfo culture) => TryShow(ReadStored(text), culture);

    /// <summary>The same for a date in universal time, such as the server's, which is shown in the device's time.</summary>
    public static string? TryShowUniversal(string text, TimeZoneInfo zone, CultureInfo culture) =>
        TryShow(ReadStored(text) is { } date ? TimeZoneInfo.ConvertTimeFromUtc(date, zone) : null, culture);

    private static string? TryShow(DateTime? date, CultureInfo culture)
    {
        // Calendars other than the Gregorian cannot write every date.
        var calendar = culture.DateTimeFormat.Calendar;
        return date >= calendar.MinSupportedDateTime && date <= calendar.MaxSupportedDateTime
            ? date.Value.ToString("d", culture) + Between + date.Value.ToString("t", culture)
            : null;
    }

    /// <summary>Reads either form: a downloaded map keeps its date as it was shown.</summary>
    public static DateTime? Read(string text, CultureInfo culture) => ReadStored(text)
        ?? (DateTime.TryParse(text.Replace(Between, " "), culture, out var shown) ? shown : null);

    private static DateTime? ReadStored(string text) =>
        Timestamp.TryRead(text, out var date)
        || DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
            ? date
            : null;
}
