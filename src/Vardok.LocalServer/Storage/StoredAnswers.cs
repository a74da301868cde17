using System.IO.Compression;
using System.Text;

namespace Vardok.LocalServer;

/// <summary>Remembers answers under their request's GUID, so that a request sent again is not run again.</summary>
internal static class StoredAnswers
{
    /// <summary>A client gives a request up within minutes.</summary>
    private const long KeptSeconds = SharedConfig.WeekSecond;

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
}
