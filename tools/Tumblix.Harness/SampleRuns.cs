using Tumblix.Formats.Maps;

namespace Tumblix.Harness;

/// <summary>
/// Real runs of a chosen time on a map that rolling to the right finishes: the orb rolls off the start, stands still for a
/// while and rolls on. It needs only the simulation, so that the server's tests can use it too.
/// </summary>
public sealed class SampleRuns(SerializeableMapContent map)
{
    private const int RollOff = 15;
    private const int Settle = 30;
    private const int Longest = 3000;

    private readonly Course course = Course.OfCustomMap(map, MapPieces.From(map).ToLayout(0));

    /// <summary>The time of the run that stands still for no longer than it takes to stop.</summary>
    public int Fastest => Played(0).FinishTime ?? throw new InvalidOperationException("Rolling right does not finish.");

    /// <summary>A run of the orb without upgrades that finishes in exactly this many ticks.</summary>
    public RecordedRun Taking(int ticks)
    {
        int wait = ticks - Fastest;
        for (int tries = 0; wait >= 0 && tries < 8; tries++)
        {
            var replay = Played(wait);
            if (replay.FinishTime == ticks)
            {
                return replay.Player.Recording;
            }

            wait += ticks - replay.FinishTime!.Value;
        }

        throw new ArgumentOutOfRangeException(nameof(ticks), $"no such run takes {ticks} ticks; the fastest takes {Fastest}");
    }

    /// <inheritdoc cref="Taking"/>
    public string TextTaking(int ticks) => RunText.Write(Taking(ticks));

    private RunReplay Played(int wait)
    {
        OrbInput[] inputs =
        [
            .. Enumerable.Repeat(new OrbInput(1, false), RollOff),
            .. Enumerable.Repeat(new OrbInput(0, false), Settle + wait),
            .. Enumerable.Repeat(new OrbInput(1, false), Longest),
        ];
        return RunReplay.Play(course, new RecordedRun(0, default, 1, 0, [.. inputs], []));
    }
}
