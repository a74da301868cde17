using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Vardok.LocalServer;

/// <summary>The socket side: connections and the requests that arrive on them.</summary>
public sealed partial class GameServer
{
    private const int MaxGuidLength = 64;

    private readonly ConcurrentDictionary<RequestKind, Handler> handlers = new(HandlerTable.Handlers);

    /// <summary>The sockets' requests for the writer, in the order they came, one at a time.</summary>
    private readonly SemaphoreSlim writerQueue = new(1, 1);

    /// <summary>What the sockets' frames may take at once while they are unpacked, read and answered, counted as
    /// <see cref="CostPerUnpackedByte"/> for each byte that they unpack to: a frame of some 4 MiB, as large as a record
    /// may be, is then taken one at a time, and small ones beside it. The collector is asked to look each time as much
    /// has been given back, as what large frames leave behind would otherwise pile up far beyond it.</summary>
    private const long UnpackingBytes = 64L * 1024 * 1024;

    /// <summary>What a byte that a frame unpacks to may cost until its request is answered: its share of the pieces it
    /// is gathered in, its text, the text of a long string as it is read, what it is read into, and the copy that a
    /// question makes of its record.</summary>
    private const int CostPerUnpackedByte = 8;

    /// <summary>The sockets' frames are measured as many at a time as there are cores, which is as fast as it goes;
    /// a layer no longer than <see cref="MeasuredAtOnceLength"/> is measured at once, beside them.</summary>
    private readonly SemaphoreSlim unpacking = new(Environment.ProcessorCount);

    private const int MeasuredAtOnceLength = 16 * 1024;

    private readonly UnpackingBudget budget = new(UnpackingBytes);

    /// <summary>What the sockets' long frames may hold at once from when they have arrived until they are answered,
    /// apart from what they unpack to, which the other budget counts: a frame that waits there holds its room here,
    /// and none that holds room there waits here, so neither waits for the other in a ring.</summary>
    private const long FrameBytes = 32L * 1024 * 1024;

    /// <summary>What a frame longer than a chunk holds once it has arrived, as many times its length: the buffer it
    /// was gathered in, its text, its envelope's text as it is read and the packed record that the envelope holds (each
    /// two bytes a character), and the record deciphered.</summary>
    private const int FrameCostPerByte = 12;

    private readonly UnpackingBudget frames = new(FrameBytes);

    /// <summary>What the buffers of the long frames that are arriving may hold at once. An account has one long frame
    /// at a time, and a frame's time to arrive is bounded, so clients that begin long frames and send no more hold one
    /// buffer here for each of their accounts, for a while: the sixteen accounts that fill one address's sockets leave
    /// room for more than as many others.</summary>
    private const long ArrivingBytes = 48L * 1024 * 1024;

    /// <summary>The buffer of a long frame grows by doubling to the first size past the longest frame.</summary>
    private const long ArrivingCost = 2L * Connection.MaxFrameLength;

    private readonly UnpackingBudget arriving = new(ArrivingBytes);

    /// <summary>Each account's frames are answered one at a time, whatever its sockets: its client waits for the
    /// answer to nearly every request before the next, and many sockets of one account take no more of the cores, nor
    /// of the memory that answers are made in, than one.</summary>
    private readonly AccountTurns turns = new();

    /// <summary>Each account has one long frame arriving at a time, whatever its sockets; its other frames are not held
    /// up by it, so that a socket left behind mid-frame by a lost link keeps no request of the new one waiting.</summary>
    private readonly AccountTurns arrivals = new();

    /// <summary>Raised with the user id and the record of every request that is about to be run.</summary>
    public event Action<long, BaseVardokStruct>? Received;

    /// <summary>Accepts a socket; it is greeted, and closed again unless its address proves an account and neither
    /// that account nor the network address it came from holds as many sockets as it may.</summary>
    /// <param name="from">The network address it came from; empty when it did not come over the network.</param>
    public Connection Connect(Uri address, string from = "")
    {
        var userId = Settings.Maintenance
            ? null
            : Transact(transaction => Credentials.Identify(transaction, WebCall.ParseFields(address.Query)));
        var connection = new Connection(this, userId ?? 0, from) { WantsPieces = Settings.SplitGreeting };
        // The greeting's place comes first, so that no news for the account overtakes it once the socket counts.
        var greeting = connection.Reserve();
        var status =
            Settings.Maintenance ? StatusCode.Maintenance
            : userId is null ? StatusCode.AuthentificationError
            : Admit(connection) ? StatusCode.Ok
            : StatusCode.SessionError;
        connection.Send(greeting, Batch.Encode(new AuthentificationStruct { StatusCode = status }, Now));
        if (status != StatusCode.Ok)
            connection.Dispose();
        return connection;
    }

    /// <summary>Answers one kind of request with the given handler until the result is disposed.</summary>
    public IDisposable Override<T>(int requestCode, Func<Request, T, T> handler)
        where T : BaseVardokStruct
    {
        var kind = new RequestKind(typeof(T), requestCode);
        lock (gate)
        {
            var former = handlers.GetValueOrDefault(kind);
            handlers[kind] = (request, record) => handler(request, (T)record);
            return new Restoration(this, kind, former);
        }
    }

    /// <summary>Refuses one kind of request until the result is disposed.</summary>
    public IDisposable Refuse<T>(int requestCode, StatusCode status)
        where T : BaseVardokStruct => Override<T>(requestCode, (_, _) => throw new Refusal(status));

    /// <summary>Counts the connection among those open, unless its account or its network address holds as many
    /// sockets as the settings allow.</summary>
    private bool Admit(Connection connection)
    {
        lock (connectionsGate)
        {
            var isCrowded =
                connection.Address != ""
                && (
                    connections.Count(open => open.Address != "" && open.UserId == connection.UserId)
                        >= Settings.SocketsPerAccount
                    || connections.Count(open => open.Address == connection.Address) >= Settings.SocketsPerAddress
                );
            if (!isCrowded)
                connections.Add(connection);
            else
                Log.LogWarning(
                    "Turned away a socket of user {UserId} from {Address}, which hold as many as they may",
                    connection.UserId,
                    connection.Address
                );
            return !isCrowded;
        }
    }

    internal void Forget(Connection connection)
    {
        lock (connectionsGate)
            connections.Remove(connection);
    }

    /// <summary>Answers a frame before returning; the writer is waited for on this thread.</summary>
    internal void Receive(Connection connection, string frame)
    {
        var receiving = ReceiveAsync(connection, frame, queues: false);
        if (!receiving.IsCompleted)
            throw new InvalidOperationException("An answer that does not queue was left waiting.");
        receiving.GetAwaiter().GetResult();
    }

    /// <summary>Answers a frame. With <paramref name="queues"/>, a request for the writer waits its turn without
    /// holding a thread: a socket's frames arrive on the pool's threads, which must not all stand waiting for one
    /// slow transaction while the answers that would end it wait for a thread.</summary>
    internal async ValueTask ReceiveAsync(Connection connection, string frame, bool queues)
    {
        // What arrives on a closed connection, such as a refused one before its client has read the greeting, is
        // not even read.
        if (connection.IsClosed)
            return;
        if (await ReadAsync(connection, frame, queues) is not var (envelope, record, room))
        {
            connection.Dispose();
            return;
        }
        // The record's room in the budget is held until its answer has left.
        using var _ = room;
        connection.WantsPieces = envelope.IsMessageSplit;
        var status = Settings.ServiceStatusFor(envelope.ClientVersion);
        var answer =
            status != StatusCode.Ok ? new(Batch.Json(Batch.Failure(envelope, status)))
            : queues ? await AnswerQueuedAsync(connection, envelope, record)
            : AnswerSafely(connection, envelope, record, queue: null)!;
        var place = answer.Place ?? connection.Reserve();
        try
        {
            connection.Send(place, Batch.Encode(answer.Envelopes, Now));
        }
        catch
        {
            connection.Skip(place);
            throw;
        }
    }

    /// <summary>Takes its turn among the sockets' requests for the writer before it waits for the writer itself,
    /// which the server's own work (the calendar, the rivals) also takes.</summary>
    private async ValueTask<Answered> AnswerQueuedAsync(
        Connection connection,
        APIStruct envelope,
        BaseVardokStruct? record
    )
    {
        var turn = new WriterTurn();
        try
        {
            if (AnswerSafely(connection, envelope, record, turn) is { } answer)
                return answer;
            await writerQueue.WaitAsync();
            turn.IsHeld = true;
            return AnswerSafely(connection, envelope, record, turn)!;
        }
        finally
        {
            if (turn.IsHeld)
                writerQueue.Release();
        }
    }

    internal ValueTask<AccountTurns.Turn> TakeTurnAsync(long userId, CancellationToken cancel) =>
        turns.TakeAsync(userId, cancel);

    internal ValueTask<AccountTurns.Turn> TakeArrivalAsync(long userId, CancellationToken cancel) =>
        arrivals.TakeAsync(userId, cancel);

    internal ValueTask<UnpackingBudget.Lease> TakeArrivingRoomAsync(long userId) =>
        arriving.TakeAsync(userId, ArrivingCost);

    internal ValueTask<UnpackingBudget.Lease> TakeFrameRoomAsync(long userId, int length) =>
        frames.TakeAsync(userId, (long)length * FrameCostPerByte);

    /// <summary>Null for a malformed frame; a well-formed one of an unknown class has no record. Where the frame
    /// <paramref name="queues"/>, each of its layers is unpacked once the budget has room for what it unpacks to, and
    /// the record's room is given with it.</summary>
    private async ValueTask<(APIStruct Envelope, BaseVardokStruct? Record, UnpackingBudget.Lease? Room)?> ReadAsync(
        Connection connection,
        string frame,
        bool queues
    )
    {
        var userId = connection.UserId;
        UnpackingBudget.Lease? room = null;
        try
        {
            if (frame.Length > Connection.MaxFrameLength)
                throw new InvalidDataException("The frame is too long.");
            // Both layers are unpacked within their own bounds, so that a small frame cannot take the memory.
            APIStruct envelope;
            (var text, room) = await UnpackAsync(userId, frame, Connection.MaxFrameLength, null, queues);
            using (room)
                envelope = JsonMapper.ToObject<APIStruct>(text);
            if (envelope.GUID is not { Length: > 0 and <= MaxGuidLength })
                throw new InvalidDataException("The request has no usable GUID.");
            if (RecordTypes.Find(envelope.DataType) is not { } type)
                return (envelope, null, null);
            // An empty entry is three characters and an object of a kilobyte, so their count is bounded as well,
            // before any text is made of them.
            var objects = 0;
            (var json, room) = await UnpackAsync(
                userId,
                envelope.DataStructString ?? throw new InvalidDataException("The envelope carries no record."),
                Connection.MaxRecordBytes,
                piece => (objects += piece.Count((byte)'{')) <= Connection.MaxRecordObjects,
                queues
            );
            var record = (BaseVardokStruct)SerializeHelper.StructDeserialize(json, type, false, false);
            TypeNames.Correct(record);
            return (envelope, record, room);
        }
        // Reading runs a record's own hook on a stranger's data, so any failure means a malformed frame.
        catch (Exception error)
        {
            room?.Dispose();
            Log.LogWarning(
                "Closing a socket of user {UserId} from {Address} that sent a malformed frame: {Reason}",
                userId,
                connection.Address,
                error.Message
            );
            return null;
        }
    }

    /// <summary>Deciphers and unpacks one layer of a frame; where it <paramref name="queues"/>, it is first measured,
    /// and unpacked once the budget has room for what it unpacks to, which the caller is given to hold while it reads
    /// the text.</summary>
    private async ValueTask<(string Text, UnpackingBudget.Lease? Room)> UnpackAsync(
        long userId,
        string packed,
        int maxBytes,
        Func<ReadOnlySpan<byte>, bool>? isAcceptable,
        bool queues
    )
    {
        if (!queues)
            return (SerializeHelper.AESDecrypt(packed, maxBytes, isAcceptable), null);
        SerializeHelper.PackedText deciphered;
        int length;
        var waits = packed.Length > MeasuredAtOnceLength;
        if (waits)
            await unpacking.WaitAsync();
        try
        {
            deciphered = SerializeHelper.Decipher(packed);
            try
            {
                length = deciphered.UnpackedLength(maxBytes);
            }
            catch
            {
                deciphered.Dispose();
                throw;
            }
        }
        finally
        {
            if (waits)
                unpacking.Release();
        }

        using (deciphered)
        {
            var room = await budget.TakeAsync(userId, (long)length * CostPerUnpackedByte);
            try
            {
                return (deciphered.Unpack(length, isAcceptable), room);
            }
            catch
            {
                room.Dispose();
                throw;
            }
        }
    }

    /// <summary>The answer; null where the request must first wait for its <paramref name="queue"/>'s turn, after
    /// which it is asked again and answered.</summary>
    private Answered? AnswerSafely(
        Connection connection,
        APIStruct envelope,
        BaseVardokStruct? record,
        WriterTurn? queue
    )
    {
        if (
            record is null
            || !handlers.TryGetValue(new RequestKind(record.GetType(), envelope.RequestCode), out var handler)
        )
        {
            Log.LogError(
                "No handler for {Record} request {Code}",
                record?.GetType().Name ?? "an unknown record's",
                envelope.RequestCode
            );
            return new(Batch.Json(Batch.Failure(envelope, StatusCode.Error)));
        }

        try
        {
            if (queue is { IsHeld: true })
                return AnswerWriting(connection, envelope, record, handler, queue.Announced);
            if (envelope.RequestCode == StructRequestCode.Get && TakeReader() is { } reader)
            {
                var read = AnswerReading(connection, envelope, record, handler, reader, out var announced);
                if (read is not null)
                    return read;
                if (queue is null)
                    return AnswerWriting(connection, envelope, record, handler, announced);
                queue.Announced = announced;
                return null;
            }
            return queue is null ? AnswerWriting(connection, envelope, record, handler, announced: false) : null;
        }
        catch (Exception error)
        {
            Log.LogError(error, "{Record} request {Code} failed", record.GetType().Name, envelope.RequestCode);
            return new(Batch.Json(Batch.Failure(envelope, StatusCode.Error)));
        }
    }

    /// <summary>Answers a question on a reading connection, beside any writer; null for one that turns out to change
    /// something, which the writer must run again.</summary>
    private Answered? AnswerReading(
        Connection connection,
        APIStruct envelope,
        BaseVardokStruct record,
        Handler handler,
        Database reader,
        out bool announced
    )
    {
        announced = false;
        var place = connection.Reserve();
        try
        {
            using var request = new Request(this, reader, Now, connection.UserId, envelope.PlatformType, true);
            if (StoredAnswers.Find(request, connection.UserId, envelope.GUID) is { } stored)
                return new(Replayed(request, stored)) { Place = place };

            Received?.Invoke(connection.UserId, record);
            announced = true;
            var answer = Run(request, Clone(record), handler);
            var news = request.Save();
            var batch = Batch.Answer(envelope, answer, news[connection.UserId]);
            batch.AddRange(CachedRecords.Retraction(request, answer).Select(Batch.Envelope));
            request.Commit();
            Deliver(news, except: connection);
            return new(Batch.Json(batch)) { Place = place };
        }
        catch (SqliteException error) when (error.SqliteErrorCode == Database.ReadOnly)
        {
            // It writes after all, and its answer will tell of the writer's commit.
            connection.Skip(place);
        }
        catch
        {
            connection.Skip(place);
            throw;
        }
        finally
        {
            GiveBack(reader);
        }

        return null;
    }

    private Answered AnswerWriting(
        Connection connection,
        APIStruct envelope,
        BaseVardokStruct record,
        Handler handler,
        bool announced
    )
    {
        var userId = connection.UserId;
        lock (gate)
        {
            using var request = new Request(
                this,
                database,
                Now,
                userId,
                envelope.PlatformType,
                kind: new RequestKind(record.GetType(), envelope.RequestCode)
            );
            if (StoredAnswers.Find(request, userId, envelope.GUID) is { } stored)
                return new(Replayed(request, stored)) { Place = connection.Reserve() };

            if (!announced)
                Received?.Invoke(userId, record);
            var claimable = MissionHandlers.Claimable(request);
            var answer = Run(request, record, handler);
            MissionHandlers.TellOfNewClaims(request, claimable, answer);
            var news = request.Save();
            var batch = Batch.Answer(envelope, answer, news[userId]);
            batch.AddRange(CachedRecords.Retraction(request, answer).Select(Batch.Envelope));

            var json = Batch.Json(batch);

            // A question that changed nothing may safely be asked again, and its answer can be large.
            if (request.HasWritten || envelope.RequestCode != StructRequestCode.Get)
                StoredAnswers.Keep(request, userId, envelope.GUID, json);
            request.Commit();
            Deliver(news, except: connection);
            return new(json) { Place = connection.Reserve() };
        }
    }

    /// <summary>
    /// A stored answer as it went out, then each cached record that it carried as the player holds it now, or its
    /// removal, and the present box as it is now if it carried the box: requests answered and changes pushed since may
    /// have changed them, and the client merges in order and shows the last box it is given.
    /// </summary>
    private static string Replayed(Request request, string stored)
    {
        var envelopes = StateJson.Read<List<APIStruct>>(stored);
        var records = envelopes
            .Select(envelope => envelope.GetDataStruct(isEncryption: false, isCompress: false))
            .ToList();
        var carried = records
            .SelectMany(CachedRecords.Elements)
            .Where(CachedRecords.IsCached)
            .DistinctBy(record => (record.GetType(), record.GetKeyString()))
            .ToList();
        var carriedTheBox = records.Any(record => record is PresentBoxList { IsReceiveResult: false });
        // During the first run the client holds the prepared base, of which the player's own records are no truth.
        if ((carried.Count == 0 && !carriedTheBox) || request.Player.IsInFirstRun)
            return stored;

        foreach (var record in carried)
        {
            var now = CachedRecords.Truth(request.Player, record);
            envelopes.Add(Batch.Envelope(ReferenceEquals(now, record) ? new RemovedStruct(record) : now));
        }
        if (carriedTheBox)
            envelopes.Add(Batch.Envelope(request.Player.PresentBoxRecord()));
        return Batch.Json(envelopes);
    }

    /// <summary>A handler may change the record it is given, which must be as it came when the writer runs it again.</summary>
    private static BaseVardokStruct Clone(BaseVardokStruct record) =>
        (BaseVardokStruct)
            SerializeHelper.StructDeserialize(
                SerializeHelper.StructSerialize(record, false, false),
                record.GetType(),
                false,
                false
            );

    private static BaseVardokStruct Run(Request request, BaseVardokStruct record, Handler handler)
    {
        try
        {
            Refusal.Unless(ListEntries.Complete(record));

            // A handler that answers with the request itself would otherwise pass on the status that the client wrote.
            var answer = handler(request, record);
            if (ReferenceEquals(answer, record))
                answer.StatusCode = StatusCode.Ok;
            return answer;
        }
        catch (Refusal refusal)
        {
            request.Undo();
            var answer = refusal.Answer ?? CachedRecords.Truth(request.Player, record);
            answer.StatusCode = refusal.Status;
            return answer;
        }
    }

    /// <summary>The JSON of the envelopes of the batch that answers a request, and its place among what leaves on the
    /// connection.</summary>
    private sealed record Answered(string Envelopes)
    {
        public long? Place { get; init; }
    }

    /// <summary>A socket's request on its way to the writer: whether it holds its turn among the others, and whether
    /// <see cref="Received"/> has told of it already.</summary>
    private sealed class WriterTurn
    {
        public bool IsHeld { get; set; }

        public bool Announced { get; set; }
    }

    private sealed class Restoration(GameServer server, RequestKind kind, Handler? former) : IDisposable
    {
        public void Dispose()
        {
            lock (server.gate)
            {
                if (former is null)
                    server.handlers.TryRemove(kind, out _);
                else
                    server.handlers[kind] = former;
            }
        }
    }
}
