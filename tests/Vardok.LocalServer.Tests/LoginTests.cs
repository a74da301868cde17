/*
 * Tests what a player gets on logging in and who is turned away. Most tests work through a
 * TestClient that server.Login returns, while the refusal tests also read the greeting of raw
 * connections. Register and Post skip the connection: they hand a web form straight to the game's
 * handler and unpack the reply. Several tests change the game's settings midway, so the order of
 * their steps matters; the change ends with the test, since each case has a server of its own.
 */
using System.Text;

namespace Vardok.LocalServer.Tests;

public sealed class LoginTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(Account.Newcomer, 1, 3)]
    [InlineData(Account.MidGame, 4, 6)]
    [InlineData(Account.Veteran, 4, 6)]
    public void TheSnapshotHoldsAPlayableAccount(Account account, int openDecks, int filledSlots)
    {
        var client = server.Login(account);
        // The numeric value of the Account member is the platform id the player logs in with.
        Assert.Equal((long)account, client.Ok(UserStruct.LoginFactory()).PlatformId);
        var snapshot = client.Ok(UserDataCacheStruct.GetFactory());

        // Reflection walks the public fields, so a field added to the snapshot later fails here
        // until the server fills it.
        Assert.All(typeof(UserDataCacheStruct).GetFields(), field => Assert.NotNull(field.GetValue(snapshot)));
        var decks = snapshot.AttackDecks.ListData.FindAll(deck => deck.IsUnlock);
        Assert.Equal(openDecks, decks.Count);
        // A slot with tank id 0 is empty, so this counts the slots of the first deck that hold a
        // tank.
        Assert.Equal(filledSlots, decks[0].Slots.Count(slot => slot.UserVardokId != 0));
        // The first slot is the leader's, and its officer must be among those the player owns; a
        // dangling id would fail here.
        Assert.All(
            decks,
            deck =>
                Assert.Contains(
                    snapshot.UserCharacters.ListData,
                    officer => officer.UserCharacterId == deck.Slots[0].UserCharacterId
                )
        );
        Assert.All(
            snapshot.UserVardoks.ListData,
            tank =>
            {
                // The paint a tank wears must be one that this same tank has unlocked.
                Assert.Contains(
                    tank.UserVardokPaints.ListData,
                    paint => paint.IsUnlock && paint.PaintId == tank.PaintId
                );
                Assert.NotEqual(0, tank.DefaultPaint.PaintId);
                Assert.InRange(tank.Tier, 1, 5);
            }
        );
        Assert.All(
            snapshot.UserCharacters.ListData,
            officer => Assert.True(officer.Skill is not null && officer.Rare is >= 1 and <= 6)
        );

        // One entry per deck in order, the open ones first, each with all its slots and a leader.
        var attackDecks = snapshot.AttackDecks.ListData;
        Assert.Equal(Enumerable.Range(0, attackDecks.Count), attackDecks.Select(deck => deck.DeckIndex));
        // OrderByDescending puts true before false and is stable, so the lists match only if no
        // locked deck stands before an open one. Flags of open, locked, open would sort to open,
        // open, locked and fail.
        Assert.Equal(attackDecks.OrderByDescending(deck => deck.IsUnlock), attackDecks);
        Assert.All(
            attackDecks,
            deck =>
                Assert.Equal(
                    (client.UserId, Player.SlotsPerDeck, true),
                    (deck.UserId, deck.Slots.Count, deck.Skill is not null)
                )
        );
        Assert.All(decks, deck => Assert.NotEqual(0, deck.Slots[0].UserVardokId));
        // Tanks fill the limit by their units, not by list entries: two entries of 3 and 5 units
        // take 8 places. Officers, on the next line, take one place per entry.
        Assert.InRange(snapshot.UserVardoks.ListData.Sum(tank => tank.Unit), 1, snapshot.User.VardokMax);
        Assert.InRange(snapshot.UserCharacters.ListData.Count, 1, snapshot.User.CharacterMax);
        Assert.True(client.Inspect(player => player.HasSoundLayout));
    }

    [Fact]
    public void TheAccountAtItsLimitsHasAFullPresentBox()
    {
        var client = server.Login(Account.Veteran);
        var box = client.Ok(PresentBoxList.GetFactory()).ListData;
        Assert.Equal(Config.UserPresentBoxDisplayCount, box.Count);
        // An opened date of 0 marks a present that is still unopened.
        Assert.All(box, present => Assert.Equal(0, present.OpenedDate));

        // Nobody else starts with presents.
        var other = server.Login(Account.MidGame);
        Assert.Empty(other.Ok(PresentBoxList.GetFactory()).ListData);
    }

    [Fact]
    public void TheRestOfTheLoginIsAnswered()
    {
        var client = server.Login();
        Assert.Contains("TankName101", client.Ok(TextStruct.GetFactory()).TextList.Keys);
        client.Ok(UserOptionSettingStruct.SetFactory("{}"));
        Assert.Equal("{}", client.Ok(UserOptionSettingStruct.GetFactory()).Json);
        // The token is null on purpose: the call must be answered with Ok even then.
        client.Ok(UserPushNoticeList.UpdatePushTokenFactory(null!));
        Assert.False(client.Ok(BattleTempStruct.TryGetFactory()).Exists);
        Assert.Equal(
            9,
            client
                .Ok(UserTutorialProgressList.GetTutorialProgressFactory())
                .ListData.Count(tutorial => tutorial.IsComplete())
        );
        Assert.Equal(client.UserId, client.Ok(PingStruct.GetFactory()).UserId);
    }

    [Fact]
    public void OnlyTheRightSecretOpensAnAccount()
    {
        server.Game.Settings.Development = false;
        // Two devices are registered so that the id of one can be paired below with the valid
        // token of the other.
        var (own, other) = (Register("own"), Register("other"));
        // The session is opened for platform id 2, which lets the same session be tried with id 3
        // below.
        var session = server.Game.Transact(transaction => Credentials.OpenPortalSession(transaction, 2));

        Assert.Equal(StatusCode.Ok, server.Connect($"SpId={own.SpId}&Token={own.Token}&PlatformType=2").Greeting);
        Assert.Equal(StatusCode.Ok, server.Connect($"PlatformId=2&PlatformType=1&SessionId={session}").Greeting);
        // Each entry breaks one thing: another device's token, no token, an unknown id, another
        // player's session, no session, no platform type and session, or nothing sent at all.
        string[] impostors =
        [
            $"SpId={own.SpId}&Token={other.Token}",
            $"SpId={own.SpId}",
            "SpId=nobody&Token=",
            $"PlatformId=3&PlatformType=1&SessionId={session}",
            "PlatformId=2&PlatformType=1",
            "PlatformId=2",
            "",
        ];
        // A refusal must also close the connection, not just greet with an error.
        Assert.All(
            impostors.Select(server.Connect),
            client =>
                Assert.Equal((StatusCode.AuthentificationError, true), (client.Greeting, client.Connection.IsClosed))
        );
    }

    [Fact]
    public void MaintenanceAndAnOldVersionTurnAClientAway()
    {
        // Logged in before the settings change, so the checks below show that an open connection
        // is tested on its later requests too.
        var client = server.Login();
        // Versions compare number by number, so 1.9.0 is below 1.10.0 because 9 < 10. Compared as
        // text, 1.9.0 would come out as the higher one and pass.
        server.Game.Settings.MinimumClientVersion = new Version(1, 10, 0);
        Assert.Equal(
            StatusCode.VersionUp,
            Post<ServiceStatusStruct>("/External/ServiceStatus", "clientVersion=1.9.0").StatusCode
        );
        // The minimum itself is accepted; only versions below it are turned away.
        Assert.Equal(
            StatusCode.Ok,
            Post<ServiceStatusStruct>("/External/ServiceStatus", "clientVersion=1.10.0").StatusCode
        );
        Assert.Equal(
            StatusCode.VersionUp,
            client.Send(new APIStruct(PingStruct.GetFactory()) { ClientVersion = "1.9.0" }).StatusCode
        );

        server.Game.Settings.Maintenance = true;
        // The form has no client version, and the answer is still maintenance, not a request to
        // update.
        Assert.Equal(StatusCode.Maintenance, Post<ServiceStatusStruct>("/External/ServiceStatus", "").StatusCode);
        Assert.Equal(StatusCode.Maintenance, client.Send(PingStruct.GetFactory()).StatusCode);
        Assert.Equal(StatusCode.Maintenance, server.Login().Greeting);
    }

    [Fact]
    public void DevelopmentCommandsNeedTheSetting()
    {
        var client = server.Login();
        // This must come before the setting is turned off. It leaves a known count of 300 medals,
        // against which the refused command can be checked.
        client.Ok(DebugStruct.UserMedalSetFactory(300));
        server.Game.Settings.Development = false;
        Assert.Equal(StatusCode.NoAuthority, client.Send(DebugStruct.UserMedalSetFactory(900)).StatusCode);
        // Still 300 and not 900, so the refused command changed nothing.
        Assert.Equal((300, UserRank.Msg), (client.User.Medal, client.User.Rank));
    }

    /// <summary>
    /// The cases cover a plain name with hyphen, space and digit, a Japanese one, a blank one, one
    /// with markup and braces, a forbidden word masked by dots and mixed case, and one of 11
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("Jo-Ann 2", StatusCode.Ok)]
    [InlineData("戦車長", StatusCode.Ok)]
    [InlineData("  ", StatusCode.ContainNotValidWord)]
    [InlineData("<b>{0}", StatusCode.ContainNotValidWord)]
    [InlineData("A.d.MIN", StatusCode.ContainNgWord)]
    [InlineData("Elevenchars", StatusCode.OverMaxNicknameLength)]
    public void ANicknameIsVettedWhenCheckedAndWhenTaken(string nickname, StatusCode verdict)
    {
        var client = server.Login();
        // Send hands back a refusal as a status to compare. The check and the setting must agree,
        // or a name could pass one and fail the other.
        Assert.Equal(verdict, client.Send(NickNameStruct.CheckNicknameFactory(nickname)).StatusCode);
        var user = client.Send(UserStruct.SetNicknameFactory(nickname));
        // A refused name leaves the old one in place, and the answer still carries the user's data
        // next to the error status.
        Assert.Equal(
            (verdict, verdict == StatusCode.Ok ? nickname : "Commander", 1),
            (user.StatusCode, user.Nickname, user.Level)
        );
    }

    private RegisterDeviceStruct Register(string device) =>
        Post<RegisterDeviceStruct>("/External/RegisterDevice", $"platformType=2&deviceUniqueId={device}");

    private T Post<T>(string path, string form)
        where T : BaseVardokStruct
    {
        // The call is handled in-process and nothing goes over the network; the host only serves
        // to make the address absolute.
        var reply = server.Game.Handle(new WebCall(new Uri($"http://localhost{path}"), Encoding.UTF8.GetBytes(form)));
        // The body holds a list of wrapped answers. Only the first is read, and the cast throws if
        // it holds another type than the caller asked for.
        return (T)
            SerializeHelper
                .Deserialize<APIStructList>(Encoding.UTF8.GetString(reply.Body), true, true)
                .ApiList[0]
                .GetDataStruct(false, false);
    }
}
