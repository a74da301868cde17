using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Vardok.LocalServer.Tests;

/// <summary>A socket that writes the wire's frames byte by byte, so that a test can send any part of a frame at any
/// pace, as a client on a poor link or one that means harm would.</summary>
internal sealed class RawSocket : IDisposable
{
    public const int Continuation = 0,
        Text = 1,
        Ping = 9,
        Pong = 10;

    /// <summary>The head of a masked frame whose length takes eight bytes.</summary>
    public const int LongestHead = 14;

    private readonly TcpClient tcp;
    private readonly NetworkStream stream;

    private RawSocket(TcpClient tcp)
    {
        this.tcp = tcp;
        stream = tcp.GetStream();
    }

    /// <summary>Opens a socket whose greeting says that the login was taken. A small <paramref name="readAhead"/>
    /// keeps what the server sends and the client has not read in the server's own buffers.</summary>
    public static async Task<RawSocket> Open(Uri address, CancellationToken patience, int? readAhead = null)
    {
        var tcp = new TcpClient { NoDelay = true };
        if (readAhead is { } bytes)
            tcp.ReceiveBufferSize = bytes;
        await tcp.ConnectAsync(address.Host, address.Port, patience);
        var socket = new RawSocket(tcp);
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
        await socket.Send(
            Encoding.ASCII.GetBytes(
                $"GET {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\nUpgrade: websocket\r\n"
                    + $"Connection: Upgrade\r\nSec-WebSocket-Key: {key}\r\nSec-WebSocket-Version: 13\r\n\r\n"
            ),
            patience
        );
        Assert.StartsWith("HTTP/1.1 101", await socket.ReadHead(patience));
        var greeting = SerializeHelper.Deserialize<APIStructList>(await socket.Receive(patience), true, true);
        Assert.Equal(StatusCode.Ok, greeting.ApiList[^1].GetDataStruct(false, false).StatusCode);
        return socket;
    }

    /// <summary>A client's frame, masked as a client's must be (by a key of zeros, which leaves it as it is); with
    /// <paramref name="isLongForm"/>, its length takes the eight bytes of the longest form, however short it is.</summary>
    public static byte[] Frame(
        ReadOnlySpan<byte> payload,
        bool isLast = true,
        int opcode = Text,
        bool isLongForm = false
    )
    {
        var head = new List<byte> { (byte)((isLast ? 0x80 : 0) | opcode) };
        if (payload.Length < 126 && !isLongForm)
            head.Add((byte)(0x80 | payload.Length));
        else if (payload.Length <= ushort.MaxValue && !isLongForm)
        {
            head.Add(0x80 | 126);
            head.AddRange(BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness((ushort)payload.Length)));
        }
        else
        {
            head.Add(0x80 | 127);
            head.AddRange(BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness((ulong)payload.Length)));
        }
        head.AddRange(new byte[4]);
        return [.. head, .. payload];
    }

    public Task Send(ReadOnlyMemory<byte> bytes, CancellationToken patience) =>
        stream.WriteAsync(bytes, patience).AsTask();

    /// <summary>The text of the server's next message, whatever pieces it comes in and whatever frames of its own come
    /// between.</summary>
    public async Task<string> Receive(CancellationToken patience)
    {
        var message = new MemoryStream();
        while (true)
        {
            var head = await Read(2, patience);
            long length = head[1] & 0x7F;
            if (length == 126)
                length = BinaryPrimitives.ReadUInt16BigEndian(await Read(2, patience));
            else if (length == 127)
                length = (long)BinaryPrimitives.ReadUInt64BigEndian(await Read(8, patience));
            var payload = await Read((int)length, patience);
            // The server's own frames, such as its answers to pings, belong to no message.
            if ((head[0] & 0x08) != 0)
                continue;
            message.Write(payload);
            if ((head[0] & 0x80) != 0)
                return Encoding.UTF8.GetString(message.ToArray());
        }
    }

    /// <summary>Reads as many bytes of what the server sent, whatever frames they belong to.</summary>
    public Task Take(int count, CancellationToken patience) => Read(count, patience);

    /// <summary>How long it took from <paramref name="since"/> until the server closed the socket or dropped it; null
    /// if it is still open once the <paramref name="patience"/> runs out.</summary>
    public async Task<TimeSpan?> Closed(long since, TimeSpan patience)
    {
        using var waiting = new CancellationTokenSource(patience);
        var scrap = new byte[4096];
        try
        {
            while (await stream.ReadAsync(scrap, waiting.Token) > 0) { }
        }
        catch (IOException)
        {
            // Dropped without a word.
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        return Stopwatch.GetElapsedTime(since);
    }

    public void Dispose() => tcp.Dispose();

    private async Task<string> ReadHead(CancellationToken patience)
    {
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
            head.Append((char)(await Read(1, patience))[0]);
        return head.ToString();
    }

    private async Task<byte[]> Read(int count, CancellationToken patience)
    {
        var bytes = new byte[count];
        await stream.ReadExactlyAsync(bytes, patience);
        return bytes;
    }
}
