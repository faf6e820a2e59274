/*
 * Tracks when the free box was last taken and offers it again seven hours later. The time lives in
 * the preferences as six whole numbers, which TryTake writes and LoadSavedDateTimes reads back.
 * The property time_lastFreeBox caches the result, and TimeLeft and IsReady derive from it.
 */
using System.Collections.Immutable;
using System.Globalization;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Economy;

/// <summary>The clock of the magic box that costs nothing.</summary>
public sealed class FreeBox(Device device, Prefs prefs)
{
    private static readonly TimeSpan time_span = TimeSpan.FromHours(7);

    /// <summary>So long ago that the first box is ready at once.</summary>
    private static readonly DateTime Never = new(2000, 8, 27, 1, 1, 1);

    /// <summary>
    /// Same order as FieldsOf and the parse format, since keys and values are paired by position.
    /// </summary>
    private static readonly ImmutableArray<string> Keys =
        ["freeBox year", "freeBox month", "freeBox day", "freeBox hour", "freeBox minute", "freeBox second"];

    private (long Version, DateTime Time)? loaded;

    public DateTime time_lastFreeBox
    {
        get
        {
            // The saved fields are parsed again only when prefs.Version differs from the cached
            // one.
            if (loaded?.Version != prefs.Version)
            {
                loaded = (prefs.Version, LoadSavedDateTimes());
            }

            return loaded.Value.Time;
        }
    }

    /// <summary>
    /// A box taken at 10:00 leaves two hours at 15:00 and zero at 17:00, when the next is ready.
    /// </summary>
    public TimeSpan TimeLeft => time_span - (device.Now - time_lastFreeBox);

    public bool IsReady => TimeLeft <= TimeSpan.Zero;

    /// <summary>Grants the box and starts the wait for the next, or does neither.</summary>
    public bool TryTake(Action grant)
    {
        if (!IsReady)
        {
            return false;
        }

        prefs.Transact(() =>
        {
            foreach (var (key, value) in Keys.Zip(FieldsOf(device.Now)))
            {
                prefs.Set(key, value);
            }

            grant();
        });
        return true;
    }

    private static int[] FieldsOf(DateTime time) => [time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second];

    private DateTime LoadSavedDateTimes()
    {
        // A missing key falls back to the same field of Never. Numbers that form no real date,
        // such as month 13, fail the parse and give Never as a whole.
        string stored = string.Join(' ', Keys.Zip(FieldsOf(Never), prefs.Get));
        return DateTime.TryParseExact(stored, "yyyy M d H m s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : Never;
    }
}
