using System.Text;

namespace Vardok.Platform;

/// <summary>One HTTP exchange as game code sees it: polled from the main thread, with failure as a result.</summary>
public class WebTransfer : Wait, IDisposable, IProgress<float>
{
    private static readonly Dictionary<string, string> NoHeaders = [];

    private readonly CancellationTokenSource cancellation = new();
    private readonly int startFrame = Time.FrameCount;
    private Task<HttpAnswer>? pending;
    private HttpAnswer? answer;
    private volatile float progress;

    private protected WebTransfer() { }

    /// <summary>Whether the exchange has ended, well or badly; never in the frame that started it.</summary>
    public bool IsDone
    {
        get
        {
            if (pending is { IsCompleted: true } finished && Time.FrameCount != startFrame)
            {
                pending = null;
                Finish(finished);
            }
            return pending is null;
        }
    }

    public sealed override bool KeepWaiting => !IsDone;

    public float Progress => IsDone ? 1 : progress;

    /// <summary>Why the exchange failed; empty while it runs and when it succeeded.</summary>
    public string Error { get; private protected set; } = "";

    public byte[] Bytes => answer?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public IReadOnlyDictionary<string, string> Headers => answer?.Headers ?? NoHeaders;

    /// <summary>The address that answered when redirects were followed, otherwise null.</summary>
    public string? RedirectedUrl => answer?.RedirectedUrl;

    /// <summary>The bundle that a successful <see cref="StartBundle"/> has loaded.</summary>
    public virtual AssetBundle? Bundle => null;

    /// <summary>Starts a POST when there is a body, otherwise a GET.</summary>
    public static WebTransfer Start(
        string url,
        byte[]? body = null,
        IReadOnlyDictionary<string, string>? headers = null
    )
    {
        var transfer = new WebTransfer();
        transfer.Send(url, body, headers);
        return transfer;
    }

    /// <summary>Loads the bundle of that hash from the download cache, or else downloads, checks and caches it.</summary>
    public static WebTransfer StartBundle(string url, Hash128 hash, bool useCache = true) =>
        new BundleTransfer(url, hash, useCache);

    /// <summary>Abandons the exchange if it still runs.</summary>
    public void Dispose()
    {
        cancellation.Cancel();
        GC.SuppressFinalize(this);
    }

    void IProgress<float>.Report(float value) => progress = value;

    private protected void Send(string url, byte[]? body = null, IReadOnlyDictionary<string, string>? headers = null) =>
        pending = Host.Services.Http.SendAsync(new(url, body, headers ?? NoHeaders), this, cancellation.Token);

    private protected virtual void OnDownloaded() { }

    private void Finish(Task<HttpAnswer> finished)
    {
        if (!finished.IsCompletedSuccessfully)
        {
            Error = finished.Exception?.GetBaseException().Message ?? "The request was cancelled or timed out.";
            return;
        }
        answer = finished.Result;
        if (answer.IsSuccess)
            OnDownloaded();
        else
            Error = $"HTTP {answer.Status}";
    }
}
