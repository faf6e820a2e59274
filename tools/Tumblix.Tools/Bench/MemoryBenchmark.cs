using Tumblix.Game.Core;
using Tumblix.Harness;

namespace Tumblix.Tools.Bench;

/// <summary>What the game keeps of the levels that it has left: nothing but the lines of its in-memory log.</summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int Changes = 200;

    /// <summary>The levels visited in turn: a few, so that whatever the game keeps of each one is made early.</summary>
    private const int Cycle = 6;

    /// <summary>The first visits fill caches that last as long as the app, such as the baked backgrounds.</summary>
    private const int Settling = 40;

    /// <summary>What a line of the log costs besides its letters: two strings' headers and its place in the list.</summary>
    private const int BytesPerLogLine = 64;

    /// <summary>Room for the collector's own bookkeeping, which moves by a few pages from one count to the next.</summary>
    private const double LimitKiB = 256;

    public IEnumerable<Measurement> Measure()
    {
        using var game = TestGame.Start();
        var levels = Halvex.CareerLevels().Take(Cycle).ToList();
        long heap = 0, log = 0;
        for (int change = 0; change < Changes; change++)
        {
            if (change == Settling)
            {
                (heap, log) = (Heap(), LogBytes(game));
            }

            var (expedition, chapter, level) = levels[change % Cycle];
            game.OpenLevel(expedition, chapter, level).Wait(0.5).Draw();
            game.Open(SceneNames.Chapter).Draw();
        }

        double kept = (Heap() - heap - (LogBytes(game) - log)) / 1024.0;
        yield return new($"memory kept over {Changes - Settling} level changes, less the log's", kept, LimitKiB, "KiB");
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static long LogBytes(TestGame game)
    {
        string text = game.App.LocalLog.GetFullLog();
        return (text.Length * sizeof(char)) + (text.Count(letter => letter == '\n') * BytesPerLogLine);
    }
}
