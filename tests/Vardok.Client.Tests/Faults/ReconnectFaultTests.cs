/*
 * Drops the connection while a purchase is unanswered, and again while the reconnection ping is,
 * then checks that the purchase goes out once more under its first GUID and completes without a
 * popup.
 */
using Vardok.Client.Tests.Net;
using Vardok.Structs;

namespace Vardok.Client.Tests.Faults;

public sealed class ReconnectFaultTests : NetworkFixture
{
    private IEnumerable<string> RequestNames => Server.Requests.Select(request => request.DataType.Split('.')[^1]);

    [Fact]
    public void AConnectionLostAgainDuringTheReconnectionPingIsMadeAnewAndTheRequestGoesThrough()
    {
        Connect();
        UserService.Instance.SetUser(platformId: 0, userId: 7);
        var sending = Run(Api.SendCoroutine(ShopBuyStruct.BuyFactory(1)));
        Server.Current.Close();
        Pass(2);
        Assert.Equal([nameof(ShopBuyStruct), nameof(PingStruct)], RequestNames);

        Server.Current.Close();
        Pass(3);
        Assert.Equal(3, Server.Sockets.Count);
        // The purchase waits behind the ping: the third socket carries nothing but a new ping
        // until that one is answered.
        Assert.Equal([nameof(ShopBuyStruct), nameof(PingStruct), nameof(PingStruct)], RequestNames);

        Server.Answer(new PingStruct { UserId = 7 });
        Pass();
        Server.Answer(new ShopBuyStruct(7, 1));
        Pass();

        Assert.True(sending.IsDone && Api.Connected);
        Assert.False(IsPopupShown);
        Assert.Equal(Server.Requests[0].GUID, Server.Requests[^1].GUID);
    }
}
