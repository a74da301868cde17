using System.Buffers.Binary;
using Microsoft.AspNetCore.Http.Features;

namespace Vardok.LocalServer;

/// <summary>
/// The stream under a socket, read through: it follows the heads of the client's frames as their bytes are read, so
/// that it can tell the moment a frame's first byte comes, which the socket itself tells of only once a whole chunk
/// or the whole frame has come, and the moment its client is between messages again.
/// </summary>
internal sealed class FrameWatch(Stream stream) : Stream
{
    private const int LongestHead = 14;

    private readonly byte[] head = new byte[LongestHead];
    private int headRead;
    private long payloadLeft;

    /// <summary>Whether a message's last frame is still to come.</summary>
    private bool isInMessage;

    /// <summary>Who is told as a frame begins between messages and as the client is between them again, for as long
    /// as the socket is read for the client's next message.</summary>
    public IWaiter? Waiter { get; set; }

    /// <summary>Whether a frame or a message has begun and has not yet been read to its end.</summary>
    public bool IsWithinFrame => isInMessage || headRead > 0 || payloadLeft > 0;

    public interface IWaiter
    {
        void Begun();

        void BetweenMessages();
    }

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var reading = stream.ReadAsync(buffer, cancellationToken);
        if (!reading.IsCompletedSuccessfully)
            return Watched(reading, buffer);
        // A result is taken once: the stream may have lent its own source to the task.
        var read = reading.Result;
        Follow(buffer.Span[..read]);
        return new(read);
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var read = stream.Read(buffer);
        Follow(buffer[..read]);
        return read;
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        stream.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        stream.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) => stream.Write(buffer, offset, count);

    public override void Write(ReadOnlySpan<byte> buffer) => stream.Write(buffer);

    public override Task FlushAsync(CancellationToken cancellationToken) => stream.FlushAsync(cancellationToken);

    public override void Flush() => stream.Flush();

    public override bool CanRead => true;
    public override bool CanWrite => true;
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            stream.Dispose();
        base.Dispose(disposing);
    }

    public override ValueTask DisposeAsync() => stream.DisposeAsync();

    private async ValueTask<int> Watched(ValueTask<int> reading, Memory<byte> buffer)
    {
        var read = await reading;
        Follow(buffer.Span[..read]);
        return read;
    }

    /// <summary>Steps over what has been read: a frame's head byte by byte, its payload at a stride.</summary>
    private void Follow(ReadOnlySpan<byte> read)
    {
        while (!read.IsEmpty)
        {
            if (payloadLeft > 0)
            {
                var skipped = (int)Math.Min(payloadLeft, read.Length);
                payloadLeft -= skipped;
                read = read[skipped..];
                if (payloadLeft == 0)
                    Ended();
                continue;
            }
            if (headRead == 0 && !isInMessage)
                Waiter?.Begun();
            head[headRead++] = read[0];
            read = read[1..];
            if (headRead >= 2 && headRead == HeadLength())
                HeadRead();
        }
    }

    /// <summary>The length of the head, from its first two bytes: the payload's length takes two or eight more bytes
    /// when it is long, and the mask four.</summary>
    private int HeadLength() =>
        2
        + (head[1] & 0x7F) switch
        {
            126 => 2,
            127 => 8,
            _ => 0,
        }
        + ((head[1] & 0x80) != 0 ? 4 : 0);

    private void HeadRead()
    {
        var isLast = (head[0] & 0x80) != 0;
        var isControl = (head[0] & 0x08) != 0;
        payloadLeft = (head[1] & 0x7F) switch
        {
            126 => BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(2)),
            // A length past what a long holds is no frame that the socket takes.
            127 => (long)Math.Min(BinaryPrimitives.ReadUInt64BigEndian(head.AsSpan(2)), long.MaxValue),
            var length => length,
        };
        headRead = 0;
        if (!isControl)
            isInMessage = !isLast;
        if (payloadLeft == 0)
            Ended();
    }

    private void Ended()
    {
        if (!isInMessage)
            Waiter?.BetweenMessages();
    }

    /// <summary>The upgrade of a request to a socket, which hands the socket the stream read through a watch.</summary>
    internal sealed class Upgrade(IHttpUpgradeFeature upgrade) : IHttpUpgradeFeature
    {
        public FrameWatch? Watch { get; private set; }

        public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

        public async Task<Stream> UpgradeAsync() => Watch = new FrameWatch(await upgrade.UpgradeAsync());
    }
}
