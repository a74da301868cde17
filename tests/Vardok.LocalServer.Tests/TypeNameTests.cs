/*
 * Checks that the type names in answers and stored records come from the records' real classes,
 * not from the text a client wrote into them. The test starts a real host, connects over a socket,
 * and sends a battle start and then a battle action with a false name at several depths. It
 * compares the names in both answers and in the action log, which is asked for after the upload
 * and so shows what was kept.
 */
namespace Vardok.LocalServer.Tests;

/// <summary>Records that a client sends with another class's name written into them, over a real socket.</summary>
public sealed class TypeNameTests : IAsyncDisposable
{
    private const int FirstStage = 10010001;
    private const string Forged = "Vardok.Structs.UserStruct";

    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    private ServerHost? host;

    public async ValueTask DisposeAsync()
    {
        // The host is still null if starting it failed, and the peer must be disposed even then.
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
    }

    [Fact]
    public async Task AnAnswerAndWhatTheServerKeepsCarryTheirOwnTypeNames()
    {
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = ServerSettings.InMemory,
            Development = true,
        };
        host = await ServerHost.StartAsync(settings);
        // The port is chosen at start, so the address can only be taken from the running host.
        using var socket = await peer.Connect(host.EnvironmentUrl, Account.MidGame);
        var start = SingleBattleStartStruct.StartFactory(
            FirstStage,
            0,
            (await peer.Ask(socket, SupporterList.GetFactory())).ListData[0]
        );
        (start.DataType, start.Supporter!.DataType, start.Supporter.Supporter.DataType) = (Forged, Forged, Forged);

        var started = await peer.Ask(socket, start);
        var upload = BattleActionList.SetFactory(
            started.BattleId,
            [
                new BattleActionStruct
                {
                    Index = 0,
                    Frame = 1,
                    DataType = Forged,
                },
            ]
        );
        upload.DataType = Forged;
        var uploaded = await peer.Ask(socket, upload);
        var log = await peer.Ask(socket, BattleActionList.GetFactory(started.BattleId, 0, int.MaxValue));

        // The names are paired by position, so both lists must keep the same order; the last one
        // comes from the stored log, which must hold exactly one action.
        Assert.Equal(
            [
                typeof(SingleBattleStartStruct).FullName,
                typeof(SupporterStruct).FullName,
                typeof(OtherUserStruct).FullName,
                typeof(BattleActionList).FullName,
                typeof(BattleActionStruct).FullName,
            ],
            [
                started.DataType,
                started.Supporter!.DataType,
                started.Supporter.Supporter.DataType,
                uploaded.DataType,
                Assert.Single(log.ListData).DataType,
            ]
        );
    }
}
