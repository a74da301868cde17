/*
 * Pairs a status and content type with a body that is already encoded, so each factory turns its
 * text into UTF-8 bytes up front, and a bare status carries an empty body.
 */
using System.Text;

namespace Vardok.LocalServer;

/// <summary>An HTTP response.</summary>
public sealed record WebReply(int StatusCode, string ContentType, byte[] Body)
{
    private const string PlainText = "text/plain; charset=utf-8";

    public static WebReply NotFound { get; } = Status(404);

    public static WebReply Status(int statusCode) => new(statusCode, PlainText, []);

    public static WebReply Html(string page) => new(200, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));

    /// <summary>A batch of one record, encoded as on the socket.</summary>
    public static WebReply Record(BaseVardokStruct record, long now) =>
        new(200, PlainText, Encoding.UTF8.GetBytes(Batch.Encode(record, now)));
}
