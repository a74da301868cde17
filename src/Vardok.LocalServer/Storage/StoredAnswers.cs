using System.IO.Compression;
using System.Text;

namespace Vardok.LocalServer;

/// <summary>Remembers answers under their request's GUID, so that a request sent again is not run again.</summary>
internal static class StoredAnswers
{
    /// <summary>As long as a client may send a request again, and a little more for a frame on its way. The client
    /// sends it five times, waiting 15 s for the answer after each, and before each of the four resends it may have to
    /// connect again: a second before it notices, then up to five attempts a second apart, each up to 15 s for the
    /// socket and 5 s for the greeting, and the greeting's ping, itself sent five times. That is 75 s and four times
    /// 180 s, 13 minutes. A connection that is lost again while it is being made has the client try once more, and a
    /// machine put to sleep while a request waits sends it again when it wakes, however long after: a player's last
    /// few answers are therefore kept until newer ones have followed them (<see cref="KeptLatest"/>).</summary>
    internal const long KeptSeconds = 15 * 60;

    /// <summary>The answers of each player that are kept however old they are: more than a client has waiting at
    /// once.</summary>
    internal const int KeptLatest = 16;

    /// <summary>The JSON of the envelopes of the answer, as <see cref="Batch.Json"/> wrote it.</summary>
    public static string? Find(Transaction transaction, long userId, string guid) =>
        transaction.Database.Find<byte[]>("SELECT batch FROM answers WHERE user_id = $1 AND guid = $2", userId, guid)
            is { } stored
            ? Encoding.UTF8.GetString(Gzip.DefaultDecompress(stored))
            : null;

    public static void Keep(Transaction transaction, long userId, string guid, string batch) =>
        transaction.Database.Execute(
            "INSERT INTO answers VALUES ($1, $2, $3, $4)",
            userId,
            guid,
            transaction.Now,
            Packed(Encoding.UTF8.GetBytes(batch))
        );

    /// <summary>Stored inside the request's transaction, so packed quickly rather than tightly.</summary>
    private static byte[] Packed(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    /// <summary>Forgets every answer that no client can ask for again.</summary>
    public static void ForgetOld(Transaction transaction) => ForgetOld(transaction.Database, transaction.Now, 0, -1);

    /// <summary>Forgets at most so many of the answers that no client can ask for again, the oldest first (all of them
    /// for a negative number), and says how many: those older than a client's resends that as many newer answers of
    /// their player follow as are kept. Only those answered from the given time on are looked at, as the older ones
    /// left are a player's last few, which only an occasional look from the start needs to see again. Rows are
    /// numbered as they are written, so a later row is a later answer.</summary>
    public static long ForgetOld(Database database, long now, long from, int most)
    {
        var changes = database.ChangeCount;
        database.Execute(
            """
            DELETE FROM answers WHERE rowid IN
                (SELECT rowid FROM answers AS old WHERE answered_at >= $1 AND answered_at < $2
                    AND (SELECT count(*) FROM (SELECT 1 FROM answers AS later
                        WHERE later.user_id = old.user_id AND later.rowid > old.rowid LIMIT $4)) = $4
                    ORDER BY answered_at LIMIT $3)
            """,
            from,
            now - KeptSeconds,
            most,
            KeptLatest
        );
        return database.ChangeCount - changes;
    }
}
