/*
 * Tests the raids that rivals make on a player's base. NextRivalOrder hands out an order once a
 * raid is due, a rival logs in with the credentials in it and fights like any client, and the raid
 * is closed by the finished battle or given up after repeated failures. Two dates drive this:
 * LastRaidDueAt, from which the next raid is reckoned, and DueRaid, which holds the one still
 * open. A raid is dated from when it fell due, and its order follows FightAfterSeconds later.
 * Tests control both by moving the clock, the shield and the connection.
 */
using Vardok.Structs.Rivals;

namespace Vardok.LocalServer.Tests;

public sealed class RivalRaidTests : IDisposable
{
    private const string Site = "http://rivals.test/External/Environments";
    private const long Hour = 3600;

    private readonly TestServer server = new();

    private static RivalRaidRules Rules => TestServer.World.RivalRaidRules;

    /// <summary>
    /// The time between raids on an absent player in seconds, as the rules give it in minutes.
    /// </summary>
    private static long Away => Rules.AwayMinutes * 60L;

    public void Dispose() => server.Dispose();

    [Fact]
    public void ARaidFallsDueAtTheRulesPaceAndIsHandedOutOnceAWholeBattleHasPassed()
    {
        var player = server.Login();
        // Closing the connection makes the player absent, which sets the faster pace.
        player.Connection.Dispose();
        var start = server.Now;

        server.Advance(Away);
        // The raid is due at this moment but no order is given yet. A battle dated from now would
        // otherwise end in the future.
        Assert.Null(server.Game.NextRivalOrder(Site));
        server.Advance(Rules.FightAfterSeconds);
        var order = server.Game.NextRivalOrder(Site)!;

        Assert.Equal(player.UserId, order.TargetId);
        Assert.True(order.RivalId < 10_000 && order.SpId.Length > 0 && order.Token.Length > 0);
        // The raid keeps the date on which it fell due, although the order came later.
        Assert.Equal(start + Away, player.Inspect(target => target.DueRaid!.DueAt));
        // Asking again while the raid is open gives the same rival, not a second raid.
        Assert.Equal(order.RivalId, server.Game.NextRivalOrder(Site)!.RivalId);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 12)]
    public void TheNextRaidComesSoonerWhileThePlayerIsAwayAndNeverUnderAShield(bool isPresent, int shieldHours)
    {
        var player = server.Login();
        if (!isPresent)
            player.Connection.Dispose();
        server.Game.NextRivalOrder(Site);
        player.Arrange(target =>
        {
            // Places the last raid so that the next on an absent player is due in exactly one
            // hour.
            target.LastRaidDueAt = target.Now - Away + Hour;
            target.ShieldExpireDate = shieldHours == 0 ? 0 : target.Now + shieldHours * Hour;
        });
        // Presence adds the difference between the two paces to that hour, and a shield pushes the
        // raid back to its end if that is later. With a 12-hour shield the wait is 12 hours, not
        // 1.
        var wait = Math.Max(isPresent ? Hour + Rules.PresentMinutes * 60L - Away : Hour, shieldHours * Hour);

        // One second short gives no order and the next second does, which pins the wait exactly.
        server.Advance(wait + Rules.FightAfterSeconds - 1);
        Assert.Null(server.Game.NextRivalOrder(Site));
        server.Advance(1);
        Assert.NotNull(server.Game.NextRivalOrder(Site));
    }

    [Fact]
    public void ALongAbsenceBringsNoMoreThanTheMostMissedRaids()
    {
        var player = server.Login();
        player.Connection.Dispose();
        server.Advance(30 * 24 * Hour);

        server.Game.NextRivalOrder(Site);

        // Thirty days would hold many raids, so the date is moved forward until only MostMissed of
        // them lie between it and now.
        Assert.Equal(server.Now - Rules.MostMissed * Away, player.Inspect(target => target.DueRaid!.DueAt));
    }

    /// <summary>A finish without a log of deployments is cut down to a raid that the base held, so no shield comes of it.</summary>
    [Fact]
    public void TheRivalFightsWithTheLoginItIsHandedAndTheRaidIsDatedLoggedAndPushedFromWhenItFellDue()
    {
        var defender = server.Login(Account.MidGame);
        server.Advance(Away + Rules.FightAfterSeconds);
        var due = server.Now - Rules.FightAfterSeconds;
        // Sets the last raid one pace before the wanted date, so the log can be checked against a
        // known time that differs from the clock.
        defender.Arrange(target => target.LastRaidDueAt = due - Away);
        var order = server.Game.NextRivalOrder(Site)!;
        // The rival signs in with the order's id and token, by the same login that a client uses.
        var rival = server.Connect($"SpId={order.SpId}&Token={order.Token}&PlatformType=2");
        Assert.Equal(order.RivalId, rival.UserId);

        rival.Ok(MultiBattleEnemyStruct.AttackFactory(order.TargetId));
        var battleId = rival.Ok(MultiBattleStartStruct.StartFactory(order.TargetId, 0, null, 0)).BattleId;
        defender.Poll();
        rival.Ok(Finish(battleId));

        var entry = defender.Inspect(target => target.BattleLog.Defenses.Single());
        // The log shows the date the raid fell due, not the time at which the battle was really
        // fought.
        Assert.Equal((due, 0), (entry.BattleDate, entry.Star));
        Assert.Equal(0, defender.Inspect(target => target.ShieldExpireDate));
        defender.Poll();
        Assert.Equal(battleId, Assert.Single(defender.Received<UserBattleLogList>()).DefenseLogList[0].BattleId);
        // Finishing the battle closes the raid, and its due date becomes the start for reckoning
        // the next.
        Assert.Equal((due, null), defender.Inspect(target => (target.LastRaidDueAt, target.DueRaid)));
        // Changes only the first character, to 1 if it was 0 and otherwise to 0, so the token
        // keeps its length but is certain to differ.
        var forged = (order.Token[0] == '0' ? '1' : '0') + order.Token[1..];
        Assert.Equal(
            StatusCode.AuthentificationError,
            server.Connect($"SpId={order.SpId}&Token={forged}&PlatformType=2").Greeting
        );
    }

    [Fact]
    public void ARaidThatFailsThreeTimesIsGivenUpAndTheNextReckonedFromIt()
    {
        var player = server.Login();
        player.Connection.Dispose();
        server.Advance(Away + Rules.FightAfterSeconds);

        // Each failure leaves the raid open and it is handed out again, until the third closes it.
        for (var failure = 0; failure < 3; failure++)
            server.Game.RivalOrderFailed(server.Game.NextRivalOrder(Site)!);

        // The due date of the abandoned raid counts as the last one, as if it had been fought, so
        // the next is a full pace away.
        Assert.Equal(
            (server.Now - Rules.FightAfterSeconds, null),
            player.Inspect(target => (target.LastRaidDueAt, target.DueRaid))
        );
        Assert.Null(server.Game.NextRivalOrder(Site));
    }

    [Fact]
    public void TheBattleOfAFailedOrderIsDiscardedWhenTheRaidIsOrderedAgain()
    {
        var defender = server.Login(Account.MidGame);
        defender.Connection.Dispose();
        server.Advance(Away + Rules.FightAfterSeconds);
        var order = server.Game.NextRivalOrder(Site)!;
        var rival = server.Connect($"SpId={order.SpId}&Token={order.Token}&PlatformType=2");
        rival.Ok(MultiBattleEnemyStruct.AttackFactory(order.TargetId));
        var battleId = rival.Ok(MultiBattleStartStruct.StartFactory(order.TargetId, 0, null, 0)).BattleId;
        // The rival leaves in the middle of the battle, which stays stored without a finish.
        rival.Connection.Dispose();

        server.Game.RivalOrderFailed(order);
        // Ordering the raid again is what clears the old battle away. The same rival is sent,
        // since the raid itself is unchanged.
        Assert.Equal(order.RivalId, server.Game.NextRivalOrder(Site)!.RivalId);

        Assert.Null(defender.Inspect(target => target.Transaction.Documents.Find<Battle>(battleId)));
    }

    /// <summary>The shield that the player's own attack ended still stood until then: no raid is dated before.</summary>
    [Fact]
    public void ARaidThatFellDueUnderAShieldWhichThePlayersAttackEndedIsDatedFromThatAttack()
    {
        var player = server.Login();
        player.Arrange(target =>
        {
            // By the pace alone the raid was due two hours ago, but the shield still has an hour
            // to run.
            target.LastRaidDueAt = target.Now - Away - 2 * Hour;
            target.ShieldExpireDate = target.Now + Hour;
        });
        var attackedAt = server.Now;
        player.Ok(MultiBattleEnemyStruct.AttackFactory(1001));
        // Starting an attack ends the player's own shield an hour early, and from this moment a
        // raid is allowed.
        player.Ok(MultiBattleStartStruct.StartFactory(1001, 0, null, 0));
        player.Connection.Dispose();

        // The raid falls due only now, so the usual delay has to pass before it is handed out.
        // Dated two hours back it would have been ready at once.
        Assert.Null(server.Game.NextRivalOrder(Site));
        server.Advance(Rules.FightAfterSeconds);
        Assert.NotNull(server.Game.NextRivalOrder(Site));
        Assert.Equal(attackedAt, player.Inspect(target => target.DueRaid!.DueAt));
    }

    [Fact]
    public void NoRaidIsHandedOutWhileAConnectedPlayerFightsABattleOfTheirOwn()
    {
        var player = server.Login();
        // Waits out the slower pace for a present player and the delay, so only the player's own
        // battle can hold the order back.
        server.Advance(Rules.PresentMinutes * 60L + Rules.FightAfterSeconds);
        player.Ok(MultiBattleEnemyStruct.AttackFactory(1001));
        player.Ok(MultiBattleStartStruct.StartFactory(1001, 0, null, 0));

        Assert.Null(server.Game.NextRivalOrder(Site));
        // The clock does not move here. Leaving is enough to release the order, even though the
        // battle was never finished.
        player.Connection.Dispose();
        Assert.NotNull(server.Game.NextRivalOrder(Site));
    }

    /// <summary>
    /// Builds the report of a battle without stars or destruction. It carries no log of
    /// deployments, which is enough for a raid that the base held.
    /// </summary>
    private static MultiBattleFinishStruct Finish(long battleId) =>
        MultiBattleFinishStruct.FinishFactory(
            new BattleOutcome
            {
                BattleId = battleId,
                Star = 0,
                DestructionRate = 0,
                FinishType = FinishType.Normal,
                Time = 120,
            }
        );
}
