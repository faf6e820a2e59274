/*
 * Covers map XML in both directions: one test writes a filled map and inspects the resulting text,
 * while the others hand strings to the reader and check the map or the MapProblem that comes back.
 * The tests for refused input go through ProblemOf, which turns a successful read into
 * MapProblem.None, so that acceptance and refusal can be compared as plain values.
 */
using System.Globalization;
using System.Xml.Linq;
using Tumblix.Formats.Maps;
using static Tumblix.Formats.Maps.SerializeableMapContent;

namespace Tumblix.Formats.Tests.Maps;

public sealed class MapXmlTests
{
    /// <summary>
    /// The first two rows are refused for their structure, a foreign root and a DTD with an
    /// external entity, the other three for a value. NaN and 1e9 can both be parsed as floats, so
    /// the reader has to check the result as well as the syntax. A bad boolean also counts as
    /// BadNumber.
    /// </summary>
    public static TheoryData<string, MapProblem> Refused => new()
    {
        { "<html><Block type='coin'/></html>", MapProblem.NotAMap },
        { "<!DOCTYPE TumblixMap [<!ENTITY e SYSTEM 'file:///etc/hostname'>]><TumblixMap>&e;</TumblixMap>", MapProblem.NotAMap },
        { "<TumblixMap><Block type='coin'><posX>NaN</posX></Block></TumblixMap>", MapProblem.BadNumber },
        { "<TumblixMap><Block type='mov'><movRange>1e9</movRange></Block></TumblixMap>", MapProblem.BadNumber },
        { "<TumblixMap><Block type='mov2'><srtDirInv>perhaps</srtDirInv></Block></TumblixMap>", MapProblem.BadNumber },
    };

    [Fact]
    public void TheDocumentHasItsFixedNamesAndOrderOneStartAndSixLimits()
    {
        // The title mixes characters that need escaping, a surrogate pair and U+0001, which XML
        // 1.0 cannot hold; only that last one may be lost. Two starts go in, but a single srt
        // block is expected to come out.
        var map = new SerializeableLocalTumblixMap
        {
            mapTitle = "-1;~<🙂\u0001",
            starts = [new() { pX = 1.5f }, new()],
            ground = [new() { id = -2 }],
            blocks = [new(), new Triggered()],
            flashings = [new()],
            movings = [new()],
            dissolvings = [new()],
            spinnings = [new()],
            ends = [new()],
            coins = [new()],
        };

        // German formatting is passed in on purpose: the 1.5 of the first start has to appear as
        // "1,5".
        string xml = MapXmlWriter.Write(map, CultureInfo.GetCultureInfo("de-DE"));

        var root = XElement.Parse(xml);
        Assert.StartsWith(
            "<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>\n<TumblixMap mapEditorVersion=\"1.0\">\n  <Metadata>",
            xml);
        // Descendants walks in document order, so skillLevelTimes is followed directly by its six
        // children. Names and order are compared exactly.
        Assert.Equal(
            "author mapName dateCreated lengthInBlocks nrOfObsacles mapId background skillLevelTimes "
                + "sklLVL_1 sklLVL_2 sklLVL_3 sklLVL_4 sklLVL_5 sklLVL_6",
            Names(root.Element("Metadata")!.Descendants()));
        // Skip(3) drops the first three children of a block, which leaves the fields particular to
        // its type; Trim removes the space left when there are none. The order follows the lists
        // of the map: ground, blocks (a Triggered becomes mov), flashings, movings as mov2,
        // dissolvings as air, spinnings, ends, coins.
        Assert.Equal(
            [
                "srt", "gnd", "air", "mov movSpd movRange", "fls flsSpd flsOfst", "mov2 movSpd srtDirInv rngX rngY", "air",
                "spn spnSpd spnOfst", "fin", "coin",
            ],
            root.Elements("Block").Select(block => $"{block.Attribute("type")!.Value} {Names(block.Elements().Skip(3))}".Trim()));
        Assert.Equal(("-1;~<🙂", "1,5"), (root.Descendants("mapName").Single().Value, root.Descendants("posX").First().Value));

        static string Names(IEnumerable<XElement> elements) => string.Join(' ', elements.Select(element => element.Name));
    }

    [Fact]
    public void ASloppyDocumentIsReadWithDefaults()
    {
        // Names differ in case, posX occurs twice, and both decimal marks are used. The later posx
        // wins, giving 1.5 and not 9, and the first block counts as a coin although its type says
        // gnd. The unknown colour, the block without a type and the lava block are passed over.
        const string Xml = """
            <tumblixmap>
              <BLOCK kind="COIN" type="gnd"><POSX>9</POSX><posx>1,5</posx><posY>1.5</posY><colour>red</colour></BLOCK>
              <Block type="gnd"/><Block type="mov"/><Block type="mov2"/><Block type="fls"/><Block type="spn"/>
              <Block/><Block type="lava"/>
            </tumblixmap>
            """;

        Assert.True(MapXmlReader.TryRead(Xml, out var map, out _));

        Assert.Equal((1.5f, 1.5f, 2, 5), (map.coins.Single().pX, map.coins[0].pY, map.background, map.AllBlocks().Count()));
        Assert.Equal([70, 60, 50, 40, 30, 20, 10], map.skillLevelTimes);
        // Each list pattern matches exactly one element, so a skipped block that slipped into one
        // of these lists would fail here. The elements carry no fields, so the values are the
        // reader's defaults.
        Assert.True(map is
        {
            ground: [{ id: 0 }],
            blocks: [Triggered { id: 1, spd: 120_000, range: 4.7f }],
            movings: [{ spd: 2, range: { X: 3, Y: 0 }, startDir: false }],
            flashings: [{ drtion: 100, ofst: 0 }],
            spinnings: [{ spd: 75, ofst: 0 }],
        });
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void WhatIsNoSoundMapIsRefused(string xml, MapProblem expected) => Assert.Equal(expected, ProblemOf(xml));

    /// <summary>
    /// The spacing decides which limit is met: coins one unit apart reach MaxPieces, while coins on
    /// one spot stop at MaxInPatch.
    /// </summary>
    [Theory]
    [InlineData("coin", 0, 1, MapLimits.MaxPieces)]
    [InlineData("gnd", 0, 0, MapLimits.MaxGround)]
    [InlineData("fin", 0, 0, MapLimits.MaxLines)]
    [InlineData("coin", 0, 0, MapLimits.MaxInPatch)]
    [InlineData("spn", 72, 0, MapLimits.MaxInPatch)]
    [InlineData("mov", 78, 4, MapLimits.MaxRams)]
    [InlineData("fls", 999, 4, MapLimits.MaxRams)]
    public void AHeapThatWouldStallALevelIsRefused(string kind, int id, int spacing, int most)
    {
        // Tests both sides of the limit: exactly the permitted count is read, and one more is
        // TooLarge.
        Assert.Equal((MapProblem.None, MapProblem.TooLarge), (ProblemWith(most), ProblemWith(most + 1)));

        MapProblem ProblemWith(int count) =>
            ProblemOf($"<TumblixMap>{string.Concat(Enumerable.Range(0, count).Select(Block))}</TumblixMap>");

        string Block(int index) => $"<Block type='{kind}'><id>{id}</id><posX>{index * spacing}</posX></Block>";
    }

    [Fact]
    public void ABottomlessDocumentDoesNotOverflowTheStack()
    {
        // A stack overflow cannot be caught in .NET and would end the whole test run, so the
        // reader has to give up on such nesting by itself.
        string nest = Many("<a>", 500_000) + Many("</a>", 500_000);
        Assert.Equal(MapProblem.NotAMap, ProblemOf($"<TumblixMap><Metadata><author>{nest}</author></Metadata></TumblixMap>"));
    }

    private static string Many(string text, int count) => string.Concat(Enumerable.Repeat(text, count));

    private static MapProblem ProblemOf(string xml) =>
        MapXmlReader.TryRead(xml, out _, out var problem) ? MapProblem.None : problem;
}
