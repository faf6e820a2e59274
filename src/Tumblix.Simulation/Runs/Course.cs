using Tumblix.Formats.Maps;
using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;

namespace Tumblix.Simulation.Runs;

/// <summary>What a run is played on, and on which terms.</summary>
/// <param name="timeScoreRating">The skill limits in whole seconds, slowest first.</param>
public sealed record Course(LevelLayout Layout, IReadOnlyList<int> timeScoreRating)
{
    public IReadOnlyList<Rule> Rules { get; init; } = [];

    /// <summary>In ticks; 0 or less for none. It is asked for each run, since the last one may have broken it.</summary>
    public Func<int> WorldRecord { get; init; } = static () => 0;

    /// <summary>On a player's own map everyone begins at the start piece that was placed last.</summary>
    public bool IsCustomMap { get; init; }

    /// <summary>
    /// In the editor's test play each leaving of the pad starts the clock anew, and the orb plays on after the finish.
    /// </summary>
    public bool IsTest { get; init; }

    /// <summary>Where the orb is put down on a player's map that has no start piece.</summary>
    public Vector2 StandInStart { get; init; }

    public Vector2 StartOf(int playerNR) =>
        IsCustomMap ? Layout.Starts.LastOrDefault(StandInStart) : Layout.Starts.Take(playerNR + 1).LastOrDefault();

    /// <summary>A player's map as every run on it is judged: in the game, and when the server checks a reported run.</summary>
    public static Course OfCustomMap(SerializeableMapContent record, LevelLayout layout) =>
        new(layout, record.skillLevelTimes) { IsCustomMap = true, Rules = RulesOf(record) };

    /// <summary>The rules that a map's runs must meet: none unless the map says that it has them.</summary>
    public static IReadOnlyList<Rule> RulesOf(SerializeableMapContent record) => record.hasSpecialRules ? record.rules : [];
}
