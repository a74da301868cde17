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

    /// <summary>Stores the answer, and forgets the player's earlier answers that neither his last few nor a client's
    /// resends still need: so the answers that a player keeps stay few however long he plays, and each request looks
    /// only at his own old ones, which are few.</summary>
    /// <remarks>An answer is dated no earlier than its player's last, so that his answers in the order of their time
    /// are those he was given last even after the clock has been put back; it is then kept the longer.</remarks>
    public static void Keep(Transaction transaction, long userId, string guid, string batch)
    {
        transaction.Database.Execute(
            "INSERT INTO answers SELECT $1, $2, max($3, coalesce(max(answered_at), $3)), $4 FROM answers WHERE user_id = $1",
            userId,
            guid,
            transaction.Now,
            Packed(Encoding.UTF8.GetBytes(batch))
        );
        transaction.Database.Execute(
            """
            DELETE FROM answers WHERE user_id = $1 AND answered_at < $2 AND rowid NOT IN
                (SELECT rowid FROM answers WHERE user_id = $1 ORDER BY answered_at DESC, rowid DESC LIMIT $3)
            """,
            userId,
            transaction.Now - KeptSeconds,
            KeptLatest
        );
    }

    /// <summary>Stored inside the request's transaction, so packed quickly rather than tightly.</summary>
    private static byte[] Packed(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    /// <summary>Looks at up to so many of the answers that have grown too old for a client's resends since the given
    /// one, in the order they were answered, and forgets those that as many later answers of their player follow as
    /// are kept; the others are their player's last few, which his next answer lets go (<see cref="Keep"/>). Says the
    /// last answer looked at, or null when none is left to look at.</summary>
    /// <remarks>Answers are ordered by their time and, within a second, by their row, which is numbered as they are
    /// written; both steps go by index, so neither costs more for the players who have been seen before.</remarks>
    public static Place? ForgetCrossed(Database database, long now, Place from, int most)
    {
        var looked = database.Query<long>(
            """
            SELECT rowid FROM answers WHERE (answered_at, rowid) > ($1, $2) AND answered_at < $3
                ORDER BY answered_at, rowid LIMIT $4
            """,
            from.AnsweredAt,
            from.Row,
            now - KeptSeconds,
            most
        );
        if (looked.Count == 0)
            return null;
        var last = new Place(
            database.Find<long>("SELECT answered_at FROM answers WHERE rowid = $1", looked[^1]),
            looked[^1]
        );
        database.Execute(
            """
            DELETE FROM answers WHERE rowid IN
                (SELECT rowid FROM answers AS old WHERE (answered_at, rowid) > ($1, $2) AND (answered_at, rowid) <= ($3, $4)
                    AND (SELECT count(*) FROM (SELECT 1 FROM answers AS later WHERE later.user_id = old.user_id
                        AND (later.answered_at, later.rowid) > (old.answered_at, old.rowid) LIMIT $5)) = $5)
            """,
            from.AnsweredAt,
            from.Row,
            last.AnsweredAt,
            last.Row,
            KeptLatest
        );
        return last;
    }

    /// <summary>Where an answer lies in the order in which answers grow old.</summary>
    internal readonly record struct Place(long AnsweredAt, long Row);
}
