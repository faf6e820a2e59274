using System.Globalization;

namespace Tumblix.Formats.Store;

/// <summary>Whole numbers as requests, replies and files carry them, whatever the device's culture.</summary>
public static class WireNumber
{
    /// <summary>The user id of a device without an account, and of a place that nobody holds.</summary>
    public const int NoUser = -1;

    public static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static int? Read(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null;
}
