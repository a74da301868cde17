using Microsoft.Extensions.Time.Testing;

namespace Vardok.LocalServer.Tests;

/// <summary>Devices registering over real HTTP: each needs its id and an edition of the game, gets one account, and one
/// address only so many an hour.</summary>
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
            FirstRun = false,
        };
        host = await ServerHost.StartAsync(settings, clock: clock);
        var environment = await peer.Environment(host.EnvironmentUrl);

        await TurnedAway(null);
        // A form for no edition of the game is turned away before the device or its address counts.
        foreach (var platform in (string?[])["99", "0", "4", "-1", " 2", "2.0", "Android", "", null])
            await TurnedAway("first", platform);
        var first = await Register("first");
        await TurnedAway("first");
        Assert.Equal(StatusCode.Ok, (await Register("second", "3")).StatusCode);
        await TurnedAway("third");
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(StatusCode.Ok, (await Register("third")).StatusCode);

        Assert.Equal((StatusCode.Ok, true), (first.StatusCode, first.Token.Length > 0));
        using var socket = await peer.Connect(
            new Uri($"{environment.ApiUrl}?SpId={first.SpId}&Token={first.Token}&PlatformType=2")
        );
        Assert.NotEqual(0, (await peer.Ask(socket, PingStruct.GetFactory())).UserId);

        Task<RegisterDeviceStruct> Register(string? device, string? platform = "2") =>
            peer.Post<RegisterDeviceStruct>(
                $"{environment.GameUrl}External/RegisterDevice",
                [
                    .. platform is null ? [] : new KeyValuePair<string, string>[] { new("platformType", platform) },
                    new("deviceUniqueId", device ?? ""),
                ]
            );

        async Task TurnedAway(string? device, string? platform = "2")
        {
            var answer = await Register(device, platform);
            Assert.Equal((StatusCode.AuthentificationError, ""), (answer.StatusCode, answer.SpId ?? ""));
        }
    }
}
