namespace Vardok.Client;

/// <summary>One HTTP transfer, which waits for a free slot, is tried up to five times and ends in a result.</summary>
public abstract class HttpRequestBase
{
    /// <summary>The transfers allowed in flight at once, of all kinds together.</summary>
    public const int MaxConnection = 4;

    private const float RetryPauseSeconds = 1;

    private WebTransfer? www;

    public delegate void OnDoneDelegate(HttpRequestBase request);

    /// <summary>Raised once, however the request ends.</summary>
    public event OnDoneDelegate? OnDone;

    public string Url { get; set; } = "";

    /// <summary>How long an attempt may go without any progress; below 1 there is no limit.</summary>
    public int TimeoutSec { get; set; }

    /// <summary>The attempts after the first.</summary>
    public int RetryCount { get; set; } = 4;

    public Dictionary<string, string> RequestHeaders { get; set; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, string> ResponseHeaders { get; set; } = new(StringComparer.OrdinalIgnoreCase);

    public bool IsDone { get; private set; }

    /// <summary>Why the last attempt failed; empty when it succeeded.</summary>
    public string Error { get; private set; } = "";

    public bool IsSuccess => IsDone && Error.Length == 0;

    public bool IsRequested => IsDone || www is not null;

    public float Progress => IsDone ? 1 : www?.Progress ?? 0;

    private static HashSet<HttpRequestBase> InFlight => Host.System<Slots>().Holders;

    /// <summary>Frees every slot at a restart; a transfer from before it no longer counts, even when it ends.</summary>
    public static void ResetConnection() => InFlight.Clear();

    public string? GetRequestHeader(string key) => RequestHeaders.GetValueOrDefault(key);

    public string? GetResponseHeader(string key) => ResponseHeaders.GetValueOrDefault(key);

    public IEnumerator Request()
    {
        var inFlight = InFlight;
        while (inFlight.Count >= MaxConnection)
            yield return null;

        inFlight.Add(this);
        var outcome = "Request Aborted";
        try
        {
            for (var attempt = 0; ; attempt++)
            {
                www = CreateRequest();
                yield return Watch(www);
                if (www is { IsDone: true, Error: "" } || attempt >= RetryCount)
                    break;
                DropAttempt();
                yield return Wait.Seconds(RetryPauseSeconds);
            }
            outcome = www.IsDone ? Response(www) : "Request Timeout";
        }
        finally
        {
            inFlight.Remove(this);
            Done(outcome);
        }
    }

    /// <summary>Starts one attempt.</summary>
    protected abstract WebTransfer CreateRequest();

    /// <summary>Takes the result of the attempt that succeeded.</summary>
    protected abstract void OnResponse(WebTransfer response);

    private IEnumerator Watch(WebTransfer attempt)
    {
        var start = Time.UnscaledNow;
        while (!attempt.IsDone && !HasStalled())
            yield return null;

        bool HasStalled() => TimeoutSec >= 1 && attempt.Progress == 0 && Time.UnscaledNow - start > TimeoutSec;
    }

    private string Response(WebTransfer attempt)
    {
        foreach (var (name, value) in attempt.Headers)
            ResponseHeaders[name] = value;
        if (attempt.Error.Length == 0)
            OnResponse(attempt);
        return attempt.Error;
    }

    private void Done(string error)
    {
        var callbacks = OnDone;
        OnDone = null;
        DropAttempt();
        Error = error;
        IsDone = true;
        callbacks?.Invoke(this);
    }

    private void DropAttempt()
    {
        www?.Dispose();
        www = null;
    }

    private sealed class Slots
    {
        public HashSet<HttpRequestBase> Holders { get; } = [];
    }
}
