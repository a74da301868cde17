/*
 * Tests the life of a request over the socket: sending, repeating, matching the answer, giving up,
 * and handing received records to the cache and to receivers. A request is paired with its answer
 * by the GUID of its envelope, which the scripted server copies when it answers. Most tests start
 * the same upgrade request through Upgrade and collect what its callback gets in the answers list.
 * They then push frames or let time pass, and check the callbacks, the cache and the number of
 * requests in flight.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using static Vardok.Client.Tests.Net.ScriptedSockets;

namespace Vardok.Client.Tests.Net;

public sealed class RequestTests : NetworkFixture
{
    /// <summary>
    /// One entry for each callback; a null entry means that the request was given up without an
    /// answer.
    /// </summary>
    private readonly List<UserBuildingStruct?> answers = [];

    [Fact]
    public void TheCallerGetsItsOwnAnswerAfterTheWholeBatchIsCached()
    {
        Connect();
        long? userWhenAnswered = null;
        var sending = Run(
            Api.SendCoroutine(
                UserBuildingStruct.UpgradeFactory(5),
                answer =>
                {
                    answers.Add(answer);
                    userWhenAnswered = Cache.Get<UserStruct>().UserId;
                }
            )
        );
        var request = Assert.Single(Server.Requests);
        Assert.Equal(
            (PlatformType.Android, Engine.GetVersion(), 5),
            (request.PlatformType, request.ClientVersion, request.RequestCode)
        );

        // None of these is the answer: building 6 has the right type but another GUID, the ping
        // has the right GUID but another type, and PONG is no batch at all.
        Server.Push(Envelope(new UserBuildingStruct(6)), Envelope(new PingStruct(), request));
        Server.Current.PushFrame("PONG");
        Pass();
        Assert.Empty(answers);

        // NoStone goes to the caller and raises no popup. The user record stands behind the answer
        // in the batch, so reading id 7 inside the callback proves that the whole batch was cached
        // first.
        Server.Push(
            Envelope(new UserBuildingStruct(5) { StatusCode = StatusCode.NoStone }, request),
            Envelope(new UserStruct { UserId = 7 })
        );
        Pass();
        Assert.True(sending.IsDone);
        Assert.Equal(StatusCode.NoStone, Assert.Single(answers)!.StatusCode);
        Assert.Equal(7, userWhenAnswered);
        Assert.False(IsPopupShown);
    }

    [Fact]
    public void AnUnansweredRequestIsSentFiveTimesThenGivenUpAndItsCallerStaysParked()
    {
        Connect();
        var events = new List<string>();
        Api.OnSend.AddListener(_ => events.Add("send"));
        Api.OnReceive.AddListener(record => events.Add(record is null ? "nothing" : "answer"));
        var sending = Upgrade();

        // The request is still in flight after 74 seconds and given up by 79, which fits five
        // sends with a wait of 15 seconds after each.
        Pass(74);
        Assert.False(IsPopupShown);
        Assert.Equal(1, Api.InFlight);
        Pass(5);

        Assert.Equal(5, Server.Requests.Count);
        Assert.Single(Server.Requests.DistinctBy(request => request.GUID));
        AssertFatal(StatusCode.ClientError, "UserBuildingStruct(5)");
        Assert.Null(Assert.Single(answers));
        // Listeners hear of one send although five went out, and of one null record at the end.
        // The caller's routine stays parked, so code behind the request does not run without an
        // answer.
        Assert.Equal(["send", "nothing"], events);
        Assert.False(sending.IsDone);
        Assert.Equal(0, Api.InFlight);
    }

    [Fact]
    public void ALateAnswerToTheFirstSendCompletesTheRequest()
    {
        Connect();
        var sending = Upgrade();
        // Three sends have gone out after 35 seconds. They share one GUID, so an answer to the
        // first completes the request, and 100 more seconds bring no fourth send.
        Pass(35);
        Assert.Equal(1, Api.InFlight);

        Server.Push(Envelope(new UserBuildingStruct(5), Server.Requests[0]));
        Pass(100);

        Assert.True(sending.IsDone);
        Assert.Equal(0, Api.InFlight);
        Assert.Equal(3, Server.Requests.Count);
        Assert.False(IsPopupShown);
    }

    [Fact]
    public void ARequestOutlivesItsCallerButNeverCallsItBack()
    {
        Connect();
        // Stopping the routine does not withdraw the request: it is still sent five times, but the
        // callback stays silent even when it is given up.
        Upgrade().Stop();

        Pass(80);

        Assert.Equal(5, Server.Requests.Count);
        Assert.Empty(answers);
    }

    [Theory]
    [InlineData(StatusCode.Maintenance, false)]
    [InlineData(StatusCode.VersionUp, false)]
    [InlineData(StatusCode.SessionError, true)]
    public void AnErrorStatusEndsTheBatchAndTheSession(StatusCode status, bool isReported)
    {
        Connect();
        var sending = Upgrade();

        // The first record is cached, the error status ends the batch, and the third record is
        // dropped, so the cached user id stays 1.
        Server.Push(
            Envelope(new UserStruct { UserId = 1 }),
            Envelope(new UserBuildingStruct(5) { StatusCode = status }, Server.Requests[0]),
            Envelope(new UserStruct { UserId = 2 })
        );
        // Long enough for a reconnect to show; the single closed socket proves that there was
        // none.
        Pass(30);

        Assert.True(IsPopupShown);
        Assert.Equal(isReported, Host.Services.Storage.Exists(LogReport.FilePath));
        Assert.Equal(1, Cache.Get<UserStruct>().UserId);
        Assert.Empty(answers);
        Assert.False(sending.IsDone);
        Assert.Equal(SocketState.Closed, Assert.Single(Server.Sockets).State);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("no type")]
    [InlineData("failing receiver")]
    public void AFrameThatCannotBeProcessedIsTheLastOneRead(string fault)
    {
        Connect();
        // Registered in all three cases, but reached only where a ping is delivered.
        Api.AddReceiver(new WebAPIService.TypeReceiver<PingStruct>(_ => throw new InvalidOperationException()));

        Server.Current.PushFrame(
            fault switch
            {
                "no type" => Batch(new APIStruct()),
                "failing receiver" => Batch(Envelope(new PingStruct())),
                _ => fault,
            }
        );
        // A valid record sent after the bad frame; it must not reach the cache, because reading
        // has stopped.
        Server.Push(new UserStruct { UserId = 1 });
        Pass();

        Assert.True(IsPopupShown);
        Assert.False(Cache.Exists<UserStruct>());
        if (fault != "no type")
            AssertFatal(StatusCode.APIParseError, "exception.Message");
    }

    [Fact]
    public void WithSplittingOnALongAnswerArrivesInPieces()
    {
        // Both ends are switched before connecting, so the greeting already travels in pieces.
        Api.IsMessageSplit = Server.Splits = true;
        Connect();
        // Random digits compress poorly: 400,000 of them still hold 200,000 bytes, so the answer
        // stays too long for one frame. The fixed seed gives the same text at each run.
        var description = new System.Random(1).GetHexString(400_000);
        Upgrade();

        Server.Current.PushFrame("PONG");
        Server.Answer(new UserBuildingStruct(5) { Description = description });
        Pass();

        Assert.True(Server.Requests[0].IsMessageSplit);
        Assert.Equal(description, Assert.Single(answers)!.Description);
    }

    [Fact]
    public void ReceiversMayComeAndGoDuringADeliveryAndEndWithTheirObject()
    {
        Connect();
        var owner = Place<WebAPIReceiver>();
        var heard = new List<string>();
        var once = new WebAPIService.TypeReceiver<PingStruct>();
        // Assigned after construction because the action has to refer to its own receiver in order
        // to remove it.
        once.ReceiveAction = _ =>
        {
            heard.Add("once");
            owner.RemoveReceiver(once);
            owner.AddReceiver(new WebAPIService.TypeReceiver<PingStruct>(_ => heard.Add("newcomer")));
        };
        owner.AddReceiver(once);
        Api.AddReceiver(new WebAPIService.TypeReceiver<PingStruct>(_ => heard.Add("next")));

        // The record of an unknown type must be passed over without losing the ping behind it.
        Server.Push(
            new APIStruct { DataType = "Vardok.Structs.Unknown", StatusCode = StatusCode.Ok },
            Envelope(new PingStruct())
        );
        Pass();
        // Destroying the owner removes the newcomer it had added, while the receiver added
        // straight to the API remains.
        owner.SceneObject.DestroyNow();
        Server.Push(new PingStruct());
        Pass();

        // The first ping reaches once, next and then the newcomer, which joined at the end during
        // that same delivery; removing once did not make next miss its turn. The second ping
        // reaches next alone.
        Assert.Equal(["once", "next", "newcomer", "next"], heard);
    }

    private Routine Upgrade() => Run(Api.SendCoroutine(UserBuildingStruct.UpgradeFactory(5), answers.Add));
}
