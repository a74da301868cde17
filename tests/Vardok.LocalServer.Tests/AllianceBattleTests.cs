/*
 * Plays alliance battles against an in-process server by sending the requests a game client sends
 * and comparing the answers. A round runs through entry, matching, battle and result, and the
 * tests get from one to the next by advancing the server's clock to a date read from the round.
 * The usual path is to found an alliance, enter it, advance to the battle term, load an enemy
 * base, start the attack, fetch its start data, upload a log and send the finish. The helpers at
 * the end of the class cover those steps and share the test's server and leader. Where a state is
 * quicker to write than to play, a test changes the stored documents through Game.Transact.
 */
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.LocalServer.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so the server, its clock and the leader's account
/// start fresh and the tests may run in whatever order.
/// </summary>
public sealed class AllianceBattleTests : IDisposable
{
    /// <summary>The seeded alliance of five, the nearest in size to an alliance of five.</summary>
    private const long Irregulars = 3;

    /// <summary>
    /// With the leader these four make five, the least that may enter: Recruits[..3] gives an
    /// alliance of four, which is refused. The expected totals rest on this count too, such as 15
    /// stars for five bases of three stars, so a change here changes the numbers in the tests.
    /// </summary>
    private static readonly long[] Recruits = [1001, 1002, 1003, 1004];

    /// <summary>
    /// Its clock is moved by Advance, in seconds. The tests therefore pass a difference, the date
    /// wanted less server.Now.
    /// </summary>
    private readonly TestServer server = new();
    /// <summary>
    /// Logged in by the constructor, without an alliance of his own until FoundAlliance makes him
    /// the leader of one.
    /// </summary>
    private readonly TestClient leader;

    public AllianceBattleTests() => leader = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Reads the round under way in a transaction of its own at each use. Once the clock has passed
    /// NextDeclareDate this is the following round, so a test that needs the old round's dates or
    /// number takes a copy before it advances.
    /// </summary>
    private AllianceBattleRound Round => server.Game.Transact(AllianceBattleRound.Current);

    /// <summary>
    /// Walks through the refusals in the order a player could meet them: no alliance, too few
    /// members, not the leader, already entered, nothing to cancel, too late to cancel.
    /// </summary>
    [Fact]
    public void ALeaderOfFiveEntersAndMayCancelUntilHalfAnHourBeforeTheEntryEnds()
    {
        // Has no alliance yet. The status request still answers him with the end of the entry
        // term, while the map and the entry itself are refused.
        var stranger = server.Login(Account.Newcomer);
        var status = stranger.Ok(AllianceBattleStatusStruct.GetFactory());
        Assert.Equal(
            (AllianceBattleStatus.NoBattle, Round.MatchingStartDate),
            (status.AllianceBattleStatus, status.CompleteAt)
        );
        Assert.Equal(StatusCode.NoAlliance, stranger.Send(MatchBattleMapStruct.GetAllianceMapFactory()).StatusCode);
        Assert.Equal(StatusCode.NoAlliance, TryEnter(stranger));

        // Three recruits and the leader make four, one short. The fourth recruit then lifts the
        // alliance to five, and the stranger joins as the sixth, which is the count the map shows
        // below.
        var allianceId = FoundAlliance(Recruits[..3]);
        Assert.Equal(StatusCode.MemberNotEnough, TryEnter(leader));
        Recruit(allianceId, Recruits[3]);
        Join(allianceId, stranger.UserId);
        Assert.Equal(StatusCode.NoAuthority, TryEnter(stranger));

        var map = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.NoBattle, true, 6),
            (map.AllianceBattleStatus, map.IsLeader, map.MatchingBattleUsers.Count)
        );
        // No enemy yet: its side lists nobody, and none of the alliance's own members in its place.
        Assert.Empty(leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).MatchingBattleUsers);
        // The entry closes later than now and less than a whole day ahead, 24 x 3600 being 86400
        // seconds.
        Assert.InRange(map.CompleteAt - server.Now, 1, 24 * 3600 - 1);
        Assert.Equal(AllianceBattleStatus.ParticipatedMatchBattle, Enter(leader));
        // A second entry is refused while the first stands, and a second cancel once it is gone,
        // so entering and cancelling can only alternate.
        Assert.Equal(StatusCode.CanNotParticipate, TryEnter(leader));
        Assert.Equal(AllianceBattleStatus.NoBattle, Cancel(leader));
        Assert.Equal(StatusCode.CanNotCancel, TryCancel(leader));
        Enter(leader);

        // Lands on the last second in which a cancel is taken: the deadline itself still counts,
        // and one second later does not.
        server.Advance(Round.MatchingStartDate - SharedConfig.MatchBattleCancelDeadline - server.Now);
        Assert.Equal(AllianceBattleStatus.NoBattle, Cancel(leader));
        // Entered again so that the refusal a second later comes from the clock. Without an entry
        // the cancel would be refused with the same status for having nothing to take back.
        Enter(leader);
        server.Advance(1);
        Assert.Equal(StatusCode.CanNotCancel, TryCancel(leader));
    }

    /// <summary>
    /// Follows one round through its terms, loading the map on each boundary date. Every boundary
    /// belongs to the term that it opens: on the very second of MatchingStartDate an entry is
    /// already refused.
    /// </summary>
    [Fact]
    public void AnEnteredAllianceIsPairedWithTheNearestAllianceOfRivalsAndTheTermsPassOnTheServersClock()
    {
        var allianceId = FoundAlliance(Recruits);
        Enter(leader);
        // Kept from before the clock moves, because the dates of this round are still compared
        // after the next one has opened.
        var round = Round;

        server.Advance(round.MatchingStartDate - server.Now);
        Assert.Equal(StatusCode.CanNotParticipate, TryEnter(leader));
        var own = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        var enemy = leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.MatchBattleMatching, round.BattleStartDate, Irregulars, false),
            (own.AllianceBattleStatus, own.CompleteAt, own.EnemyAllianceId, own.StartingAnimationFlag)
        );
        // Both maps name the two alliances the same way round, own first and enemy second. What
        // differs between them is whose members MatchingBattleUsers lists.
        Assert.Equal((allianceId, Irregulars), (enemy.AllianceId, enemy.EnemyAllianceId));
        Assert.All(own.MatchingBattleUsers, member => Assert.Equal(allianceId, member.AllianceId));
        Assert.All(enemy.MatchingBattleUsers, member => Assert.Equal(Irregulars, member.AllianceId));
        // The list comes in ranking order, so its first element is rank 1. Other tests rely on
        // that when they take MatchingBattleUsers[0] as the base to attack.
        Assert.Equal([1, 2, 3, 4, 5], own.MatchingBattleUsers.Select(member => member.Ranking));
        var everyone = leader.Ok(AllianceUserList.GetMatchBattleAllUserFactory()).ListData;
        // Five members from either side, in one list.
        Assert.Equal(10, everyone.Count);
        Assert.All(everyone, member => Assert.NotNull(member.LeaderVardok));

        server.Advance(round.BattleStartDate - server.Now);
        var battle = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        // TotalStar is what the alliance could win at most: five enemy bases at three stars are
        // 15. CompleteAt has moved on to the end of the battle term.
        Assert.Equal(
            (AllianceBattleStatus.StartMatchBattle, round.BattleEndDate, true, SharedConfig.MatchBattleAttackCount, 15),
            (
                battle.AllianceBattleStatus,
                battle.CompleteAt,
                battle.StartingAnimationFlag,
                battle.CanAttackCount,
                battle.TotalStar
            )
        );
        Assert.Equal(
            ("Rust Belt Irregulars", 5),
            (battle.StartingAnimation.EnemyAllianceName, battle.StartingAnimation.EnemyAllianceVardoks.Count)
        );
        // The load above has used up the starting animation for this member, and for both maps at
        // once: the enemy's map has not been loaded in this term, yet does not offer it either.
        Assert.False(leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).StartingAnimationFlag);
        Assert.False(leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).StartingAnimationFlag);

        server.Advance(round.BattleEndDate - server.Now);
        var result = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        // In the result term the status falls back to SimulationOnly, and the ending animation is
        // offered on the first load and gone on the second.
        Assert.Equal(
            (AllianceBattleStatus.SimulationOnly, round.NextDeclareDate, true),
            (result.AllianceBattleStatus, result.CompleteAt, result.EndingAnimationFlag)
        );
        Assert.False(leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).EndingAnimationFlag);

        server.Advance(round.NextDeclareDate - server.Now);
        var next = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        // The new round is declared on the second the old one named as its NextDeclareDate, so
        // there is no gap between them. MatchBattleId is 0 while the alliance has no battle.
        Assert.Equal(
            (AllianceBattleStatus.NoBattle, round.NextDeclareDate, 0L),
            (next.AllianceBattleStatus, next.DeclareDate, next.MatchBattleId)
        );
        Assert.Equal(round.Number + 1, Round.Number);
    }

    /// <summary>
    /// An entered alliance that finds no rival is not left waiting: it goes to SimulationOnly as
    /// soon as the matching begins.
    /// </summary>
    [Fact]
    public void WithNoOpponentLeftTheAllianceOnlyShamBattlesAndIsToldSoOnce()
    {
        FoundAlliance(Recruits);
        Enter(leader);
        server.Game.Transact(transaction =>
        {
            // Shrinks the seeded alliances until none is left to be paired with; the Irregulars,
            // for one, drop from five members to three. RemoveRange throws if an alliance holds
            // fewer than two, so the seeds must keep at least that many.
            foreach (var seeded in transaction.World.SeededAlliances)
                transaction.Documents.Find<Alliance>(seeded.Id)!.MemberIds.RemoveRange(0, 2);
        });

        server.Advance(Round.MatchingStartDate - server.Now);
        var map = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        // CompleteAt skips the battle term and points at the next declaration. MatchingFailed is
        // set on this first load and cleared by the time of the second.
        Assert.Equal(
            (AllianceBattleStatus.SimulationOnly, true, Round.NextDeclareDate),
            (map.AllianceBattleStatus, map.MatchingFailed, map.CompleteAt)
        );
        Assert.False(leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).MatchingFailed);
        Assert.Empty(leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).MatchingBattleUsers);
    }

    [Fact]
    public void TheQuickSettingRunsAWholeRoundInMinutesAndTheCalendarMovesItWithoutAsking()
    {
        // A second server with its own settings, since the one made for the test runs rounds of
        // the ordinary length. Here a whole round must fit in one to ten minutes.
        using var quick = new TestServer(configure: settings => settings.QuickAllianceBattle = true);
        var round = quick.Game.Transact(AllianceBattleRound.Current);
        Assert.InRange(round.NextDeclareDate - round.DeclareDate, 60, 600);

        quick.Advance(round.NextDeclareDate - quick.Now);
        // Takes the stored round by its key, 1, and not through AllianceBattleRound.Current, with
        // no client connected, so the new number and the Entry term must come from the clock's
        // advance alone.
        var stored = quick.Game.Transact(transaction => transaction.Documents.Find<AllianceBattleRound>(1)!);
        Assert.Equal((round.Number + 1, AllianceBattleTerm.Entry), (stored.Number, stored.Term));
    }

    /// <summary>
    /// Fights one base twice, first for three stars and then for none, and checks the finish, the
    /// map, the replay and finally the alliance's own star count.
    /// </summary>
    [Fact]
    public void AnAttackCountsItsStarsForTheAllianceAndEitherSideMayWatchItAgain()
    {
        var allianceId = FoundAlliance(Recruits);
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        // Read before the attack, so that the gold won can be checked as an exact difference.
        var gold = leader.User.Resource.Gold;

        var enemy = leader.Ok(MatchBattleEnemyStruct.GetFactory(defenderId));
        Assert.Equal(defenderId, enemy.EnemyUser.UserId);
        Assert.NotEmpty(enemy.Buildings.ListData);
        // The defender's buildings are shown with empty stores, so the attack takes nothing out of
        // them. What can be won is the battle's reward in AvailableLootResource.
        Assert.All(enemy.Buildings.ListData, building => Assert.Equal(0, building.StorageResource.Total));
        Assert.True(enemy.AvailableLootResource.Total > 0, "the attack offers the battle's reward");
        var finish = leader.Ok(Attack(defenderId, wholeBase: true));

        // The alliance had no stars, gains three of 15, and the leader gets a ring for each of the
        // three stars.
        Assert.Equal(
            (3, 3, 0, 3, 15),
            (
                finish.Star,
                finish.Ring,
                finish.AllianceStarBeforeBattle,
                finish.AllianceStarAfterBattle,
                finish.TotalStar
            )
        );
        Assert.Equal(
            (allianceId, Irregulars, false),
            (finish.Alliance.AllianceId, finish.EnemyAlliance.AllianceId, finish.IsMatchBattleFinished)
        );
        Assert.True(finish.Resource.Gold > 0);
        // The finish must pay exactly the gold it reports, with nothing added or lost on the way
        // to the player's account.
        Assert.Equal(gold + finish.Resource.Gold, leader.User.Resource.Gold);

        var map = leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory());
        var row = Assert.Single(map.BattleLogs);
        // The enemy's map carries the alliance's own attack count and stars, so one load is enough
        // to see both the targets and the score.
        Assert.Equal(
            (1, 3, SharedConfig.MatchBattleAttackCount - 1),
            (map.AllianceAttackCount, map.AllianceObtainedStar, map.CanAttackCount)
        );
        Assert.Equal(
            (leader.UserId, defenderId, allianceId, Irregulars, true),
            (row.AttackUserId, row.DefenseUserId, row.AttackAllianceId, row.DefenseAllianceId, row.CanReplay)
        );
        Assert.Equal(
            (1, 1),
            (row.DefenseUserRanking, map.MatchingBattleUsers.Single(member => member.UserId == defenderId).Ranking)
        );
        // CanReplay holds what it says: after the finish a member can still fetch the start data
        // and the log. The Veteran, who has not joined the alliance in this test, is told that
        // there is no such battle.
        Assert.Equal(row.BattleId, leader.Ok(BattleStartInfoStruct.GetFactory(row.BattleId)).BattleId);
        Assert.NotEmpty(leader.Ok(BattleActionList.GetFactory(row.BattleId, 0, 100)).ListData);
        var outsider = server.Login(Account.Veteran);
        Assert.Equal(
            StatusCode.NoBattleStartInfo,
            outsider.Send(BattleStartInfoStruct.GetFactory(row.BattleId)).StatusCode
        );

        // A better attack on the same base counts only what it adds.
        leader.Ok(Attack(defenderId, wholeBase: false));
        // The second attack won no stars, and the score stays at three. A base is worth the best
        // result against it, neither the sum of the attacks nor the latest one.
        Assert.Equal(3, leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).AllianceObtainedStar);
        // The two attacks have used up the leader's MatchBattleAttackCount, and loading an enemy
        // base is refused already, before a battle could be started.
        Assert.Equal(StatusCode.MaxAttackCount, leader.Send(MatchBattleEnemyStruct.GetFactory(defenderId)).StatusCode);

        // Once the battle is over, the stars it won count into the alliance's own, and the enemy's stay as they were.
        int Stars(long id) => leader.Ok(AllianceStruct.GetStructFactory(id)).TotalStar;
        // Totals from before the term ends, because the stars are added to the alliance's own at
        // that moment and the Irregulars come with a total of their own.
        var (ours, theirs) = (Stars(allianceId), Stars(Irregulars));
        server.Advance(Round.BattleEndDate - server.Now);
        leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal((ours + 3, theirs), (Stars(allianceId), Stars(Irregulars)));
    }

    /// <summary>An attack whose log deploys one unit and, two seconds in, leaves every building of the base with no
    /// hit points is held to what that unit could have dealt by then: it wins the alliance no stars.</summary>
    [Fact]
    public void AForgedLogWinsTheAllianceNothing()
    {
        var allianceId = FoundAlliance(Recruits);
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        leader.Ok(MatchBattleEnemyStruct.GetFactory(defenderId));
        var battleId = leader.Ok(MatchBattleStartStruct.StartFactory(defenderId, 0, null)).BattleId;
        var start = leader.Ok(BattleStartInfoStruct.GetFactory(battleId));
        var deployment = FoughtBattle.Deployment(start, 0);
        // Puts the deployment at step 30, ahead of the hits, which begin at step 60.
        deployment.Frame = 30;
        // Hits take the indexes after the deployment's 0, and nine share a step: offsets 0 to 8
        // fall on 60, offset 9 on 61, offset 89 on 69. The steps so never fall as the indexes
        // rise, which the log demands, and stay close to the start, as the clock has not moved yet
        // and a batch too far ahead of it is refused.
        leader.Ok(
            BattleActionList.SetFactory(
                battleId,
                [
                    deployment,
                    .. start.DefenseBuildings.ListData.Select(
                        (building, offset) => FoughtBattle.Hit(building.UserBuildingId, 0, 1 + offset, 60 + offset / 9)
                    ),
                ]
            )
        );
        server.Advance(4);

        // The finish is answered Ok all the same. An impossible log costs the attacker his stars,
        // not the answer, so the battle is closed and the base is free again.
        var finish = leader.Ok(FoughtBattle.Claim(battleId, start, 4).ForMatch(false));

        Assert.Equal((0, 0), (finish.Star, finish.AllianceStarAfterBattle));
        Assert.Equal(0, leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).AllianceObtainedStar);
    }

    /// <summary>A batch whose entries were never filled carries nothing, so an attack that sent only such a batch
    /// keeps no log: nobody is offered a replay of it, and no member may open one.</summary>
    [Fact]
    public void AnAttackWhoseOnlyBatchWasNeverFilledKeepsNoLogToReplay()
    {
        var allianceId = FoundAlliance(Recruits);
        var mate = server.Login(Account.Veteran);
        Join(allianceId, mate.UserId);
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        leader.Ok(MatchBattleEnemyStruct.GetFactory(defenderId));
        var battleId = leader.Ok(MatchBattleStartStruct.StartFactory(defenderId, 0, null)).BattleId;
        var start = leader.Ok(BattleStartInfoStruct.GetFactory(battleId));
        var unfilled = FoughtBattle.Deployment(start, 0);
        // A step of int.MaxValue marks an entry that was never filled. The upload is accepted but
        // such an entry is dropped, which leaves this battle without a log.
        unfilled.Frame = int.MaxValue;
        leader.Ok(BattleActionList.SetFactory(battleId, [unfilled]));
        server.Advance(FoughtBattle.Seconds);
        leader.Ok(Finish(battleId, start, 0, 0));

        var row = Assert.Single(leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).BattleLogs);
        // The attack still has its row in the battle's log. Only the replay is missing, and the
        // mate is refused although he is a member, so the refusal does not come from who is
        // asking.
        Assert.Equal((battleId, false), (row.BattleId, row.CanReplay));
        Assert.Equal(StatusCode.NoBattleStartInfo, mate.Send(BattleStartInfoStruct.GetFactory(battleId)).StatusCode);
    }

    /// <summary>An attack that lands is sent to nobody: a member's map shows it when it is next loaded.</summary>
    [Fact]
    public void AnAttackThatLandsIsSentToNoMemberAndTheNextLoadOfTheMapShowsIt()
    {
        var allianceId = FoundAlliance(Recruits);
        // Joins before the entry, so he is among those who take part and would be concerned by the
        // attack.
        var mate = server.Login(Account.Veteran);
        Join(allianceId, mate.UserId);
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        // Polled before the attack too, so that messages already waiting for him are not mistaken
        // for one that the attack has sent.
        mate.Poll();

        leader.Ok(Attack(defenderId, wholeBase: true));
        mate.Poll();
        Assert.Empty(mate.Received<MatchBattleMapStruct>());
        var (own, enemy) = (
            mate.Ok(MatchBattleMapStruct.GetAllianceMapFactory()),
            mate.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory())
        );
        // Either map shows the same score, three stars from one attack, whichever side's members
        // it lists.
        Assert.All([own, enemy], map => Assert.Equal((3, 1), (map.AllianceObtainedStar, map.AllianceAttackCount)));
        Assert.Contains(enemy.BattleLogs, log => log.DefenseUserId == defenderId && log.Star == 3);
    }

    /// <summary>
    /// Meets the refusals one after another. The clock moves on between them, so their order
    /// matters: the first needs an alliance that has not entered, the rest a battle term under way.
    /// </summary>
    [Fact]
    public void AttacksAreRefusedOutsideTheBattleOnTheOwnSideAndOnABaseUnderAttack()
    {
        var allianceId = FoundAlliance(Recruits);
        var member = server.Login(Account.Veteran);
        Join(allianceId, member.UserId);
        Assert.Equal(StatusCode.NoMatchBattle, leader.Send(MatchBattleEnemyStruct.GetFactory(1019)).StatusCode);

        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        // A member of the own alliance is no target in the battle, and a sham battle against him
        // is not to be had either while the battle term runs.
        Assert.Equal(StatusCode.NoSearchUser, leader.Send(MatchBattleEnemyStruct.GetFactory(Recruits[0])).StatusCode);
        Assert.Equal(
            StatusCode.CanNotSimulation,
            leader.Send(MatchBattleEnemyStruct.SimulationFactory(Recruits[0])).StatusCode
        );
        // The member opens an attack and leaves it unfinished. That alone holds the base against
        // others until LongestBattleSeconds have gone by, after which the leader can load it with
        // no finish ever sent.
        member.Ok(MatchBattleEnemyStruct.GetFactory(defenderId));
        member.Ok(MatchBattleStartStruct.StartFactory(defenderId, 0, null));
        Assert.Equal(
            StatusCode.DefenseUserOnBattle,
            leader.Send(MatchBattleEnemyStruct.GetFactory(defenderId)).StatusCode
        );
        server.Advance(World.LongestBattleSeconds);
        leader.Ok(MatchBattleEnemyStruct.GetFactory(defenderId));

        // Joins once the battle term is under way. Being a member now does not make him a
        // participant, as he was not among those the alliance was matched with.
        var newcomer = server.Login(Account.Newcomer);
        Join(allianceId, newcomer.UserId);
        Assert.Equal(
            StatusCode.NotParticipateUser,
            newcomer.Send(MatchBattleEnemyStruct.GetFactory(defenderId)).StatusCode
        );
    }

    /// <summary>
    /// Needs an alliance but no entry: the round is still in its entry term and the leader has not
    /// entered when the sham battle is fought.
    /// </summary>
    [Fact]
    public void AShamBattleAgainstAnAllyIsFoughtAndChangesNothing()
    {
        FoundAlliance(Recruits);
        // The leader himself is not an ally to practise on.
        Assert.Equal(
            StatusCode.NoSearchUser,
            leader.Send(MatchBattleEnemyStruct.SimulationFactory(leader.UserId)).StatusCode
        );
        var ally = leader.Ok(MatchBattleEnemyStruct.SimulationFactory(Recruits[0]));
        Assert.Equal(Recruits[0], ally.EnemyUser.UserId);
        Assert.Equal((0, 0), (ally.AvailableLootResource.Total, ally.AvailableLootGift.Total));
        var before = leader.User;

        var battleId = leader.Ok(MatchBattleSimulationStartStruct.StartFactory(Recruits[0], 0, null)).BattleId;
        OffersNothing(battleId);
        server.Advance(FoughtBattle.Seconds);
        // Claims three stars and full destruction, so that an unchanged account and an empty
        // battle log show the claim to be worth nothing and not merely small.
        leader.Ok(MatchBattleSimulationFinishStruct.FinishFactory(battleId, 3, 100, [], FoughtBattle.Seconds));

        var after = leader.User;
        Assert.Equal((before.Resource.Oil, before.Medal, before.Ring), (after.Resource.Oil, after.Medal, after.Ring));
        Assert.Empty(leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).BattleLogs);
        // Opened on a base it did not load first, it offers nothing either.
        OffersNothing(leader.Ok(MatchBattleSimulationStartStruct.StartFactory(Recruits[1], 0, null)).BattleId);

        void OffersNothing(long id)
        {
            // Looks at the start data stored with the battle, not at an answer to the client, as
            // this is what the server itself goes by.
            var start = server.Game.Transact(transaction => transaction.Documents.Find<Battle>(id)!.Start);
            Assert.Equal((0, 0), (start.AvailableLootResource.Total, start.AvailableLootGift.Total));
        }
    }

    /// <summary>Each kind of battle, and each as stored before the kind was kept, which is then read from what the
    /// battle was opened against.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABattleIsFinishedOnlyByTheFinishOfTheKindItWasOpenedAs(bool storedBefore)
    {
        var allianceId = FoundAlliance(Recruits);
        // The sham battle has to be opened first. Once EnterAndFight below has brought the battle
        // term, sham battles are refused with CanNotSimulation.
        var shamId = leader.Ok(MatchBattleSimulationStartStruct.StartFactory(Recruits[0], 0, null)).BattleId;
        server.Advance(FoughtBattle.Seconds);
        FinishesOnlyAs(BattleKind.Simulation, ReportsOn(shamId)[BattleKind.Simulation]);
        FinishesOnlyAs(BattleKind.Stage, FoughtBattle.Stage(server, leader, 10010001, 3));
        FinishesOnlyAs(BattleKind.Raid, FoughtBattle.Raid(server, leader, 1019, out _));
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        // Attack uploads a log and returns the finish without sending it, so the battle is still
        // open when the wrong finishes are tried on it.
        FinishesOnlyAs(BattleKind.Match, Attack(defenderId, wholeBase: true));

        void FinishesOnlyAs(BattleKind kind, BaseBattleFinishStruct report)
        {
            // Done just before the finishes are sent, when the battle is already opened and its
            // log uploaded, so the missing kind matters to the finish alone.
            if (storedBefore)
                StoreWithoutKind(report.BattleId);
            // Tries the three other kinds first. The right finish comes last and must be answered
            // Ok, which also shows that a refused one does not close the battle.
            foreach (var (other, wrong) in ReportsOn(report.BattleId).Where(other => other.Key != kind))
                Assert.True(StatusCode.NoBattleStartInfo == leader.Send(wrong).StatusCode, $"{kind} as {other}");
            Assert.Equal(StatusCode.Ok, leader.Send(report).StatusCode);
        }
    }

    /// <summary>
    /// Covers support in both directions: the leader pays to support an ally, then asks for support
    /// himself, is given it by a rival and uses it up in an attack.
    /// </summary>
    [Fact]
    public void MembersAskOnceAndSendSupportForGoldUntilItIsFullAndTheNextAttackFiresIt()
    {
        var allianceId = FoundAlliance(Recruits);
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;

        var support = leader.Ok(MatchBattleRequestSupportAndUserSupportStruct.GetFactory());
        // The first row of the list is the asking member's own request, and the allies' requests
        // follow it. The test reads its own state from index 0 throughout.
        var own = support.AllianceRequestSupportStructList[0];
        Assert.Equal(
            (leader.UserId, RequestSupportStatus.UnUsed),
            (own.AllianceUserStruct.UserId, own.RequestSupportState)
        );
        Assert.NotEqual(0, own.MatchBattleId);
        Assert.Equal(
            (500, 1500, 3000),
            (support.SmallSupportNeedGold, support.MeduimSupportNeedGold, support.LargeSupportNeedGold)
        );

        // The rivals among the allies have asked already, and one of them has been supported by another.
        var asking = support.AllianceRequestSupportStructList.Skip(1).First();
        Assert.Equal(RequestSupportStatus.Using, asking.RequestSupportState);
        var (gold, rings) = (leader.User.Resource.Gold, leader.User.Ring);
        var large = MatchBattleRequestSupportAndUserSupportStruct.SupportFactory(
            asking.AllianceUserStruct.UserId,
            SupportStatus.Large
        );
        // This ally already has support, and Large on top is more than he can take. The refusal
        // costs nothing: the gold is measured before it and is exactly 500 lower once Small has
        // been paid.
        Assert.Equal(StatusCode.MaxSupport, leader.Send(large).StatusCode);
        var unsaid = MatchBattleRequestSupportAndUserSupportStruct.SupportFactory(
            asking.AllianceUserStruct.UserId,
            SupportStatus.Small
        );
        // A request without its list must be answered with Cancel instead of failing on the null,
        // and must not take gold.
        unsaid.UserSupportList = null!;
        Assert.Equal(StatusCode.Cancel, leader.Send(unsaid).StatusCode);
        var sent = leader.Ok(
            MatchBattleRequestSupportAndUserSupportStruct.SupportFactory(
                asking.AllianceUserStruct.UserId,
                SupportStatus.Small
            )
        );
        // The answer is accompanied by one updated account for the sender. The next assertion
        // compares the stored account with the same amount, and with the ring earned for helping.
        Assert.Equal(gold - 500, Assert.Single(leader.Received<UserStruct>()).Resource.Gold);
        Assert.Equal((gold - 500, rings + 1), (leader.User.Resource.Gold, leader.User.Ring));
        Assert.Equal(
            asking.SupportState + 1,
            sent.AllianceRequestSupportStructList.Single(row =>
                row.AllianceUserStruct.UserId == asking.AllianceUserStruct.UserId
            ).SupportState
        );
        Assert.Equal(asking.AllianceUserStruct.UserId, Assert.Single(sent.UserSupportList.ListData).ReceiveUserId);
        // Small was accepted a moment ago and is refused now, for the same ally at the same price.
        Assert.Equal(
            StatusCode.MaxSupport,
            leader
                .Send(
                    MatchBattleRequestSupportAndUserSupportStruct.SupportFactory(
                        asking.AllianceUserStruct.UserId,
                        SupportStatus.Small
                    )
                )
                .StatusCode
        );
        Assert.Equal(
            StatusCode.NoSearchUser,
            leader
                .Send(MatchBattleRequestSupportAndUserSupportStruct.SupportFactory(leader.UserId, SupportStatus.Small))
                .StatusCode
        );

        Assert.Equal(
            RequestSupportStatus.Using,
            leader.Ok(MatchBattleRequestSupportStruct.RequestSupportFactory()).RequestSupportState
        );
        // One request is allowed in a battle. The second is refused although the first has not
        // been answered yet.
        Assert.Equal(
            StatusCode.UsedSupport,
            leader.Send(MatchBattleRequestSupportStruct.RequestSupportFactory()).StatusCode
        );
        // After this wait the rivals in the alliance have answered the leader's request with
        // Small, without a player doing anything.
        server.Advance(MatchBattle.RivalSupportSeconds);
        own = leader.Ok(MatchBattleRequestSupportAndUserSupportStruct.GetFactory()).AllianceRequestSupportStructList[0];
        Assert.Equal((RequestSupportStatus.Using, SupportStatus.Small), (own.RequestSupportState, own.SupportState));

        Assert.Equal(SupportStatus.Small, leader.Ok(MatchBattleEnemyStruct.GetFactory(defenderId)).SupportStatus);
        var start = leader.Ok(MatchBattleStartStruct.StartFactory(defenderId, 0, null));
        // Small is one level, so the attack gets PowerPerSupportLevel once. Starting the attack
        // does not spend the support, as the request still stands at Using.
        Assert.Equal((SupportStatus.Small, MatchBattle.PowerPerSupportLevel), (start.SupportStatus, start.Power));
        Assert.Equal(RequestSupportStatus.Using, OwnRequest().RequestSupportState);

        // A support strike in the log spends it, whatever the report says.
        var info = leader.Ok(BattleStartInfoStruct.GetFactory(start.BattleId));
        // Index 1 follows the deployment's 0. The type of the action, SupportAttack, is what marks
        // the support as fired.
        var strike = new BattleActionStruct
        {
            Index = 1,
            Frame = 40,
            Action = new(BattleReplayActionType.SupportAttack, new FixedPoint3(0, 0, 0), 0, true),
        };
        leader.Ok(BattleActionList.SetFactory(start.BattleId, [FoughtBattle.Deployment(info, 0), strike]));
        server.Advance(FoughtBattle.Seconds);
        // The finish says that no support was used, while the log shows the strike. The request
        // turns to Used, so the log decides.
        leader.Ok(Finish(start.BattleId, info, 0, 0, usedSupport: false));
        Assert.Equal(RequestSupportStatus.Used, OwnRequest().RequestSupportState);

        MatchBattleRequestSupportStruct OwnRequest() =>
            leader.Ok(MatchBattleRequestSupportAndUserSupportStruct.GetFactory()).AllianceRequestSupportStructList[0];
    }

    /// <summary>
    /// Plays the part of the process that fights for the rivals: it takes an order, logs in with
    /// it, fights and finishes, or reports a failure.
    /// </summary>
    [Fact]
    public void TheRivalsOfBothSidesAreOrderedToAttackOverTheTermThePlayersBaseAmongThem()
    {
        const string Site = "http://rivals.test/External/Environments";
        var allianceId = FoundAlliance(Recruits);
        Enter(leader);
        Assert.Null(server.Game.NextRivalOrder(Site));
        server.Advance(Round.BattleStartDate - server.Now);
        // Copied into a list of its own, so what the server does to its plan later leaves the
        // test's expectations alone.
        var planned = server.Game.Transact(transaction =>
            AllianceBattleRound.Current(transaction).BattleOf(transaction, allianceId)!.Planned.ToList()
        );
        // The four recruits and the five Irregulars are rivals, the leader is not. With two
        // attacks each, nine rivals make 18 planned attacks.
        Assert.Equal((Recruits.Length + 5) * SharedConfig.MatchBattleAttackCount, planned.Count);
        Assert.Contains(planned, attack => attack.DefenderId == leader.UserId);
        // The last attack is due early enough that even the longest battle can end within the
        // term.
        Assert.All(
            planned,
            attack =>
                Assert.InRange(attack.DueAt, Round.BattleStartDate, Round.BattleEndDate - World.LongestBattleSeconds)
        );
        // The player goes offline before the first order is fetched. He comes back below as the
        // watcher, on the same account.
        leader.Connection.Dispose();

        var order = server.Game.NextRivalOrder(Site)!;
        Assert.True(order.IsMatch);
        // The order carries the login of the rival who is to attack, and from here on the rival
        // sends the same requests as a player would.
        var rival = server.Connect($"SpId={order.SpId}&Token={order.Token}&PlatformType=2");
        rival.Ok(MatchBattleEnemyStruct.GetFactory(order.TargetId));
        var battleId = rival.Ok(MatchBattleStartStruct.StartFactory(order.TargetId, 0, null)).BattleId;
        var start = rival.Ok(BattleStartInfoStruct.GetFactory(battleId));
        // Uploads 170 seconds of battle although the clock has not moved since the start.
        // ActionLogTests shows a player's batch refused at that moment for as few as three seconds
        // of steps, so a rival's log is not held to the clock.
        rival.Ok(
            BattleActionList.SetFactory(
                battleId,
                [FoughtBattle.Deployment(start, 0), .. FoughtBattle.Destruction(start, 1, seconds: 170)]
            )
        );

        // The rivals' process fights faster than the clock.
        var finish = rival.Ok(FoughtBattle.Claim(battleId, start, 170).ForMatch(false));
        Assert.Equal(3, finish.Star);
        var watcher = server.Login(Account.MidGame);
        var row = Assert.Single(watcher.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).BattleLogs);
        Assert.Equal((order.RivalId, order.TargetId, true), (row.AttackUserId, row.DefenseUserId, row.CanReplay));
        Assert.Equal(battleId, watcher.Ok(BattleStartInfoStruct.GetFactory(battleId)).BattleId);

        // The next falls due later in the term; one that fails three times is given up for the one after.
        planned = [.. planned.OrderBy(attack => attack.DueAt)];
        // Sorted by due time, planned[0] is the order already fought. Moving the clock just to
        // planned[1] makes that one due and leaves the later ones waiting.
        server.Advance(planned[1].DueAt - server.Now);
        var next = server.Game.NextRivalOrder(Site)!;
        Assert.Equal((true, planned[1].AttackerId, planned[1].DefenderId), (next.IsMatch, next.RivalId, next.TargetId));
        for (var failure = 0; failure < 3; failure++)
            server.Game.RivalOrderFailed(next);
        server.Advance(planned[2].DueAt - server.Now);
        Assert.Equal(planned[2].AttackerId, server.Game.NextRivalOrder(Site)!.RivalId);
    }

    /// <summary>
    /// One three-star attack decides the battle. The test then checks what the end of the term
    /// makes of it: the ending shown, the pay, the members' stars, both alliances' records and the
    /// history.
    /// </summary>
    [Fact]
    public void TheStarsDecideTheBattleWhenItsTermEndsEveryMemberIsPaidByTheOutcomeAndBothHistoriesKeepIt()
    {
        var allianceId = FoundAlliance(Recruits);
        var before = leader.Ok(AllianceStruct.GetStructFactory(Irregulars));
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        leader.Ok(Attack(defenderId, wholeBase: true));
        var fought = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        // Read while the battle is still running: the reward for comparison with what is paid, and
        // the attack's id because the battle is out of reach once the next round opens.
        var (reward, attackId) = (fought.MatchBattleReward, fought.BattleLogs[0].BattleId);
        var (rings, enemyRings) = (leader.User.Ring, server.Game.Inspect(defenderId, rival => rival.Ring));

        server.Advance(Round.BattleEndDate - server.Now);
        var ending = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).EndingAnimation;
        Assert.Equal((3, 0, 15), (ending.AllianceObtainedStar, ending.EnemyObtaindeStar, ending.TotalStar));
        Assert.Equal(
            (reward.Ring, reward.Resourse.Gold),
            (ending.MatchBattleReward.Ring, ending.MatchBattleReward.Resourse.Gold)
        );
        Assert.Equal(rings + reward.Ring, leader.User.Ring);
        // The defeated rival's rings stay as they were, so the ring reward goes to the winners
        // here.
        Assert.Equal(enemyRings, server.Game.Inspect(defenderId, rival => rival.Ring));

        // The member list counts each member's part of the alliance's stars, which the leader won alone here.
        var members = leader.Ok(AllianceUserList.GetFactory(allianceId)).ListData;
        Assert.Equal(
            leader.Ok(AllianceStruct.GetStructFactory(allianceId)).TotalStar,
            members.Single(member => member.UserId == leader.UserId).Star
        );
        Assert.Equal(3, members.Sum(member => member.Star));

        var history = leader.Ok(MatchBattleLogsStruct.GetFactory());
        var row = Assert.Single(history.MatchBattleLogList);
        // One base of five was destroyed whole, and 2000 is a fifth of 10000. The five at the end
        // is the number of members on a side.
        Assert.Equal(
            (MatchBattleResultType.Win, 3, 2000, Irregulars, 0, 5),
            (
                row.Result,
                row.Star,
                row.DestructionRate,
                row.EnemyAllianceStruct.AllianceId,
                row.EnemyStar,
                row.UserCount
            )
        );
        Assert.Equal(
            (1, 1, 0, 1),
            (
                history.Alliance.MatchBattleCount,
                history.Alliance.MatchBattleWinCount,
                history.Alliance.MatchBattleLoseCount,
                history.Alliance.ContinuingVictoryCount
            )
        );
        // The defeat ends the enemy's run of victories.
        var enemy = leader.Ok(AllianceStruct.GetStructFactory(Irregulars));
        // The Irregulars come with a record of their own, so their counts are compared with those
        // read before the battle, while the newly founded alliance starts from zero.
        Assert.Equal(
            (before.MatchBattleCount + 1, before.MatchBattleLoseCount + 1, 0),
            (enemy.MatchBattleCount, enemy.MatchBattleLoseCount, enemy.ContinuingVictoryCount)
        );
        // Makes the zero above mean something: the enemy did have a run of victories to lose.
        Assert.True(before.ContinuingVictoryCount > 0);

        // The history outlasts the round, whose battles go with it.
        server.Advance(Round.NextDeclareDate - server.Now);
        Assert.Single(leader.Ok(MatchBattleLogsStruct.GetFactory()).MatchBattleLogList);
        Assert.Equal(StatusCode.NoBattleStartInfo, leader.Send(BattleStartInfoStruct.GetFactory(attackId)).StatusCode);
    }

    /// <summary>A history stored before the run of victories was kept reads the run from its newest battles; a run
    /// that was kept stays as it is.</summary>
    [Theory]
    [InlineData("Lose Win Win", 0, 2)]
    [InlineData("Win Lose", 0, 0)]
    [InlineData("Win", 6, 6)]
    public void AHistoryStoredBeforeItsRunWasKeptReadsTheRunFromItsNewestBattles(
        string oldestFirst,
        int stored,
        int run
    )
    {
        var allianceId = FoundAlliance(Recruits);
        server.Game.Transact(transaction =>
        {
            // Enters the results from oldest to newest and sets Streak last, so that whatever
            // entering them made of it is replaced by the stored value under test.
            var history = AllianceBattleHistory.Of(transaction.Documents, allianceId);
            foreach (var result in oldestFirst.Split(' ').Select(Enum.Parse<MatchBattleResultType>))
                history.Enter(new(transaction.Now, result, allianceId, 0, 0, Irregulars, "", default, 0, 0, 5));
            history.Streak = stored;
        });

        // Counting back from the newest, "Lose Win Win" gives two before the defeat stops it, and
        // "Win Lose" gives none. The third case holds one victory but a stored run of six, and the
        // six is kept.
        Assert.Equal(run, leader.Ok(AllianceStruct.GetStructFactory(allianceId)).ContinuingVictoryCount);
    }

    /// <summary>
    /// The end of the term must hold by the date itself. With the calendar's appointment removed,
    /// the first thing to reach the server after the term's end is the attack's finish.
    /// </summary>
    [Fact]
    public void AnAttackFinishedAfterTheTermEndedNoLongerCountsEvenBeforeTheCalendarWakes()
    {
        var allianceId = FoundAlliance(Recruits);
        var (battleId, start) = OpenAnAttack(allianceId);

        // The calendar's wake for the term's end is late, and the finish comes first.
        server.Game.Transact(transaction =>
            Calendar.Of(transaction).Appointments.RemoveAll(due => due.Kind == AppointmentKind.AllianceBattleTerm)
        );
        // One second past the end of the battle term, with the attack still open.
        server.Advance(Round.BattleEndDate - server.Now + 1);
        var finish = leader.Ok(Finish(battleId, start, 3, 100));

        Assert.True(finish.IsMatchBattleFinished);
        var map = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        // The claim of three stars left neither a row nor a star, and the round has moved to its
        // result term although its appointment was gone.
        Assert.Equal(
            (AllianceBattleStatus.SimulationOnly, 0, 0),
            (map.AllianceBattleStatus, map.BattleLogs.Count, map.AllianceObtainedStar)
        );
    }

    /// <summary>
    /// Jumps over the whole result term without a request, so the leader's first map after the
    /// battle is already one of the next round.
    /// </summary>
    [Fact]
    public void AMemberAwayWhileTheResultTermPassedIsShownTheOutcomeAndHisPayOnceInTheNextRound()
    {
        var allianceId = FoundAlliance(Recruits);
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        leader.Ok(Attack(defenderId, wholeBase: true));
        var reward = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).MatchBattleReward;
        var rings = leader.User.Ring;

        server.Advance(Round.NextDeclareDate - server.Now);
        var map = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        // The status belongs to the new round and the ending animation to the old battle. The
        // outcome is kept for the member until he has loaded it once.
        Assert.Equal(
            (AllianceBattleStatus.NoBattle, true, 3, "Rust Belt Irregulars", reward.Ring),
            (
                map.AllianceBattleStatus,
                map.EndingAnimationFlag,
                map.EndingAnimation.AllianceObtainedStar,
                map.EndingAnimation.EnemyAllianceName,
                map.EndingAnimation.MatchBattleReward.Ring
            )
        );
        Assert.Equal(rings + reward.Ring, leader.User.Ring);
        Assert.False(leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).EndingAnimationFlag);
    }

    /// <summary>An attack still open as the battle term ends counts nothing, yet its result tells the stars that the
    /// battle ended with, whether the next round has opened meanwhile or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAttackOpenAsTheTermEndsTellsTheStarsTheBattleEndedWith(bool nextRoundOpened)
    {
        var allianceId = FoundAlliance(Recruits);
        // Two defenders are needed: the first base is beaten for three stars, the second is under
        // attack when the term ends.
        var defenders = EnterAndFight(allianceId).MatchingBattleUsers.ConvertAll(member => member.UserId);
        leader.Ok(Attack(defenders[0], wholeBase: true));
        // Writes an attack by the enemy straight into the battle's log, which gives the enemy two
        // stars to be told apart from the alliance's three.
        server.Game.Transact(transaction =>
            AllianceBattleRound
                .Current(transaction)
                .BattleOf(transaction, allianceId)!
                .Logs.Add(
                    new MatchIndividualBattleLogStruct
                    {
                        AttackAllianceId = Irregulars,
                        AttackUserId = defenders[1],
                        DefenseUserId = leader.UserId,
                        Star = 2,
                    }
                )
        );
        leader.Ok(MatchBattleEnemyStruct.GetFactory(defenders[1]));
        var battleId = leader.Ok(MatchBattleStartStruct.StartFactory(defenders[1], 0, null)).BattleId;
        var start = leader.Ok(BattleStartInfoStruct.GetFactory(battleId));
        leader.Ok(BattleActionList.SetFactory(battleId, [FoughtBattle.Deployment(start, 0)]));
        var resource = leader.User.Resource.Gold;

        server.Advance(Round.BattleEndDate - server.Now);
        // The gold that the end of the term brought by itself, taken before the open attack is
        // finished so that the two payments can be told apart.
        var paid = leader.User.Resource.Gold - resource;
        if (nextRoundOpened)
            server.Advance(Round.NextDeclareDate - server.Now);
        var finish = leader.Ok(Finish(battleId, start, 0, 0));

        // Stars before and after are both three, as the late attack adds nothing. The values are
        // the same in both cases, so they must survive the opening of the next round.
        Assert.Equal(
            (true, allianceId, Irregulars, 3, 3, 2, 15, 0),
            (
                finish.IsMatchBattleFinished,
                finish.Alliance.AllianceId,
                finish.EnemyAlliance.AllianceId,
                finish.AllianceStarBeforeBattle,
                finish.AllianceStarAfterBattle,
                finish.EnemyObtaindeStar,
                finish.TotalStar,
                finish.Ring
            )
        );
        // The term's end paid the outcome, the attack's finish pays nothing more.
        Assert.True(paid > 0);
        Assert.Equal(resource + paid, leader.User.Resource.Gold);
    }

    /// <summary>
    /// Leaves the attack open through the result term and into the next round. Its finish is still
    /// answered, but the battle is gone afterwards and the new round's map knows nothing of it.
    /// </summary>
    [Fact]
    public void AnAttackStillOpenWhenTheNextRoundOpensIsFinishedThenAndCountsNothing()
    {
        var allianceId = FoundAlliance(Recruits);
        var (battleId, start) = OpenAnAttack(allianceId);

        server.Advance(Round.NextDeclareDate - server.Now);
        var finish = leader.Ok(Finish(battleId, start, 3, 100));
        Assert.True(finish.IsMatchBattleFinished && finish.Alliance.AllianceId == allianceId);
        Assert.Equal(StatusCode.NoBattleStartInfo, leader.Send(BattleStartInfoStruct.GetFactory(battleId)).StatusCode);
        var map = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal((AllianceBattleStatus.NoBattle, 0), (map.AllianceBattleStatus, map.BattleLogs.Count));
    }

    /// <summary>
    /// Nobody attacks, so both sides end at zero stars. The draw's share is looked up in
    /// CalcMatchBattleReward by the result, from the full reward the map promised during the
    /// battle.
    /// </summary>
    [Fact]
    public void ABattleWithoutStarsIsADrawThatPaysHalf()
    {
        var allianceId = FoundAlliance(Recruits);
        var enemyBefore = leader.Ok(AllianceStruct.GetStructFactory(Irregulars));
        EnterAndFight(allianceId);
        var reward = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).MatchBattleReward;
        var rings = leader.User.Ring;

        server.Advance(Round.BattleEndDate - server.Now);

        var draw = ResourceHelper.CalcMatchBattleReward(reward)[MatchBattleResultType.Draw];
        Assert.Equal(
            draw.Resourse.Gold,
            leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).EndingAnimation.ResourceReward.Gold
        );
        Assert.Equal(rings + draw.Ring, leader.User.Ring);
        Assert.Equal(
            MatchBattleResultType.Draw,
            Assert.Single(leader.Ok(MatchBattleLogsStruct.GetFactory()).MatchBattleLogList).Result
        );
        // A draw ends a run of victories too, the enemy's among them.
        Assert.True(enemyBefore.ContinuingVictoryCount > 0);
        Assert.Equal(0, leader.Ok(AllianceStruct.GetStructFactory(Irregulars)).ContinuingVictoryCount);
    }

    /// <summary>
    /// This account comes with an alliance of five already, the first recruit among its members, so
    /// there is no FoundAlliance here.
    /// </summary>
    [Fact]
    public void TheReadyAllianceLeaderLeadsFiveAndMayEnterAtOnce()
    {
        var captain = server.Login(Account.AllianceLeader);
        var map = captain.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal((true, 5), (map.IsLeader, map.MatchingBattleUsers.Count));
        Assert.Contains(map.MatchingBattleUsers, member => member.UserId == Recruits[0]);
        Enter(captain);
    }

    [Fact]
    public void TheReadyRegularIsEnteredFromHisFirstLoginAndFightsWhenTheBattleTermOpens()
    {
        var regular = server.Login(Account.Regular);
        var round = server.Game.Transact(AllianceBattleRound.Current);
        Assert.Equal(AllianceBattleTerm.Entry, round.Term);
        // His login has entered his alliance without a request. The attempt below is refused
        // because that entry stands, not because the term is over.
        Assert.Single(round.EnteredAllianceIds);
        Assert.Equal(StatusCode.CanNotParticipate, TryEnter(regular));

        server.Advance(round.BattleStartDate - server.Now);
        Assert.Equal(
            AllianceBattleStatus.StartMatchBattle,
            regular.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).AllianceBattleStatus
        );
    }

    /// <summary>
    /// Logging in too late for this round must not lose him the next one: he is entered when it
    /// opens, with no second login in between.
    /// </summary>
    [Fact]
    public void TheReadyRegularFirstLoggingInAfterTheEntryClosedIsEnteredInTheNextRound()
    {
        var round = Round;
        server.Advance(round.MatchingStartDate - server.Now);
        var regular = server.Login(Account.Regular);
        Assert.Equal(
            AllianceBattleStatus.SimulationOnly,
            regular.Ok(AllianceBattleStatusStruct.GetFactory()).AllianceBattleStatus
        );

        server.Advance(round.NextDeclareDate - server.Now);
        Assert.Equal(
            AllianceBattleStatus.ParticipatedMatchBattle,
            regular.Ok(AllianceBattleStatusStruct.GetFactory()).AllianceBattleStatus
        );
        Assert.Equal(StatusCode.CanNotParticipate, TryEnter(regular));
    }

    [Fact]
    public void TheRoundAndItsEntriesOutlastARestartAndItsTermsEndAsIfItHadRun()
    {
        // Declared before the server, so it is disposed after it, and the database file is no
        // longer in use when the folder is removed.
        using var folder = new TemporaryFolder();
        using var stored = new TestServer(folder["server.db"]);
        var captain = stored.Login(Account.AllianceLeader);
        Enter(captain);
        var round = stored.Game.Transact(AllianceBattleRound.Current);

        stored.Restart();
        // Passes the end of both the entry and the matching term in one step after the restart, so
        // the loaded server has to pair the alliance itself.
        stored.Advance(round.BattleStartDate - stored.Now);

        var map = stored.Login(Account.AllianceLeader).Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.StartMatchBattle, round.BattleEndDate),
            (map.AllianceBattleStatus, map.CompleteAt)
        );
    }

    [Fact]
    public void AnOutcomeNotYetSeenOutlastsARestartAndIsShownOnce()
    {
        using var folder = new TemporaryFolder();
        using var stored = new TestServer(folder["server.db"]);
        var captain = stored.Login(Account.AllianceLeader);
        Enter(captain);
        var round = stored.Game.Transact(AllianceBattleRound.Current);
        // Ends the battle without loading the map, so the captain has not seen the outcome when
        // the server restarts.
        stored.Advance(round.BattleEndDate - stored.Now);

        stored.Restart();
        stored.Advance(round.NextDeclareDate - stored.Now);
        captain = stored.Login(Account.AllianceLeader);
        var map = captain.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        // The ending has to carry both alliances' names itself, as the round it tells of has been
        // replaced by the time it is shown.
        Assert.Equal(
            (AllianceBattleStatus.NoBattle, true, map.AllianceName),
            (map.AllianceBattleStatus, map.EndingAnimationFlag, map.EndingAnimation.AllianceName)
        );
        Assert.NotEqual("", map.EndingAnimation.EnemyAllianceName);
        Assert.False(captain.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).EndingAnimationFlag);
    }

    /// <summary>Enters the alliance and moves the clock into the battle term; the enemy's side of the map.</summary>
    private MatchBattleMapStruct EnterAndFight(long allianceId)
    {
        // The alliance must exist and must not have entered yet, since a second entry fails. From
        // the entry term the clock goes straight past the matching to the start of the battle.
        Enter(leader);
        server.Advance(Round.BattleStartDate - server.Now);
        var enemy = leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory());
        Assert.Equal(
            (allianceId, AllianceBattleStatus.StartMatchBattle),
            (enemy.AllianceId, enemy.AllianceBattleStatus)
        );
        // The members are in ranking order, so callers take index 0 for the strongest enemy.
        return enemy;
    }

    /// <summary>Enters and, in the battle term, starts an attack on the strongest enemy with one unit deployed.</summary>
    private (long BattleId, BattleStartInfoStruct Start) OpenAnAttack(long allianceId)
    {
        var defenderId = EnterAndFight(allianceId).MatchingBattleUsers[0].UserId;
        leader.Ok(MatchBattleEnemyStruct.GetFactory(defenderId));
        var battleId = leader.Ok(MatchBattleStartStruct.StartFactory(defenderId, 0, null)).BattleId;
        var start = leader.Ok(BattleStartInfoStruct.GetFactory(battleId));
        // The clock is not moved here. The caller decides how far into the battle, or past its
        // term, the finish arrives.
        leader.Ok(BattleActionList.SetFactory(battleId, [FoughtBattle.Deployment(start, 0)]));
        return (battleId, start);
    }

    /// <summary>An attack whose log shows one unit deployed and, if asked, the whole base destroyed.</summary>
    private MatchBattleFinishStruct Attack(long defenderId, bool wholeBase)
    {
        leader.Ok(MatchBattleEnemyStruct.GetFactory(defenderId));
        var battleId = leader.Ok(MatchBattleStartStruct.StartFactory(defenderId, 0, null)).BattleId;
        var start = leader.Ok(BattleStartInfoStruct.GetFactory(battleId));
        // The clock has to move before the upload, because a log whose steps run ahead of the time
        // passed since the start is refused.
        server.Advance(FoughtBattle.Seconds);
        leader.Ok(
            BattleActionList.SetFactory(
                battleId,
                [FoughtBattle.Deployment(start, 0), .. wholeBase ? FoughtBattle.Destruction(start, 1) : []]
            )
        );
        var (star, rate) = wholeBase ? (3, 100) : (0, 0);
        // The claim agrees with the log: three stars and 100 for the whole base, otherwise
        // nothing. The finish is returned unsent, so the caller chooses whether and when to send
        // it.
        return Finish(battleId, start, star, rate);
    }

    /// <summary>
    /// Builds the report from the figures given and does not compare them with the log. Tests use
    /// that to claim three stars for an attack that only deployed a unit.
    /// </summary>
    private static MatchBattleFinishStruct Finish(
        long battleId,
        BattleStartInfoStruct start,
        int star,
        int rate,
        bool usedSupport = false
    ) =>
        new BattleOutcome
        {
            BattleId = battleId,
            Star = star,
            DestructionRate = rate,
            SallyUserVardoks = FoughtBattle.Sallies(start),
            FinishType = FinishType.Normal,
            Time = FoughtBattle.Seconds,
        }.ForMatch(usedSupport);

    /// <summary>A finish of every kind for one battle, claiming nothing.</summary>
    private static Dictionary<BattleKind, BaseBattleFinishStruct> ReportsOn(long battleId)
    {
        var nothing = new BattleOutcome
        {
            BattleId = battleId,
            FinishType = FinishType.Normal,
            Time = FoughtBattle.Seconds,
        };
        // Finish reads the units sent out from the start data, so the Match report is given start
        // data with an empty unit list.
        return new()
        {
            [BattleKind.Stage] = nothing.ForSingle(),
            [BattleKind.Raid] = nothing.ForMulti(),
            [BattleKind.Match] = Finish(battleId, new BattleStartInfoStruct(battleId) { Vardoks = new() }, 0, 0),
            [BattleKind.Simulation] = MatchBattleSimulationFinishStruct.FinishFactory(
                battleId,
                0,
                0,
                [],
                FoughtBattle.Seconds
            ),
        };
    }

    /// <summary>Writes the battle again as it was stored before its kind was kept.</summary>
    private void StoreWithoutKind(long battleId) =>
        server.Game.Transact(transaction =>
        {
            var battle = transaction.Documents.Find<Battle>(battleId)!;
            // Put under the same id, this replaces the stored battle. StageId, DefenderId and
            // MatchBattleId must be carried over, since the server tells the kind from what was
            // attacked; a field left out here would fall back to its default.
            transaction.Documents.Put(
                battleId,
                new Battle
                {
                    Kind = BattleKind.Unrecorded,
                    Start = battle.Start,
                    StartedAt = battle.StartedAt,
                    StageId = battle.StageId,
                    DefenderId = battle.DefenderId,
                    MatchBattleId = battle.MatchBattleId,
                }
            );
        });

    /// <summary>A leader enters his alliance in the round under way; the status it is then in.</summary>
    private static AllianceBattleStatus Enter(TestClient member) =>
        member.Ok(AllianceBattleStatusStruct.MatchingBattleParticipateFactory()).AllianceBattleStatus;

    /// <summary>
    /// Uses Send, which hands back the status of a refusal, where Enter uses Ok and expects
    /// success. TryCancel and Cancel differ in the same way.
    /// </summary>
    private static StatusCode TryEnter(TestClient member) =>
        member.Send(AllianceBattleStatusStruct.MatchingBattleParticipateFactory()).StatusCode;

    /// <summary>A leader takes his alliance's entry back; the status it is then in.</summary>
    private static AllianceBattleStatus Cancel(TestClient member) =>
        member.Ok(AllianceBattleStatusStruct.MatchingBattleCancelFactory()).AllianceBattleStatus;

    private static StatusCode TryCancel(TestClient member) =>
        member.Send(AllianceBattleStatusStruct.MatchingBattleCancelFactory()).StatusCode;

    /// <summary>
    /// The founding goes through a real request, which makes the sender the leader. The recruits
    /// are written into the documents, so they need neither a login nor an invitation.
    /// </summary>
    private long FoundAlliance(long[] recruits)
    {
        var allianceId = leader.Ok(AllianceRequests.Founding("Brass Hats", emblem: EmblemId.Emblem9)).AllianceId;
        foreach (var recruit in recruits)
            Recruit(allianceId, recruit);
        return allianceId;
    }

    private void Recruit(long allianceId, long userId) => Join(allianceId, userId);

    /// <summary>
    /// Membership is kept in two places, the alliance's list and the player's AllianceId, and both
    /// are set in one transaction so that they agree. The id is added without a look for
    /// duplicates, so a user should be joined once.
    /// </summary>
    private void Join(long allianceId, long userId) =>
        server.Game.Transact(transaction =>
        {
            transaction.Documents.Find<Alliance>(allianceId)!.MemberIds.Add(userId);
            transaction.GetPlayer(userId).AllianceId = allianceId;
        });
}
