/*
 * Checks the chosen levels and, across them, the career, then turns the outcome into an exit code.
 * Run checks levels in parallel but keeps their order, and passes the same reports to the scene
 * check and the career checks. Near copies and missed quotas count as faults only when all levels
 * are chosen.
 */
using Tumblix.Tools.Levels.Checks;

namespace Tumblix.Tools.Levels;

public sealed class VerifyCommand : ICommand
{
    public string Name => "levels verify";

    public string Usage => "[LEVEL…]: replays the stored runs and checks the rules of docs/levels.md";

    public int Run(Arguments arguments)
    {
        var ids = LevelId.Matching(arguments.Values);
        List<LevelReport> reports = [.. ids.AsParallel().AsOrdered().Select(id => LevelCheck.Run(id))];
        int playedInScene = SceneCheck.Run(reports);
        bool wholeCareer = ids.Count == LevelId.All.Count();
        reports.Where(report => !wholeCareer || report.Problems.Count > 0).ToList().ForEach(Console.WriteLine);
        // These findings are only printed. They do not add to careerFaults, unlike those of Curve
        // and NearCopies.
        CareerCheck.Difficulty(reports).Concat(CareerCheck.Sight(reports)).Concat(CareerCheck.SharedNames(reports)).ToList()
            .ForEach(Console.WriteLine);
        var faults = CareerCheck.Curve(reports).ToList();
        faults.AddRange(wholeCareer ? CopyCheck.NearCopies(reports) : []);
        faults.ForEach(problem => Console.WriteLine($"FAILED {problem}"));

        // Missed quotas add one fault together, however many there are: two entries in faults and
        // three missed quotas make 3.
        bool quotasMet = true;
        foreach (var (what, found, needed) in CareerCheck.Quotas(reports))
        {
            bool missed = wholeCareer && found < needed;
            quotasMet &= !missed;
            Console.WriteLine(missed ? $"FAILED: {found} {what}, but the career needs {needed}" : $"{found} {what}");
        }

        int verified = reports.Count(report => report.Problems.Count == 0);
        Console.WriteLine($"{verified} of {reports.Count} levels verified, {playedInScene} of them played in the level scene");

        // The levels can each pass while the career fails as a whole; the last line must not read as a pass then.
        int careerFaults = faults.Count + (quotasMet ? 0 : 1);
        if (careerFaults > 0)
        {
            Console.WriteLine($"FAILED: {careerFaults} fault{(careerFaults == 1 ? "" : "s")} of the career as a whole, listed above");
        }

        bool passed = verified == reports.Count && careerFaults == 0;

        return passed ? 0 : 1;
    }
}
