using Microsoft.Extensions.Time.Testing;

namespace Vardok.LocalServer.Tests;

/// <summary>Devices registering over real HTTP: each needs its id and an edition of the game, gets one account, and one
/// address only so many an hour.</summary>
public sealed class DeviceRegistrationTests : IAsyncDisposable
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    private ServerHost? host;
    private VardokEnvironmentStruct environment = null!;

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
    }

    [Fact]
    public async Task ADeviceNeedsItsIdGetsOneAccountAndAnAddressOnlyItsHourlyShare()
    {
        await Start(registrationsPerAddressHourly: 2);

        await TurnedAway(null);
        // A form for no edition of the game is turned away before the device or its address counts.
        foreach (var platform in (string?[])["99", "0", "4", "-1", " 2", "2.0", "Android", "", null])
            await TurnedAway("first", platform);
        var first = await Register("first");
        Assert.Equal((StatusCode.Ok, true), (first.StatusCode, first.Token.Length > 0));
        using var socket = await peer.Connect(Address(first));
        Assert.NotEqual(0, (await peer.Ask(socket, PingStruct.GetFactory())).UserId);

        await TurnedAway("first");
        Assert.Equal(StatusCode.Ok, (await Register("second", "3")).StatusCode);
        await TurnedAway("third");
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(StatusCode.Ok, (await Register("third")).StatusCode);
    }

    /// <summary>The device id is all that the form carries of the device; a token that no client has used yet has
    /// reached no one, so the device may be given the account made for it again, with a new token.</summary>
    [Fact]
    public async Task ADeviceWhoseAnswerWasLostReachesItsAccountAndNoOtherDevice()
    {
        await Start(registrationsPerAddressHourly: 1);

        var lost = await Register("lost");
        var players = CountPlayers();
        var again = await Register("lost");
        Assert.Equal((StatusCode.Ok, lost.SpId, players), (again.StatusCode, again.SpId, CountPlayers()));
        Assert.NotEqual(lost.Token, again.Token);

        // The token that was lost opens nothing from now on; the new one opens the account.
        var (refused, greeting) = await peer.Open(Address(lost));
        refused.Dispose();
        Assert.Equal(StatusCode.AuthentificationError, greeting);
        using var socket = await peer.Connect(Address(again));
        var userId = (await peer.Ask(socket, PingStruct.GetFactory())).UserId;

        // Its device holds it now: the same id is turned away, and another device gets an account of its own.
        await TurnedAway("lost");
        clock.Advance(TimeSpan.FromHours(1));
        var other = await Register("other");
        Assert.NotEqual(lost.SpId, other.SpId);
        using var otherSocket = await peer.Connect(Address(other));
        Assert.NotEqual(userId, (await peer.Ask(otherSocket, PingStruct.GetFactory())).UserId);
    }

    private async Task Start(int registrationsPerAddressHourly)
    {
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = ServerSettings.InMemory,
            RegistrationsPerAddressHourly = registrationsPerAddressHourly,
            FirstRun = false,
        };
        host = await ServerHost.StartAsync(settings, clock: clock);
        environment = await peer.Environment(host.EnvironmentUrl);
    }

    private Uri Address(RegisterDeviceStruct account) =>
        new($"{environment.ApiUrl}?SpId={account.SpId}&Token={account.Token}&PlatformType=2");

    private long CountPlayers() =>
        host!.Server.Transact(transaction => transaction.Database.Find<long>("SELECT count(*) FROM players"));

    private Task<RegisterDeviceStruct> Register(string? device, string? platform = "2") =>
        peer.Post<RegisterDeviceStruct>(
            $"{environment.GameUrl}External/RegisterDevice",
            [
                .. platform is null ? [] : new KeyValuePair<string, string>[] { new("platformType", platform) },
                new("deviceUniqueId", device ?? ""),
            ]
        );

    private async Task TurnedAway(string? device, string? platform = "2")
    {
        var answer = await Register(device, platform);
        Assert.Equal((StatusCode.AuthentificationError, ""), (answer.StatusCode, answer.SpId ?? ""));
    }
}
