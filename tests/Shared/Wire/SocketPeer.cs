using System.Net.WebSockets;
using System.Text;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Tests;

/// <summary>Talks to a running server as the client does, over real HTTP and a real socket, within one patience.</summary>
internal sealed class SocketPeer(TimeSpan patience) : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly CancellationTokenSource patience = new(patience);

    public CancellationToken Patience => patience.Token;

    public void Dispose()
    {
        patience.Dispose();
        http.Dispose();
    }

    /// <summary>Posts the client's form, with any further fields, and gives the last record of the answer.</summary>
    public async Task<T> Post<T>(string url, params KeyValuePair<string, string>[] fields)
        where T : BaseVardokStruct
    {
        using var response = await http.PostAsync(
            url,
            new FormUrlEncodedContent([new("clientVersion", "1.0"), .. fields]),
            Patience
        );
        return LastRecord<T>(await response.Content.ReadAsStringAsync(Patience));
    }

    /// <summary>The first environment of a server's list, which names its web API.</summary>
    public async Task<VardokEnvironmentStruct> Environment(string environmentUrl) =>
        (await Post<VardokEnvironmentList>(environmentUrl))[0];

    /// <summary>Logs in to the server's first environment as a ready account.</summary>
    public async Task<ClientWebSocket> Connect(string environmentUrl, Account account) =>
        await Connect(new Uri($"{(await Environment(environmentUrl)).ApiUrl}?PlatformId={(long)account}"));

    /// <summary>Opens a socket whose greeting says that the login was taken.</summary>
    public async Task<ClientWebSocket> Connect(Uri address)
    {
        var (socket, greeting) = await Open(address);
        Assert.Equal(StatusCode.Ok, greeting);
        return socket;
    }

    /// <summary>Opens a socket, and gives it with what its greeting says.</summary>
    public async Task<(ClientWebSocket Socket, StatusCode Greeting)> Open(Uri address)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(address, http, Patience);
        return (socket, (await Receive<AuthentificationStruct>(socket)).StatusCode);
    }

    /// <summary>Sends the request in an enciphered frame and waits for the answer's frame.</summary>
    public async Task<T> Ask<T>(ClientWebSocket socket, T request)
        where T : BaseVardokStruct
    {
        var frame = SerializeHelper.Serialize(new APIStruct(request), isEncryption: true, isCompress: true);
        await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, Patience);
        return await Receive<T>(socket);
    }

    /// <summary>Sends an envelope and gives the answer to it, whatever records come before or after it, in its frame
    /// or in frames of pushes before it; a frame that answers it twice fails.</summary>
    public async Task<APIStruct> Exchange(ClientWebSocket socket, APIStruct envelope)
    {
        var frame = SerializeHelper.Serialize(envelope, isEncryption: true, isCompress: true);
        await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, Patience);
        while (true)
        {
            using var reader = new StreamReader(WebSocketStream.CreateReadableMessageStream(socket));
            var batch = SerializeHelper.Deserialize<APIStructList>(await reader.ReadToEndAsync(Patience), true, true);
            if (batch.ApiList.SingleOrDefault(answer => answer.GUID == envelope.GUID) is { } answer)
                return answer;
        }
    }

    public async Task<T> Receive<T>(ClientWebSocket socket)
        where T : BaseVardokStruct
    {
        using var frame = new StreamReader(WebSocketStream.CreateReadableMessageStream(socket));
        return LastRecord<T>(await frame.ReadToEndAsync(Patience));
    }

    private static T LastRecord<T>(string batch)
        where T : BaseVardokStruct =>
        (T)SerializeHelper.Deserialize<APIStructList>(batch, true, true).ApiList[^1].GetDataStruct(false, false);
}
