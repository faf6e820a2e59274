/*
 * Stores 500 maps in a fresh game, then times the opening of the custom-maps screen and the frames
 * after it. This is done once for the player's own maps and once for downloaded ones, with the put
 * delegate as the only difference in set-up.
 */
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Online.Screens;
using Tumblix.Harness;

namespace Tumblix.Tools.Bench;

/// <summary>The first visit to the custom-maps screen with a full folder, from the request to the first picture.</summary>
public sealed class LibraryBenchmark : IBenchmark
{
    private const int Maps = 500;
    private const double OpeningLimit = 1000;
    private const double FrameLimit = 16;

    public IEnumerable<Measurement> Measure() => [.. Measure("own", PutOwnMap), .. Measure("downloaded", PutDownload)];

    private static Measurement[] Measure(string kind, Action<TestGame, int> put)
    {
        using var game = TestGame.Start();
        (game.WaitsForOtherThreads, game.App.OnlineAccount.IsPutOff) = (false, true);
        for (int index = 0; index < Maps; index++)
        {
            put(game, index);
        }

        // Timed once and with no warm-up, since a second visit would no longer be the first.
        // WaitsForOtherThreads is off by now, so Frame does not block on pending tasks.
        double opening = Timings.Once(() =>
        {
            game.Stage.Scenes.Load(SceneNames.CustomMaps);
            game.Frame().Frame().Draw();
        });
        double frame = new Timings(() => game.Frame().Draw(), runs: 120, warmUp: 60).Median;
        return
        [
            new($"library opening {Maps} {kind} maps", opening, OpeningLimit, "ms"),
            new($"library frame with {Maps} {kind} maps", frame, FrameLimit, "ms"),
        ];
    }

    private static void PutOwnMap(TestGame game, int index)
    {
        var map = SampleMaps.Landscape<SerializeableLocalTumblixMap>(index);
        (map.localMapId, map.mapTitle, map.mapAuthor) = ($"{index}", $"Map number {index}", "Ada");
        (map.dateCreated, map.background) = ("2026-01-10 18:30:00", index % 9);
        game.PutMap(map);
    }

    private static void PutDownload(TestGame game, int index)
    {
        // The ids start at 1, while the backgrounds cycle through 0 to 8.
        var map = SampleMaps.Landscape<SerializeableOnlineTumblixMap>(index);
        (map.mapId, map.name, map.author) = (index + 1, $"Map number {index}", "Ada");
        (map.datecreated, map.background) = ("10/01/2026 - 18:30", index % 9);
        game.PutMap(map);
        // Set before the scene is loaded, so that the screen opens with the downloaded maps
        // selected.
        game.PreGame.customMapsSelectedNavButton = (int)CustomMapsTab.Downloaded;
    }
}
