using System.Globalization;
using Tumblix.Game.Levels.Career;
using Tumblix.Tools.Levels.Checks;
using Tumblix.Tools.Levels.Search;

namespace Tumblix.Tools.Levels;

/// <summary>Finds a level's fastest route and all its proofs, and writes them under the design in its file.</summary>
/// <param name="effort">Multiplies the width of every search.</param>
public sealed class LevelSolver(LevelId id, int effort)
{
    private const int Attempts = 3;
    private const int StepsPerClumsyDecision = 12;
    private const int ClumsyWidth = 24;
    private const int LongestDelay = 250;
    private const int DelayStep = 10;

    /// <summary>How often a proof that beats the route may become the route before the solver gives up.</summary>
    private const int ProvingRounds = 3;
    private const float GuideRadius = 2;

    /// <summary>Near enough to take a coin wherever it is in its bob.</summary>
    private const float CoinRadius = 0.75f;

    private readonly List<Proof> proofs = [];
    private LevelFile file = null!;
    private Course course = null!;

    /// <summary>The plan that follows the best route's corridor.</summary>
    private SearchPlan guided = null!;

    /// <summary>Whatever cannot be found is left out of the file, for the checks to report.</summary>
    public void Solve(bool withProofs)
    {
        string text = File.ReadAllText(id.FilePath);
        string design = string.Join('\n', text.Split('\n').TakeWhile(line => line.Trim() != LevelFile.Divider)).TrimEnd();
        var stored = id.Parse(text).Route;
        file = id.Parse(design);
        course = Course.Of(file.Layout);
        List<string> lines = [design, "", LevelFile.Divider];
        if (FindRoute(stored) is { } route)
        {
            var best = new Replay(file.Layout, route);

            // A proof that set off at a luckier moment of the blocks, or went another way, may beat the route: then it
            // becomes the route, or the limits would be easier than the level.
            for (int round = 1; withProofs; round++)
            {
                proofs.Clear();
                Prove(best);
                var fastest = Fastest([route, .. proofs.Where(proof => proof.From is null).Select(proof => proof.Route)]);
                if (round == ProvingRounds || new Replay(file.Layout, fastest!).RunTicks >= best.RunTicks)
                {
                    break;
                }

                route = FindRoute(fastest)!;
                best = new Replay(file.Layout, route);
            }

            lines.Add($"limits {string.Join(' ', SkillLimits.For(best.Seconds))}");
            if (CoinTrail.Along(best, file.TrailCoins, file.Layout) is [_, ..] trail)
            {
                lines.Add($"coins {string.Join(' ', trail.Select(Text))}");
            }

            lines.Add($"route {route}");
            lines.AddRange(proofs.Select(Text));
        }

        // The designer may have saved the file again while the search ran.
        if (File.ReadAllText(id.FilePath) == text)
        {
            File.WriteAllText(id.FilePath, string.Join('\n', lines) + "\n");
        }
    }

    public static string Text(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X + 0f:0.##},{point.Y + 0f:0.##}");

    private static string Text(Proof proof) =>
        $"proof {proof.Kind.ToString().ToLowerInvariant()} {(proof.From is { } from ? Text(from) + " " : "")}{proof.Route}";

    /// <summary>
    /// A broad search finds the way; narrow ones along it then find the speed. A stored route stays until it is beaten.
    /// </summary>
    private Route? FindRoute(Route? stored)
    {
        Waypoint[] guides = [.. file.Guides.Select(guide => course.WaypointAt(guide, GuideRadius))];
        var plan = new SearchPlan(course.ToFinish) { Waypoints = guides };
        bool walledOff = course.ToFinish.At(file.Layout.Starts[0]) >= DistanceField.Unreachable / 2;
        if (walledOff || Fastest(stored, Find(course, plan)) is not { } best)
        {
            return null;
        }

        foreach (float curiosity in new[] { 0.1f, 0.35f })
        {
            guided = plan with { ToFinish = course.FieldToFinish(new Replay(course.Layout, best).Path) };
            best =
                Fastest(best, Find(course, guided with { Curiosity = curiosity, MaxSteps = best.Inputs.Length }, attempts: 1))!;
        }

        // The clock waits on the pad while the blocks move, so a later start may meet them at a better moment.
        if (file.Layout.Solids.Any(solid => solid.Special is not null))
        {
            for (int delay = 0; delay <= LongestDelay; delay += DelayStep)
            {
                var later = guided with { Curiosity = 0.1f, Delay = delay, MaxSteps = best.Inputs.Length };
                best = Fastest(best, Find(course, later, attempts: 1))!;
            }
        }

        return best;
    }

    private Route? Fastest(params Route?[] routes) => routes
        .OfType<Route>()
        .Select(route => (Route: route, Run: new Replay(course.Layout, route)))
        .Where(entry => entry.Run.Finished)
        .OrderBy(entry => entry.Run.RunTicks)
        .Select(entry => new Route(entry.Route.Inputs.Take(entry.Run.Path.Count)))
        .FirstOrDefault();

    /// <summary>Looks wider after a failure.</summary>
    private Route? Find(Course on, SearchPlan plan, int attempts = 2) => Enumerable.Range(0, attempts)
        .Select(attempt => BeamSearch.Find(on, plan with { Width = plan.Width * effort * (1 + (2 * attempt)) }))
        .FirstOrDefault(route => route is not null);

    private bool Keep(ProofKind kind, Route? route, Vector2? from = null)
    {
        proofs.AddRange(route is null ? [] : [new Proof(kind, route, from)]);
        return route is not null;
    }

    private void Prove(Replay best)
    {
        var plan = new SearchPlan(course.ToFinish) { Width = 80, Curiosity = 0.6f, MaxSteps = (2 * best.Path.Count) + 200 };
        if (Rules.OtherWays(file, best).ToList() is [var fork, ..])
        {
            Keep(ProofKind.Fork, Find(course, plan with { Waypoints = [course.WaypointAt(fork, Rules.ForkRadius)] }));
        }

        foreach (var feat in file.Feats)
        {
            var attempt = feat == ProofKind.NoJump ? plan with { MayJump = false } : plan with { MinJumps = Rules.ManyJumps };
            Keep(feat, Find(course, attempt));
        }

        ProveCoins(best, plan with { MaxSteps = (4 * best.Path.Count) + 1000 });
        for (int run = 0; run < Rules.ClumsyRuns; run++)
        {
            var attempts = Enumerable.Range(0, Attempts).Select(attempt => Clumsy(best, run, attempt));
            Keep(ProofKind.Clumsy, attempts.FirstOrDefault(route => route is not null));
        }

        ProveEscapes();
    }

    /// <summary>One tour past the coins in the order of the fast line; failing that, one trip for each.</summary>
    private void ProveCoins(Replay best, SearchPlan plan)
    {
        bool inOneRun = id == Rules.Hoard;
        if (file.Layout.Coins.All(best.Coins.Contains) || (inOneRun && file.TrailCoins > 0))
        {
            return;
        }

        List<Waypoint> coins =
        [
            .. file.Layout.Coins
                .Where(coin => inOneRun || !best.Coins.Contains(coin))
                .OrderBy(coin => inOneRun ? 0 : best.Path.Index().MinBy(step => Vector2.Distance(step.Item, coin)).Index)
                .Select(coin => course.WaypointAt(coin, CoinRadius))
                .Where(coin => coin.Field.At(file.Layout.Starts[0]) < DistanceField.Unreachable / 2),
        ];
        var trip = plan with { IsDone = inOneRun ? null : _ => true };
        if (coins.Count == 0 || Keep(ProofKind.Coins, Find(course, trip with { Waypoints = coins }, inOneRun ? Attempts : 1)))
        {
            return;
        }

        while (coins is [var coin, ..])
        {
            var route = Find(course, trip with { Waypoints = [coin], IsDone = _ => true, MaxSteps = plan.MaxSteps / 2 });
            var taken = Keep(ProofKind.Coins, route) ? new Replay(file.Layout, route!).Coins : [];
            coins.RemoveAll(other => other == coin || taken.Contains(other.Place));
        }
    }

    /// <summary>A slow-witted player who knows the way. After a failure it gets another day, on which it slips less.</summary>
    private Route? Clumsy(Replay best, int run, int attempt)
    {
        var random = new Random((run * Attempts) + attempt);
        int decisionsPerSlip = 6 << attempt;
        return BeamSearch.Find(course, guided with
        {
            Width = ClumsyWidth * (1 + (2 * attempt)),
            Curiosity = 0.5f,
            StepsPerDecision = StepsPerClumsyDecision,
            Delay = guided.Delay + random.Next(LongestDelay),
            ToFinish = attempt == 1 ? course.ToFinish : guided.ToFinish,
            MaxSteps = (4 * best.Path.Count) + 1000,
            Slips = _ => random.Next(decisionsPerSlip) == 0,
        });
    }

    private void ProveEscapes()
    {
        var traps = new TrapMap(file.Layout);
        while (traps.FurthestDoubt is { } spot)
        {
            var plan = new SearchPlan(traps.Course.ToFinish) { From = spot, Delay = 0, IsDone = traps.IsSafe, Width = 100 };
            if (!Keep(ProofKind.Escape, Find(traps.Course, plan), spot) || !traps.Learn(proofs[^1]))
            {
                return;
            }
        }
    }
}
