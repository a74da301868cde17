/*
 * Sends chat lines, alliance names, descriptions and nicknames to a running server and checks both
 * the answer and what was stored. A test calls Connect, which starts a host and logs in over a
 * socket, then asks through the shared peer and reads the result back with a second request. Write
 * does this for whichever field a theory names, and Founding builds the request that carries a
 * name and a description. DisposeAsync ends the host that Connect left in its field.
 */
using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>
/// What a player writes for others to read, sent over a real socket: characters that show nothing but turn a line
/// around or hide its words never reach another player, nor do letters beyond the kinds that a field takes; a joiner
/// between letters stays.
/// </summary>
public sealed class WrittenTextTests : IAsyncDisposable
{
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    /// <summary>
    /// Null until Connect has started it. xUnit makes a new instance of the class for each test
    /// case, so a host and its data serve one case.
    /// </summary>
    private ServerHost? host;

    /// <summary>
    /// Runs after a failed test too, when the host may not have started, hence the null check. The
    /// host is stopped before the peer is disposed.
    /// </summary>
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
        // The lines below go to the alliance's chat, so the player first founds an alliance to
        // speak in.
        await peer.Ask(socket, Founding("Brass Hats"));
        (string Said, string Shown)[] lines =
        [
            ("hello all", "hello all"),
            ("\u202Egnp.exe", "gnp.exe"),
            ("free\u200Bgold", "freegold"),
            ("\u2066\uFEFFquiet\u00AD\u2069 \u200E", "quiet"),
            ("\U000E0041tag", "tag"),
            ("Sch\u200Cluss", "Sch\u200Cluss"),
            ("می\u200Cخواهم", "می\u200Cخواهم"),
        ];

        // The lines are sent one after another, each waiting for its answer, so the order of the
        // history is known. In the fourth line the space before the last mark goes as well, which
        // leaves "quiet" with nothing after it.
        foreach (var (said, _) in lines)
            await peer.Ask(socket, ChatStruct.SayAllianceChatStructFactory(0, said, 0));
        // Characters that are stripped, joiners alone, and joiners with a space between them: none
        // leaves anything to read. A joiner between letters, as in the last two lines above, is
        // kept.
        string[] blanks = ["\u200B \u202E", "\u200D", "\u200C \u200D"];
        var answers = new List<StatusCode>();
        foreach (var blank in blanks)
            answers.Add((await peer.Ask(socket, ChatStruct.SayAllianceChatStructFactory(0, blank, 0))).StatusCode);

        // Read after the refused lines have been sent, so that the comparison also shows that none
        // of them reached the history.
        var history = await peer.Ask(socket, ChatList.GetChatLogStructFactory(0, ChatTypeEnum.Group));
        // The history lists the newest line first, so the expected lines are reversed.
        Assert.Equal(lines.Select(line => line.Shown).Reverse(), history.ListData.Select(line => line.Message));
        Assert.All(answers, status => Assert.Equal(StatusCode.ContainNotValidWord, status));
    }

    /// <summary>A banned word is starred out however a joiner or another character that draws nothing splits it,
    /// and what split it goes with it.</summary>
    [Theory]
    [InlineData("\u200D")]
    [InlineData("\u034F")]
    [InlineData("\u180B")]
    public async Task ABannedWordSplitByWhatDrawsNothingIsStarredOut(string split)
    {
        var socket = await Connect();
        await peer.Ask(socket, Founding("Brass Hats"));
        var banned = TestServer.World.BannedWords[0];

        // The word is split after its first character, and text stands before it to show that the
        // rest of the line is left alone.
        await peer.Ask(socket, ChatStruct.SayAllianceChatStructFactory(0, $"hi {banned[..1]}{split}{banned[1..]}", 0));

        var line = Assert.Single(
            (await peer.Ask(socket, ChatList.GetChatLogStructFactory(0, ChatTypeEnum.Group))).ListData
        );
        // The splitting character is covered by a star of its own: a banned word of four
        // characters gives five stars. The line is still stored, unlike a name or a description
        // with such a word, and carries the status that tells of the banned word.
        Assert.Equal(
            ("hi " + new string('*', banned.Length + 1), StatusCode.ContainNgWord),
            (line.Message, line.StatusCode)
        );
    }

    /// <summary>A banned word split by a character that draws nothing reads as the word in a name or a description:
    /// it is refused and nothing is founded.</summary>
    [Theory]
    [InlineData(Field.Name, "\u034F")]
    [InlineData(Field.Description, "\u034F")]
    [InlineData(Field.Name, "\u17B4")]
    [InlineData(Field.Description, "\u180B")]
    [InlineData(Field.Name, "\u200C")]
    public async Task ABannedWordSplitByWhatDrawsNothingIsRefused(Field field, string split)
    {
        var socket = await Connect();
        var banned = TestServer.World.BannedWords[0];

        // The expected status is the one for a banned word, not the one for a hidden character, so
        // the word has to be recognised although the text holds both.
        var (status, kept) = await Write(socket, field, $"Brass {banned[..1]}{split}{banned[1..]}");

        Assert.Equal((StatusCode.ContainNgWord, false), (status, kept));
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
        // An alliance id of 0 means that the player belongs to none, which shows that the refused
        // request left nothing behind.
        Assert.Equal(0, (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.AllianceId);
    }

    /// <summary>
    /// Unlike a chat line, which is stripped and then shown, a name or a description with such a
    /// character is refused as a whole. A line break in a description counts as one too.
    /// </summary>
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

    /// <summary>
    /// The joiner that chat keeps between letters is refused in a nickname. The check and the
    /// change are separate requests and must give the same verdict, or a player could be told that
    /// a name is free to use and then be denied it.
    /// </summary>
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
        // Veteran is the nickname that the account has before the test, so after a refusal it must
        // still be there.
        Assert.Equal(
            verdict == StatusCode.Ok ? nickname : "Veteran",
            (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Nickname
        );
    }

    /// <summary>
    /// Public because the public theory methods take it as a parameter. Name and Description travel
    /// in the same founding request, while the other two have requests of their own.
    /// </summary>
    public enum Field
    {
        Chat,
        Name,
        Description,
        Nickname,
    }

    /// <summary>
    /// Each field refuses in its own words what shows nothing once fillers, blank patterns, marks with no letter and
    /// variation selectors are set aside, and a letter of no kind that a field takes; nothing of it is kept. Letters of
    /// every kind that it takes are kept as written, whichever font draws them.
    /// </summary>
    [Theory]
    [InlineData(Field.Chat, "\u3164\u3164", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "\u3164\u3164", StatusCode.NoAllianceName)]
    [InlineData(Field.Nickname, "\u3164\u3164", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Chat, "\u115F\u1160", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "\u115F\u1160", StatusCode.NoAllianceName)]
    [InlineData(Field.Nickname, "\u115F\u1160", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Chat, "\uFFA0", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "\uFFA0", StatusCode.NoAllianceName)]
    [InlineData(Field.Nickname, "\uFFA0", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Chat, "\u2800\u2800", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "\u2800\u2800", StatusCode.NoAllianceName)]
    [InlineData(Field.Chat, "\u034F\u034F", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "\u034F\u034F", StatusCode.NoAllianceName)]
    [InlineData(Field.Chat, "\u0301\u0300", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "\u0301\u0300", StatusCode.NoAllianceName)]
    [InlineData(Field.Description, "\u0301\u0300", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Chat, "\uFE0F\U000E0100", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "\uFE0F\U000E0100", StatusCode.NoAllianceName)]
    [InlineData(Field.Chat, "\U00020000", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "\U00020000", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Description, "\U00020000", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Nickname, "\U00020000", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Chat, "Tank \uB098", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Name, "Tank \uB098", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Description, "Tank \uB098", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Nickname, "Tank \uB098", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Chat, "Tank ★", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Nickname, "Tank★", StatusCode.ContainNotValidWord)]
    [InlineData(Field.Chat, "戦車隊 e\u0301", StatusCode.AcceptMessage)]
    [InlineData(Field.Name, "戦車隊 e\u0301", StatusCode.Ok)]
    [InlineData(Field.Description, "戦車隊 e\u0301", StatusCode.Ok)]
    [InlineData(Field.Nickname, "戦車隊", StatusCode.Ok)]
    [InlineData(Field.Nickname, "Привет", StatusCode.Ok)]
    [InlineData(Field.Nickname, "Ωmega", StatusCode.Ok)]
    [InlineData(Field.Nickname, "ＡＢＣ", StatusCode.Ok)]
    [InlineData(Field.Nickname, "森鷗外", StatusCode.Ok)]
    [InlineData(Field.Name, "Привет", StatusCode.Ok)]
    [InlineData(Field.Name, "Ωmega", StatusCode.Ok)]
    [InlineData(Field.Name, "ＡＢＣ", StatusCode.Ok)]
    [InlineData(Field.Name, "森鷗外", StatusCode.Ok)]
    [InlineData(Field.Description, "Привет, Ωmega, ＡＢＣ, 森鷗外", StatusCode.Ok)]
    [InlineData(Field.Chat, "Привет, Ωmega, ＡＢＣ, 森鷗外", StatusCode.AcceptMessage)]
    public async Task WhatShowsNothingOrHoldsARefusedLetterIsRefusedInEveryField(
        Field field,
        string text,
        StatusCode verdict
    )
    {
        var socket = await Connect();

        var (status, kept) = await Write(socket, field, text);

        // Success has two codes, AcceptMessage for chat and Ok for the other fields. The text must
        // have been kept with these and not kept with any other.
        Assert.Equal((verdict, verdict is StatusCode.Ok or StatusCode.AcceptMessage), (status, kept));
    }

    /// <summary>Sends the text as the field's own request and says whether it was kept as written.</summary>
    private async Task<(StatusCode Status, bool Kept)> Write(ClientWebSocket socket, Field field, string text)
    {
        switch (field)
        {
            case Field.Chat:
                await peer.Ask(socket, Founding("Brass Hats"));
                var said = await peer.Ask(socket, ChatStruct.SayAllianceChatStructFactory(0, text, 0));
                var history = await peer.Ask(socket, ChatList.GetChatLogStructFactory(0, ChatTypeEnum.Group));
                // The comparison is ordinal, so an e followed by a combining accent must come back
                // as those two characters. A server that merged them into one would fail the test.
                return (said.StatusCode, history.ListData.Any(line => line.Message == text));
            case Field.Nickname:
                var checkedName = await peer.Ask(socket, NickNameStruct.CheckNicknameFactory(text));
                var set = await peer.Ask(socket, UserStruct.SetNicknameFactory(text));
                // Asserted here so that each nickname row also proves that the check and the
                // change agree.
                Assert.Equal(checkedName.StatusCode, set.StatusCode);
                return (set.StatusCode, (await Cache(socket)).User.Nickname == text);
            default:
                // The field that is not under test gets a harmless value: a sound name beside the
                // tested description, or the default description beside the tested name. The
                // verdict then depends on the tested text alone.
                var founding = field == Field.Name ? Founding(text) : Founding("Brass Hats", text);
                var answer = await peer.Ask(socket, founding);
                var alliance = (await Cache(socket)).User.AllianceId;
                // With no alliance founded there is nothing to look up, so the method returns
                // before it asks for one by id.
                if (alliance == 0)
                    return (answer.StatusCode, false);
                var shown = await peer.Ask(socket, AllianceStruct.GetStructFactory(alliance));
                return (answer.StatusCode, (field == Field.Name ? shown.Name : shown.Description) == text);
        }
    }

    private Task<UserDataCacheStruct> Cache(ClientWebSocket socket) =>
        peer.Ask(socket, UserDataCacheStruct.GetFactory());

    /// <summary>
    /// Meant to be called once in a test: a second call would replace the host in the field, and
    /// the first would not be disposed.
    /// </summary>
    private async Task<ClientWebSocket> Connect()
    {
        // A free port and a database in memory keep hosts that run side by side from sharing an
        // address or data.
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = ServerSettings.InMemory,
            Development = true,
            FirstRun = false,
        };
        // The host is stored before the peer connects, so it is still stopped if the connection
        // fails.
        host = await ServerHost.StartAsync(settings);
        return await peer.Connect(host.EnvironmentUrl, Account.MidGame);
    }

    private static AllianceStruct Founding(string name, string description = "") =>
        AllianceRequests.Founding(name, description);
}
