using System.Globalization;

namespace Tumblix.Formats;

/// <summary>The one form in which map files and the server write a date and time.</summary>
public static class Timestamp
{
    private const string Form = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime time) => time.ToString(Form, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
