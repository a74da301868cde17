namespace Vardok.Platform;

/// <summary>Carries one HTTP exchange to a server and back.</summary>
public interface IHttpTransport
{
    /// <summary>Sends the call. Any status is an answer; the task fails only when no answer arrives.</summary>
    Task<HttpAnswer> SendAsync(HttpCall call, IProgress<float> progress, CancellationToken cancellation);
}

/// <summary>An HTTP request: a POST when it has a body, otherwise a GET.</summary>
public sealed record HttpCall(string Url, byte[]? Body, IReadOnlyDictionary<string, string> Headers)
{
    public string Method => Body is null ? "GET" : "POST";
}

/// <summary>A server's complete answer to an <see cref="HttpCall"/>.</summary>
public sealed record HttpAnswer(int Status, byte[] Body)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>The address that gave the answer when redirects were followed, otherwise null.</summary>
    public string? RedirectedUrl { get; init; }

    public bool IsSuccess => Status is >= 200 and < 300;
}
