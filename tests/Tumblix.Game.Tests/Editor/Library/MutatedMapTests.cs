/*
 * Feeds damaged map texts to a running game and checks that each is either usable or listed as an
 * error that can still be deleted. Mutated damages a complete sample map; TryOwnMap and
 * TryDownload then write it as a file, open its card, play it unless it is marked as an error, and
 * delete it. Own maps also pass through the editor. One game serves all rounds of a test, so a
 * round must leave no map behind, or the Single calls of the next one would throw.
 */
using System.Text.RegularExpressions;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Screens.Library;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Editor.Library;

/// <summary>Damaged and hostile map texts, all the way through the library, a level and the editor.</summary>
public sealed partial class MutatedMapTests : IDisposable
{
    /// <summary>A quick run by default; <c>TUMBLIX_MUTATIONS</c> asks for a long one, such as 10000.</summary>
    private static readonly int Mutations =
        int.TryParse(Environment.GetEnvironmentVariable("TUMBLIX_MUTATIONS"), out int rounds) ? rounds : 100;

    private const int StepsPlayed = 15;

    /// <summary>
    /// No entry may be empty, because Mutated looks at the last character of each.
    /// </summary>
    private static readonly string[] Splinters =
    [
        "0", "1", "-1", "7", "-7", "83", "999", "1000", "10000", "100000", "-100000", "10000000", "-10000000",
        "2147483647", "-2147483648",
        "1e-30", "1e39", "NaN", "null", "true", "[]", "[null]", "{}", "[{}]", "\"\"", "\"<color=#f00>{0}\\n\\ud83d\\ude00\"",
        "\"0001-01-01\"", "\"9999-12-31 23:59:59\"", "\"\\u0000\\u202e\"", "\"", "]", "\0",
    ];

    private readonly TestGame game = TestGame.Start(new TestSetup { Size = new(320, 180) });

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMutatedMapIsPlayedAndEditedOrElseIsAnErrorCardThatCanBeDeleted()
    {
        // The fixed seed makes a failing round repeatable. Each round damages the untouched sample
        // afresh, so damage does not pile up from round to round.
        var random = new Random(1);
        string own = MapJson.Write(EveryKind<SerializeableLocalTumblixMap>());
        string download = MapJson.Write(EveryKind<SerializeableOnlineTumblixMap>());

        int usable = Enumerable.Range(0, Mutations)
            .Count(round => round % 4 == 0 ? TryDownload(Mutated(download, random)) : TryOwnMap(Mutated(own, random)));

        // Guards the damage itself: with 100 rounds, 10 to 80 maps must stay usable, so that both
        // the play path and the error path get exercised.
        Assert.InRange(usable, Mutations / 10, Mutations * 4 / 5);
    }

    [Theory]
    [InlineData("""{"blocks":[]}""")]
    [InlineData("""{"starts":[{"pX":-100000,"pY":100000}],"ends":[{"pX":100000,"pY":-100000}],"mapLength":10000000}""")]
    [InlineData("""{"starts":[{}],"flashings":[{"id":-5}],"movings":[{"spd":10000}],"spinnings":[{"id":999}],"background":99}""")]
    public void AMapAtTheLimitsIsStillUsable(string text) => Assert.True(TryOwnMap(text));

    /// <summary>
    /// Adds one block of each special kind near the first start, so that damage can hit their
    /// settings and the short run can come near them.
    /// </summary>
    private static T EveryKind<T>()
        where T : SerializeableMapContent, new()
    {
        var map = SampleMaps.Flat<T>(pieces: 2, coins: 2, new SerializeableMapContent.Rule());
        var above = map.starts[0];
        map.blocks = [new() { id = 3, pX = above.pX + 3, pY = above.pY }];
        map.dissolvings = [new() { id = IdOf<DissolvingPlattform>(), pX = above.pX, pY = above.pY + 3 }];
        map.flashings = [new() { id = IdOf<FlashingPlatform>(), pX = above.pX + 2, pY = above.pY + 2, drtion = 5 }];
        map.movings = [new() { id = IdOf<MovingPlattformSinusLerp>(), pX = above.pX, pY = above.pY + 1 }];
        (map.movings[0].spd, map.movings[0].range) = (2, new(3, 1));
        map.spinnings = [new() { id = IdOf<SpinningPlattform>(), pX = above.pX + 1, pY = above.pY + 2, spd = 90 }];
        return map;

        // Looks the id up by the kind of block; First throws if no template carries that kind.
        static int IdOf<TBlock>() => AirTemplates.air_chunks.First(chunk => chunk.Special is TBlock).id;
    }

    /// <summary>Mostly swaps whole values, so that the text stays JSON and the damage gets past the parser.</summary>
    private static string Mutated(string text, Random random)
    {
        var target = random.Next(6) == 0 ? List() : Value();
        // The matches are sought again after each change, since the text has shifted. The loop
        // ends early when nothing matches, so the indexes drawn below have a text and a list that
        // are not empty.
        for (int changes = random.Next(1, 4); changes > 0 && target.Matches(text) is { Count: > 0 } values; changes--)
        {
            var value = values[random.Next(values.Count)];
            int anywhere = random.Next(text.Length);
            // Of twelve draws, 0 cuts off the rest of the text, 1 overwrites up to 19 characters
            // wherever they stand, and the other ten replace one whole match.
            var (from, to) = random.Next(12) switch
            {
                0 => (anywhere, text.Length),
                1 => (anywhere, Math.Min(text.Length, anywhere + random.Next(20))),
                _ => (value.Index, value.Index + value.Length),
            };

            // Values of the right type are tried more often than the rest.
            var fitting = Splinters.Where(splinter => char.IsDigit(splinter[^1]) == char.IsDigit(value.Value[^1])).ToArray();
            // The filter compares last characters: for 42 it keeps 83 and 1e39, for true or a list
            // it keeps null and []. One draw in six ignores it.
            text = text[..from] + random.GetItems(random.Next(6) == 0 ? Splinters : fitting, 1)[0] + text[to..];
        }

        return text;
    }

    /// <summary>
    /// The lookahead passes over strings followed by a colon, which are property names.
    /// </summary>
    [GeneratedRegex("""(?<=[:,\[])(-?\d[\d.]*|true|false|"[^"]*"(?!:))""")]
    private static partial Regex Value();

    /// <summary>
    /// Runs to the first closing bracket, so a nested list such as [[1],2] matches only as [[1].
    /// </summary>
    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex List();

    private bool TryOwnMap(string text)
    {
        string path = game.PutFile("custom_0.tumblix.json", text);
        var map = OpenFirstCard(CustomMapsTab.OwnMaps).App.MapLibrary.mapEditorMapsInDir.Single();
        // Importing the same text must agree with the verdict of the folder scan. A successful
        // import adds a second map.
        Assert.Equal(!map.stats.error, game.App.MapFiles.Import(text, null, out _));
        if (!map.stats.error)
        {
            Play().Stage.Scenes.Load(SceneNames.MapEditor);
            (game.PreGame.mapEditor, game.PreGame.editMap) = (true, true);
            game.Frame().Frame().Draw();
            game.Editor.EnterPlayMode(true);
            game.Play(StepsPlayed, 1, jump: true).Draw();
        }

        // Clears the imported map as well as the file; ToList keeps the walk independent of a list
        // that deleting shortens.
        game.App.MapLibrary.mapEditorMapsInDir.ToList().ForEach(listed => game.App.MapFiles.Delete(listed));
        Assert.False(File.Exists(path));
        return !map.stats.error;
    }

    private bool TryDownload(string json)
    {
        // The JSON is damaged before it is enciphered, so the damage reaches the map reader and
        // not just the deciphering.
        string enciphered = game.App.UserCredentialManager.Encrypt(json, EncryptionKey.Password1);
        string path = game.PutFile("custom_0.mapstore.halvex", enciphered);
        var map = OpenFirstCard(CustomMapsTab.Downloaded).App.MapLibrary.downloadedOnlineMapsInDirectory.Single();
        if (!map.stats.error)
        {
            Play();
        }

        // Delete has to run before the file is looked for, and the order of the && ensures that.
        Assert.True(game.App.MapFiles.Delete(map) && !File.Exists(path));
        return !map.stats.error;
    }

    private TestGame OpenFirstCard(CustomMapsTab tab)
    {
        game.OpenLibrary(tab).All<MapCard>().First().Click();
        game.Frame().Draw();
        return game;
    }

    private TestGame Play()
    {
        game.Control("library-play").Click();
        game.Settle().Play(StepsPlayed, 1, jump: true).Draw();
        return game;
    }
}
