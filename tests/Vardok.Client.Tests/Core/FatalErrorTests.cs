/*
 * Checks what happens once the client has failed: the first error is logged, the loop and the
 * connection stop, and the reports are uploaded later. In the web edition the failure goes to the
 * hosting page instead of the log. Uploads are answered by hand through AnswerUploads, which lets
 * a test accept some reports and refuse others.
 */
using System.Net;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Core;

public sealed class FatalErrorTests : CoreFixture
{
    private static ErrorService Errors => ErrorService.Instance;

    private static LogReport CrashLog => Errors.GetComponent<LogReport>()!;

    private static string[] Reports => [.. CrashLog.Read()?.ListData.Select(report => report.ErrorMessage) ?? []];

    [Fact]
    public void TheFirstFailureFreezesTheClientAndIsRecordedWithoutTheToken()
    {
        SpService.Instance.Setup();
        // The token holds characters that are escaped in an address, so the masking has to
        // recognize "s3cret%2F%2B" as well as the plain form.
        SpService.Instance.Save("player", "s3cret/+");
        Connect();
        Stock<Blank>("First");
        Views.AddView("First");
        Settle();

        Errors.ShowMessage(StatusCode.SessionError, "at ws://api.test/?Token=s3cret%2F%2B");
        // Comes after the first failure and must not appear in the log.
        Errors.ShowMessage(StatusCode.Error, "second");
        var steps = FrameUpdateService.Instance.FrameCount;
        Step(5);

        Assert.Equal(["at ws://api.test/?Token=*** : views[First]"], Reports);
        Assert.Equal("player", CrashLog.Read()!.ListData[0].SpId);
        Assert.Equal(steps, FrameUpdateService.Instance.FrameCount);
        Assert.False(WebAPIService.Instance.Connected);
    }

    [Fact]
    public void OnlyTheReportsThatReachedTheServerLeaveTheLog()
    {
        // An unreadable log must not keep new reports from being stored.
        Storage.Write(LogReport.FilePath, "not a log"u8);
        CrashLog.PushLogReport(StatusCode.Error, "refused");
        CrashLog.PushLogReport(StatusCode.Error, "accepted");
        // Sending waits until the environment is set up, so no call is made in the frames that
        // follow.
        CrashLog.SendLogReport();
        Step(3);
        Assert.Empty(Web.Calls);

        ConfigService.EnvironmentSetuped = true;
        Step(3);
        // Pushed while the upload is under way: it must survive when the accepted report is
        // removed from the log.
        CrashLog.PushLogReport(StatusCode.Error, "meanwhile");
        AnswerUploads(form => !form.Contains("refused"));
        Assert.Equal("http://game.test/CrashReport/Index", Web.Calls[0].Call.Url);
        Assert.StartsWith("crashReport={", WebUtility.UrlDecode(Web.Calls[0].Form));
        Assert.Equal(["refused", "meanwhile"], Reports);

        CrashLog.SendLogReport();
        AnswerUploads(_ => true);
        Assert.False(Storage.Exists(LogReport.FilePath));
    }

    [Fact]
    public void TheWebEditionHandsTheFailureToThePage()
    {
        Config.PlatformType = PlatformType.WebGl;
        Errors.ShowMessage(StatusCode.ClientError, "broken");

        Assert.Equal(["setCrashReport", "ShowClientNetworkError"], Page.Calls.Select(call => call.Split('|')[0]));
        Assert.False(Errors.IsShown || Storage.Exists(LogReport.FilePath));
    }

    [Fact]
    public void ThePageReachesOnlyItsCallbacks()
    {
        Config.PlatformType = PlatformType.WebGl;
        string? verdict = null;
        TextInspectionService.Instance.Inspect("words", answer => verdict = answer);
        Assert.Equal(["TextInspection|TextInspectionService|OnReceive|words"], Page.Calls);

        // The page may not call arbitrary methods by name; this one is turned down and the lock
        // stays off.
        Assert.False(HostingPage.Answer("ModalService", "Lock"));
        Assert.True(HostingPage.Answer("TextInspectionService", "OnReceive"));
        Step();
        Assert.Equal(("", false), (verdict, ModalService.Instance.IsLocked));
    }

    private void AnswerUploads(Func<string, bool> accepts)
    {
        // Keeps answering for 600 frames, 20 seconds of game time, so that uploads started after
        // an earlier answer are served too.
        for (var frame = 0; frame < 600; frame++)
        {
            foreach (var call in Web.Calls.Where(call => !call.Completion.Task.IsCompleted))
                call.Answer(status: accepts(call.Form) ? 200 : 500);
            Step();
        }
    }

    private sealed class Blank : ViewBase;
}
