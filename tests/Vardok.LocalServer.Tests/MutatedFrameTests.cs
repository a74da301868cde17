using System.Diagnostics;
using System.Globalization;

namespace Vardok.LocalServer.Tests;

/// <summary>Sound frames with a few characters changed, dropped or doubled, inside the cipher or out.</summary>
public sealed class MutatedFrameTests : IDisposable
{
    /// <summary>How many seeded cases to send; a longer search sets VARDOK_FRAME_CASES.</summary>
    private static int Cases =>
        int.TryParse(
            Environment.GetEnvironmentVariable("VARDOK_FRAME_CASES"),
            CultureInfo.InvariantCulture,
            out var cases
        )
            ? cases
            : 400;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AMutatedFrameNeverHangsOrBreaksTheServer()
    {
        var chance = new Random(12);
        var victim = server.Login(Account.MidGame);
        var office = victim.Building(BuildingTypeId.Headquarters).UserBuildingId;
        BaseVardokStruct[] requests =
        [
            PingStruct.GetFactory(),
            UserDataCacheStruct.GetFactory(),
            UserStruct.SetNicknameFactory("Mutant"),
            UserBuildingStruct.UpgradeFactory(office),
            ShopBuyStruct.BuyFactory(1),
            ScoutSkipStruct.SkipFactory(office, 201),
        ];
        for (var i = 0; i < Cases; i++)
        {
            var envelope = new APIStruct(requests[chance.Next(requests.Length)]);
            var inside = chance.Next(3);
            if (inside == 0)
                envelope.DataStructString = TextMutation.Mutate(envelope.DataStructString, chance);
            var json = JsonMapper.ToJson(envelope);
            var frame = inside switch
            {
                0 => SerializeHelper.AESCrypt(json, isCompress: true),
                1 => SerializeHelper.AESCrypt(TextMutation.Mutate(json, chance), isCompress: true),
                _ => TextMutation.Mutate(TestClient.Frame(envelope), chance),
            };
            var client = server.Login(Account.MidGame);
            var watch = Stopwatch.StartNew();
            var thrown = Record.Exception(() => client.Connection.Receive(frame));
            Assert.True(thrown is null, $"Case {i} threw {thrown}\n{frame}");
            Assert.InRange(watch.ElapsedMilliseconds, 0, 2000);
            while (client.Connection.Frames.TryRead(out _)) { }
        }
        // A mangled record name or request code is an unknown request, which the server answers as an error and logs
        // as one.
        Assert.All(
            server.Errors,
            error => Assert.Matches("^No handler for (an unknown record's|[A-Za-z]+Struct) ", error)
        );
        server.Errors.Clear();
        Assert.NotEqual(0, server.Login().Ok(PingStruct.GetFactory()).UserId);
    }
}
