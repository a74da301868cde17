using System.Buffers;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Vardok.LocalServer;

/// <summary>Carries frames both ways between a real socket and its <see cref="Connection"/> until either closes.</summary>
internal static class SocketPump
{
    private const int ChunkBytes = 16 * 1024;

    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(2);

    /// <summary>How long a frame may take to arrive from its first byte, whatever its length, apart from what it waits
    /// for the server's room: the longest frame arrives well within it at the pace of a poor mobile connection, and the
    /// client has sent its request again by then.</summary>
    private static readonly TimeSpan ArrivingTime = TimeSpan.FromSeconds(15);

    /// <summary>How long a frame may take to leave: a client reads what comes as it comes, on a thread of its own, so one
    /// that takes nothing for so long has gone or means harm.</summary>
    private static readonly TimeSpan LeavingTime = TimeSpan.FromSeconds(30);

    /// <param name="watch">The stream under the socket, read through.</param>
    public static async Task RunAsync(
        WebSocket socket,
        FrameWatch watch,
        Connection connection,
        CancellationToken stopping
    )
    {
        using var end = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var receiving = UntilClosed(ReceiveAsync(socket, watch, connection, end.Token));
        var sending = UntilClosed(SendAsync(socket, connection, end.Token));
        await Task.WhenAny(receiving, sending);
        connection.Dispose();
        end.CancelAfter(ClosingTime);
        await Task.WhenAll(receiving, sending);
    }

    /// <summary>Sends each frame as it comes, and closes a socket whose client has not taken a frame in time.</summary>
    private static async Task SendAsync(WebSocket socket, Connection connection, CancellationToken end)
    {
        await foreach (var frame in connection.Frames.ReadAllAsync(end))
        {
            var sending = socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, end);
            if (sending.IsCompleted)
                await sending;
            else if (!await LeavesInTime(sending, socket))
            {
                connection.Log.LogWarning(
                    "Closing a socket of user {UserId} from {Address} that has not read what it was sent for {Seconds} s",
                    connection.UserId,
                    connection.Address,
                    LeavingTime.TotalSeconds
                );
                return;
            }
            connection.Left(frame);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, end);
    }

    /// <summary>Whether the send ended within <see cref="LeavingTime"/>; the socket is aborted if it did not.</summary>
    private static async Task<bool> LeavesInTime(Task sending, WebSocket socket)
    {
        try
        {
            await sending.WaitAsync(LeavingTime);
            return true;
        }
        catch (TimeoutException)
        {
            socket.Abort();
            // What the abort ends the send with is no news.
            _ = sending.ContinueWith(static send => send.Exception, TaskContinuationOptions.OnlyOnFaulted);
            return false;
        }
    }

    /// <summary>Gathers each frame in a buffer of the shared pool, grown while a frame needs it and given back when the
    /// frame has been read, so that a socket between frames holds no more than one chunk. A socket is read no further
    /// while its connection holds more unsent than it may, nor while a long frame waits for its account's one place to
    /// arrive in, which it takes as it outgrows a chunk, nor while a frame that has arrived waits for its account's
    /// turn, in which each frame is answered: what its client sends meanwhile waits in the network's own
    /// buffers. A frame whose time runs out closes its socket, which holds no turn meanwhile.</summary>
    private static async Task ReceiveAsync(
        WebSocket socket,
        FrameWatch watch,
        Connection connection,
        CancellationToken end
    )
    {
        var frame = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        LongFrame? room = null;
        using var deadline = new ArrivalDeadline(watch, end);
        try
        {
            while (true)
            {
                await connection.WaitForRoomAsync();
                deadline.Restart();
                var part = await deadline.Within(limit => socket.ReceiveAsync(frame.AsMemory(), limit));
                var length = part.Count;
                while (part is { MessageType: WebSocketMessageType.Text, EndOfMessage: false })
                {
                    if (length > Connection.MaxFrameLength)
                        return;
                    if (length == frame.Length)
                    {
                        room ??= await TakeRoomAsync(connection, deadline);
                        frame = Swapped(frame, length, frame.Length * 2);
                    }
                    part = await deadline.Within(limit => socket.ReceiveAsync(frame.AsMemory(length), limit));
                    length += part.Count;
                }
                if (part.MessageType != WebSocketMessageType.Text || length > Connection.MaxFrameLength)
                    return;

                var held = room;
                room = null;
                using (held)
                using (await connection.TakeTurnAsync(end))
                {
                    if (held is not null)
                        held.Reading = await connection.TakeFrameRoomAsync(length);
                    var text = Encoding.UTF8.GetString(frame, 0, length);
                    if (frame.Length > ChunkBytes)
                        frame = Swapped(frame, 0, ChunkBytes);
                    held?.Arrived();
                    await connection.ReceiveAsync(text);
                }
            }
        }
        catch (TimeoutException)
        {
            connection.Log.LogWarning(
                "Closing a socket of user {UserId} from {Address} whose frame did not arrive within {Seconds} s of its first byte",
                connection.UserId,
                connection.Address,
                ArrivingTime.TotalSeconds
            );
        }
        finally
        {
            room?.Dispose();
            ArrayPool<byte>.Shared.Return(frame);
        }
    }

    /// <summary>The account's place for a long frame to arrive in, which its own other long frames may hold while this
    /// one's time runs, then room for the buffer that it arrives in, which other accounts' frames may hold while it
    /// does not.</summary>
    private static async Task<LongFrame> TakeRoomAsync(Connection connection, ArrivalDeadline deadline)
    {
        var arrival = await deadline.Within(connection.TakeArrivalAsync);
        try
        {
            return new LongFrame(arrival, await connection.TakeArrivingRoomAsync());
        }
        catch
        {
            arrival.Dispose();
            throw;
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

    /// <summary>The time that a frame has left to arrive from its first byte, counted only while it waits for its
    /// client or for its account's place; a frame of the socket's own between messages, such as a pong, has its own
    /// time, and the wait for the next message none once it has come. One serves each of a socket's frames in turn,
    /// with one timer that is set as a frame begins and stopped as it ends or stops waiting.</summary>
    private sealed class ArrivalDeadline(FrameWatch watch, CancellationToken end) : FrameWatch.IWaiter, IDisposable
    {
        private readonly CancellationTokenSource limit = CancellationTokenSource.CreateLinkedTokenSource(end);
        private TimeSpan left;
        private bool isBegun;
        private long? countingSince;

        /// <summary>Takes the next frame, which has not begun as far as the socket has told.</summary>
        public void Restart()
        {
            left = ArrivingTime;
            isBegun = false;
        }

        /// <summary>Waits, cancelled once the frame's time has run out, which it tells by a <see
        /// cref="TimeoutException"/>.</summary>
        public async ValueTask<T> Within<T>(Func<CancellationToken, ValueTask<T>> wait)
        {
            if (isBegun || watch.IsWithinFrame)
                Begun();
            watch.Waiter = this;
            try
            {
                return await wait(limit.Token);
            }
            catch (OperationCanceledException) when (limit.IsCancellationRequested && !end.IsCancellationRequested)
            {
                throw new TimeoutException();
            }
            finally
            {
                watch.Waiter = null;
                if (countingSince is not null)
                {
                    Count();
                    limit.CancelAfter(Timeout.InfiniteTimeSpan);
                }
            }
        }

        public void Begun()
        {
            Count();
            isBegun = true;
            countingSince = Stopwatch.GetTimestamp();
            limit.CancelAfter(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        }

        public void BetweenMessages()
        {
            Restart();
            countingSince = null;
            limit.CancelAfter(Timeout.InfiniteTimeSpan);
        }

        public void Dispose() => limit.Dispose();

        private void Count()
        {
            if (countingSince is { } since)
                left -= Stopwatch.GetElapsedTime(since);
            countingSince = null;
        }
    }

    /// <summary>What a frame longer than a chunk holds: its account's one place to arrive in and room for the buffer
    /// that it arrives in, until its text is made, and once it has arrived, room for what it is read into until it is
    /// answered.</summary>
    private sealed class LongFrame(AccountTurns.Turn arrival, UnpackingBudget.Lease arriving) : IDisposable
    {
        public UnpackingBudget.Lease? Reading { get; set; }

        /// <summary>Lets the account's next long frame arrive.</summary>
        public void Arrived()
        {
            arriving.Dispose();
            arrival.Dispose();
        }

        public void Dispose()
        {
            Reading?.Dispose();
            Arrived();
        }
    }
}
