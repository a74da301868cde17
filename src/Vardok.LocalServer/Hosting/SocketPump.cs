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

    /// <summary>Gathers each frame in a buffer of the shared pool, grown while a frame needs it and given back when the
    /// frame has been read, so that a socket between frames holds no more than one chunk. A frame longer than a chunk
    /// first takes the room that it may hold until it is answered: until then the socket reads no further, and what
    /// its client sends waits in the network's own buffers.</summary>
    private static async Task ReceiveAsync(WebSocket socket, Connection connection, CancellationToken end)
    {
        var frame = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        var length = 0;
        UnpackingBudget.Lease? room = null;
        try
        {
            while (length <= Connection.MaxFrameLength)
            {
                if (length == frame.Length)
                {
                    room ??= await connection.TakeFrameRoomAsync();
                    frame = Swapped(frame, length, frame.Length * 2);
                }
                var part = await socket.ReceiveAsync(frame.AsMemory(length), end);
                if (part.MessageType != WebSocketMessageType.Text)
                    return;
                length += part.Count;
                if (!part.EndOfMessage)
                    continue;
                var text = Encoding.UTF8.GetString(frame, 0, length);
                if (frame.Length > ChunkBytes)
                    frame = Swapped(frame, 0, ChunkBytes);
                length = 0;
                var held = room;
                room = null;
                using (held)
                    await connection.ReceiveAsync(text);
            }
        }
        finally
        {
            room?.Dispose();
            ArrayPool<byte>.Shared.Return(frame);
        }
    }

    /// <summary>Takes a buffer of another size for the first <paramref name="kept"/> bytes, and gives back the old.</summary>
    private static byte[] Swapped(byte[] frame, int kept, int size)
    {
        var next = ArrayPool<byte>.Shared.Rent(size);
        frame.AsSpan(0, kept).CopyTo(next);
        ArrayPool<byte>.Shared.Return(frame);
        return next;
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
