using Tumblix.Engine.Storage;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Game.Levels;

/// <summary>A map that is ready to be played: its layout, its skill limits and its place in the career.</summary>
public sealed class TumblixMap(LevelLayout layout)
{
    /// <summary>A custom map's seventh limit, as a share of its sixth.</summary>
    private const float BeyondSkillSix = 0.63f;

    public LevelLayout content { get; } = layout;

    public bool isCustomMap { get; private init; }

    /// <summary>The title that its designer gave a career level.</summary>
    public string Name { get; private init; } = "";

    /// <summary>The letter of the expedition.</summary>
    public string day { get; private init; } = "A";

    public int chapter { get; private init; }

    public int level { get; private init; }

    /// <summary>Whole seconds, slowest first: entry k is the limit of skill level k + 1.</summary>
    public int[] timeScoreRating { get; init; } = [170, 100, 35, 15, 10, 9, 0];

    /// <summary>The fastest known run of a career level.</summary>
    public Route? Route { get; private init; }

    /// <summary>Reads one career level from its file. The numbers count from 0.</summary>
    /// <returns>Null if the career has no such level.</returns>
    public static TumblixMap? Career(int expedition, int chapter, int level)
    {
        if (!Halvex.CareerLevels().Contains((expedition, chapter, level))
            || ContentFolder.ReadText(LevelFile.PathOf(expedition, chapter, level)) is not { } text)
        {
            return null;
        }

        var file = LevelFile.Parse(text, Halvex.GetBackgroundIndexForExpedition(expedition), Motifs.OfCareer());
        return new TumblixMap(file.Layout)
        {
            Name = file.Name,
            day = Halvex.GetExpeditionLetter(expedition),
            chapter = chapter,
            level = level,
            timeScoreRating = file.Limits ?? throw new LevelFormatException($"{file.Name} has not been solved."),
            Route = file.Route,
        };
    }

    /// <summary>Builds a custom map. It shares the record's limits, and derives the seventh of them.</summary>
    public static TumblixMap Custom(SerializeableMapContent record, int background)
    {
        int[] limits = record.skillLevelTimes;
        limits[6] = (int)MathF.Round(limits[5] * BeyondSkillSix);
        return new TumblixMap(MapPieces.From(record).ToLayout(background)) { isCustomMap = true, timeScoreRating = limits };
    }
}
