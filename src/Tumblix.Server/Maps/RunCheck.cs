using System.Collections.Concurrent;
using Tumblix.Formats.Maps;
using Tumblix.Simulation.Runs;
using Tumblix.Simulation.Templates;

namespace Tumblix.Server.Maps;

/// <summary>
/// Plays a reported run again on the map as the store keeps it, with the game's own simulation, and says what it came to.
/// </summary>
internal sealed class RunCheck
{
    /// <summary>The longest run text: every step of the longest run with a steering value of its own.</summary>
    public const int MaxRunLength = RunText.LongestRun * 16;

    // A map never changes once published, so its course is built once. The bound keeps a crawl of the store from filling
    // the memory: past it the oldest half is dropped.
    private const int CoursesKept = 512;

    private readonly ConcurrentDictionary<int, (long Order, Course Course)> courses = [];
    private long built;

    /// <param name="content">The map's record as stored.</param>
    /// <returns>Null unless the run reaches the finish with the map's rules met; also when it is no run, or not one that the
    /// tables allow, which is then not played.</returns>
    public RunReplay? Play(int mapId, string content, string? runText)
    {
        if (RunText.Read(runText) is not { } run || run.orbNr is < 0 or >= OrbTables.numberOfTotalOrbs
            || !run.Upgrades.AreInTables || !run.IsInOrder || CourseOf(mapId, content) is not { } course)
        {
            return null;
        }

        var replay = RunReplay.Play(course, run);
        return replay.FinishTime is null ? null : replay;
    }

    private Course? CourseOf(int mapId, string content)
    {
        if (courses.TryGetValue(mapId, out var known))
        {
            return known.Course;
        }

        if (!MapJson.TryRead(content, out SerializeableOnlineTumblixMap? record, out _))
        {
            return null;
        }

        var course = Course.OfCustomMap(record, MapPieces.From(record).ToLayout(record.background));
        if (courses.Count >= CoursesKept)
        {
            lock (courses)
            {
                // A snapshot, since other requests add courses meanwhile.
                foreach (var old in courses.ToArray().OrderBy(entry => entry.Value.Order).Take(courses.Count - (CoursesKept / 2)))
                {
                    courses.TryRemove(old.Key, out _);
                }
            }
        }

        courses[mapId] = (Interlocked.Increment(ref built), course);
        return course;
    }
}
