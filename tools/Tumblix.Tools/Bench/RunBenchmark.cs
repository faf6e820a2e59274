/*
 * Times whole frames, each an advance of 1/60 s and a drawing, in games that Begin has filled with
 * a generated map and warmed up. It also compares a huge map with a small one, and times the
 * restart and the entry into career levels. Frame calls App.Advance directly instead of
 * TestGame.Frame, which leaves the harness's wait for other threads out of the timings.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Harness;

namespace Tumblix.Tools.Bench;

/// <summary>Whole frames of the level scene at 1280x720, drawn on the CPU with the dynamic light and background on.</summary>
public sealed class RunBenchmark : IBenchmark
{
    private const int WarmUpFrames = 240;
    private const int Frames = 900;
    private const int BusyPieces = 1000;
    private const double FrameSeconds = 1.0 / 60;

    public IEnumerable<Measurement> Measure()
    {
        foreach (var (name, players) in new[] { ("a busy level", 1), ("a busy level on a split screen", 2) })
        {
            var (timings, bytes) = Play(BusyPieces, players);
            yield return new($"frame of {name}, median", timings.Median, 8, "ms");
            yield return new($"frame of {name}, 99th percentile", timings.Percentile(99), 16, "ms");
            yield return new($"allocated a frame of {name}", bytes, 1024, "bytes");
        }

        // A ratio depends less on the machine's speed than a time does. The limit lets the large
        // map cost half as much again as the small one.
        yield return new("frame of 10,000 pieces against 100", CostOfSize(), 1.5, "times");

        using var game = TestGame.Start().OpenLevel();
        var restart = new Timings(() => Show(game, game.Level.QuickRestartGame), runs: 30, warmUp: 3);
        // The limit is one frame: 1000 / 60, rounded to 16.7 ms.
        yield return new("restart, to its first picture", restart.Median, Math.Round(FrameSeconds * 1000, 1), "ms");

        // Max runs Enter for each matching level, so every one gets a new game and the slowest is
        // judged.
        double slowest = Halvex.CareerLevels().Where(at => at is { Chapter: 0 or 8, Level: 5 }).Max(Enter);
        yield return new("entering a level, to its first picture, slowest", slowest, 100, "ms");
    }

    /// <summary>In a game of its own, so that the level's background and art have yet to be painted.</summary>
    private static double Enter((int Expedition, int Chapter, int Level) at)
    {
        using var game = TestGame.Start();
        // The first drawing happens outside the timing, so that its one-off costs are not charged
        // to the level.
        game.Draw();
        return Timings.Once(() => game.OpenLevel(at.Expedition, at.Chapter, at.Level).Draw());
    }

    private static void Show(TestGame game, Action change)
    {
        change();
        Frame(game);
    }

    private static void Frame(TestGame game)
    {
        game.App.Advance(FrameSeconds);
        game.Draw();
    }

    private static (Timings Timings, double BytesPerFrame) Play(int pieces, int players)
    {
        using var game = Begin(pieces, players);
        // Read after Begin, so that set-up and warm-up do not count. The counter covers this
        // thread alone, and the small arrays of Timings are spread over the 900 frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var timings = new Timings(() => Frame(game), Frames);
        return (timings, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames);
    }

    /// <summary>The two maps take turns, so that a change in the machine's load falls on both.</summary>
    private static double CostOfSize()
    {
        const int Rounds = 120;
        using TestGame small = Begin(100, 1), large = Begin(10_000, 1);
        // Each round gives one ratio, large over small. The element at index 60 of the 120 sorted
        // ratios serves as the median, so a few stray slow frames hardly move it.
        return Enumerable.Range(0, Rounds).Select(_ => Timings.Once(() => Frame(large)) / Timings.Once(() => Frame(small)))
            .Order().ElementAt(Rounds / 2);
    }

    private static TestGame Begin(int pieces, int players)
    {
        var game = TestGame.Start();
        (game.App.Settings.DynamicLightEnabled, game.App.Settings.DynamicBackgroundEnabled) = (true, true);
        (players > 1 ? game.WithRoster("One", "Two") : game).OpenMap(BusyMap(pieces));
        // The keys are not released here, so they stay down through the warm-up and the caller's
        // measured frames. The caller must dispose of the game.
        game.Hold(Key.D).Hold(Key.Right).Hold(Key.Space).Hold(Key.Up);
        for (int frame = 0; frame < WarmUpFrames; frame++)
        {
            Frame(game);
        }

        return game;
    }

    /// <summary>A track under two rows of blocks of every kind, with coins along the way. More pieces make it longer.</summary>
    private static SerializeableLocalTumblixMap BusyMap(int pieces)
    {
        const float Spacing = 3;
        // Each column takes one coin and two blocks, which makes nine tenths of the pieces; the
        // track is asked for the last tenth. For 1,000 pieces that is 300 columns, 300 coins, 600
        // blocks and 100 for the track.
        int columns = pieces * 3 / 10;
        var map = SampleMaps.Flat(pieces: pieces / 10, coins: 0);
        var start = new Vector2(map.starts[0].pX, map.starts[0].pY);
        MinniAirChunk[] small = [.. AirTemplates.air_chunks.Where(chunk => chunk.totalHeight <= 2 && chunk.totalWidth <= 3)];
        map.coins = [.. Enumerable.Range(1, columns)
            .Select(i => new SerializeableMapContent.Coin { pX = start.X + i * Spacing, pY = start.Y })];
        // Half of i picks the column and its parity the row: i = 5 lands in the third column's
        // upper row, 9 right of the start and 7 above it.
        map.blocks = [.. Enumerable.Range(0, 2 * columns).Select(i => new SerializeableMapContent.Block
        {
            id = small[i * 7 % small.Length].id,
            pX = start.X + (1 + i / 2) * Spacing,
            pY = start.Y + 4 + i % 2 * 3,
        })];
        return map;
    }
}
