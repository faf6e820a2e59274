using Tumblix.Engine.Storage;
using Tumblix.Engine.Timing;
using Tumblix.Game.Levels.Career;
using Tumblix.Harness;

namespace Tumblix.Tools.Levels.Checks;

/// <summary>
/// Plays each winning route with real keys in the real level scene, whose clock must agree with the bare simulation.
/// </summary>
public static class SceneCheck
{
    /// <returns>How many were played: the scene loads a level's built copy, so one edited since is left out.</returns>
    public static int Run(IEnumerable<LevelReport> reports)
    {
        List<LevelReport> playable = [.. reports.Where(report => report.Best is not null && IsBuilt(report.Id))];
        Parallel.ForEach(
            playable,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            () => TestGame.Start(new TestSetup { FramesPerSecond = GameTime.StepsPerSecond }),
            (report, _, game) => Play(game, report),
            game => game.Dispose());
        return playable.Count;
    }

    private static bool IsBuilt(LevelId id) =>
        ContentFolder.ReadText(LevelFile.PathOf(id.Expedition, id.Chapter, id.Level)) == File.ReadAllText(id.FilePath)
        && ContentFolder.ReadText(Motifs.CareerPath) == SourceText(LevelId.MotifsPath);

    private static string? SourceText(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    private static TestGame Play(TestGame game, LevelReport report)
    {
        var player = game.OpenLevel(report.Id.Expedition, report.Id.Chapter, report.Id.Level).PlayRoute().Player;
        if (!player.hasFinishedTheRun || player.stopWatch != report.Best!.RunTicks)
        {
            string outcome = player.hasFinishedTheRun ? $"takes {player.stopWatch} ticks" : "does not finish";
            report.Problems.Add($"in the level scene the route {outcome}");
        }

        return game;
    }
}
