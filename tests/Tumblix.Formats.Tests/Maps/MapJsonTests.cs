/*
 * Checks how maps are read from JSON text, written back, refused and copied. One sample text with
 * every kind of piece serves most tests: it is read and written for comparison, damaged at random,
 * or read as an online map to be copied. Texts that must be refused go to TryRead directly, which
 * returns false and names the problem, while Read is for texts that must succeed.
 */
using System.Text.Json;
using CsCheck;
using Tumblix.Formats.Maps;

namespace Tumblix.Formats.Tests.Maps;

public sealed class MapJsonTests
{
    /// <summary>
    /// The line breaks are taken out so that the text equals the compact output character for
    /// character. The first block has neither spd nor range and the second has both; range is a
    /// number in a block but an object in a moving piece.
    /// </summary>
    private static readonly string EveryKindOfPiece = """
        {"version":1,"hasSpecialRules":true,"skillLevelTimes":[170,130,70,49,35,14,7],"ground":[{"id":-2,"pX":-10,"pY":7}],
        "blocks":[{"id":3,"pX":1.5,"pY":-0.1},{"id":8,"pX":3,"pY":4,"spd":90000,"range":6}],"coins":[{"pX":2,"pY":3}],"dissolvings":[{"id":4,"pX":5,"pY":6}],
        "flashings":[{"id":5,"pX":7,"pY":8,"ofst":10,"drtion":50}],
        "movings":[{"id":6,"pX":9,"pY":1,"startDir":true,"spd":1.25,"range":{"x":4,"y":0.5}}],
        "spinnings":[{"id":7,"pX":2,"pY":2,"ofst":45,"spd":-2}],"starts":[{"id":0,"pX":0,"pY":1}],
        "ends":[{"id":0,"pX":90,"pY":1}],
        "rules":[{"type":1,"oprtr":1,"value":3}],"background":2,"mapLength":120,"obstacles":5,"mapTitle":"Größe \"8\"",
        "mapDescription":"","mapAuthor":"-1","dateCreated":"2026-01-02 03:04:05","localMapId":"77","isReadonly":false}
        """.ReplaceLineEndings("");

    /// <summary>
    /// Comparing whole texts also pins the number format and the escaping: 1.25 stays as short as
    /// it was, and "Größe" keeps its letters while the quotes are escaped.
    /// </summary>
    [Fact]
    public void WritesWhatItReadInTheSameMemberOrder() => Assert.Equal(EveryKindOfPiece, MapJson.Write(Read(EveryKindOfPiece)));

    [Fact]
    public void OnlyABlockWithAForceOrRangeIsTriggeredAndBothAreKept()
    {
        var blocks = Read(EveryKindOfPiece).blocks;
        Assert.IsNotType<SerializeableMapContent.Triggered>(blocks[0]);
        // A block of the wrong type yields (0, 0) here, so the comparison fails instead of a cast
        // throwing.
        Assert.Equal((90_000f, 6f), blocks[1] is SerializeableMapContent.Triggered ram ? (ram.spd, ram.range) : default);
    }

    [Fact]
    public void ADownloadedMapHasItsContentFirstAndItsPathLast()
    {
        using var json = JsonDocument.Parse(MapJson.Write(new SerializeableOnlineTumblixMap()));
        string[] members = [.. json.RootElement.EnumerateObject().Select(member => member.Name)];

        // The content takes the members 0 to 12, ending with "rules", and what belongs to the
        // online map starts at 13 with "user_id".
        Assert.Equal(("version", "rules", "user_id", "filePath"), (members[0], members[12], members[13], members[^1]));
        Assert.Equal(40, members.Length);
    }

    [Fact]
    public void MissingAndNullMembersCountAsEmpty()
    {
        var map = Read("""{"skillLevelTimes":[9,8],"ground":null,"mapTitle":null}""");

        // The two given times are filled up with zeros to the seven skill levels.
        Assert.Equal([9, 8, 0, 0, 0, 0, 0], map.skillLevelTimes);
        Assert.Empty(map.AllBlocks());
        Assert.Empty(map.rules);
        Assert.Equal("", map.mapTitle);
    }

    /// <summary>
    /// A valid JSON object is not enough: the shopping list even has a version, but no member that
    /// makes it a map. 1e39 is beyond the range of a float, and -2147483648 is the one int whose
    /// absolute value overflows, so Math.Abs would throw on it. A speed of 1e9 is refused although
    /// 90000 in the sample is accepted.
    /// </summary>
    [Theory]
    [InlineData("", MapProblem.NotAMap)]
    [InlineData("null", MapProblem.NotAMap)]
    [InlineData("[1]", MapProblem.NotAMap)]
    [InlineData("""{"name":"a shopping list","version":1}""", MapProblem.NotAMap)]
    [InlineData("""{"blocks":[null]}""", MapProblem.NotAMap)]
    [InlineData("""{"blocks":[{"pX":1}""", MapProblem.NotAMap)]
    [InlineData("""{"blocks":[{"pX":"NaN"}]}""", MapProblem.BadNumber)]
    [InlineData("""{"blocks":[{"spd":1e9}]}""", MapProblem.BadNumber)]
    [InlineData("""{"coins":[{"pY":1e39}]}""", MapProblem.BadNumber)]
    [InlineData("""{"movings":[{"range":{"x":1e9}}]}""", MapProblem.BadNumber)]
    [InlineData("""{"flashings":[{"drtion":-1}]}""", MapProblem.BadNumber)]
    [InlineData("""{"skillLevelTimes":[-2147483648]}""", MapProblem.BadNumber)]
    [InlineData("""{"coins":[],"rules":[{"type":7}]}""", MapProblem.BadNumber)]
    public void RefusesWithAReason(string text, MapProblem expected)
    {
        Assert.False(MapJson.TryRead(text, out SerializeableLocalTumblixMap? _, out var problem));
        Assert.Equal(expected, problem);
    }

    [Theory]
    [InlineData(10_000, MapProblem.None)]
    [InlineData(MapLimits.MaxPieces + 1, MapProblem.TooLarge)]
    public void BoundsTheNumberOfPieces(int pieces, MapProblem expected)
    {
        // The limit itself is inclusive of nothing beyond MaxPieces: one piece more is already too
        // large, while 10,000 must pass.
        var row = Enumerable.Range(0, pieces).Select(x => new SerializeableMapContent.Moving { pX = x });
        var map = new SerializeableLocalTumblixMap { movings = [.. row] };

        MapJson.TryRead(MapJson.Write(map), out SerializeableLocalTumblixMap? _, out var problem);

        Assert.Equal(expected, problem);
    }

    [Fact]
    public void ADamagedTextIsReadOrRefusedButNeverThrows()
    {
        // Half a surrogate pair comes in twice, once as a JSON escape and once as the bare
        // character, since they fail at different stages.
        string[] inserts = ["", "null", "\"", "\\ud800", "\ud800", "9e99", "]", "{"];
        // The cut is at most 8 long and starts at least 9 before the end, so Remove never runs
        // past the text.
        Gen.Select(Gen.Int[0, EveryKindOfPiece.Length - 9], Gen.Int[0, 8], Gen.Int[0, inserts.Length - 1]).Sample(
            (at, cut, insert) =>
            {
                string text = EveryKindOfPiece.Remove(at, cut).Insert(at, inserts[insert]);
                bool read = MapJson.TryRead(text, out SerializeableLocalTumblixMap? _, out var problem);
                // True must go with None and false with a reason. An exception fails the sample as
                // well.
                return read == (problem == MapProblem.None);
            },
            iter: 3000);
    }

    [Fact]
    public void ACopySharesNothing()
    {
        Assert.True(MapJson.TryRead(EveryKindOfPiece, out SerializeableOnlineTumblixMap? map, out _));
        map.stats.fileName = "here";
        string text = MapJson.Write(map);

        var copy = map.Copy();
        Assert.Equal((text, "here"), (MapJson.Write(copy), copy.stats.fileName));

        // Changes a number in a block, in a rule and in the array of times, so a copy that shared
        // any of these would alter the text of the first map.
        copy.blocks[0].pX = copy.rules[0].value = copy.skillLevelTimes[0] = 99;
        copy.stats.fileName = "there";
        Assert.Equal((text, "here"), (MapJson.Write(map), map.stats.fileName));
    }

    /// <summary>
    /// Reads a text that must be valid; if it is refused, the test fails with the name of the
    /// problem.
    /// </summary>
    private static SerializeableLocalTumblixMap Read(string text)
    {
        Assert.True(MapJson.TryRead(text, out SerializeableLocalTumblixMap? map, out var problem), problem.ToString());
        return map;
    }
}
