/*
 * Loads one level, replays the runs stored in its file and holds them to the figures in Rules. Run
 * is the way in: it returns early when the file can't be read or its route doesn't finish, so the
 * instance methods can count on a finished best run and its limits. They share one LevelReport, to
 * which they add a line of text for each rule broken, along with figures that the report later
 * prints. A broken rule stops nothing, so one pass lists the failures of every check that ran. The
 * checks based on stored proofs are optional; those on times and on idle play run for every solved
 * level.
 */
using Tumblix.Engine.Timing;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Tools.Levels.Checks;

/// <summary>Holds one level to the rules, by replaying what its file stores. It searches for nothing.</summary>
public sealed class LevelCheck
{
    private readonly LevelReport report;
    private readonly LevelFile file;
    private readonly Replay best;
    /// <summary>
    /// Times in whole seconds. The entry at index n bounds the runs that earn more than skill level
    /// n, which IdleRun relies on to decide how long to keep pressing.
    /// </summary>
    private readonly int[] limits;

    private LevelCheck(LevelReport report, LevelFile file, Replay best, int[] limits) =>
        (this.report, this.file, this.best, this.limits) = (report, file, best, limits);

    /// <summary>
    /// Only a LevelFormatException becomes a problem in the report; any other exception from
    /// loading reaches the caller. Without proofs, Proven stays empty and the report's figures
    /// leave out the clumsy and two-way parts.
    /// </summary>
    public static LevelReport Run(LevelId id, bool withProofs = true)
    {
        var report = new LevelReport(id);
        try
        {
            report.File = id.Load();
        }
        catch (LevelFormatException error)
        {
            report.Problems.Add(error.Message);
            return report;
        }

        var file = report.File;
        // The order matters: the replay is made only once route and limits are known to exist, and
        // best is assigned only if it finished.
        if (file is not { Route: { } route, Limits: { } limits } || new Replay(file.Layout, route) is not { Finished: true } best)
        {
            report.Problems.Add(
                file.Route is null ? "no route to the finish is known" : "the route no longer finishes: solve it again");
            return report;
        }

        // Set only for a route that finishes, since CopyCheck and the report's figures take a Best
        // that isn't null to mean a solved level.
        report.Best = best;
        var check = new LevelCheck(report, file, best, limits);
        check.Times();
        if (withProofs)
        {
            check.Coins();
            check.ClumsyRuns();
            check.NoneFaster();
            check.Landings();
            check.Forks();
            check.Feats();
            check.Traps();
        }

        return report;
    }

    /// <summary>Whether the camera showed a landing too late for a player to steer for it.</summary>
    public static bool IsLate(Landing landing) => landing.Warning < Rules.LandingWarning;

    /// <summary>
    /// Callers build the problem text before this runs, even when the rule holds, so each message
    /// must be able to form in the passing case too. The result lets a caller go on only if the
    /// rule held.
    /// </summary>
    private bool Require(bool holds, string problem)
    {
        report.Problems.AddRange(holds ? [] : [problem]);
        return holds;
    }

    /// <summary>
    /// Also records the kind as proven, which decides whether LevelReport.Figures mentions it.
    /// </summary>
    private void Prove(ProofKind kind, bool holds, string problem)
    {
        if (Require(holds, problem))
        {
            report.Proven.Add(kind);
        }
    }

    /// <summary>
    /// A list, not a lazy query, so that callers can go through the runs repeatedly without
    /// replaying them. Each call replays them anew.
    /// </summary>
    private List<Replay> Replays(ProofKind kind) =>
        [.. file.Proofs.Where(proof => proof.Kind == kind).Select(proof => new Replay(file.Layout, proof.Route))];

    private bool IsDecent(Replay run) => SkillLimits.SkillOf(run, limits) >= Rules.DecentSkill;

    private void Times()
    {
        var (shortest, longest) = Rules.BandOf(report.Id);
        // Both ends are allowed. A breather's lower end is cut to 0.7 of its band's: 8 to 20 s
        // becomes 5.6 to 20 s.
        Require(best.Seconds >= shortest && best.Seconds <= longest, $"the best time is outside {shortest:0.#} to {longest} s");
        // The limits are stored beside the route, so a change that alters the route's time leaves
        // them stale until both are solved again.
        Require(limits.SequenceEqual(SkillLimits.For(best.Seconds)),
            "the limits do not follow from the route's time: solve it again");
        Require(SkillLimits.SkillOf(best, limits) == 6, "the route does not earn skill level 6");

        // Needs no stored proof, only the layout and the limits, so it runs even when proofs are
        // skipped.
        Idling();
    }

    /// <summary>
    /// Holds right and jump, or left and jump, or mashes jump, from many moments of setting off, since the clock waits on
    /// the pad while the blocks move. Both ways are tried, so that a level that heads left is not an easy one for an orb
    /// that only holds the way it goes. A run is cut off once it could no longer earn more than the allowed skill level.
    /// </summary>
    private void Idling()
    {
        int allowed = Rules.IdleSkillAllowed(report.Id);
        var (idle, heading) = IdleRun(file, limits, allowed);
        (report.Idle, report.IdleSkill) = (idle, SkillLimits.SkillOf(idle, limits));
        string how = $"holding {(heading > 0 ? "right" : "left")}{(idle.TakeOffs.Count > 0 ? " and jump" : "")}";
        // Steps count from 1, so a StartStep of 1 reads as 0.0 s and, at 50 steps a second, 51
        // reads as 1.0 s.
        Require(report.IdleSkill <= allowed,
            $"{how} earns skill level {report.IdleSkill} ({idle.Seconds:0.00} s, setting off after "
            + $"{(idle.StartStep - 1) * GameTime.StepSeconds:0.0} s), more than {allowed}");
    }

    /// <summary>The run that earns most by holding one way and jump, and the way it holds (1 right, -1 left).</summary>
    public static (Replay Run, int Heading) IdleRun(LevelFile file, int[] limits, int allowed)
    {
        // Without special solids waiting changes nothing, so one moment is enough: 2 headings by 2
        // ways of jumping make 4 tries, against 1600 with 400 moments.
        bool blocks = file.Layout.Solids.Any(solid => solid.Special is not null);
        // Two seconds past the limit, in steps: a limit of 20 s gives 22 × 50 = 1100. With a mash
        // period of 8, jump is down for steps 0 to 3 and up for 4 to 7.
        int holding = (limits[allowed] + 2) * GameTime.StepsPerSecond;
        var tries =
            from heading in Rules.IdleHeadings
            from moment in Enumerable.Range(0, blocks ? Rules.IdleMoments : 1)
            from mash in Rules.MashPeriods
            let waiting = Enumerable.Repeat(default(OrbInput), moment)
            let pressing = Enumerable.Range(0, holding).Select(step => new OrbInput(heading, mash == 0 || step % mash < mash / 2))
            let inputs = waiting.Concat(pressing)
            let ticks = Replay.FinishingTicks(file.Layout, inputs)
            select (Inputs: inputs, Heading: heading, Ticks: ticks);
        // Highest skill wins, then fewest ticks, then right over left. A try without a finish
        // counts as the longest time there is, so it ranks behind any finisher of equal skill.
        var most = tries.MaxBy(idle => (SkillLimits.SkillOf(idle.Ticks, limits), -(idle.Ticks ?? int.MaxValue), idle.Heading));
        return (new Replay(file.Layout, new Route(most.Inputs)), most.Heading);
    }

    private void Coins()
    {
        var coins = file.Layout.Coins;
        // The best run must stay first, because the detours below skip it by position. Fork runs
        // count as detours, but not towards reaching every coin.
        List<Replay> runs = [best, .. Replays(ProofKind.Coins)];
        var missed = coins.Except(runs.SelectMany(run => run.Coins)).ToList();
        Require(coins.Length is >= Rules.FewestCoins and <= Rules.MostCoins,
            $"it needs {Rules.FewestCoins} to {Rules.MostCoins} coins");
        Require(missed.Count == 0, $"no run reaches the coins at {string.Join(' ', missed.Select(LevelSolver.Text))}");
        Require(
            report.Id != Rules.Hoard || runs.Any(run => run.Finished && run.Coins.IsSupersetOf(coins)),
            "no single run collects every coin: place them all by hand, in the order of a tour, with no trail");

        // A coin off the fast line is one that the best route passes by, and that another run goes out of its way for.
        List<Replay> detours = [.. runs.Skip(1), .. Replays(ProofKind.Fork)];
        // Coins of the trail don't count as placed by hand, so they can't meet the rule on coins
        // off the line.
        var placed = coins.Except(file.Trail).ToList();
        var offLine = placed.Where(coin => best.DistanceTo(coin) >= Rules.OffLine && detours.Any(run => run.Coins.Contains(coin)));
        report.OffLineCoins = offLine.Count();
        string nearLine = string.Join(' ', placed.Where(coin => best.DistanceTo(coin) < Rules.OffLine).Select(LevelSolver.Text));
        Require(report.OffLineCoins >= Rules.OffLineCoins,
            $"{(report.OffLineCoins == 1 ? "only 1 coin rewards" : $"{report.OffLineCoins} coins reward")} a detour or a "
            + $"risk, and it needs {Rules.OffLineCoins}: place them by hand "
            + $"{Rules.OffLine} or more from the fast line, and prove them with a coin run"
            + (nearLine == "" ? "" : $" (the fast line passes the placed coins at {nearLine})"));
    }

    private void ClumsyRuns()
    {
        var runs = Replays(ProofKind.Clumsy).Where(run => run.Finished).ToList();
        // Every run needs its own moment: four runs setting off at steps 1, 1, 30 and 60 give
        // three moments and fail.
        int moments = runs.Select(run => run.StartStep).Distinct().Count();
        Prove(
            ProofKind.Clumsy,
            runs.Count >= Rules.ClumsyRuns && moments == runs.Count,
            runs.Count < Rules.ClumsyRuns
                ? $"the clumsy bot finished {runs.Count} of {Rules.ClumsyRuns} runs"
                : $"the clumsy bot's {runs.Count} runs set off at only {moments} different moments");
        // A mean of 24 s against a best of 20 s gives 0.2, shown as +20%. The test for no runs is
        // needed because Average throws on an empty sequence.
        report.ClumsyLoss = runs.Count == 0 ? 0 : (runs.Average(run => run.Seconds) / best.Seconds) - 1;
    }

    /// <summary>No stored run from the start, however lucky its moment of setting off, beats the route that sets the limits.</summary>
    private void NoneFaster()
    {
        // A tie passes. MinBy gives null when no run is faster, and the message below is built
        // even then, hence its null-conditional access.
        var faster = file.Proofs.Where(proof => proof.From is null)
            .Select(proof => new Replay(file.Layout, proof.Route))
            .Where(run => run.Finished && run.RunTicks < best.RunTicks)
            .MinBy(run => run.RunTicks);
        Require(faster is null,
            $"a stored run finishes in {faster?.Seconds:0.00} s, faster than the best route's {best.Seconds:0.00} s: solve it again");
    }

    /// <summary>Every long flight of the route, and nearly every one of the clumsy bot's, lands where the camera looked.</summary>
    private void Landings()
    {
        var clumsy = file.Proofs.Where(proof => proof.Kind == ProofKind.Clumsy).ToList();
        foreach (var screen in Screen.Both)
        {
            var landings = LandingSight.Of(file.Layout, file.Route!, screen, Rules.LongFlight);
            report.Landings[screen] = landings;
            var late = landings.Where(IsLate).ToList();
            Require(late.Count == 0, $"on the {screen.Name}, {Late(late)}");

            // Unfinished clumsy runs count here too, and the allowance is for all the runs
            // together on one screen, not for each run.
            var stumbled = clumsy.SelectMany(proof => LandingSight.Of(file.Layout, proof.Route, screen, Rules.LongFlight))
                .Where(IsLate).ToList();
            report.ClumsyLateLandings[screen] = stumbled;
            Require(stumbled.Count <= Rules.ClumsyLateLandings,
                $"on the {screen.Name}, the clumsy bot's runs make {stumbled.Count} landings that come into view late, "
                + $"more than {Rules.ClumsyLateLandings}: {Late(stumbled)}");
        }

        static string Late(List<Landing> late) => $"the landing{(late.Count == 1 ? "" : "s")} at "
            + string.Join(", ", late.Select(landing =>
                $"{LevelSolver.Text(landing.Place)} from {LevelSolver.Text(landing.TakeOff)} ({landing.Warning:0.00} s)"))
            + $" came into view less than {Rules.LandingWarning} s before touchdown";
    }

    private void Forks()
    {
        var others = Rules.OtherWays(file, best).ToList();
        // A level that declares no forks passes without being marked as proven. Require's result
        // guards the block, so others[0] exists there.
        if (file.Forks.Count > 0
            && Require(others.Count > 0, $"the fast line passes within {Rules.ForkSeparation} of every fork"))
        {
            // Takes the first fitting run in the file's order; if that one fails the tests below,
            // no later one is tried.
            var run =
                Replays(ProofKind.Fork).Find(run => run.Finished && others.Any(fork => run.DistanceTo(fork) <= Rules.ForkRadius));
            string way = $"the way through {LevelSolver.Text(others[0])}";
            report.SecondWayApart = run?.LongestStretchApartFrom(best, Rules.ForkSeparation) ?? 0;
            Prove(
                ProofKind.Fork,
                run is not null && IsDecent(run) && report.SecondWayApart >= Rules.SecondWayLength,
                run is null ? $"{way} was not found"
                : !IsDecent(run) ? $"{way} takes {run.Seconds:0.00} s, too long for skill level {Rules.DecentSkill}"
                : $"{way} keeps {Rules.ForkSeparation} from the fast line for only {report.SecondWayApart:0.#} of its length");
        }
    }

    private void Feats()
    {
        foreach (var feat in file.Feats)
        {
            // NoJump needs a finish without a single take-off, at any speed; any other feat needs
            // a decent time and at least 30 take-offs.
            bool shown = Replays(feat).Any(run => feat == ProofKind.NoJump
                ? run.Finished && run.TakeOffs.Count == 0
                : IsDecent(run) && run.TakeOffs.Count >= Rules.ManyJumps);
            Prove(feat, shown, $"no run shows the feat {feat}");
        }
    }

    private void Traps()
    {
        var traps = new TrapMap(file.Layout);
        // All escapes are learned before the remaining doubt is read, so that each stored one can
        // count.
        foreach (var escape in file.Proofs.Where(proof => proof.Kind == ProofKind.Escape))
        {
            traps.Learn(escape);
        }

        // Null means that no spot is in doubt. The problem is added directly, not through Require,
        // as its text needs a spot to name.
        if (traps.FurthestDoubt is { } spot)
        {
            report.Problems.Add(
                $"no way from {LevelSolver.Text(spot)} to the finish is known once all vanishing blocks are gone");
        }
    }
}
