using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Vardok.LocalServer.Tests;

public sealed class NetworkTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(1));

    public void Dispose()
    {
        patience.Dispose();
        http.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task WhatWasAcknowledgedSurvivesAKill()
    {
        RegisterDeviceStruct? device = null;
        await WithServerProcess(async environment =>
        {
            device = await Post<RegisterDeviceStruct>($"{environment.GameUrl}External/RegisterDevice");
            using var socket = await Connect(environment, device);
            await Ask(socket, UserStruct.SetNicknameFactory("Survivor"));
        });

        await WithServerProcess(async environment =>
        {
            using var socket = await Connect(environment, device!);
            Assert.Equal("Survivor", (await Ask(socket, UserDataCacheStruct.GetFactory())).User.Nickname);
        });
    }

    [Fact]
    public async Task AnEndlessOrBinaryFrameClosesOnlyItsSocketAndATakenPortIsReported()
    {
        var settings = new ServerSettings { Address = ServerHost.FreeLoopbackPort, Database = ServerSettings.InMemory };
        await using var host = await ServerHost.StartAsync(settings);
        var environment = (await Post<VardokEnvironmentList>(host.EnvironmentUrl))[0];
        var device = host.Server.Transact(Credentials.RegisterDevice);
        using var rude = await Connect(environment, device);
        using var binary = await Connect(environment, device);
        using var other = await Connect(environment, device);

        await rude.SendAsync(new byte[Connection.MaxFrameLength + 1], WebSocketMessageType.Text, false, patience.Token);
        await binary.SendAsync(new byte[16], WebSocketMessageType.Binary, true, patience.Token);

        Assert.Equal(WebSocketMessageType.Close, (await rude.ReceiveAsync(new byte[16], patience.Token)).MessageType);
        Assert.Equal(WebSocketMessageType.Close, (await binary.ReceiveAsync(new byte[16], patience.Token)).MessageType);
        Assert.NotEqual(0, (await Ask(other, PingStruct.GetFactory())).UserId);
        settings.Address = environment.GameUrl;
        await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartAsync(settings));
    }

    private static T LastRecord<T>(string batch)
        where T : BaseVardokStruct =>
        (T)SerializeHelper.Deserialize<APIStructList>(batch, true, true).ApiList[^1].GetDataStruct(false, false);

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
            var announcement = await process.StandardOutput.ReadLineAsync(patience.Token);
            await play((await Post<VardokEnvironmentList>(announcement!.Split(' ')[^1]))[0]);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync(CancellationToken.None);
        }
    }

    private async Task<T> Post<T>(string url)
        where T : BaseVardokStruct
    {
        using var response = await http.PostAsync(
            url,
            new FormUrlEncodedContent([new("clientVersion", "1.0")]),
            patience.Token
        );
        return LastRecord<T>(await response.Content.ReadAsStringAsync(patience.Token));
    }

    private async Task<ClientWebSocket> Connect(VardokEnvironmentStruct environment, RegisterDeviceStruct device)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(
            new Uri($"{environment.ApiUrl}?SpId={device.SpId}&Token={device.Token}&PlatformType=2"),
            http,
            patience.Token
        );
        Assert.Equal(StatusCode.Ok, (await Receive<AuthentificationStruct>(socket)).StatusCode);
        return socket;
    }

    private async Task<T> Ask<T>(ClientWebSocket socket, T request)
        where T : BaseVardokStruct
    {
        await socket.SendAsync(
            Encoding.UTF8.GetBytes(TestClient.Frame(new APIStruct(request))),
            WebSocketMessageType.Text,
            true,
            patience.Token
        );
        return await Receive<T>(socket);
    }

    private async Task<T> Receive<T>(ClientWebSocket socket)
        where T : BaseVardokStruct
    {
        using var frame = new StreamReader(WebSocketStream.CreateReadableMessageStream(socket));
        return LastRecord<T>(await frame.ReadToEndAsync(patience.Token));
    }
}
