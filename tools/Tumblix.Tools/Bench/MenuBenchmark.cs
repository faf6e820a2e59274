using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens.Career;
using Tumblix.Harness;

namespace Tumblix.Tools.Bench;

/// <summary>The main menu, and the star map of a player who has played every level.</summary>
public sealed class MenuBenchmark : IBenchmark
{
    private const double FrameLimit = 16;

    /// <summary>A screen opens behind a fade, which hides a few frames' work.</summary>
    private const double OpeningLimit = 100;

    public IEnumerable<Measurement> Measure()
    {
        using var game = Halvex.CareerLevels().Aggregate(TestGame.Start().PassTitle(), (it, level) => it.Record(0, level, 4));
        yield return new("main menu: frame", Frames(() => { }), FrameLimit, "ms");
        yield return new("chapter screen: opening", Opening(SceneNames.Chapter), OpeningLimit, "ms");
        yield return new("star map: opening", Opening(SceneNames.Career), OpeningLimit, "ms");

        var map = game.Find<StarMap>();
        yield return new("star map: frame while scrolling", Frames(Scroll), FrameLimit, "ms");

        void Scroll() => map.Progress = (map.Progress + 0.01f) % 1;

        double Opening(string scene) => Frames(() => game.Stage.Scenes.Load(scene), runs: 10);

        double Frames(Action change, int runs = 120) => new Timings(
            () =>
            {
                change();
                game.Frame().Draw();
            },
            runs,
            warmUp: runs / 2).Median;
    }
}
