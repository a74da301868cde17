using Microsoft.Extensions.Logging;

namespace Vardok.LocalServer.Tests;

/// <summary>The shipped server, which does not check every change's shortcuts as the tests do, checks a sample of
/// them. The buildings' list is made to take a change of the buildings for none of its own, so it goes stale; it
/// changes what every server of the assembly reads, so these run alone.</summary>
[Collection(nameof(SampledShortcutTests))]
[CollectionDefinition(nameof(SampledShortcutTests), DisableParallelization = true)]
public sealed class SampledShortcutTests : IDisposable
{
    private const int MoveCannonsLevel = 97;

    private readonly TestServer server = new(configure: settings => settings.CheckShortcuts = false);
    private readonly IDisposable changing;
    private readonly int buildings = Array.FindIndex(
        CachedRecords.Kinds,
        kind => kind.Type == typeof(UserBuildingStruct)
    );
    private readonly CachedRecords.Kind sound;

    public SampledShortcutTests()
    {
        changing = server.Game.Override<PingStruct>(MoveCannonsLevel, MoveCannon);
        sound = CachedRecords.Kinds[buildings];
        CachedRecords.Kinds[buildings] = sound with
        {
            Ignores = new HashSet<string>([.. sound.Ignores, nameof(Player.Buildings)]),
        };
    }

    public void Dispose()
    {
        CachedRecords.Kinds[buildings] = sound;
        changing.Dispose();
        server.Dispose();
    }

    [Fact]
    public void AListLeftStaleIsLoggedBySomeChangeOfTheSample()
    {
        var client = server.Login();
        var stale = 0;
        for (var i = 0; i < 2 * GameServer.ShortcutCheckEvery; i++)
        {
            client.Ok(new PingStruct { RequestCode = MoveCannonsLevel });
            stale += client.Received<UserBuildingStruct>().Any() ? 0 : 1;
        }

        // Most changes are not checked, and their lists go out stale; those that are sent the buildings after all.
        Assert.InRange(stale, GameServer.ShortcutCheckEvery, 2 * GameServer.ShortcutCheckEvery - 1);
        Assert.Contains(server.Errors, error => error.Contains("left out", StringComparison.Ordinal));
        server.Errors.Clear();
    }

    /// <summary>A kind of request is checked at its first use, and what the check finds is written to the server's log
    /// file, over the real socket.</summary>
    [Fact]
    public async Task ARareRequestsFaultIsWrittenToTheLogFile()
    {
        using var folder = new TemporaryFolder();
        using (var logging = LoggerFactory.Create(builder => builder.AddServerLogFile(folder.Root)))
        {
            var settings = new ServerSettings
            {
                Address = ServerHost.FreeLoopbackPort,
                Database = ServerSettings.InMemory,
                Development = true,
                FirstRun = false,
            };
            await using var host = await ServerHost.StartAsync(settings, logging.CreateLogger("Server"));
            using var _ = host.Server.Override<PingStruct>(MoveCannonsLevel, MoveCannon);
            using var peer = new SocketPeer(TimeSpan.FromMinutes(1));
            using var socket = await peer.Connect(host.EnvironmentUrl, Account.Newcomer);
            await peer.Ask(socket, new PingStruct { RequestCode = MoveCannonsLevel });
        }

        Assert.Contains("left out", File.ReadAllText(folder[ServerLogFile.Name]), StringComparison.Ordinal);
    }

    private static PingStruct MoveCannon(Request request, PingStruct ping)
    {
        var cannon = request.Player.FirstBuilding(BuildingTypeId.Cannon);
        cannon.Level += cannon.Level > 1 ? -1 : 1;
        return ping;
    }
}
