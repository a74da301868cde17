namespace Vardok.LocalServer.Tests;

/// <summary>A fresh server in a folder of its own, with the mid-game player logged in; both go when the test ends.</summary>
public abstract class MidGameServerTest : IDisposable
{
    protected readonly TemporaryFolder folder = new();
    protected readonly TestServer server;
    protected readonly TestClient client;

    protected MidGameServerTest()
    {
        server = new TestServer(folder["server.db"]);
        client = server.Login(Account.MidGame);
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
