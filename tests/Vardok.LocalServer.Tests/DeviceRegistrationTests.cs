using Microsoft.Extensions.Time.Testing;

namespace Vardok.LocalServer.Tests;

/// <summary>Devices registering over real HTTP: each needs its id, gets one account, and one address only so many an hour.</summary>
public sealed class DeviceRegistrationTests : IAsyncDisposable
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    private ServerHost? host;

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
    }

    [Fact]
    public async Task ADeviceNeedsItsIdGetsOneAccountAndAnAddressOnlyItsHourlyShare()
    {
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = ServerSettings.InMemory,
            RegistrationsPerAddressHourly = 2,
        };
        host = await ServerHost.StartAsync(settings, clock: clock);
        var environment = await peer.Environment(host.EnvironmentUrl);

        await TurnedAway(null);
        var first = await Register("first");
        await TurnedAway("first");
        Assert.Equal(StatusCode.Ok, (await Register("second")).StatusCode);
        await TurnedAway("third");
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(StatusCode.Ok, (await Register("third")).StatusCode);

        Assert.Equal((StatusCode.Ok, true), (first.StatusCode, first.Token.Length > 0));
        using var socket = await peer.Connect(
            new Uri($"{environment.ApiUrl}?SpId={first.SpId}&Token={first.Token}&PlatformType=2")
        );
        Assert.NotEqual(0, (await peer.Ask(socket, PingStruct.GetFactory())).UserId);

        Task<RegisterDeviceStruct> Register(string? device) =>
            peer.Post<RegisterDeviceStruct>(
                $"{environment.GameUrl}External/RegisterDevice",
                [new("platformType", "2"), new("deviceUniqueId", device ?? "")]
            );

        async Task TurnedAway(string? device)
        {
            var answer = await Register(device);
            Assert.Equal((StatusCode.AuthentificationError, ""), (answer.StatusCode, answer.SpId ?? ""));
        }
    }
}
