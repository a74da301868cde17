/*
 * Sends a call through one shared client and gathers the whole answer in memory. SendAsync builds
 * the request, waits for the headers alone, then lets ReadBodyAsync stream the body so that it can
 * report progress and enforce the size limit. An error status still returns an answer; a failed
 * connection, a cancellation or an oversized body throws.
 */
namespace Vardok.Platform;

/// <summary>Sends HTTP requests over the machine's network.</summary>
public sealed class SystemHttpTransport : IHttpTransport
{
    private const int ChunkBytes = 64 * 1024;
    private const int MaxBodyBytes = 256 * 1024 * 1024;

    /// <summary>
    /// Shared so that connections are pooled across calls. With cookies off, one answer's cookies
    /// are not sent with later calls.
    /// </summary>
    private static readonly HttpClient Client = new(
        new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(15), UseCookies = false }
    );

    public async Task<HttpAnswer> SendAsync(HttpCall call, IProgress<float> progress, CancellationToken cancellation)
    {
        using var request = ToRequest(call);
        // Without ResponseHeadersRead the body would be buffered before progress could be
        // reported. The client's own timeout then covers only the wait for headers, leaving the
        // body read to the cancellation token.
        using var response = await Client
            .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation)
            .ConfigureAwait(false);
        var body = await ReadBodyAsync(response.Content, progress, cancellation).ConfigureAwait(false);
        // After a redirect this is the final address, not the one called.
        var answeredBy = response.RequestMessage?.RequestUri;
        return new HttpAnswer((int)response.StatusCode, body)
        {
            Headers = response
                .Headers.Concat(response.Content.Headers)
                .ToDictionary(header => header.Key, header => string.Join(", ", header.Value)),
            RedirectedUrl = answeredBy == new Uri(call.Url) ? null : answeredBy?.AbsoluteUri,
        };
    }

    private static HttpRequestMessage ToRequest(HttpCall call)
    {
        var request = new HttpRequestMessage(new HttpMethod(call.Method), call.Url);
        if (call.Body is not null)
            request.Content = new ByteArrayContent(call.Body);
        foreach (var (name, value) in call.Headers)
        {
            // The request refuses content headers such as Content-Type, so they go to the body;
            // without a body they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    private static async Task<byte[]> ReadBodyAsync(
        HttpContent content,
        IProgress<float> progress,
        CancellationToken cancellation
    )
    {
        // Zero means the length is unknown, and then no progress is reported.
        var expectedBytes = content.Headers.ContentLength ?? 0;
        using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false) is var count and > 0)
        {
            body.Write(chunk, 0, count);
            if (body.Length > MaxBodyBytes)
                throw new HttpRequestException("The answer is too large.");
            if (expectedBytes > 0)
                progress.Report((float)body.Length / expectedBytes);
        }
        return body.ToArray();
    }
}
