/*
 * Tests how the client opens, loses, parks and reopens its socket to the game server. Each test
 * sets up the scripted server, starts a routine with Run and lets simulated time go by with Pass,
 * so waits of minutes cost almost no real time. The server's socket list then shows how often the
 * client tried, and its request list shows what was sent and in which order. Answers go to the
 * latest request, so a test must let the client send before it answers.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Net.ScriptedSockets;

namespace Vardok.Client.Tests.Net;

public sealed class ConnectionTests : NetworkFixture
{
    /// <summary>
    /// Cuts the full type name down to its last part, for example Vardok.Structs.PingStruct to
    /// PingStruct, so that it can be compared with nameof.
    /// </summary>
    private IEnumerable<string> RequestNames => Server.Requests.Select(request => request.DataType.Split('.')[^1]);

    [Theory]
    [InlineData(false, null, 5)]
    [InlineData(true, null, 5)]
    [InlineData(true, StatusCode.NoStone, 1)]
    public void WithoutAFriendlyGreetingTheConnectionFailsForGood(bool accepts, StatusCode? greeting, int attempts)
    {
        (Server.Accepts, Server.Greeting) = (accepts, greeting);

        // A refused or silent socket is tried five times, while a greeting with an error status
        // ends the matter at the first; 60 seconds are enough for all five attempts.
        var connecting = Run(LoginService.Instance.Connect());
        Pass(60);

        Assert.Equal(attempts, Server.Sockets.Count);
        AssertFatal(StatusCode.Error, "WebSocketサーバーに接続できません");
        Assert.False(connecting.IsDone || Api.Connected);
    }

    [Fact]
    public void ASilentSocketIsClosedAndItsLateGreetingDoesNotCountForTheNext()
    {
        Server.Greeting = null;
        Run(LoginService.Instance.Connect());
        Pass(7);

        // The scripted socket delivers frames whatever its state, so this greeting is raised on a
        // socket that the client has already given up. Were it counted, Api.Connected would turn
        // true before the second socket is greeted.
        Server.Sockets[0].Push(Envelope(new AuthentificationStruct()));
        Pass();
        Assert.Equal(SocketState.Closed, Server.Sockets[0].State);
        Assert.False(Api.Connected);

        Server.Sockets[1].Push(Envelope(new AuthentificationStruct()));
        Pass();
        Assert.True(Api.Connected);
    }

    [Fact]
    public void ARequestThatWaitsForTheFirstConnectionSurvivesIt()
    {
        // Starts before there is a connection, so the request goes out in the very frames in which
        // the connection is being completed.
        var sending = Run(SendWhenConnected());
        Connect();

        Server.Answer(new PingStruct());
        Pass();

        Assert.True(sending.IsDone);

        static System.Collections.IEnumerator SendWhenConnected()
        {
            yield return Wait.Until(() => Api.Connected);
            yield return Api.SendCoroutine(PingStruct.GetFactory());
        }
    }

    [Fact]
    public void AfterADropTheClientReconnectsPingsOnceAndSendsTheSameEnvelopeAgain()
    {
        ConnectAsPlayer();
        var sending = Run(Api.SendCoroutine(ShopBuyStruct.BuyFactory(1)));

        Server.Current.Close();
        Pass(2);
        Assert.Equal([nameof(ShopBuyStruct), nameof(PingStruct)], RequestNames);
        Assert.False(Api.Connected);

        // The purchase is held back until the ping is answered with the player's own id, 7 as set
        // in ConnectAsPlayer. An answer without that id ends the session, as the next test shows.
        Server.Answer(new PingStruct { UserId = 7 });
        Pass();
        Server.Answer(new ShopBuyStruct(7, 1));
        Pass();

        Assert.True(sending.IsDone);
        Assert.Equal([nameof(ShopBuyStruct), nameof(PingStruct), nameof(ShopBuyStruct)], RequestNames);
        Assert.Equal(Server.Requests[0].GUID, Server.Requests[2].GUID);
    }

    [Fact]
    public void AServerThatNoLongerKnowsThePlayerEndsTheSession()
    {
        ConnectAsPlayer();
        Server.Current.Close();
        Pass(2);

        Server.Answer(new PingStruct());
        Pass();

        Assert.True(IsPopupShown);
        Assert.False(Api.Connected);
    }

    [Fact]
    public void AnIdleClientGoesOnStandbyDespitePushesAndWakesForTheNextRequest()
    {
        Connect();
        Pass(290);
        // The push comes at 290 seconds and the socket is still open at about 295. By 355 it is
        // closed; had the push restarted the idle count, only 65 seconds would have passed by then
        // and it would still be open.
        Server.Push(new PingStruct());
        Pass(5);
        Assert.True(Api.Connected);

        Pass(60);
        Assert.Equal(SocketState.Closed, Assert.Single(Server.Sockets).State);

        var sending = Run(Api.SendCoroutine(UserStruct.GetFactory()));
        Pass(2);
        Server.Answer(new UserStruct());
        Pass();

        Assert.True(sending.IsDone);
        Assert.Single(Server.Requests);
        Assert.False(IsPopupShown);
    }

    [Theory]
    [InlineData(true, PlatformType.Android, "?PlatformId=123")]
    [InlineData(false, PlatformType.WebGl, "?PlatformId=123&PlatformType=1&SessionId=s%26cret%3D")]
    public void TheAddressNamesTheAccountEscapedAndIsNeverLogged(bool useTestLogin, PlatformType edition, string query)
    {
        ConfigService.Config.UseTestLogin = useTestLogin;
        ConfigService.Config.PlatformType = edition;
        Run(LoginService.Instance.GetSession());
        Assert.True(HostingPage.Answer("LoginService", "OnSessionGet", "123,s&cret=,ignored"));
        Pass();

        Connect();

        Assert.Equal(query, Server.Current.Url.Query);
        // These letters survive the escaping of the session id, so the search finds it in the log
        // both raw and escaped.
        Assert.DoesNotContain("cret", LogText);
    }

    private void ConnectAsPlayer()
    {
        Connect();
        Assert.Empty(Server.Requests);
        // Set after connecting, so the first connection sends no ping and the next one has a
        // player to ask for.
        UserService.Instance.SetUser(platformId: 0, userId: 7);
    }
}
