namespace Vardok.LocalServer.Tests;

public sealed class AllianceBattleTests : IDisposable
{
    /// <summary>The seeded alliance of five, the nearest in size to an alliance of five.</summary>
    const long Irregulars = 3;

    static readonly long[] Recruits = [1001, 1002, 1003, 1004];

    readonly TestServer server = new();
    readonly TestClient leader;

    public AllianceBattleTests() => leader = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    AllianceBattleRound Round => server.Game.Transact(AllianceBattleRound.Current);

    [Fact]
    public void ALeaderOfFiveEntersAndMayCancelUntilHalfAnHourBeforeTheEntryEnds()
    {
        var stranger = server.Login(Account.Newcomer);
        var status = stranger.Ok(AllianceBattleStatusStruct.GetFactory());
        Assert.Equal(
            (AllianceBattleStatus.NoBattle, Round.MatchingStartDate),
            (status.AllianceBattleStatus, status.CompleteAt)
        );
        Assert.Equal(StatusCode.NoAlliance, stranger.Send(MatchBattleMapStruct.GetAllianceMapFactory()).StatusCode);
        Assert.Equal(
            StatusCode.NoAlliance,
            stranger.Send(AllianceBattleStatusStruct.MatchingBattleParticipateFactory()).StatusCode
        );

        var allianceId = FoundAlliance(Recruits[..3]);
        Assert.Equal(
            StatusCode.MemberNotEnough,
            leader.Send(AllianceBattleStatusStruct.MatchingBattleParticipateFactory()).StatusCode
        );
        Recruit(allianceId, Recruits[3]);
        Join(allianceId, stranger.UserId);
        Assert.Equal(
            StatusCode.NoAuthority,
            stranger.Send(AllianceBattleStatusStruct.MatchingBattleParticipateFactory()).StatusCode
        );

        var map = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.NoBattle, true, 6),
            (map.AllianceBattleStatus, map.IsLeader, map.MatchingBattleUsers.Count)
        );
        Assert.InRange(map.CompleteAt - server.Now, 1, 24 * 3600 - 1);
        Assert.Equal(
            AllianceBattleStatus.ParticipatedMatchBattle,
            leader.Ok(AllianceBattleStatusStruct.MatchingBattleParticipateFactory()).AllianceBattleStatus
        );
        Assert.Equal(
            StatusCode.CanNotParticipate,
            leader.Send(AllianceBattleStatusStruct.MatchingBattleParticipateFactory()).StatusCode
        );
        Assert.Equal(
            AllianceBattleStatus.NoBattle,
            leader.Ok(AllianceBattleStatusStruct.MatchingBattleCancelFactory()).AllianceBattleStatus
        );
        Assert.Equal(
            StatusCode.CanNotCancel,
            leader.Send(AllianceBattleStatusStruct.MatchingBattleCancelFactory()).StatusCode
        );
        leader.Ok(AllianceBattleStatusStruct.MatchingBattleParticipateFactory());

        server.Advance(Round.MatchingStartDate - AllianceBattleRound.CancelDeadlineSeconds - server.Now);
        Assert.Equal(
            AllianceBattleStatus.NoBattle,
            leader.Ok(AllianceBattleStatusStruct.MatchingBattleCancelFactory()).AllianceBattleStatus
        );
        leader.Ok(AllianceBattleStatusStruct.MatchingBattleParticipateFactory());
        server.Advance(1);
        Assert.Equal(
            StatusCode.CanNotCancel,
            leader.Send(AllianceBattleStatusStruct.MatchingBattleCancelFactory()).StatusCode
        );
    }

    [Fact]
    public void AnEnteredAllianceIsPairedWithTheNearestAllianceOfRivalsAndTheTermsPassOnTheServersClock()
    {
        var allianceId = FoundAlliance(Recruits);
        leader.Ok(AllianceBattleStatusStruct.MatchingBattleParticipateFactory());
        var round = Round;

        server.Advance(round.MatchingStartDate - server.Now);
        var own = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        var enemy = leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.MatchBattleMatching, round.BattleStartDate, Irregulars, false),
            (own.AllianceBattleStatus, own.CompleteAt, own.EnemyAllianceId, own.StartingAnimationFlag)
        );
        Assert.Equal((allianceId, Irregulars), (enemy.AllianceId, enemy.EnemyAllianceId));
        Assert.All(own.MatchingBattleUsers, member => Assert.Equal(allianceId, member.AllianceId));
        Assert.All(enemy.MatchingBattleUsers, member => Assert.Equal(Irregulars, member.AllianceId));
        Assert.Equal([1, 2, 3, 4, 5], own.MatchingBattleUsers.Select(member => member.Ranking));
        var everyone = leader.Ok(AllianceUserList.GetMatchBattleAllUserFactory()).ListData;
        Assert.Equal(10, everyone.Count);
        Assert.All(everyone, member => Assert.NotNull(member.LeaderVardok));

        server.Advance(round.BattleStartDate - server.Now);
        var battle = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.StartMatchBattle, round.BattleEndDate, true, MatchBattle.AttacksPerMember, 15),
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
        Assert.False(leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).StartingAnimationFlag);
        Assert.False(leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).StartingAnimationFlag);

        server.Advance(round.BattleEndDate - server.Now);
        var result = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.SimulationOnly, round.NextDeclareDate, true),
            (result.AllianceBattleStatus, result.CompleteAt, result.EndingAnimationFlag)
        );
        Assert.False(leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).EndingAnimationFlag);

        server.Advance(round.NextDeclareDate - server.Now);
        var next = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.NoBattle, round.NextDeclareDate, 0L),
            (next.AllianceBattleStatus, next.DeclareDate, next.MatchBattleId)
        );
        Assert.Equal(round.Number + 1, Round.Number);
    }

    [Fact]
    public void WithNoOpponentLeftTheAllianceOnlyShamBattlesAndIsToldSoOnce()
    {
        FoundAlliance(Recruits);
        leader.Ok(AllianceBattleStatusStruct.MatchingBattleParticipateFactory());
        server.Game.Transact(transaction =>
        {
            foreach (var seeded in transaction.World.SeededAlliances)
                transaction.Documents.Find<Alliance>(seeded.Id)!.MemberIds.RemoveRange(0, 2);
        });

        server.Advance(Round.MatchingStartDate - server.Now);
        var map = leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory());
        Assert.Equal(
            (AllianceBattleStatus.SimulationOnly, true, Round.NextDeclareDate),
            (map.AllianceBattleStatus, map.MatchingFailed, map.CompleteAt)
        );
        Assert.False(leader.Ok(MatchBattleMapStruct.GetAllianceMapFactory()).MatchingFailed);
        Assert.NotEmpty(leader.Ok(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).MatchingBattleUsers);
    }

    [Fact]
    public void TheQuickSettingRunsAWholeRoundInMinutesAndTheCalendarMovesItWithoutAsking()
    {
        using var quick = new TestServer(configure: settings => settings.QuickAllianceBattle = true);
        var round = quick.Game.Transact(AllianceBattleRound.Current);
        Assert.InRange(round.NextDeclareDate - round.DeclareDate, 60, 600);

        quick.Advance(round.NextDeclareDate - quick.Now);
        var stored = quick.Game.Transact(transaction => transaction.Documents.Find<AllianceBattleRound>(1)!);
        Assert.Equal((round.Number + 1, AllianceBattleTerm.Entry), (stored.Number, stored.Term));
    }

    long FoundAlliance(long[] recruits)
    {
        var allianceId = leader
            .Ok(
                AllianceStruct.AddAlliancesStructFactory(
                    "Brass Hats",
                    EmblemId.Emblem9,
                    PlayStyle.Full,
                    AllianceApprovalType.Manual,
                    AllianceLevelConditions.levelConditions1,
                    "",
                    "",
                    ""
                )
            )
            .AllianceId;
        foreach (var recruit in recruits)
            Recruit(allianceId, recruit);
        return allianceId;
    }

    void Recruit(long allianceId, long userId) => Join(allianceId, userId);

    void Join(long allianceId, long userId) =>
        server.Game.Transact(transaction =>
        {
            transaction.Documents.Find<Alliance>(allianceId)!.MemberIds.Add(userId);
            transaction.GetPlayer(userId).AllianceId = allianceId;
        });
}
