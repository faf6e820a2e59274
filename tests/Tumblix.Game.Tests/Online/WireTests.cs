/*
 * Checks the exact text that the online operations put on the wire and how their replies are read.
 * A scripted server gives a canned answer and keeps what it received twice: Requests holds the raw
 * text, Forms a one-line summary of method, path and fields. A test sets the answer first, then
 * starts an operation through Game.Ask, which hands back what the callback was given. Two tests
 * look beyond single requests, at what a relaunch sends and at the identity files in the data
 * folder.
 */
using System.Text.RegularExpressions;
using Tumblix.Formats.Store;

namespace Tumblix.Game.Tests.Online;

public sealed class WireTests : ScriptedTest
{
    [Fact]
    public void EveryOperationSendsItsFieldsInOrder()
    {
        // The answer has to be set before the first operation starts. The two selected maps get
        // different ids, 8 and 9, so a form that took its id from the wrong one would not match.
        Server.Answer("0");
        Game.App.MapLibrary.selectedMapStoreResult = new() { mapid = 8 };
        Game.App.MapLibrary.selectedOnlineCustomMap = new() { mapId = 9 };

        foreach (var operation in Operations.All)
        {
            // Clearing on each round is what lets Single find just the request of this operation.
            Server.Requests.Clear();
            Game.Ask(operation.Start);

            // The code before the email differs from run to run, so its four to seven digits are
            // replaced by N before the comparison.
            string sent = Regex.Replace(Server.Forms.Single(), @"code=\d{4,7} email", "code=N email");
            Assert.Equal("POST /gamesapi/" + operation.Form.Replace(".php", ".php apikey=Qm7tRz2kLx"), sent);
            Assert.Contains("\nAuthorization: Bearer secret\n", Server.Requests.Single());
        }
    }

    [Fact]
    public void ARequestIsAMultipartFormOfUtf8Texts()
    {
        Server.Answer("1");

        Game.Ask<bool>((caller, done) => caller.CheckUserNameAvailability("Zoë", done));

        string request = Server.Requests.Single();
        string boundary = Regex.Match(request, "\nContent-Type: multipart/form-data; boundary=\"([^\"]+)\"\n").Groups[1].Value;
        // The search starts at a line break followed by two dashes, which skips the boundary named
        // in the header; the slice then drops that line break.
        string body = request[request.IndexOf("\n--" + boundary, StringComparison.Ordinal)..][1..];
        Assert.Equal(
            "--B\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Disposition: form-data; name=\"apikey\"\r\n\r\n"
            + "Qm7tRz2kLx\r\n--B\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Disposition: form-data; name=\"name\"\r\n"
            + "\r\nZo\u00EB\r\n--B--\r\n",
            body.Replace(boundary, "B", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRandomWordIsAPlainGet()
    {
        Server.Answer("frostpeak");

        Assert.Equal("frostpeak", Game.Ask<string>((caller, done) => caller.GetRandomWord(done)));
        Assert.Equal(["GET /gamesapi/getrndword.php"], Server.Forms);
    }

    [Fact]
    public void ThePushTokenIsSentOnlyWhilePushMessagesAreOn()
    {
        Game.Relaunch().Wait(0.5);
        Game.App.Settings.PushNotifications = false;
        Game.Wait(0.5).Relaunch().Wait(0.5);

        // Exactly two such requests may have been sent, in this order: one with a token, then one
        // whose token field is present but empty.
        Assert.Collection(
            Server.Forms.Where(form => form.Contains("sendfcmtoken.php")),
            form => Assert.Matches(@"apikey=\w+ userid=4711 fcmtoken=\w+ lang=EN$", form),
            form => Assert.EndsWith("userid=4711 fcmtoken= lang=EN", form));
    }

    [Fact]
    public void TheIdentityIsStoredEncipheredAndForItsOwnerOnly()
    {
        string folder = Path.Combine(Game.DataFolder, "user");
        string token = Path.Combine(folder, "token_4711.halvex");

        // The stored id must equal a known enciphered text, while for the token it is enough that
        // its plain text does not appear. Outside Windows the token file may be read and written
        // by its owner alone.
        Assert.Equal(EncipheredId, File.ReadAllText(Path.Combine(folder, "info.halvex")));
        Assert.DoesNotContain("secret", File.ReadAllText(token));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(token));
        }

        // An id file that cannot be read back gives the key -1 after a relaunch instead of
        // stopping the start.
        File.WriteAllText(Path.Combine(folder, "info.halvex"), "damaged");
        Assert.Equal(-1, Game.Relaunch().PreGame.GetPrimaryUserKey());
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(503, false)]
    public void OnlyStatus500IsAnEmptyPage(int status, bool succeeds)
    {
        Server.Answer("", status);

        var (success, maps) =
            Game.Ask<bool, List<MapStoreMapInfo>>((caller, done) => caller.ListMaps("", "", 0, 0, 0, 32, 31, done));

        // The list is empty but not null in both cases, so only the success flag tells an empty
        // page from a failure.
        Assert.Equal((succeeds, 0), (success, maps.Count));
    }

    /// <summary>
    /// The code itself contains a comma, so tolerating the trailing one must not split or trim the
    /// value.
    /// </summary>
    [Theory]
    [InlineData("""{"cheats":[{"id":3,"cheatcode":"a,b","coinreward":5},]}""")]
    [InlineData("""{"cheats":[{"id":3,"cheatcode":"a,b","coinreward":5}]}""")]
    public void TheCodeListIsReadWithOrWithoutItsTrailingComma(string reply)
    {
        Server.Answer(reply);

        var code = Game.Ask<bool, OnlineCheatcodeInfo?>((caller, done) => caller.GetCheatCodes(done)).Item2!.cheats.Single();

        Assert.Equal((3, "a,b", 5), (code.id, code.cheatcode, code.coinreward));
    }

    /// <summary>
    /// A title of -1 is sent as Unnamed. One of 31 characters goes out whole, but one of 32 is cut
    /// to 30.
    /// </summary>
    [Theory]
    [InlineData("-1", "Unnamed")]
    [InlineData("1234567890123456789012345678901", "1234567890123456789012345678901")]
    [InlineData("12345678901234567890123456789012", "123456789012345678901234567890")]
    public void ATitleIsFittedToTheStore(string title, string sent)
    {
        Server.Answer("0");

        Game.Ask<bool>((caller, done) => caller.UploadMapToStore(OnlineSteps.NewMap(title), done));

        Assert.Contains($" mapname={sent} ", Server.Forms.Single());
    }
}
