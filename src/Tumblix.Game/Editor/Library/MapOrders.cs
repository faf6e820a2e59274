/*
 * Sorts local and online maps with one shared routine: each public overload supplies a function
 * that reduces its kind of map to a Keys value, and the private Sorted picks the key and the
 * direction from the OrderBy.
 */
using System.Globalization;
using Tumblix.Formats.Maps;
using Tumblix.Game.Online;

namespace Tumblix.Game.Editor.Library;

public enum OrderBy : byte
{
    NAME,
    DATE,
    NR_OF_BLOCKS,
    LENGTH,
    LIKES,
    DOWNLOADS,
}

/// <summary>Sorts maps into a new list. Maps that compare as equal keep the order they had.</summary>
public static class MapOrders
{
    public static List<SerializeableLocalTumblixMap> Sorted(
        this IEnumerable<SerializeableLocalTumblixMap> maps, OrderBy order, CultureInfo culture) =>
        Sorted(maps, order, culture, map => new(map.mapTitle, map.dateCreated, map.obstacles, map.mapLength));

    public static List<SerializeableOnlineTumblixMap> Sorted(
        this IEnumerable<SerializeableOnlineTumblixMap> maps, OrderBy order, CultureInfo culture) =>
        Sorted(maps, order, culture, map =>
            new(map.name, map.datecreated, map.obstacles, map.mapLength, map.likes, map.downloads));

    private static List<T> Sorted<T>(IEnumerable<T> maps, OrderBy order, CultureInfo culture, Func<T, Keys> keys)
    {
        var alphabet = StringComparer.Create(culture, ignoreCase: false);
        // Names and dates ascend, figures descend. A date that cannot be read counts as
        // DateTime.MaxValue and so comes last; ThenBy then puts such maps in order of their text.
        // An unlisted value leaves the order alone.
        var sorted = order switch
        {
            OrderBy.NAME => maps.OrderBy(map => keys(map).Name, alphabet),
            OrderBy.DATE => maps
                .OrderBy(map => MapDates.Read(keys(map).Date, culture) ?? DateTime.MaxValue)
                .ThenBy(map => keys(map).Date, alphabet),
            OrderBy.NR_OF_BLOCKS => maps.OrderByDescending(map => keys(map).Blocks),
            OrderBy.LENGTH => maps.OrderByDescending(map => keys(map).Length),
            OrderBy.LIKES => maps.OrderByDescending(map => keys(map).Likes),
            OrderBy.DOWNLOADS => maps.OrderByDescending(map => keys(map).Downloads),
            _ => maps,
        };
        return [.. sorted];
    }

    /// <summary>
    /// Local maps leave Likes and Downloads at 0, so sorting them by either keeps the order they
    /// had.
    /// </summary>
    private readonly record struct Keys(string Name, string Date, int Blocks, int Length, int Likes = 0, int Downloads = 0);
}
