using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>
/// What a player writes for others to read, sent over a real socket: characters that show nothing but turn a line
/// around or hide its words never reach another player, and the joiners that real words need stay.
/// </summary>
public sealed class WrittenTextTests : IAsyncDisposable
{
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    private ServerHost? host;

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
    }

    [Fact]
    public async Task AChatLineLosesItsHiddenCharactersAndOneOfNothingButThemOrJoinersIsRefused()
    {
        var socket = await Connect();
        await peer.Ask(socket, Founding("Brass Hats"));
        (string Said, string Shown)[] lines =
        [
            ("hello all", "hello all"),
            ("\u202Egnp.exe", "gnp.exe"),
            ("free\u200Bgold", "freegold"),
            ("\u2066\uFEFFquiet\u00AD\u2069 \u200E", "quiet"),
            ("\U000E0041tag", "tag"),
            ("می\u200Cخواهم", "می\u200Cخواهم"),
        ];

        foreach (var (said, _) in lines)
            await peer.Ask(socket, ChatStruct.SayAllianceChatStructFactory(0, said, 0));
        string[] blanks = ["\u200B \u202E", "\u200D", "\u200C \u200D"];
        var answers = new List<StatusCode>();
        foreach (var blank in blanks)
            answers.Add((await peer.Ask(socket, ChatStruct.SayAllianceChatStructFactory(0, blank, 0))).StatusCode);

        var history = await peer.Ask(socket, ChatList.GetChatLogStructFactory(0, ChatTypeEnum.Group));
        Assert.Equal(lines.Select(line => line.Shown), history.ListData.Select(line => line.Message));
        Assert.All(answers, status => Assert.Equal(StatusCode.ContainNotValidWord, status));
    }

    /// <summary>A banned word is starred out however a joiner splits it, and the joiner goes with it.</summary>
    [Fact]
    public async Task ABannedWordSplitByAJoinerIsStarredOut()
    {
        var socket = await Connect();
        await peer.Ask(socket, Founding("Brass Hats"));
        var banned = TestServer.World.BannedWords[0];

        await peer.Ask(socket, ChatStruct.SayAllianceChatStructFactory(0, $"hi {banned[..1]}\u200D{banned[1..]}", 0));

        var line = Assert.Single(
            (await peer.Ask(socket, ChatList.GetChatLogStructFactory(0, ChatTypeEnum.Group))).ListData
        );
        Assert.Equal(
            ("hi " + new string('*', banned.Length + 1), StatusCode.ContainNgWord),
            (line.Message, line.StatusCode)
        );
    }

    /// <summary>A joiner joins letters: a name of joiners alone shows nothing, as an empty one does.</summary>
    [Theory]
    [InlineData("\u200D")]
    [InlineData(" \u200C\u200D ")]
    public async Task ANameOfNothingButJoinersIsNoNameAndNothingIsFounded(string name)
    {
        var socket = await Connect();

        var answer = await peer.Ask(socket, Founding(name));

        Assert.Equal(StatusCode.NoAllianceName, answer.StatusCode);
        Assert.Equal(0, (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.AllianceId);
    }

    [Theory]
    [InlineData("Brass\u202EHats", "")]
    [InlineData("Brass\u200BHats", "")]
    [InlineData("Brass Hats", "Tanks\u2067 and\u2069 tea")]
    [InlineData("Brass Hats", "Line\nbreak")]
    public async Task ANameOrADescriptionWithAHiddenCharacterIsRefusedAndNothingIsFounded(
        string name,
        string description
    )
    {
        var socket = await Connect();

        var answer = await peer.Ask(socket, Founding(name, description));

        Assert.Equal(StatusCode.ContainNotValidWord, answer.StatusCode);
        Assert.Equal(0, (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.AllianceId);
    }

    [Theory]
    [InlineData("Jo Ann", StatusCode.Ok)]
    [InlineData("Jo\u200BAnn", StatusCode.ContainNotValidWord)]
    [InlineData("\u202EnnA", StatusCode.ContainNotValidWord)]
    [InlineData("Jo\u200DAnn", StatusCode.ContainNotValidWord)]
    public async Task ANicknameTakesSpacesButNoHiddenCharacter(string nickname, StatusCode verdict)
    {
        var socket = await Connect();

        Assert.Equal(verdict, (await peer.Ask(socket, NickNameStruct.CheckNicknameFactory(nickname))).StatusCode);
        Assert.Equal(verdict, (await peer.Ask(socket, UserStruct.SetNicknameFactory(nickname))).StatusCode);
        Assert.Equal(
            verdict == StatusCode.Ok ? nickname : "Veteran",
            (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Nickname
        );
    }

    private async Task<ClientWebSocket> Connect()
    {
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = ServerSettings.InMemory,
            Development = true,
            FirstRun = false,
        };
        host = await ServerHost.StartAsync(settings);
        return await peer.Connect(host.EnvironmentUrl, Account.MidGame);
    }

    private static AllianceStruct Founding(string name, string description = "") =>
        AllianceRequests.Founding(name, description);
}
