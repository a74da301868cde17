using System.Text;

namespace Vardok.Client;

/// <summary>A download or a form post whose answer is kept as bytes.</summary>
public sealed class HttpRequest : HttpRequestBase
{
    private static readonly Dictionary<string, string> DefaultPostHeaders = new()
    {
        ["Content-Type"] = "application/x-www-form-urlencoded",
    };

    /// <summary>The body to post; without one the request is a GET.</summary>
    public byte[]? PostData { get; set; }

    /// <summary>The answer's body, once an attempt has succeeded.</summary>
    public byte[]? Bytes { get; private set; }

    public string? Text => Bytes is null ? null : field ??= Encoding.UTF8.GetString(Bytes);

    public int Size => Bytes?.Length ?? 0;

    public IEnumerator Request(
        string url,
        byte[]? postData = null,
        int timeoutSec = 0,
        OnDoneDelegate? onDone = null,
        IReadOnlyDictionary<string, string>? requestHeaders = null
    )
    {
        Url = url;
        PostData = postData;
        TimeoutSec = timeoutSec;
        foreach (var (name, value) in requestHeaders?.AsEnumerable() ?? [])
            RequestHeaders[name] = value;
        OnDone += onDone;
        return Request();
    }

    protected override WebTransfer CreateRequest()
    {
        if (PostData is not null)
            foreach (var (name, value) in DefaultPostHeaders)
                if (string.IsNullOrEmpty(GetRequestHeader(name)))
                    RequestHeaders[name] = value;
        return WebTransfer.Start(Url, PostData, RequestHeaders);
    }

    protected override void OnResponse(WebTransfer response) => Bytes = response.Bytes;
}
