/*
 * Tests HTTP transfers, from retries, time-outs and slots up to the service calls that parse their
 * answers. A scripted web server keeps each call open until the test answers it, so a test decides
 * which attempts fail and when. The number of recorded calls shows what the client has really
 * started, as opposed to what still waits for a slot or for its next attempt.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Net.ScriptedSockets;

namespace Vardok.Client.Tests.Net;

public sealed class HttpTests : NetworkFixture
{
    [Theory]
    [InlineData(2, 3, "", "body")]
    [InlineData(5, 5, "HTTP 503", null)]
    public void ATransferIsTriedFiveTimesASecondApartAndEndsOnce(int failures, int attempts, string error, string? text)
    {
        var request = new HttpRequest();
        // Notes IsDone at each callback; a single true at the end proves that the callback came
        // once, and after the transfer was finished.
        var endings = new List<bool>();
        Run(request.Request("http://game.test/", onDone: done => endings.Add(done.IsDone)));

        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            Web.Calls[^1].Answer("body", attempt <= failures ? 503 : 200);
            // The next attempt must not have started 0.9 seconds after the failure but must be
            // there after 1.2. With two failures, calls 1 and 2 get 503 and call 3 gets 200; after
            // the last attempt the same wait shows that no further one follows.
            Pass(0.9f);
            Assert.Equal(attempt, Web.Calls.Count);
            Pass(0.3f);
        }

        Assert.Equal(
            (attempts, error, text, text is not null),
            (Web.Calls.Count, request.Error, request.Text, request.IsSuccess)
        );
        Assert.Equal([true], endings);
    }

    [Fact]
    public void FourTransfersFlyAtOnceAndAStoppedOneFreesItsSlotWithoutSucceeding()
    {
        var stopped = new HttpRequest();
        var routine = Run(stopped.Request("http://game.test/"));
        // With the one to be stopped, six transfers compete for four slots. Stopping it lets one
        // more start, which makes five calls, and the sixth goes on waiting.
        StartDownloads(5);
        Assert.Equal(4, Web.Calls.Count);

        routine.Stop();
        Pass();

        Assert.Equal(5, Web.Calls.Count);
        Assert.False(stopped.IsSuccess);
    }

    [Fact]
    public void TransfersFromBeforeARestartNeitherHoldSlotsNorLiftTheLimit()
    {
        StartDownloads(4);
        // The four old calls are still open here, yet four of the eight new ones start at once,
        // which makes eight calls in all.
        HttpRequestBase.ResetConnection();
        StartDownloads(8);
        Assert.Equal(8, Web.Calls.Count);

        // If the old transfers gave back slots on ending, four more calls would start and exceed
        // the limit for the new ones.
        Web.Calls[..4].ForEach(call => call.Answer());
        Pass();

        Assert.Equal(8, Web.Calls.Count);
    }

    [Theory]
    [InlineData(0, 5, "Request Timeout")]
    [InlineData(0.1f, 1, "")]
    public void OnlyAnAttemptWithoutAnyProgressStalls(float progress, int attempts, string error)
    {
        var request = new HttpRequest();
        Run(request.Request("http://game.test/", timeoutSec: 2));

        // A report of 0 does not count as progress, so each attempt times out after 2 seconds;
        // five of them fit well into 30 seconds even with pauses. A report of 0.1 keeps the first
        // call open past its time-out, without an error.
        Web.Calls[0].Progress.Report(progress);
        Pass(30);

        Assert.Equal((attempts, error), (Web.Calls.Count, request.Error));
    }

    [Fact]
    public void OnlyAPostWithoutAContentTypeGetsTheDefault()
    {
        Run(new HttpRequest().Request("http://game.test/", [1]));
        Run(
            new HttpRequest().Request(
                "http://game.test/",
                [1],
                requestHeaders: new Dictionary<string, string> { ["content-type"] = "text/plain" }
            )
        );
        Run(new HttpRequest().Request("http://game.test/"));

        // SingleOrDefault would throw if a call had two headers, so the lower-case name given by
        // the caller must suppress the default. The third call has no body and gets no header.
        Assert.Equal(
            ["application/x-www-form-urlencoded", "text/plain", null],
            Web.Calls.Select(call => call.Call.Headers.Values.SingleOrDefault())
        );
    }

    [Fact]
    public void TheServiceStatusIsTheFirstRecordWhateverItsEnvelopeSays()
    {
        ConfigService.Config.DisableVersionCheck = true;
        // Holds a space and an ampersand to show form encoding: they arrive as a plus sign and
        // %26, so the value cannot split into two fields.
        LoginService.Instance.SessionId = "a b&c";
        ServiceStatusStruct? status = null;
        Run(ExternalService.Instance.GetServiceStatus(answer => status = answer));

        Web.Calls[0]
            .Answer(
                Batch(
                    Envelope(new ServiceStatusStruct(10, 20) { StatusCode = StatusCode.Maintenance }),
                    Envelope(new ServiceStatusStruct())
                )
            );
        Pass();

        Assert.Equal("http://game.test/External/ServiceStatus", Web.Calls[0].Call.Url);
        Assert.Equal(
            "clientVersion=9.9.9&platformType=2&platformId=0&sessionId=a+b%26c&spId=&token=",
            Web.Calls[0].Form
        );
        Assert.Equal((StatusCode.Maintenance, 20), (status!.StatusCode, status.MaintenanceEndAt));
        Assert.False(IsPopupShown);
    }

    [Fact]
    public void AnAnswerWithoutARecordIsNullOneOfAnotherClassFailsAndATokenIsNotLogged()
    {
        // The fixture logs verbosely, so a token written out while parsing would be found in the
        // log text.
        var registration = Batch(Envelope(new RegisterDeviceStruct { SpId = "id", Token = "secret" }));

        Assert.Null(ExternalService.ParseStruct<RegisterDeviceStruct>(""));
        Assert.Null(ExternalService.ParseStruct<RegisterDeviceStruct>(Batch()));
        Assert.Throws<InvalidDataException>(() => ExternalService.ParseStruct<ServiceStatusStruct>(registration));
        Assert.Equal("secret", ExternalService.ParseStruct<RegisterDeviceStruct>(registration)!.Token);
        Assert.DoesNotContain("secret", LogText);
    }

    private void StartDownloads(int count)
    {
        for (var i = 0; i < count; i++)
            Run(new HttpRequest().Request("http://game.test/"));
        // Frames pass only after all have been started, so the transfers compete for the slots
        // together.
        Pass();
    }
}
