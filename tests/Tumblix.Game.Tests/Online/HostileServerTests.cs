using Tumblix.Game.Online;
using Tumblix.Game.Platform;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Online;

public sealed class HostileServerTests : ScriptedTest
{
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
        Connect(Game.Server with { Timeout = TimeSpan.FromSeconds(0.2) });
        Server.Script = _ => null;
        EveryOperationFailsOnceAndChangesNothing();
    }

    [Fact]
    public void FramesGoOnWhileTheServerIsSilent()
    {
        Connect(Game.Server with { Timeout = Timeout.InfiniteTimeSpan });
        Server.Script = _ => null;
        Game.WaitsForOtherThreads = false;
        int answers = 0;

        foreach (var operation in Operations.All)
        {
            operation.Start(Game.App.DatabaseCaller, _ => answers++);
        }

        Game.Wait(3);
        Assert.Equal(0, answers);
    }

    [Theory]
    [InlineData("https://example.org/gamesapi/", true)]
    [InlineData("http://localhost:5080/gamesapi/", true)]
    [InlineData("http://example.org/gamesapi/", false)]
    public void PlainHttpIsForThisMachineOnly(string address, bool isUsed)
    {
        using var game = TestGame.Start(new TestSetup { Network = FakeNetwork.Saying("1") });
        game.Server = ServerConnection.Shared(new Uri(address));

        Assert.Equal(isUsed, game.Relaunch().Ask<bool>((caller, done) => caller.ReportLevel(2, done)));
    }

    private void EveryOperationFailsOnceAndChangesNothing()
    {
        var answers = Operations.All.Select(operation =>
        {
            List<bool> successes = [];
            operation.Start(Game.App.DatabaseCaller, successes.Add);
            return (operation.Form, successes);
        }).ToList();
        long prefsVersion = Game.Prefs.Version;

        Game.Wait(3);

        Assert.All(answers, answer => Assert.Equal([false], answer.successes));
        Assert.Equal((4711, prefsVersion), (Game.PreGame.GetPrimaryUserKey(), Game.Prefs.Version));
        Assert.Empty(Directory.GetFiles(Game.DataFolder, "*" + MapLibrary.DownloadedEnding));
    }
}
