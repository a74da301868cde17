/*
 * Tests how the server chooses opponents for a raid, and how it handles resting officers and
 * friend requests. The matching tests first work out from the player's transaction which bases are
 * near, then arrange shields or past attacks, and finally draw opponents through ordinary
 * requests. Since a draw can vary, they repeat it and check the whole set of results. The other
 * tests send requests in a fixed order in which each step depends on the state the one before it
 * left.
 */
namespace Vardok.LocalServer.Tests;

public sealed class SortieTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheSearchPassesOverShieldsAndAnotherOpponentMustBePaidFor()
    {
        var client = server.Login(Account.MidGame);
        // Taken before the shields are raised, so that the list holds the ten who would otherwise
        // be the likely opponents.
        var near = client.Inspect(player => player.Transaction.PlayersNear(player, 10));
        client.Arrange(player =>
        {
            // Without gold the first search still succeeds, while asking for another opponent is
            // refused for lack of resources.
            player.Resource.Gold = 0;
            near.ForEach(userId => player.Transaction.GetPlayer(userId).ShieldExpireDate = player.Now + 60);
        });

        Assert.DoesNotContain(client.Ok(MultiBattleMatchingStruct.GetFactory()).EnemyUserId, near);
        Assert.Equal(StatusCode.NoResource, client.Send(MultiBattleMatchingStruct.GetReMatchingFactory()).StatusCode);
    }

    [Fact]
    public void AnOpponentIsOneOfTheFewClosestInMedalsThatCanBeAttacked()
    {
        var client = server.Login(Account.MidGame);
        var medal = client.User.Medal;
        // Finds the fourth smallest difference in medals among players without a shield, since
        // ElementAt counts from zero. With differences of 5, 8, 12, 20 and 31 the bound is 20, and
        // a drawn opponent may differ by at most that much. Fewer than four such players would
        // make ElementAt throw.
        var closest = client.Inspect(player =>
            player
                .Transaction.PlayersNear(player, int.MaxValue)
                .Select(player.Transaction.GetPlayer)
                .Where(other => !other.HasShield)
                .Select(other => Math.Abs(other.Medal - medal))
                .Order()
                .ElementAt(3)
        );

        var drawn = Enumerable
            .Range(0, 12)
            .Select(_ => client.Ok(MultiBattleMatchingStruct.GetFactory()).EnemyUserId)
            .ToList();

        // The bound is a difference in medals and not a list of ids, so players tied with the
        // fourth are accepted as well.
        Assert.All(
            drawn,
            enemyId => Assert.InRange(server.Game.Inspect(enemyId, enemy => Math.Abs(enemy.Medal - medal)), 0, closest)
        );
        // Twelve draws must not all name the same player, so the choice varies within the closest
        // few.
        Assert.True(drawn.Distinct().Count() > 1);
    }

    [Fact]
    public void ABaseDestroyedWithinTheLastHoursIsPassedOverWhileOthersAreNear()
    {
        var client = server.Login(Account.MidGame);
        var near = client.Inspect(player =>
            player
                .Transaction.PlayersNear(player, int.MaxValue)
                .Where(userId => !player.Transaction.GetPlayer(userId).HasShield)
                .ToList()
        );
        // The four nearest bases get three stars and count as destroyed; the fifth gets two and
        // stays available.
        var (destroyed, spared) = (near[..4], near[4]);
        client.Arrange(player =>
        {
            // Zip pairs each of the four ids with 3, and Append adds the fifth with 2. The entries
            // go in at the front of the log, dated 1500 seconds ago.
            foreach (var (userId, star) in destroyed.Zip([3, 3, 3, 3]).Append((spared, 2)))
                player.BattleLog.Attacks.Insert(
                    0,
                    new BattleLogStruct(userId)
                    {
                        DefenseUserId = userId,
                        Star = star,
                        BattleDate = player.Now - 1500,
                    }
                );
        });

        Assert.All(Draws(), enemyId => Assert.DoesNotContain(enemyId, destroyed));
        // With the four nearest passed over, the fifth moves into the group that is drawn from.
        Assert.Contains(spared, Draws());

        // After six more hours the attacks no longer matter: the four nearest fill the group again
        // and the fifth drops out.
        server.Advance(6 * 60 * 60);
        Assert.All(Draws(), enemyId => Assert.Contains(enemyId, destroyed));

        List<long> Draws() =>
            [.. Enumerable.Range(0, 16).Select(_ => client.Ok(MultiBattleMatchingStruct.GetFactory()).EnemyUserId)];
    }

    [Fact]
    public void WhenEveryBaseNearWasDestroyedLatelyOneOfThemIsOfferedAllTheSame()
    {
        var client = server.Login(Account.MidGame);
        // Three stars a minute ago against every player near leaves no base that the rule would
        // not pass over.
        client.Arrange(player =>
        {
            foreach (var userId in player.Transaction.PlayersNear(player, int.MaxValue))
                player.BattleLog.Attacks.Add(
                    new BattleLogStruct(userId)
                    {
                        DefenseUserId = userId,
                        Star = 3,
                        BattleDate = player.Now - 60,
                    }
                );
        });

        // An id of 0 would mean that no opponent was found, so the search has to fall back on the
        // destroyed bases.
        Assert.NotEqual(0, client.Ok(MultiBattleMatchingStruct.GetFactory()).EnemyUserId);
    }

    [Fact]
    public void OnlyOwnOfficersAreRestedAndOnlyForStones()
    {
        var client = server.Login(Account.MidGame);
        var own = client.Inspect(player => player.OfficerRecords());
        var foreign = server.Login(Account.Newcomer).Inspect(player => player.OfficerRecords());
        // 199 stones pay for resting the own officers once but not twice. The foreign officers are
        // tried first, and their refusal must leave enough stones for the own ones.
        client.Arrange(player => player.Stone = 199);

        Assert.Equal(Refusal.NotAllowed, Rest(foreign));
        Assert.Equal(StatusCode.Ok, Rest(own));
        Assert.Equal(StatusCode.NoStone, Rest(own));

        StatusCode Rest(UserCharacterList officers) =>
            client.Send(UserCharacterRecoverStruct.RecoverCharactersFactory(officers)).StatusCode;
    }

    [Fact]
    public void OnlyTheOneWhoWasAskedCanAcceptAndAFriendIsTheFirstSupporter()
    {
        var (asker, asked) = (server.Login(Account.MidGame), server.Login(Account.Newcomer));
        var (askerId, askedId) = (asker.Inspect(player => player.UserId), asked.Inspect(player => player.UserId));
        // A request can end in two ways: the asker cancels it or the one asked rejects it. Each
        // round must leave nothing waiting on either side, or the count of one in the next round
        // would fail.
        foreach (
            var (client, ending) in new[]
            {
                (asker, UserFriendStruct.RequestCancelUserFriendFactory(askedId)),
                (asked, UserFriendStruct.RejectUserFriendFactory(askerId)),
            }
        )
        {
            asker.Ok(UserFriendStruct.SetUserFriendFactory(askedId));
            Assert.Equal((1, 1), Waiting());
            client.Ok(ending);
            Assert.Equal((0, 0), Waiting());
        }

        asker.Ok(UserFriendStruct.SetUserFriendFactory(askedId));
        // The asker cannot approve the request, as none was sent to them; it stays open for the
        // one asked to accept.
        Assert.Equal(
            StatusCode.NoFriendRequestUser,
            asker.Send(UserFriendStruct.ApprovalUserFriendFactory(askedId)).StatusCode
        );
        asked.Ok(UserFriendStruct.ApprovalUserFriendFactory(askerId));
        Assert.Equal(askedId, asker.Ok(SupporterList.GetFactory()).ListData[0].Supporter.UserId);

        // One side's removal ends the friendship for both, so the other side finds no friend left
        // to remove.
        asked.Ok(UserFriendStruct.RemoveUserFriendFactory(askerId));
        Assert.Equal(
            StatusCode.NoDeleteFriendUser,
            asker.Send(UserFriendStruct.RemoveUserFriendFactory(askedId)).StatusCode
        );

        (int Sent, int Received) Waiting() =>
            (
                asker.Ok(UserFriendList.GetFactory(UserFriendStatus.Unapproval)).ListData.Count,
                asked.Ok(UserFriendList.ReceiveFriendRequestFactory()).ListData.Count
            );
    }
}
