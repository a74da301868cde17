using System.Buffers;
using System.Net.WebSockets;
using System.Text;

namespace Vardok.LocalServer;

/// <summary>Carries frames both ways between a real socket and its <see cref="Connection"/> until either closes.</summary>
internal static class SocketPump
{
    private const int ChunkBytes = 16 * 1024;

    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(2);

    public static async Task RunAsync(WebSocket socket, Connection connection, CancellationToken stopping)
    {
        using var end = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var receiving = UntilClosed(ReceiveAsync(socket, connection, end.Token));
        var sending = UntilClosed(SendAsync(socket, connection, end.Token));
        await Task.WhenAny(receiving, sending);
        connection.Dispose();
        end.CancelAfter(ClosingTime);
        await Task.WhenAll(receiving, sending);
    }

    private static async Task SendAsync(WebSocket socket, Connection connection, CancellationToken end)
    {
        await foreach (var frame in connection.Frames.ReadAllAsync(end))
            await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, endOfMessage: true, end);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, end);
    }

    private static async Task ReceiveAsync(WebSocket socket, Connection connection, CancellationToken end)
    {
        var frame = new ArrayBufferWriter<byte>();
        while (frame.WrittenCount <= Connection.MaxFrameLength)
        {
            var part = await socket.ReceiveAsync(frame.GetMemory(ChunkBytes), end);
            if (part.MessageType != WebSocketMessageType.Text)
                return;
            frame.Advance(part.Count);
            if (part.EndOfMessage)
            {
                await connection.ReceiveAsync(Encoding.UTF8.GetString(frame.WrittenSpan));
                frame.ResetWrittenCount();
            }
        }
    }

    private static async Task UntilClosed(Task pumping)
    {
        try
        {
            await pumping;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // A client that vanishes is an ordinary end of a connection.
        }
    }
}
