/*
 * Checks the editor's rules on a MapGenerator: where pieces land, which limits refuse them, how
 * block settings, skill times and rules are stored, and how titles are cleaned. Tests act through
 * PieceTools, BlockSettings, the map's own members or a running TestGame, then read the result
 * back, often with ToRecord and MapLimits.Check. xUnit builds a new instance of the class for each
 * test, so the map field is shared by the steps of one test and not between tests. SettingsOf
 * supplies the block for the settings test.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Scenes;
using Tumblix.Formats.Maps;
using Tumblix.Game.Editor;
using Tumblix.Harness;
using static Tumblix.Formats.Maps.SerializeableMapContent;
using Coin = Tumblix.Formats.Maps.SerializeableMapContent.Coin;

namespace Tumblix.Game.Tests.Editor;

public sealed class EditedMapTests
{
    private const int ThreeByTwo = 12;

    private readonly MapGenerator map = new(new Random(1), new DebugLog());

    /// <summary>
    /// A position is the centre of the piece. For one 3 wide and 2 high, (5.5, -1) puts the edges
    /// on x 4 and 7 and y -2 and 0, so odd sides centre on a half and even sides on a whole number.
    /// The pointer at (4.7, -1.2) lies in the lower left cell of that area.
    /// </summary>
    [Fact]
    public void PiecesSnapByTheirCornersAndAFullMapTakesNoMore()
    {
        using var game = TestGame.Start();
        var tools = new PieceTools(map, game.App.PieceSlots, new());
        tools.SelectChunk(ThreeByTwo);
        Assert.Equal(new(5.5f, -1), tools.PlaceFor(new(4.7f, -1.2f)));
        Assert.Equal(new(7.5f, 2), tools.DropFor(new(ThreeByTwo, default), new(7.3f, 2.9f)));
        Assert.Equal(new(7.5f, 2.5f), tools.DropFor(new(PieceIds.Coin, default), new(7.3f, 2.9f)));

        // Without the grid the pointer's fraction survives: the piece lands 1.5 to the right of it
        // and 0.5 above it.
        tools.SetSnapToGrid(false);
        Assert.Equal(new(6.25f, -0.75f), tools.PlaceFor(new(4.75f, -1.25f)));

        // One place is left below MaxPieces, so the two presses, one of them absurdly far out, may
        // add one piece between them and the record must still pass the check.
        map.Load(new() { coins = [.. Enumerable.Range(0, MapLimits.MaxPieces - 1).Select(x => new Coin { pX = x })] }, 0, 0);
        tools.Press(new(1e9f, 10));
        tools.Press(new(20, 20));
        Assert.Equal((1, MapProblem.None), (map.Count(ThreeByTwo), MapLimits.Check(map.ToRecord())));
    }

    /// <summary>
    /// Each template is laid out once more than MaxRams allows. TooLarge must come up exactly for
    /// those whose Special is a TriggerEnterMovingPlatform; for the others a different problem
    /// would not fail the test.
    /// </summary>
    [Fact]
    public void TheLimitsKnowWhichTemplatesAreRams() => Assert.All(AirTemplates.air_chunks, chunk =>
    {
        Block[] row = [.. Enumerable.Range(0, MapLimits.MaxRams + 1).Select(x => new Block { id = chunk.id, pX = x })];
        Assert.Equal(chunk.Special is TriggerEnterMovingPlatform, MapLimits.Check(new() { blocks = row }) == MapProblem.TooLarge);
    });

    [Fact]
    public void NeitherAPlacementNorADropMakesAMapTooCrowdedToBeSaved()
    {
        using var game = TestGame.Start();
        var tools = new PieceTools(map, game.App.PieceSlots, new());
        int refused = 0;
        tools.Refused += () => refused++;
        // The map starts at two limits at once: MaxInPatch coins on one spot and MaxRams blocks in
        // a row 20 apart, well away from the coins.
        var rams = Enumerable.Range(1, MapLimits.MaxRams).Select(x => new Block { id = 999, pX = 20 * x, pY = 50 });
        map.Load(new() { coins = [.. Enumerable.Repeat(new Coin(), MapLimits.MaxInPatch)], blocks = [.. rams] }, 0, 0);

        // Three refusals are expected: a placement near the coins, a drop there of the block
        // picked up at (20, 50), and one more piece of the last template. The last press is far
        // from both groups, so it meets the ram limit and not the crowd.
        tools.Press(new(8, 8));
        tools.Press(new(20, 50));
        tools.Drag(new(8, 8));
        tools.Release();
        tools.SelectChunk(AirTemplates.air_chunks[^1].id);
        tools.Press(new(-50, 0));

        Assert.Equal((3, MapProblem.None), (refused, MapLimits.Check(map.ToRecord())));
    }

    [Fact]
    public void BlockSettingsKeepDirectionAxisAndOffsetShare()
    {
        // The offset is kept as a share of the duration. 80 percent is set first, then the
        // duration of 0 is raised to 50 ticks, and the offset follows to 40.
        var flashing = SettingsOf(special => special is FlashingPlatform);
        flashing.UpdateFlashingBlockFlashDuartion(10.9f);
        flashing.UpdateFlashingBlockRelativeOffset(80);
        flashing.UpdateFlashingBlockFlashDuartion(0);
        Assert.Equal((50, 40), (flashing.Flashing.flashingRate, flashing.Flashing.counterInitial));

        // The sliders give a size without a direction: 45 becomes -45 on a block that already
        // turned the negative way, and 6 goes into y on one that does not move horizontally.
        var clockwise = SettingsOf(special => special is SpinningPlattform { spinningSpeed: < 0 });
        clockwise.UpdateSpinningBlockSpeed(45);
        var hoist = SettingsOf(special => special is TriggerEnterMovingPlatform { horizontalMovement: false });
        hoist.UpdateMovingBlockSpeed(6);
        Assert.Equal((-45, new Vector2(0, 6)), (clockwise.Spinning.spinningSpeed, hoist.Moving.speed));

        // SettingsOf adds its block last, which is why Pieces[^1] finds it. At (10, 5) the x range
        // of 4 stays as it was while y takes 0.005 to either side.
        SettingsOf(special => special is MovingPlattformSinusLerp).UpdateSinLerpMóvingPlatformRangeY(0.005f);
        Assert.Equal((new(14, 5.005f), new(6, 4.995f)), RangeLine.Of(map.Pieces[^1].Solid!));
    }

    [Fact]
    public void OpeningASettingsPanelChangesNothingEvenOutsideItsSlidersRanges()
    {
        using var game = TestGame.Start();
        int id = AirTemplates.air_chunks.First(chunk => chunk.Special is FlashingPlatform).id;
        // 1025 ticks are 20.5 seconds at 50 ticks a second, and the offset of 1333 exceeds the
        // whole duration. Showing such values must not write rounded or clamped ones back into the
        // map.
        game.OpenEditor(new() { starts = [new()], flashings = [new() { id = id, pX = 6, pY = 3, drtion = 1025, ofst = 1333 }] });

        game.Press(Key.T).Click(game.OnMap(6, 3)).Click("editor-block-settings").Wait(0.5);

        Assert.True(game.Shows("20 s"));
        Assert.False(game.Editor.Map.HasUnsavedChanges);
    }

    [Fact]
    public void EmptySkillTimesAreFilledDownwardsAndFilledOnesStay()
    {
        // An input shows its rating plus one, so the filled 104 and 55 are ratings 103 and 54.
        // Emptying level 3 leaves those two alone, and text that is no number sets no time.
        var times = map.SkillTimes;
        times.ChangeTimeScoreRating(3, "31");
        Assert.Equal(["104", "55", "31", "", "", ""], Inputs());

        times.ChangeTimeScoreRating(3, "");
        times.ChangeTimeScoreRating(4, "soon");
        Assert.Equal([103, 54, 83, 49, 35, 14, 7], times.timeScoreRating);

        // 1049 ticks are 20.98 seconds, which gives 21 for level 6, and the easier levels are
        // derived from it. The second call returns false because no input is empty any more, so
        // the faster 100 ticks change nothing.
        times.ClearSkillLevelInputs();
        Assert.True(times.AutoUpdateTimeScoreRatingInputsIfPossible(1049));
        Assert.False(times.AutoUpdateTimeScoreRatingInputsIfPossible(100));
        Assert.Equal(["261", "138", "77", "46", "29", "21"], Inputs());

        string[] Inputs() => [.. Enumerable.Range(1, SkillTimeInputs.Levels).Select(times.InputOf)];
    }

    [Fact]
    public void RuleRowsRememberARemovedRuleAndLeaveTheLoadedRecordAlone()
    {
        var loaded =
            new SerializeableMapContent { rules = [.. Enumerable.Range(0, 6).Select(value => new Rule { value = value })] };
        map.Load(loaded, 0, 0);
        // An emptied value falls back to 42. The 7 typed into the sixth row must come back when
        // that row is removed and added again.
        map.Rules.ruleDummies[0].RuleValueInputValueChanged("");
        map.Rules.ruleDummies[5].RuleValueInputValueChanged("7");
        map.Rules.RemoveRule();
        map.Rules.AddRule();
        map.SkillTimes.ChangeTimeScoreRating(1, "9");
        Assert.Equal([42, 1, 2, 3, 4, 7], map.ToRecord().rules.Select(rule => rule.value));
        // Editing must work on copies, so the record given to Load still holds its zeros.
        Assert.Equal((0, 0), (loaded.rules[0].value, loaded.skillLevelTimes[0]));

        map.Load(new(), 0, 0);
        // Five calls on an empty map leave four rules, their types alternating between Coins and
        // Jumps.
        Array.ForEach([1, 2, 3, 4, 5], _ => map.Rules.AddRule());
        Assert.Equal(
            [Rule.Type.Coins, Rule.Type.Jumps, Rule.Type.Coins, Rule.Type.Jumps], map.ToRecord().rules.Select(rule => rule.type));
    }

    /// <summary>
    /// Thirty characters fit, while a longer title is cut to 29. In the last case the emoji takes
    /// two UTF-16 units, the 29th and 30th, so a cut at 29 would split it and the title ends at 28.
    /// A name with nothing left after cleaning becomes Unnamed, and so does -1.
    /// </summary>
    [Theory]
    [InlineData("-1", "Unnamed")]
    [InlineData("~;", "Unnamed")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    [InlineData("1234567890123456789012345678901", "12345678901234567890123456789")]
    [InlineData("1234567890123456789012345678🙂1", "1234567890123456789012345678")]
    public void TitlesAreCleanedAndCut(string name, string title) => Assert.Equal(title, MapSaver.CleanTitle(name));

    /// <summary>
    /// Takes the first template that matches, places it at (10, 5) and adds it to the map before
    /// wrapping it in settings. First throws if no template fits, so a missing kind fails the test
    /// at once.
    /// </summary>
    private BlockSettings SettingsOf(Func<SpecialBlock?, bool> isKind)
    {
        var piece = new DragableObject(AirTemplates.air_chunks.First(chunk => isKind(chunk.Special)).id, new(10, 5));
        map.Add(piece);
        return new(map, piece, new());
    }
}
