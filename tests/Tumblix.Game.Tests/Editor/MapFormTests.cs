/*
 * Sends maps from the editor through JSON and XML and back, and checks that nothing is lost, that
 * an XML file is never overwritten, and that damaged XML is refused or remains usable. Generated
 * builds a random map from a seeded generator, ToRecord turns it into the stored form, and Opened
 * loads a record into a fresh MapGenerator. Comparing what two generators hold, not just two
 * texts, catches faults that writing and reading have in common.
 */
using System.Globalization;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Editor;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Editor;

/// <summary>The way from the editor to a text and back, in both forms.</summary>
public sealed class MapFormTests
{
    /// <summary>
    /// Falls back to 300 when the variable is unset or not a number.
    /// </summary>
    private static readonly int Mutations =
        int.TryParse(Environment.GetEnvironmentVariable("TUMBLIX_MUTATIONS"), out int rounds) ? rounds : 300;

    /// <summary>
    /// The cultures differ in how they write numbers: German uses a decimal comma, and Swedish may
    /// use a minus sign other than the ASCII hyphen.
    /// </summary>
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void GeneratedMapsSurviveBothFormsUnderAnyCulture(string name)
    {
        var culture = CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        for (int seed = 0; seed < 10; seed++)
        {
            var map = Generated(new Random(seed), pieces: 150);
            var record = map.ToRecord();
            Assert.True(MapJson.TryRead(MapJson.Write(record), out SerializeableLocalTumblixMap? fromJson, out _));
            // JSON must come back as the same text after a detour through the editor. The XML
            // below is compared by its contents only.
            Assert.Equal(MapJson.Write(record), MapJson.Write(Opened(fromJson).ToRecord()));
            Assert.Equal(Contents(map), Contents(Opened(fromJson)));

            Assert.True(MapXmlReader.TryRead(MapXmlWriter.Write(record, culture), out var fromXml, out _));
            Assert.Equal(Contents(map), Contents(Opened(fromXml)));
        }

        // Ground pieces are compared in order, but the other pieces are sorted first, so a form
        // may store them in another order. Only the first six skill times count.
        static string[] Contents(MapGenerator map) =>
        [
            $"{map.selectedBackground} {map.mapWidth} {string.Join(' ', map.SkillTimes.timeScoreRating[..6])}",
            .. map.Ground.Select(piece => $"{piece.Template.id} {piece.Position}"),
            .. map.Pieces.Select(piece => $"{piece.id} {piece.Position} {piece.Special}").Order(),
        ];
    }

    [Fact]
    public void AnXmlFileIsPlayedAndEditedByItsPathAndNeverSavedOver()
    {
        using var game = TestGame.Start();
        var old = SampleMaps.Flat();
        (old.mapTitle, old.localMapId, old.background) = ("Old", "77", 6);
        string xml = MapXmlWriter.Write(old, CultureInfo.GetCultureInfo("de-DE"));
        (game.PreGame.customMap, game.PreGame.selectedMapContent) = (true, SampleMaps.Flat(coins: 0));
        // The selected content has no coins and the file has three, so the counts below show that
        // the path wins over the content.
        string path = game.PreGame.customMapPath = game.PutFile("old.tumblix", xml);

        var layout = game.Open(SceneNames.Level).RollToFinish().Run.Course.Layout;
        Assert.Equal((3, 6), (layout.Coins.Length, layout.Background));
        Assert.Equal(("Old", "77"), (game.PreGame.customMapTitle, game.PreGame.localCustomMapId));

        // Saving must create a new JSON file and leave the XML file as it was, byte for byte as
        // far as its text shows.
        game.PreGame.editMap = true;
        var saved = game.Open(SceneNames.MapEditor).SaveMap("New");
        Assert.Equal(("custom_0.tumblix.json", 3), (Path.GetFileName(saved.stats.fileName), saved.coins.Length));
        Assert.Equal(xml, File.ReadAllText(path));
    }

    [Fact]
    public void MutatedXmlIsRefusedOrCanBeEditedPlayedAndSaved()
    {
        string[] splinters =
            ["NaN", "1e39", "-99999999999", "0", "-5", "999", "1e-30", "<", "&", "<id/>", "\"", ",", "True", "\0", "mov"];
        // Seeded, so a failing round can be repeated. Each round damages the same sample, not the
        // result of the last one.
        var random = new Random(7);
        string xml = MapXmlWriter.Write(Generated(random, pieces: 25).ToRecord(), CultureInfo.InvariantCulture);
        using var game = TestGame.Start(new TestSetup { Size = new(320, 180) }).OpenEditor();
        int accepted = 0;
        for (int round = 0; round < Mutations; round++)
        {
            // Half of the changes replace a whole value, so that the document stays well formed.
            int from = round % 2 == 0 ? xml.IndexOf('>', random.Next(xml.Length - 30)) + 1 : random.Next(xml.Length - 30);
            // Even rounds end at the next tag; of the odd ones, those ending in 1 drop the rest
            // and the others replace up to 19 characters. Since from is then at most Length - 31,
            // the end stays inside the text. The margin also keeps even rounds off the last '>',
            // after which no '<' would follow.
            int to = round % 2 == 0 ? xml.IndexOf('<', from) : round % 10 == 1 ? xml.Length : from + random.Next(20);
            string mutated = xml[..from] + splinters[random.Next(splinters.Length)] + xml[to..];
            if (!MapXmlReader.TryRead(mutated, out var record, out var problem))
            {
                // A refusal must come with a reason.
                Assert.NotEqual(MapProblem.None, problem);
                continue;
            }

            game.Editor.Map.Load(record, record.background, record.mapLength);
            // Whatever the reader accepts must be within the limits once loaded, or the editor
            // would hold a map that it could not save.
            Assert.Equal(MapProblem.None, MapLimits.Check(game.Editor.Map.ToRecord()));
            game.Frame().Draw();
            game.Editor.EnterPlayMode(true);
            // Play mode has to be left again, because the next round loads its map into the same
            // editor.
            game.Wait(0.1).Editor.EnterPlayMode(false);
            accepted++;
        }

        // With 300 rounds, 30 to 270 must be accepted, so that both outcomes are covered.
        Assert.InRange(accepted, Mutations / 10, Mutations * 9 / 10);
    }

    private static MapGenerator Opened(SerializeableLocalTumblixMap record)
    {
        var map = new MapGenerator(new Random(0), new());
        map.Load(record, record.background, record.mapLength);
        return map;
    }

    /// <summary>
    /// Draws everything from the given generator, so a seed stands for one map. The order of the
    /// draws matters: an extra one changes the rest of the map.
    /// </summary>
    private static MapGenerator Generated(Random random, int pieces)
    {
        var map = new MapGenerator(random, new());
        map.RegenerateGround();
        map.SetSelectedBackground(random.Next(9));
        map.SkillTimes.AutoUpdateTimeScoreRatingInputsIfPossible(random.Next(5000));
        map.Rules.AddRule();
        for (int i = 0; i < pieces; i++)
        {
            // Every tenth piece is a coin. Of the others, even ones draw from all templates and
            // odd ones from id 54 upwards.
            int id = i % 10 == 0 ? PieceIds.Coin : random.Next(i % 2 * 54, AirTemplates.air_chunks.Length);
            // X runs from -20 to 80 and Y from -10 to 20, so negative positions are covered too.
            var piece = new DragableObject(id, new(Real(100) - 20, Real(30) - 10));
            map.Add(piece);
            if (piece.HasSettings)
            {
                // The tiny second range, below 0.00001, is written with an exponent such as 5E-06,
                // which both forms must read back. The last arm casts, so another kind of block
                // with settings needs an arm of its own or the cast throws.
                map.Configure(piece, piece.Special switch
                {
                    FlashingPlatform block =>
                        block with { flashingRate = random.Next(1, 500), counterInitial = random.Next(500) },
                    SpinningPlattform block => block with { spinningSpeed = Real(400) - 200, startRotation = Real(360) },
                    MovingPlattformSinusLerp block =>
                        block with { speed = Real(9), range = new(Real(9), Real(1e-5f)), startDirectionInverted = i % 3 == 0 },
                    var block => ((TriggerEnterMovingPlatform)block!).WithSpeed(30_000 + Real(300_000)).WithRange(3 + Real(9)),
                });
            }
        }

        return map;

        float Real(float below) => random.NextSingle() * below;
    }
}
