/*
 * Drives the alliance features of a local server through client requests and checks the answers,
 * the stored world and the messages pushed to the player. The tests share the inherited server and
 * client: Ok is used where a request must succeed and Send where the status code is itself under
 * test. Game time is moved with server.Advance, mostly through Wait, so that the rivals' periodic
 * beat decides on applications, applies to join and chats. Where a case needs a state that
 * requests cannot produce, a transaction or Arrange edits the world first. After a restart the
 * tests log in again before sending anything more.
 */
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.LocalServer.Tests;

public sealed class AllianceTests : MidGameServerTest
{
    /// <summary>
    /// Ids of seeded alliances, each picked for how it treats an applicant: Rovers accepts after a
    /// wait, Irregulars admits at once, Sprockets turns the player down. The fourth seeded alliance
    /// is written as a plain 1 in the tests.
    /// </summary>
    private const long Rovers = 2,
        Irregulars = 3,
        Sprockets = 4;

    /// <summary>
    /// Each search changes one condition and leaves the helper's defaults for the rest, so a wrong
    /// result points at that condition alone.
    /// </summary>
    [Fact]
    public void TheDefaultSearchFindsEveryAllianceAndTheConditionsNarrowIt()
    {
        // Sorting by id keeps the check independent of the order in which the search returns its
        // results.
        Assert.Equal([1, Rovers, Irregulars, Sprockets], Search().Select(alliance => alliance.AllianceId).Order());
        // The lower-case text must still find Rovers, so matching by name may not depend on the
        // case of the first letter.
        Assert.Equal([Rovers], Search(name: "rover").Select(alliance => alliance.AllianceId));
        Assert.Equal([Irregulars], Search(approval: AllianceApprovalType.Auto).Select(alliance => alliance.AllianceId));
        Assert.DoesNotContain(
            Search(target: AlliancesSearchTarget.EntryPossible),
            alliance => alliance.AllianceId == 1
        );
        Assert.Empty(Search(stars: AllianceSearchTotalStar.searchTotalStar12));
    }

    /// <summary>An alliance's stars are those that its members won for it, in the battles of its record, which ends
    /// in a run of victories; a world seeded before the record, or before its run, came gets it at its next start.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeededAlliancesStarsAreItsMembersAndItsBattlesCouldHaveWonThem(bool older)
    {
        if (older)
        {
            // Rebuilds two kinds of older world in one pass: alliance 1 keeps its battle record
            // but loses its run of victories, while the others lose the whole record and their
            // members' stars. The restart that follows has to fill in both.
            server.Game.Transact(transaction =>
            {
                foreach (var alliance in transaction.Alliances().ToList())
                {
                    if (alliance.Id == 1)
                    {
                        transaction.Documents.Find<AllianceBattleHistory>(alliance.Id)!.Streak = 0;
                        continue;
                    }
                    transaction.Documents.Remove<AllianceBattleHistory>(alliance.Id);
                    alliance.MemberIds.ForEach(id => transaction.GetPlayer(id).AllianceStars = 0);
                }
            });
            server.Restart();
        }

        // The restarted server needs a new login, so the older case asks through that client and
        // the fresh case through the inherited one.
        var asker = older ? server.Login(Account.MidGame) : client;
        var seeded = Search(asker: asker);
        // Both cases expect the same runs, so a world that is filled in later must end up equal to
        // one seeded complete. The pairs sort by alliance id first.
        Assert.Equal(
            [(1, 5), (Rovers, 2), (Irregulars, 1), (Sprockets, 1)],
            seeded.Select(alliance => (alliance.AllianceId, alliance.ContinuingVictoryCount)).Order()
        );
        foreach (var alliance in seeded)
        {
            // A run consists of wins, so it can never be longer than the number of battles won.
            Assert.InRange(alliance.ContinuingVictoryCount, 0, alliance.MatchBattleWinCount);
            Assert.Equal(alliance.TotalStar, Members(alliance.AllianceId, asker).Sum(member => member.Star));
            Assert.Equal(
                alliance.MatchBattleCount,
                alliance.MatchBattleWinCount + alliance.MatchBattleLoseCount + alliance.MatchBattleDrawCount
            );
            // The ceiling is every member winning the most stars in every battle: with a maximum
            // of 3 stars, 10 members and 20 battles it would be 600. The floor of 1 catches an
            // alliance left without stars.
            Assert.InRange(
                alliance.TotalStar,
                1,
                SharedConfig.MaxBattleStar * alliance.MemberCount * alliance.MatchBattleCount
            );
        }
    }

    /// <summary>
    /// The same steps run against a rival that accepts and one that refuses. Either way the
    /// application must stay pending until the wait is over and be gone afterwards.
    /// </summary>
    [Theory]
    [InlineData(Rovers, true)]
    [InlineData(Sprockets, false)]
    public void ARivalLeaderAnswersAnApplicationAfterAWhileByItsMedals(long allianceId, bool accepted)
    {
        client.Ok(AllianceEntryStruct.SetStructFactory(allianceId));
        Assert.Equal(
            [allianceId],
            client.Ok(AllianceList.GetEntryFactory()).ListData.Select(alliance => alliance.AllianceId)
        );
        // A second application to the same alliance is refused while the first is still pending.
        Assert.Equal(
            StatusCode.AlredyAllianceEntry,
            client.Send(AllianceEntryStruct.SetStructFactory(allianceId)).StatusCode
        );

        Wait(AllianceLife.DecisionSeconds);

        // An AllianceId of 0 means that the player belongs to no alliance.
        Assert.Equal(accepted ? allianceId : 0, client.User.AllianceId);
        Assert.Empty(client.Ok(AllianceList.GetEntryFactory()).ListData);
        // The group chat log serves as a second sign of membership: it holds at least one line
        // after admission and none after a refusal.
        Assert.Equal(
            accepted,
            client.Ok(ChatList.GetChatLogStructFactory(client.UserId, ChatTypeEnum.Group)).ListData.Count > 0
        );
    }

    /// <summary>The rivals' beat is one appointment in the calendar: a database stored before it was there gains it,
    /// a restart does not add another, and the rivals go on answering after either.</summary>
    [Fact]
    public void TheRivalsBeatOnTheCalendarThroughRestartsOfAnOlderDatabase()
    {
        // Taking the appointment out of the calendar imitates a database stored before the rivals'
        // beat existed.
        server.Game.Transact(transaction =>
            Calendar.Of(transaction).Appointments.RemoveAll(due => due.Kind == AppointmentKind.AllianceLife)
        );
        client.Ok(AllianceEntryStruct.SetStructFactory(Rovers));
        // The first restart has to add the missing appointment, and the second has to find it
        // there and not add another.
        server.Restart();
        server.Restart();

        var beats = server.Game.Transact(transaction =>
            Calendar.Of(transaction).Appointments.Where(due => due.Kind == AppointmentKind.AllianceLife).ToList()
        );
        // Single fails on no beat as well as on two, and the due time shows that the next beat
        // lies one full pulse ahead.
        Assert.Equal(server.Now + (long)AllianceLife.Pulse.TotalSeconds, Assert.Single(beats).Due);
        Wait(AllianceLife.DecisionSeconds);
        Assert.Equal(Rovers, server.Login(Account.MidGame).User.AllianceId);
    }

    /// <summary>A beat that fails stores nothing and is tried again at the next one: the world's clock does not stop.</summary>
    [Fact]
    public void AFailedBeatIsTriedAgainAndTheRivalsGoOn()
    {
        const long Nobody = 999_999;
        client.Ok(AllianceEntryStruct.SetStructFactory(Rovers));
        // The added applicant has an id that no player is expected to have, and its application is
        // dated back by the whole decision time. It is therefore due at the very next beat, which
        // must fail on it.
        server.Game.Transact(transaction =>
            transaction
                .Documents.Find<Alliance>(Rovers)!
                .Applicants.Add(new(Nobody, transaction.Now - AllianceLife.DecisionSeconds))
        );
        // Waiting zero seconds still runs one beat, which is just the failing one.
        Wait(0);
        Assert.NotEmpty(server.Errors);
        server.Errors.Clear();

        // With the bad applicant gone, later beats can succeed. The player's own application was
        // made before the failure and must have survived it to be accepted now.
        server.Game.Transact(transaction =>
            transaction
                .Documents.Find<Alliance>(Rovers)!
                .Applicants.RemoveAll(application => application.UserId == Nobody)
        );
        Wait(AllianceLife.DecisionSeconds);
        Assert.Equal(Rovers, client.User.AllianceId);
    }

    /// <summary>
    /// Irregulars approves automatically, so the player is a member without any beat passing. As a
    /// plain member, the player then tries three things reserved for the leader.
    /// </summary>
    [Fact]
    public void AnAllianceOpenToAllTakesThePlayerInAtOnceAndOnlyTheLeaderGivesOrders()
    {
        client.Ok(AllianceEntryStruct.SetStructFactory(Irregulars));
        Assert.Equal(Irregulars, client.User.AllianceId);
        Assert.Equal(
            StatusCode.NoAllianceLeader,
            client.Send(AllianceMemberOperationStruct.ForcingWithdrawalStructFactory(1019)).StatusCode
        );
        Assert.Equal(
            StatusCode.NoAllianceLeader,
            client.Send(OtherUserList.GetAllianceEntryUsersFactory(Irregulars)).StatusCode
        );
        Assert.Equal(StatusCode.NoAllianceLeader, client.Send(UpdateOf(Irregulars, "Ours now")).StatusCode);
        // User 1019 is the member whom the refused order tried to expel, so finding it here shows
        // that the refusal changed nothing.
        Assert.Contains(Members(Irregulars), member => member.UserId == 1019);
    }

    /// <summary>
    /// Goes through the refusals first, while the player is still outside any alliance, then founds
    /// one for real and reads it back after a restart.
    /// </summary>
    [Fact]
    public void FoundingCostsGoldAsksForLevelAndAGoodNameAndSurvivesARestart()
    {
        var newcomer = server.Login(Account.Newcomer);
        Assert.Equal(StatusCode.NotReferenceLevel, newcomer.Send(Founding("Newbies")).StatusCode);
        Assert.Equal(StatusCode.ContainNgWord, client.Send(Founding("AdminCorps")).StatusCode);
        // A name made only of spaces counts as no name at all.
        Assert.Equal(StatusCode.NoAllianceName, client.Send(Founding("  ")).StatusCode);
        // One character over the limit is the shortest name that must be refused for its length.
        Assert.Equal(
            StatusCode.ContainNotValidWord,
            client.Send(Founding(new string('x', SharedConfig.MaxAllianceNameLength + 1))).StatusCode
        );

        // Read just before the successful founding, so the difference afterwards is the price of
        // that one request.
        var gold = client.User.Resource.Gold;
        var founded = client.Ok(Founding("Brass Hats"));
        Assert.Equal(gold - SharedConfig.MakeAllianceNeedGold, client.User.Resource.Gold);
        // The update carries no name. The check after the restart therefore expects the founding
        // name beside the new description and emblem.
        client.Ok(UpdateOf(founded.AllianceId, "Steady crews", EmblemId.Emblem9));
        Assert.Equal(StatusCode.NotLeaveOtherAlliance, client.Send(Founding("Second")).StatusCode);

        server.Restart();

        var again = server.Login(Account.MidGame).Ok(AllianceStruct.GetStructFactory(founded.AllianceId));
        Assert.Equal(
            ("Brass Hats", "Steady crews", EmblemId.Emblem9, client.UserId),
            (again.Name, again.Description, again.EmblemId, again.LeaderUserId)
        );
    }

    /// <summary>
    /// Follows one alliance from founding to the founder's departure. The order matters: a rival
    /// must apply and be approved before it can be promoted, demoted or made leader.
    /// </summary>
    [Fact]
    public void RivalsAskToJoinAPlayersAllianceAndTheLeaderOrdersThemAbout()
    {
        var allianceId = client.Ok(Founding("Brass Hats")).AllianceId;
        Wait(AllianceLife.FirstApplicantSeconds);
        // The leader is told of the applicant by a pushed message. Only the end of its type name
        // is compared, so a prefix such as a namespace does not matter.
        Assert.Contains(client.Poll(), envelope => envelope.DataType.EndsWith(nameof(AllianceMemberOperationStruct)));

        var applicant = Assert.Single(client.Ok(OtherUserList.GetAllianceEntryUsersFactory(allianceId)).ListData);
        client.Ok(AllianceEntryStruct.ApprovalStructFactory(applicant.UserId));
        // Approval uses up the application, so approving the same user again finds nobody waiting.
        Assert.Equal(
            StatusCode.NoEntryAllianceUser,
            client.Send(AllianceEntryStruct.ApprovalStructFactory(applicant.UserId)).StatusCode
        );
        // The two members are the founder and the approved applicant.
        Assert.Equal(2, client.Ok(AllianceStruct.GetStructFactory(allianceId)).MemberCount);

        client.Ok(AllianceMemberOperationStruct.SetSubLeaderStructFactory(applicant.UserId));
        Assert.Equal(
            StatusCode.AlreadyAllianceSubLeader,
            client.Send(AllianceMemberOperationStruct.SetSubLeaderStructFactory(applicant.UserId)).StatusCode
        );
        client.Ok(AllianceMemberOperationStruct.DemotionSubLeaderStructFactory(applicant.UserId));
        // User 1041 is not in this alliance, so the leader's order has nobody to act on.
        Assert.Equal(
            StatusCode.NoAllianceUser,
            client.Send(AllianceMemberOperationStruct.ForcingWithdrawalStructFactory(1001 + 40)).StatusCode
        );
        Assert.Equal(
            StatusCode.NotWithdrawalLeader,
            client.Send(AllianceStruct.WithdrawalAlliancesStructFactory(allianceId)).StatusCode
        );

        // The leader was just refused leave while another member remained. Handing over the
        // leadership first is what lets the withdrawal succeed.
        client.Ok(AllianceMemberOperationStruct.ChangeLeaderStructFactory(applicant.UserId));
        Assert.Equal(applicant.UserId, client.Ok(AllianceStruct.GetStructFactory(allianceId)).LeaderUserId);
        client.Ok(AllianceStruct.WithdrawalAlliancesStructFactory(allianceId));
        // Leaving clears the alliance id and starts the waiting time from the current server time,
        // which is why the application to Rovers below is refused.
        Assert.Equal(
            (0L, server.Now + SharedConfig.AllianceEntryPenaltySecond),
            (client.User.AllianceId, client.User.AllianceEntryPossibleDate)
        );
        Assert.Equal(StatusCode.NotEntryAlliance, client.Send(AllianceEntryStruct.SetStructFactory(Rovers)).StatusCode);
    }

    /// <summary>The wait after leaving is over only once its last second has passed, as the apply button shows it.</summary>
    [Fact]
    public void APlayerWhoLeftMayApplyAgainOnlyAfterTheLastSecondOfTheWait()
    {
        // Irregulars admits at once, so joining and leaving need no beats and the wait can be
        // measured from here.
        client.Ok(AllianceEntryStruct.SetStructFactory(Irregulars));
        client.Ok(AllianceStruct.WithdrawalAlliancesStructFactory(Irregulars));
        var over = client.User.AllianceEntryPossibleDate;

        // Moves the clock exactly onto the stored date, where applying must still fail. If that
        // date were 1000, second 1000 refuses and second 1001 accepts.
        server.Advance(over - server.Now);
        var atTheEnd = client.Send(AllianceEntryStruct.SetStructFactory(Irregulars)).StatusCode;
        server.Advance(1);
        var after = client.Send(AllianceEntryStruct.SetStructFactory(Irregulars)).StatusCode;

        Assert.Equal((StatusCode.NotEntryAlliance, StatusCode.Ok), (atTheEnd, after));
        Assert.Equal(Irregulars, client.User.AllianceId);
    }

    /// <summary>The signal station lets its owner into alliances from the end of its first construction on, and while
    /// it is upgraded.</summary>
    [Theory]
    [InlineData(1, BuildingStatus.Create, StatusCode.NotBuildingCommunication)]
    [InlineData(1, BuildingStatus.Normal, StatusCode.Ok)]
    [InlineData(2, BuildingStatus.Upgrade, StatusCode.Ok)]
    public void ASignalStationCountsOnceItsFirstConstructionIsOver(int level, BuildingStatus status, StatusCode verdict)
    {
        client.Arrange(player =>
        {
            // A station under work gets an end time one hour ahead, so the work is still going on
            // when the application is sent. A finished station has both times at 0.
            var station = player.FirstBuilding(BuildingTypeId.Communication);
            (station.Level, station.Status) = (level, status);
            (station.StartAt, station.CompleteAt) =
                status == BuildingStatus.Normal ? (0, 0) : (player.Now, player.Now + 3600);
        });

        // Irregulars admits without a leader's decision, so the status code depends on the station
        // and not on a rival's answer.
        Assert.Equal(verdict, client.Send(AllianceEntryStruct.SetStructFactory(Irregulars)).StatusCode);
    }

    /// <summary>
    /// Checks the player's own line first, before any beat can add chatter from rivals, and then
    /// lets time pass to hear them.
    /// </summary>
    [Fact]
    public void AChatLineComesFromTheConnectionsPlayerOnceAndRivalsTalkNowAndThen()
    {
        client.Ok(AllianceEntryStruct.SetStructFactory(Irregulars));
        // The message claims sender 9999, while the line that comes back must carry the id and
        // nickname of the logged-in player.
        var said = new ChatStruct(9999)
        {
            Message = "Hello moderator",
            SendType = ChatTypeEnum.Group,
            RequestCode = StructRequestCode.Set,
        };

        Assert.Equal(StatusCode.AcceptMessage, client.Send(said).StatusCode);
        // The acknowledgement is also a ChatStruct, so it is filtered out by its status. Exactly
        // one other line may remain, with the nine letters of the banned word replaced by nine
        // asterisks.
        var line = Assert.Single(client.Received<ChatStruct>(), chat => chat.StatusCode != StatusCode.AcceptMessage);
        Assert.Equal(
            (client.UserId, "Veteran", "Hello *********", StatusCode.ContainNgWord),
            (line.Id, line.Nickname, line.Message, line.StatusCode)
        );
        Assert.Equal(
            StatusCode.ContainNotValidWord,
            client
                .Send(
                    ChatStruct.SayAllianceChatStructFactory(
                        0,
                        new string('a', SharedConfig.MaxAllianceChatLength + 1),
                        0
                    )
                )
                .StatusCode
        );

        Wait(AllianceLife.ChatSeconds * 2);
        var heard = client
            .Poll()
            .Select(envelope => envelope.GetDataStruct(false, false))
            .OfType<ChatStruct>()
            .ToList();
        // The check on all senders below would pass on an empty list, so this one makes sure that
        // something was heard.
        Assert.NotEmpty(heard);
        Assert.All(heard, chat => Assert.Contains(chat.Id, Members(Irregulars).Select(member => member.UserId)));
    }

    /// <summary>Lets the rivals' beat come through these seconds and once more.</summary>
    private void Wait(long seconds)
    {
        // The loop runs one beat more than fit into the given seconds: with a pulse of 60,
        // Wait(120) advances three times and Wait(0) once. The pulse must be at least one whole
        // second, or the loop would not end.
        var beat = (long)AllianceLife.Pulse.TotalSeconds;
        for (var waited = 0L; waited <= seconds; waited += beat)
            server.Advance(beat);
    }

    /// <summary>
    /// Leaves the description empty and the emblem at its default, so a later update to either can
    /// be told apart from the founding values.
    /// </summary>
    private static AllianceStruct Founding(string name) => AllianceRequests.Founding(name);

    /// <summary>
    /// Uses the account that leads an alliance, since the member list has to hold both the asker
    /// and rivals.
    /// </summary>
    [Fact]
    public void TheAskerIsSeenNowAndEachRivalAtItsOwnTimeWithinTheLastHours()
    {
        var leader = server.Login(Account.AllianceLeader);
        // Seven minutes pass after the login, so a time equal to the current one can only come
        // from the request itself and not from the login.
        server.Advance(7 * 60);
        var allianceId = leader.User.AllianceId;
        var members = leader.Ok(AllianceUserList.GetFactory(allianceId)).ListData;

        var own = members.Single(member => member.UserId == leader.UserId);
        Assert.Equal(server.Now, own.LastLoginDate);
        var rivals = members.Where(member => member.UserId != leader.UserId).ToList();
        // Each rival's time must lie within the past three hours, 10800 seconds, and never in the
        // future.
        Assert.All(rivals, rival => Assert.InRange(rival.LastLoginDate, server.Now - 3 * 60 * 60, server.Now));
        // At least two different times are required, which also ensures that the list has a first
        // rival for the next check.
        Assert.True(rivals.Select(rival => rival.LastLoginDate).Distinct().Count() > 1);
        // The member list and the single user's profile must report the same time for the same
        // rival.
        Assert.Equal(rivals[0].LastLoginDate, leader.Ok(OtherUserStruct.GetFactory(rivals[0].UserId)).LastLoginDate);
    }

    /// <summary>
    /// Builds a leader's change of settings. Its play style and default emblem differ from those
    /// used at founding.
    /// </summary>
    private static AllianceStruct UpdateOf(long allianceId, string description, EmblemId emblem = EmblemId.Emblem2) =>
        AllianceStruct.UpdateStructFactory(
            allianceId,
            emblem,
            PlayStyle.Weekend,
            AllianceApprovalType.Manual,
            AllianceLevelConditions.levelConditions1,
            description,
            ""
        );

    /// <summary>
    /// Asks through the inherited client unless another is given, as is needed after a restart.
    /// </summary>
    private List<AllianceUserStruct> Members(long allianceId, TestClient? asker = null) =>
        (asker ?? client).Ok(AllianceUserList.GetFactory(allianceId)).ListData;

    /// <summary>
    /// The defaults are the values that narrow nothing, as the first test shows by finding all four
    /// alliances with them. Member count, level and play style are fixed here, so no test can vary
    /// them through this helper.
    /// </summary>
    private List<AllianceStruct> Search(
        string name = "",
        AllianceApprovalType approval = AllianceApprovalType.NoSelect,
        AlliancesSearchTarget target = AlliancesSearchTarget.All,
        AllianceSearchTotalStar stars = AllianceSearchTotalStar.searchTotalStar1,
        TestClient? asker = null
    ) =>
        (asker ?? client)
            .Ok(
                AllianceSearchStruct.GetFactory(
                    name,
                    AllianceSearchMemberCount.memberConditions1,
                    AllianceSearchMemberCount.memberConditions11,
                    stars,
                    AllianceLevelConditions.levelConditions1,
                    approval,
                    PlayStyle.NoSelect,
                    target
                )
            )
            .Alliances.ListData;
}
