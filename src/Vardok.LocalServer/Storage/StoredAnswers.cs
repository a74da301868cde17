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
    /// 180 s, 13 minutes.</summary>
    internal const long KeptSeconds = 15 * 60;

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

    public static void ForgetOld(Transaction transaction) =>
        transaction.Database.Execute("DELETE FROM answers WHERE answered_at < $1", transaction.Now - KeptSeconds);

    /// <summary>Forgets at most so many of the answers that no client can ask for again, the oldest first.</summary>
    public static void ForgetOld(Database database, long now, int most) =>
        database.Execute(
            """
            DELETE FROM answers WHERE rowid IN
                (SELECT rowid FROM answers WHERE answered_at < $1 ORDER BY answered_at LIMIT $2)
            """,
            now - KeptSeconds,
            most
        );
}
