/*
 * Guards the English and German texts and the way figures are written. The table tests read the
 * language files through Entries, which keeps repeated keys visible, and compare them with each
 * other and with the keys that a regular expression finds in the source. The other tests start a
 * game under a given culture or language and look at the texts it shows.
 */
using System.Text.RegularExpressions;
using Tumblix.Engine.Storage;
using Tumblix.Game.Core;
using Tumblix.Harness;
using Tumblix.Tools;

namespace Tumblix.Game.Tests.Core;

public sealed partial class TranslationTests
{
    [Fact]
    public void BothLanguagesHoldTheSameKeysOnceWithTheSamePlaceholders()
    {
        // Only English is searched for repeated keys; a repetition in German alone would add a
        // line to its shapes and fail the next check.
        Assert.Empty(Entries("en").CountBy(entry => entry.Key).Where(key => key.Value > 1).Select(key => key.Key).ToList());
        Assert.Equal(Shapes("en"), Shapes("de"));

        // A shape is the key plus its distinct placeholders in sorted order: a key k with the text
        // "{1} of {0}, {1}" becomes "k{0{1". Translations may therefore reorder or repeat
        // placeholders, but not drop one.
        static IEnumerable<string> Shapes(string language) => Entries(language)
            .Select(entry => entry.Key
                + string.Concat(Placeholder().Matches(entry.Text).Select(match => match.Value).Distinct().Order()))
            .Order(StringComparer.Ordinal);
    }

    // A key that is put together at run time is caught by whichever test shows it, since a missing one is logged as a bug.
    [Fact]
    public void EveryKeyThatTheCodeNamesExists()
    {
        var named = Directory.EnumerateFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyInCode().Matches(File.ReadAllText(file)))
            .SelectMany(match => match.Groups["key"].Captures.Select(key => key.Value));

        Assert.Empty(named.Except(Entries("en").Select(entry => entry.Key)).ToList());
    }

    [Fact]
    public void ALineIsSplitAtItsFirstEqualsSignAndNothingIsTrimmed() =>
        Assert.Equal([("a", "b=c"), (" k ", " one\ntwo ")], I18n.Parse("a=b=c\r\n#x=y\nno entry\n\n k = one\\ntwo "));

    /// <summary>
    /// Hebrew is expected under its older code IW, and Swahili falls back to English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "DE", ",")]
    [InlineData("he-IL", "IW", ".")]
    [InlineData("sw-KE", "EN", ".")]
    public void TheDevicesLanguageIsUsedOrElseEnglish(string culture, string code, string decimalMark)
    {
        using var game = TestGame.Start(new TestSetup { Culture = culture });

        Assert.Equal(code, game.I18n.Get2LetterISOCodeFromSystemLanguage());
        // Despite the method's name, the argument counts fiftieths of a second: 183,125 / 50 is
        // 3662.5 seconds, or 61:02.50.
        Assert.Equal($"61:02{decimalMark}50", game.App.Halvex.MillisecondsToTimeNotation(183_125));
    }

    [Theory]
    [InlineData("en-GB", "de", ",")]
    [InlineData("de-DE", "en", ".")]
    public void EveryFigureFollowsTheLanguageOfTheGameAndNotThatOfTheMachine(string machine, string language, string mark)
    {
        using var game = TestGame.Start(new TestSetup { Culture = machine, Language = language });
        // Skills 5 and 4 average 4.5, and 1005 ticks are 20.10 seconds.
        game.Record(0, (0, 0, 0), skill: 5, ticks: 1005).Record(0, (0, 0, 1), skill: 4, ticks: 1005);

        // Two of the six levels of the chapter, of the 54 of the expedition and of the 216 of the career.
        game.PreGame.SelectCareerLevel(0, 0, 0);
        Assert.All([$"33{mark}33", $"4{mark}50", $"00:20{mark}10"], ShownOn(SceneNames.Chapter));
        Assert.All([$"3{mark}70", $"4{mark}5"], ShownOn(SceneNames.Career));
        // Two of 216 is 0.926 percent, which this scene shows as 0.92 and the orb screen below as
        // 0.93.
        Assert.All([$"0{mark}92", $"4{mark}5"], ShownOn(SceneNames.OrbStatistics));
        Assert.All([$"0{mark}93", $"4{mark}50", $"00:20{mark}10"], figure => Assert.True(game.OpenOrbScreen().Shows(figure), figure));

        // Returns a check for Assert.All, which opens the scene anew for each figure.
        Action<string> ShownOn(string scene) => figure => Assert.True(game.Open(scene).Shows(figure), figure);
    }

    private static IEnumerable<(string Key, string Text)> Entries(string language) =>
        I18n.Parse(ContentFolder.ReadText($"I18n/{language}.txt")!);

    [GeneratedRegex(@"\{\d")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Matches an index with a literal key, or a conditional with two literals. Both branches use
    /// the group name key, so a conditional yields two captures.
    /// </summary>
    [GeneratedRegex("""[Ii]18n\[(?:"(?<key>[^"]+)"|[^"\]]+\? "(?<key>[^"]+)" : "(?<key>[^"]+)")[\],]""")]
    private static partial Regex KeyInCode();
}
