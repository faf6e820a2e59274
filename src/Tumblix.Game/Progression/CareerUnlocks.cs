using System.Collections.Immutable;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression;

/// <summary>
/// The career opens step by step, for each orb by itself: a level once the one before it has a run, finished or quit, and a
/// chapter once the last level of the chapter before it has one.
/// </summary>
public sealed class CareerUnlocks(UniversalCalculator calculator, PreGame preGame)
{
    /// <summary>Every chapter of the career, in playing order.</summary>
    public static readonly ImmutableArray<(int Expedition, int Chapter)> Chapters =
        [.. Halvex.CareerLevels().Select(level => (level.Expedition, level.Chapter)).Distinct()];

    /// <summary>In a match, a chapter is open only when every player's orb has opened it.</summary>
    public Access OfChapter(int expedition, int chapter)
    {
        int index = Chapters.IndexOf((expedition, chapter));
        if (index == 0)
        {
            return new(IsOpen: true, IsNew: false);
        }

        var before = Chapters[index - 1];
        int lastLevel = Halvex.GetLevelsInChapter(before.Expedition, before.Chapter) - 1;
        var records = Orbs.Select(orb => calculator.GetLevelStats(orb, before.Expedition, before.Chapter, lastLevel));
        bool isOpen = UniversalCalculator.MergeLevelStatistics(records).nrOfRuns > 0;
        return new(isOpen, isOpen && !preGame.multiplayerMode && !IsComplete(expedition, chapter));
    }

    public Access OfLevel(int expedition, int chapter, int level)
    {
        bool isOpen = level == 0 || HasRun(level - 1);
        return new(isOpen, isOpen && !HasRun(level));

        bool HasRun(int index) => calculator.GetLevelStats(preGame.selectedOrb, expedition, chapter, index).nrOfRuns > 0;
    }

    /// <summary>The chapter that the player has got to: the last one that is open.</summary>
    public (int Expedition, int Chapter) Furthest() => Chapters.Last(it => OfChapter(it.Expedition, it.Chapter).IsOpen);

    /// <summary>Where to go on coming back from a chapter: to the next, if that is new and this one is done.</summary>
    public (int Expedition, int Chapter) After(int expedition, int chapter)
    {
        int index = Chapters.IndexOf((expedition, chapter));
        if (index < 0 || !OfChapter(expedition, chapter).IsOpen)
        {
            return Furthest();
        }

        var next = Chapters[Math.Min(index + 1, Chapters.Length - 1)];
        return IsComplete(expedition, chapter) && OfChapter(next.Expedition, next.Chapter).IsNew ? next : (expedition, chapter);
    }

    private IEnumerable<int> Orbs => preGame is { multiplayerMode: true, multiplayerPlayers.Count: > 0 }
        ? preGame.multiplayerPlayers.Select(player => player.SelectedOrb)
        : [preGame.selectedOrb];

    private bool IsComplete(int expedition, int chapter) =>
        calculator.GetChapterStatistics(preGame.selectedOrb, expedition, chapter).IsComplete;
}

/// <summary>Whether a chapter or level can be played, and whether it is marked as new.</summary>
public readonly record struct Access(bool IsOpen, bool IsNew);
