using Tumblix.Game.Online;
using Tumblix.Game.Platform;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Online;

/// <summary>A test of a game that holds the account 4711 and talks to a <see cref="ScriptedServer"/>.</summary>
public abstract class ScriptedTest : IDisposable
{
    /// <summary>"4711" under the first cipher password, worked out with openssl.</summary>
    protected const string EncipheredId = "fI8BvcFrC+2KaQPRSH+Lag==";

    protected ScriptedTest()
    {
        Game = TestGame.Start(new TestSetup { Network = new SocketsHttpHandler { UseProxy = false } });
        Game.App.UserCredentialManager.SaveUserId(4711, "secret");
        Game.Prefs.Set(AccountKeys.RetrievingNumber, EncipheredId);
        Game.Prefs.Set(AccountKeys.RetrievingMail, Operations.Address);
        Connect(new ServerConnection(Task.FromResult(Server.Address)));
    }

    protected TestGame Game { get; }

    private protected ScriptedServer Server { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
    }

    /// <summary>Relaunches, and leaves behind the requests of the start-up.</summary>
    protected void Connect(ServerConnection connection)
    {
        Game.Server = connection;
        Game.Relaunch().Wait(0.5);
        Server.Requests.Clear();
    }
}
