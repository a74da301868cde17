/*
 * Stands in for the web by recording each call and returning a task that stays unfinished until
 * the test calls Answer, which lets a test hold several transfers open at the same time.
 */
using System.Text;

namespace Vardok.Client.Tests.Net;

/// <summary>A web server whose calls stay open until a test answers them.</summary>
public sealed class ScriptedHttp : IHttpTransport
{
    public List<Exchange> Calls { get; } = [];

    public Task<HttpAnswer> SendAsync(HttpCall call, IProgress<float> progress, CancellationToken cancellation)
    {
        // The cancellation token is not observed, so a call whose transfer was stopped stays in
        // the list and keeps its position.
        Calls.Add(new Exchange(call, progress));
        return Calls[^1].Completion.Task;
    }

    public sealed record Exchange(HttpCall Call, IProgress<float> Progress)
    {
        /// <summary>
        /// Can be completed once; a second Answer to the same call throws.
        /// </summary>
        public TaskCompletionSource<HttpAnswer> Completion { get; } = new();

        public string Form => Encoding.UTF8.GetString(Call.Body ?? []);

        public void Answer(string body = "", int status = 200) =>
            Completion.SetResult(new HttpAnswer(status, Encoding.UTF8.GetBytes(body)));
    }
}
