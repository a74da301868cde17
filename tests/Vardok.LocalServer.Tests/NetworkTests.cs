using System.Diagnostics;
using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

public sealed class NetworkTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));

    public void Dispose()
    {
        peer.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task WhatWasAcknowledgedSurvivesAKill()
    {
        RegisterDeviceStruct? device = null;
        await WithServerProcess(async environment =>
        {
            device = await peer.Post<RegisterDeviceStruct>(
                $"{environment.GameUrl}External/RegisterDevice",
                [new("deviceUniqueId", "survivor")]
            );
            using var socket = await Connect(environment, device);
            await peer.Ask(socket, UserStruct.SetNicknameFactory("Survivor"));
        });

        await WithServerProcess(async environment =>
        {
            using var socket = await Connect(environment, device!);
            Assert.Equal("Survivor", (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Nickname);
        });
    }

    [Fact]
    public async Task AnEndlessOrBinaryFrameClosesOnlyItsSocketAndATakenPortIsReported()
    {
        var settings = new ServerSettings { Address = ServerHost.FreeLoopbackPort, Database = ServerSettings.InMemory };
        await using var host = await ServerHost.StartAsync(settings);
        var environment = await peer.Environment(host.EnvironmentUrl);
        var device = host.Server.Transact(Credentials.RegisterDevice);
        using var rude = await Connect(environment, device);
        using var binary = await Connect(environment, device);
        using var other = await Connect(environment, device);

        await rude.SendAsync(new byte[Connection.MaxFrameLength + 1], WebSocketMessageType.Text, false, peer.Patience);
        await binary.SendAsync(new byte[16], WebSocketMessageType.Binary, true, peer.Patience);

        Assert.Equal(WebSocketMessageType.Close, (await rude.ReceiveAsync(new byte[16], peer.Patience)).MessageType);
        Assert.Equal(WebSocketMessageType.Close, (await binary.ReceiveAsync(new byte[16], peer.Patience)).MessageType);
        Assert.NotEqual(0, (await peer.Ask(other, PingStruct.GetFactory())).UserId);
        settings.Address = environment.GameUrl;
        await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartAsync(settings));
    }

    /// <summary>Runs the server as a program of its own, and kills it without warning afterwards.</summary>
    private async Task WithServerProcess(Func<VardokEnvironmentStruct, Task> play)
    {
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location,
            $"--Server:Address={ServerHost.FreeLoopbackPort}",
            $"--Server:Database={folder["server.db"]}",
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            var announcement = await process.StandardOutput.ReadLineAsync(peer.Patience);
            await play(await peer.Environment(announcement!.Split(' ')[^1]));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync(CancellationToken.None);
        }
    }

    private Task<ClientWebSocket> Connect(VardokEnvironmentStruct environment, RegisterDeviceStruct device) =>
        peer.Connect(new Uri($"{environment.ApiUrl}?SpId={device.SpId}&Token={device.Token}&PlatformType=2"));
}
