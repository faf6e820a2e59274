/*
 * Feeds the game's online operations with bad replies, broken connections and silence, and checks
 * that each one reports failure and leaves the stored data alone. Most tests only set up how the
 * server misbehaves and then call EveryOperationFailsOnceAndChangesNothing, which starts all
 * operations and judges the answers. The others check that frames keep running while replies are
 * outstanding and which addresses may be used at all.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Tumblix.Game.Online;
using Tumblix.Game.Platform;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Online;

public sealed class HostileServerTests : ScriptedTest
{
    /// <summary>
    /// In the last two rows the body is "1", which a caller takes for success, so only the status
    /// can make them fail.
    /// </summary>
    [Theory]
    [InlineData("", 200)]
    [InlineData("0", 200)]
    [InlineData("null", 200)]
    [InlineData("<html>Sign in; to this~ network</html>", 200)]
    [InlineData("""{"results":[null],"cheats":[null],"ids":null,"name":null,"userid":-1}""", 200)]
    [InlineData("1", 404)]
    [InlineData("1", 503)]
    public void NonsenseIsNeverASuccess(string body, int status)
    {
        Server.Answer(body, status);
        EveryOperationFailsOnceAndChangesNothing();
    }

    /// <summary>
    /// The last two rows announce more bytes than they send. The single byte that arrives would
    /// read as success if the length were ignored.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("SSH-2.0\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\n1")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2000000000\r\n\r\n1")]
    public void ABrokenReplyIsAFailure(string bytes)
    {
        Server.Script = _ => bytes;
        EveryOperationFailsOnceAndChangesNothing();
    }

    [Fact]
    public void AServerThatIsDownIsAFailure()
    {
        Server.Dispose();
        EveryOperationFailsOnceAndChangesNothing();
    }

    [Fact]
    public void ASilentServerIsGivenUpOn()
    {
        // Far shorter than the three seconds the shared check waits, so every operation has given
        // up by then.
        Connect(Game.Server with { Timeout = TimeSpan.FromSeconds(0.2) });
        Server.Script = _ => null;
        EveryOperationFailsOnceAndChangesNothing();
    }

    [Fact]
    public void FramesGoOnWhileTheServerIsSilent()
    {
        // Longer than the test runs, so that no time-out can answer an operation before the count
        // is checked.
        Connect(Game.Server with { Timeout = TimeSpan.FromSeconds(30) });
        Server.Script = _ => null;
        // Otherwise a frame would wait for the network by design of the harness, and the
        // measurement would mean nothing.
        Game.WaitsForOtherThreads = false;
        int answers = 0;
        TimeSpan longest = TimeSpan.Zero;

        foreach (var operation in Operations.All)
        {
            Timed(() => operation.Start(Game.App.DatabaseCaller, _ => answers++));
        }

        // Three seconds at 60 frames each.
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            Timed(() => Game.Frame());
        }

        // Generous, for a shared machine: a frame that waited for the network would take the whole time-out.
        Assert.InRange(longest, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        Assert.Equal(0, answers);

        void Timed(Action step)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
        }
    }

    [Theory]
    [InlineData("https://example.org/gamesapi/", true)]
    [InlineData("http://localhost:5080/gamesapi/", true)]
    [InlineData("http://example.org/gamesapi/", false)]
    public void PlainHttpIsForThisMachineOnly(string address, bool isUsed)
    {
        // Requests can come in from several threads.
        ConcurrentQueue<string> asked = [];
        var network = new FakeNetwork(request =>
        {
            asked.Enqueue(request.RequestUri!.AbsolutePath);
            return new() { Content = new StringContent("1") };
        });
        using var game = TestGame.Start(new TestSetup { Network = network });
        game.Server = ServerConnection.Shared(new Uri(address));
        // Forgetting the last check makes the relaunch ask for the version again, and clearing the
        // list afterwards leaves only what is asked from then on.
        game.Prefs.DeleteKey("last checked for new version");
        asked.Clear();

        Assert.Equal(isUsed, game.Relaunch().Ask<bool>((caller, done) => caller.ReportLevel(2, done)));
        Assert.Equal(isUsed, asked.Contains("/gamesapi/latestversion.json"));
    }

    private void EveryOperationFailsOnceAndChangesNothing()
    {
        var answers = Operations.All.Select(operation =>
        {
            List<bool> successes = [];
            operation.Start(Game.App.DatabaseCaller, successes.Add);
            // ToList starts every operation here. Left lazy, they would start only in the
            // assertions, after the wait.
            return (operation.Form, successes);
        }).ToList();
        long prefsVersion = Game.Prefs.Version;

        Game.Wait(3);

        // A list with exactly one false rules out a success, a missing answer and a second one.
        Assert.All(answers, answer => Assert.Equal([false], answer.successes));
        Assert.Equal((4711, prefsVersion), (Game.PreGame.GetPrimaryUserKey(), Game.Prefs.Version));
        Assert.Empty(Directory.GetFiles(Game.DataFolder, "*" + MapLibrary.DownloadedEnding));
    }
}
