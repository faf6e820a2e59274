using Tumblix.Game.Core;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Tools.Levels;

/// <summary>A level of the career. The numbers count from 0; its name, such as A1-1, counts from 1.</summary>
public readonly record struct LevelId(int Expedition, int Chapter, int Level)
{
    public static IEnumerable<LevelId> All =>
        Halvex.CareerLevels().Select(at => new LevelId(at.Expedition, at.Chapter, at.Level));

    /// <summary>The source file, not the copy beside the executable, so that an edit needs no build.</summary>
    public string FilePath => Repository.PathOf("content", LevelFile.PathOf(Expedition, Chapter, Level));

    public string ChapterName => ToString().Split('-')[0];

    /// <summary>The levels whose names begin with any of the prefixes; all of them if there is none.</summary>
    public static List<LevelId> Matching(IEnumerable<string> prefixes)
    {
        var matches = prefixes.DefaultIfEmpty("").SelectMany(prefix =>
            All.Where(id => id.ToString().StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList() is [_, ..] found
                ? found
                : throw new UsageException($"'{prefix}' is no level (A1-1), chapter (A1) or expedition (A)."));
        return [.. All.Intersect(matches)];
    }

    /// <summary>The source of the career's shared motifs, which every level may place.</summary>
    public static string MotifsPath => Repository.PathOf("content", Motifs.CareerPath);

    /// <summary>Reads a level's text with the shared motifs as they stand in the source.</summary>
    public LevelFile Parse(string text) =>
        LevelFile.Parse(text, Halvex.GetBackgroundIndexForExpedition(Expedition), SharedMotifs());

    /// <exception cref="LevelFormatException">If the shared motifs have a fault.</exception>
    public static Motifs? SharedMotifs() =>
        File.Exists(MotifsPath) ? Motifs.Parse(File.ReadAllText(MotifsPath)) : null;

    public LevelFile Load() =>
        File.Exists(FilePath) ? Parse(File.ReadAllText(FilePath)) : throw new LevelFormatException("there is no file");

    public override string ToString() => Path.GetFileNameWithoutExtension(LevelFile.PathOf(Expedition, Chapter, Level));
}
