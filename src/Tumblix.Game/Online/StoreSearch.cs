using System.Collections.Immutable;
using Tumblix.Engine.Scenes;
using Tumblix.Formats.Store;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Online;

/// <summary>The store's order and time interval, which stay as the player chose them until the app ends.</summary>
public sealed class StoreSearch(Device device, DebugLog debug)
{
    /// <summary>The text key of each order, at the index of its code in <see cref="MapOrdering"/>.</summary>
    public static readonly ImmutableArray<string> Orders =
    [
        "order-options-date", "order-options-nrofblocks", "order-options-length", "order-option-likes", "order-option-downloads",
    ];

    public static readonly ImmutableArray<(string TextKey, int Days)> Intervals =
    [
        ("timeinterval-last-week", 14), ("timeinterval-last-month", 31), ("timeinterval-last-6months", 182),
        ("timeinterval-last-year", 365), ("timeinterval-last-3years", 1095), ("timeinterval-all-time", 5000),
    ];

    /// <summary>No map is older than this.</summary>
    private static readonly DateTime StoreOpened = new(2020, 6, 1);

    public int selectedOrderingOption = MapOrdering.ORDERING_LIKES;

    public int selectedTimeIntervalOption { get; private set; } = 1;

    /// <summary>The greatest age of a map, in days.</summary>
    public int selectedTimeInterval => Intervals[selectedTimeIntervalOption].Days;

    /// <summary>Whether there is a longer interval, and it could find more maps.</summary>
    public bool CanPossiblyShowMoreResults => selectedTimeIntervalOption < Intervals.Length - 1
        && (device.Now - StoreOpened).TotalDays > selectedTimeInterval;

    public void SetTimeIntervalOption(int option)
    {
        if (option >= 0 && option < Intervals.Length)
        {
            selectedTimeIntervalOption = option;
        }

        debug.Log($"Time interval option changed. Now is {selectedTimeInterval}");
    }
}
