/*
 * Checks the whole set of levels without their proofs, has CopyCheck pair up the reports, and
 * prints the pairs that involve a named level twice, ranked once by each measure.
 */
using Tumblix.Tools.Levels.Checks;

namespace Tumblix.Tools.Levels;

/// <summary>Lists the pairs of levels that come nearest to being near-copies, so that a designer sees what is close.</summary>
public sealed class CopiesCommand : ICommand
{
    public string Name => "levels copies";

    public string Usage => "[LEVEL…] [--top N]: the N pairs nearest to a near-copy, by each measure, among those of the levels named";

    public int Run(Arguments arguments)
    {
        var named = LevelId.Matching(arguments.Values).ToHashSet();
        int top = Math.Max(1, arguments.Option("top", 10));
        // Levels that were not named are checked too, since a named one may come close to any of
        // them. AsOrdered keeps the reports in the order of LevelId.All despite the parallel work.
        List<LevelReport> reports = [.. LevelId.All.AsParallel().AsOrdered().Select(id => LevelCheck.Run(id, withProofs: false))];
        var pairs = CopyCheck.Pairs(reports).Where(pair => named.Contains(pair.A) || named.Contains(pair.B)).ToList();
        foreach (var (what, bound, distance) in new (string, float, Func<(LevelId A, LevelId B, float Distance, float Picture), float>)[]
        {
            ("fast lines", Rules.NearCopyDistance, pair => pair.Distance),
            ("pictures", Rules.NearCopyPicture, pair => pair.Picture),
        })
        {
            Console.WriteLine($"Nearest by their {what} (under {bound} fails):");
            foreach (var pair in pairs.OrderBy(distance).Take(top))
            {
                // Only a distance strictly below the bound is marked, and a marked pair still
                // leaves the exit code at 0.
                string verdict = distance(pair) < bound ? "  FAILS" : "";
                Console.WriteLine($"  {pair.A,-5} {pair.B,-5} fast lines {pair.Distance:0.0000}, pictures {pair.Picture:0.0000}{verdict}");
            }
        }

        return 0;
    }
}
