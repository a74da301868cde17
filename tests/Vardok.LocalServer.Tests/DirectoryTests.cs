/*
 * Compares the tank and officer directories that a client receives with the world's full lists and
 * with what the player holds. Both tests use the mid-game client that the constructor logs in, and
 * the officer test first rearranges the player's officers.
 */
namespace Vardok.LocalServer.Tests;

public sealed class DirectoryTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public DirectoryTests() => client = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheTankBookHasEveryTankAndTheHeldOnesWithTheirPaints()
    {
        var book = client.Ok(VardokDirectoryStruct.GetFactory());

        Assert.Equal(client.UserId, book.UserId);
        Assert.Equal(client.Inspect(player => player.World.Tanks.Count), book.AllVardoks.ListData.Count);
        Assert.Equal(client.Inspect(player => player.Tanks.Count), book.UserVardoks.ListData.Count);
        // Six paints are expected for each held tank, whatever the player has done with it.
        Assert.All(book.UserVardoks.ListData, tank => Assert.Equal(6, tank.UserVardokPaints.ListData.Count));
    }

    [Theory]
    [InlineData(1, new[] { IllustrationId.Normal })]
    [InlineData(10, new[] { IllustrationId.Normal, IllustrationId.Skill })]
    [InlineData(30, new[] { IllustrationId.Normal, IllustrationId.Skill, IllustrationId.Withdrawal })]
    public void AnOfficerMetHasAPageWhosePortraitsOpenWithTheHighestLevelHeld(int level, IllustrationId[] portraits)
    {
        const int officer = 1004;
        client.Arrange(player =>
        {
            // Copies already held must go first, as one of a higher level would open more
            // portraits than the case expects.
            player.Officers.RemoveAll(held => held.CharacterId == officer);
            player.AddOfficer(officer);
            // A second copy of the same officer: the page must follow the higher level, so levels
            // 1 and 10 open two portraits.
            player.AddOfficer(officer, level);
            player.HeardVoices.Add(new(officer, VoiceId.Voice36));
        });

        var book = client.Ok(CharacterDirectoryList.GetFactory());

        var page = Assert.Single(book.ListData, entry => entry.CharacterId == officer);
        Assert.Equal(portraits, page.IllustrationIds);
        Assert.Equal([VoiceId.Voice36], page.VoiceIds);
        Assert.Equal((client.UserId, "OfficerProfile1004"), (page.UserId, page.Description));
        Assert.Equal(client.Inspect(player => player.World.Officers.Count), book.AllCharacters.ListData.Count);
        // Distinct is needed because copies share a page; the two added above count once.
        Assert.Equal(
            client.Inspect(player => player.Officers.Select(held => held.CharacterId).Distinct().Count()),
            book.ListData.Count
        );
    }
}
