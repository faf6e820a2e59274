/*
 * Judges the levels as a set, from reports made beforehand. Quotas returns what was found beside
 * what is needed, SharedNames and Curve give a line for each breach and so nothing when all is
 * well, and Difficulty and Sight summarise. Apart from Quotas, which counts at once, the public
 * methods are lazy and do their work again each time the result is enumerated.
 */
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Tools.Levels.Checks;

/// <summary>What the levels must offer between them.</summary>
public static class CareerCheck
{
    private const int LevelsPerChapter = 6;
    private const int ChaptersPerExpedition = 9;

    /// <summary>
    /// A level without a best run does not count towards the sprints, because a comparison with
    /// null is false.
    /// </summary>
    public static IEnumerable<(string What, int Found, int Needed)> Quotas(IReadOnlyList<LevelReport> levels)
    {
        // Reports without a file drop out here, but the quota of different names still asks for
        // one per report, so a single missing file leaves it short.
        var files = levels.Select(level => level.File).OfType<LevelFile>().ToList();
        // Solids without a special block give null, which OfType removes. The number needed is
        // counted from the subclasses of SpecialBlock, so a new subclass raises the quota by
        // itself.
        var kinds = files.SelectMany(file => file.Layout.Solids).Select(solid => solid.Special?.GetType()).OfType<Type>();
        return
        [
            ("climbs and descents", levels.Count(level => level.IsVertical), Rules.VerticalLevels),
            ("levels that double back", levels.Count(level => level.DoublesBack), Rules.DoubleBackLevels),
            ("levels with two ways", levels.Count(level => level.Proven.Contains(ProofKind.Fork)), Rules.ForkedLevels),
            ("levels without a jump", levels.Count(level => level.Proven.Contains(ProofKind.NoJump)), 1),
            ($"levels with {Rules.ManyJumps} jumps", levels.Count(level => level.Proven.Contains(ProofKind.ManyJumps)), 1),
            ($"levels under {Rules.SprintSeconds} s", levels.Count(level => level.Best?.Seconds < Rules.SprintSeconds), 1),
            ("kinds of special block", kinds.Distinct().Count(), typeof(SpecialBlock).Assembly.GetTypes().Count(IsBlockKind)),
            ("different names", files.DistinctBy(file => file.Name, StringComparer.OrdinalIgnoreCase).Count(), levels.Count),
        ];
    }

    /// <summary>
    /// Names are compared in upper case, so "Dash" and "DASH" clash; the message shows the first
    /// level's spelling.
    /// </summary>
    public static IEnumerable<string> SharedNames(IEnumerable<LevelReport> levels) =>
        from level in levels
        where level.File is not null
        group level by level.File!.Name.ToUpperInvariant() into named
        where named.Count() > 1
        select $"{string.Join(" and ", named.Select(level => level.Id))} share the name {named.First().File!.Name}";

    /// <summary>One line an expedition: its best times, and the clumsy bot's loss by chapter.</summary>
    public static IEnumerable<string> Difficulty(IEnumerable<LevelReport> levels) =>
        from level in levels
        where level.Best is not null
        group level by level.Id.Expedition into expedition
        let times = expedition.Select(level => level.Best!.Seconds)
        let losses = expedition.GroupBy(level => level.Id.ChapterName)
            .Select(chapter => $"{chapter.Key} {chapter.Average(level => level.ClumsyLoss) * 100:+0;-0}%")
        select $"{Halvex.expeditionNames[expedition.Key]}: best times {times.Min():0.0} to {times.Max():0.0} s; "
            + $"clumsy {string.Join(", ", losses)}";

    /// <summary>
    /// Where the clumsy bot's loss breaks the shape of a chapter or an expedition: the test is among the chapter's hardest,
    /// the breather below its middle, and an expedition ends harder than it starts. Only whole chapters are judged.
    /// </summary>
    public static IEnumerable<string> Curve(IReadOnlyList<LevelReport> levels)
    {
        // A chapter counts as whole when all six of its levels have the clumsy proof. The steps
        // below index into the six, so a shorter list must not get through, and sorting by level
        // number puts the test and the breather at their places.
        var chapters = levels.Where(level => level.Proven.Contains(ProofKind.Clumsy))
            .GroupBy(level => (level.Id.Expedition, level.Id.Chapter))
            .Where(chapter => chapter.Count() == LevelsPerChapter)
            .ToDictionary(chapter => chapter.Key, chapter => chapter.OrderBy(level => level.Id.Level).ToList());
        foreach (var ((expedition, chapter), six) in chapters)
        {
            var losses = six.Select(level => level.ClumsyLoss).ToList();
            var hardestFirst = losses.OrderDescending().ToList();
            // With six values the median is the mean of the third and fourth: losses of 60, 50,
            // 40, 30, 20 and 10% give 35%.
            float median = (hardestFirst[2] + hardestFirst[3]) / 2;
            string name = six[0].Id.ChapterName;
            // The test is compared with the loss at the last rank allowed, so a tie passes. If the
            // rank were 2 and the two largest losses 50% and 40%, a test at 40% would pass and one
            // at 39% would be reported.
            if (losses[Rules.Test] < hardestFirst[Rules.TestRank - 1])
            {
                yield return $"{name}: the test {six[Rules.Test].Id} ({Loss(losses[Rules.Test])}) is not among the "
                    + $"{Rules.TestRank} hardest ({string.Join(' ', six.Select(level => $"{level.Id} {Loss(level.ClumsyLoss)}"))})";
            }

            // The breather must be strictly below the median; an equal loss is reported.
            if (losses[Rules.Breather] >= median)
            {
                yield return $"{name}: the breather {six[Rules.Breather].Id} ({Loss(losses[Rules.Breather])}) is not below "
                    + $"the chapter's median ({Loss(median)})";
            }
        }

        foreach (var expedition in chapters.GroupBy(chapter => chapter.Key.Expedition))
        {
            // Sorted by chapter, because Take and TakeLast below stand for the start and the end
            // of the expedition.
            var means = expedition.OrderBy(chapter => chapter.Key.Chapter)
                .Select(chapter => chapter.Value.Average(level => level.ClumsyLoss)).ToList();
            // An expedition with a chapter left out above is not judged, since its first and last
            // means might belong to other chapters. Equal averages are reported too, as the end
            // must be harder.
            if (means.Count == ChaptersPerExpedition
                && means.TakeLast(Rules.EndChapters).Average() <= means.Take(Rules.EndChapters).Average())
            {
                yield return $"{Halvex.expeditionNames[expedition.Key]}: its last {Rules.EndChapters} chapters "
                    + $"({Loss(means.TakeLast(Rules.EndChapters).Average())}) are no harder than its first "
                    + $"({Loss(means.Take(Rules.EndChapters).Average())})";
            }
        }
    }

    /// <summary>One line a screen and an expedition: how many landings of the best routes came into view late.</summary>
    public static IEnumerable<string> Sight(IEnumerable<LevelReport> levels) =>
        from screen in Screen.Both
        from expedition in levels.Where(level => level.Landings.ContainsKey(screen)).GroupBy(level => level.Id.Expedition)
        let landings = expedition.SelectMany(level => level.Landings[screen]).ToList()
        let unseen = landings.Count(landing => !landing.SeenAtTakeOff)
        let late = landings.Count(landing => landing.Warning < Rules.LandingWarning)
        let stumbles = expedition.Sum(level => level.ClumsyLateLandings[screen].Count)
        select $"{Halvex.expeditionNames[expedition.Key]} on the {screen.Name}: of {landings.Count} long flights, {unseen} "
            + $"land out of view at take-off and {late} come into view late; the clumsy bot's runs {stumbles} late";

    /// <summary>
    /// Turns a fraction into a signed whole percentage: 0.256 becomes +26%, -0.04 becomes -4% and
    /// zero +0%.
    /// </summary>
    private static string Loss(float loss) => $"{loss * 100:+0;-0}%";

    /// <summary>
    /// IsSubclassOf is false for SpecialBlock itself, so the base class does not add to the number
    /// needed.
    /// </summary>
    private static bool IsBlockKind(Type type) => type.IsSubclassOf(typeof(SpecialBlock));
}
