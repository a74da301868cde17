/*
 * Plays a client's way to the alliance battle map and checks the map of both sides and the scene
 * that may precede it. Each test first overrides the server's map answers with records from Record
 * and Starting, and only then taps through the mode selection, so that the map's requests meet the
 * prepared data. Waiting until the game is idle comes before the pictures of the map. xUnit
 * creates the class anew for each test, so no game is shared between them.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Alliance;

public sealed class AllianceBattleMapJourneyTests : IDisposable
{
    /// <summary>
    /// Used twice: for the alliance set up at login, and beside the player's own id in the own
    /// side's record, which makes eight members there against six enemies.
    /// </summary>
    private static readonly long[] Rivals = [1011, 1012, 1013, 1014, 1015, 1016, 1017];
    private static readonly long[] Enemies = [1018, 1019, 1003, 1004, 1005, 1006];

    private readonly Journey game = Journey.LogIn(Account.MidGame, player => AllianceSteps.Lead(player, Rivals));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheMapShowsBothSidesOfTheBattle()
    {
        // Read once from the game's clock, so that repeated answers name the same end of the
        // battle.
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        using var own = game.Server.Override<MatchBattleMapStruct>(
            MatchBattleMapStructRequestCode.GetAllianceMap,
            (_, _) => Record(now, isAlly: true)
        );
        using var enemy = game.Server.Override<MatchBattleMapStruct>(
            MatchBattleMapStructRequestCode.GetEnemyMap,
            (_, _) => Record(now, isAlly: false)
        );
        game.Tap("Attack");
        game.WaitFor<ModeSelectView>();
        game.Tap("ModeSelectLabel006");
        var view = game.WaitFor<AllianceBattleMapView>();
        game.WaitUntilIdle();
        game.Picture("AllianceBattleMapView.battle");
        // Switches the open map to the enemy's side. The view found before this tap is the one
        // whose IsAlly is checked at the end.
        game.Tap("AllianceBattle014");
        game.WaitUntilIdle();
        game.Picture("AllianceBattleMapView.enemy");
        Assert.False(view.IsAlly);
    }

    [Fact]
    public void TheStartScenePlaysOnceAndAClickOnItsLastPictureLeadsToTheMap()
    {
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        // Captured by the override below, so it lasts from one answer to the next: the first
        // answer carries true, any later one false. The animation data is sent each time, and only
        // the flag differs.
        var flagged = true;
        using var own = game.Server.Override<MatchBattleMapStruct>(
            MatchBattleMapStructRequestCode.GetAllianceMap,
            (_, _) =>
            {
                var record = Record(now, isAlly: true);
                record.StartingAnimationFlag = flagged;
                flagged = false;
                record.StartingAnimation = Starting();
                return record;
            }
        );
        game.Tap("Attack");
        game.WaitFor<ModeSelectView>();
        game.Tap("ModeSelectLabel006");
        game.WaitFor<AllianceBattleStartView>();
        game.WaitUntilIdle();
        // The scene takes two taps: this one moves it on, and half a second later, after the
        // picture, the second leads to the map.
        game.Tap("Continue");
        game.Pass(0.5f);
        game.Picture("AllianceBattleStartView");
        game.Tap("Continue");
        game.WaitFor<AllianceBattleMapView>();
        game.WaitUntilIdle();
        // Makes sure that the scene has closed and was not opened again by the map.
        Assert.False(game.IsOpen<AllianceBattleStartView>());
    }

    private static MatchBattleStartingAnimationStruct Starting()
    {
        // Runs inside the override, when the map is requested, and so after the login. The cache
        // must hold at least one tank for tanks[0]. With eight or more, the sides get six and
        // five, sharing the fourth to the sixth; with fewer, the lists just become shorter.
        var tanks = UserService.Instance.Cache.Get<UserVardokList>().ListData;
        return new MatchBattleStartingAnimationStruct
        {
            AllianceName = "BrassHats",
            AllianceEmblemId = (EmblemId)12,
            AllianceStar = 240,
            AllianceRank = AllianceRank.Tr + 1,
            LeaderLevel = 20,
            LeaderNickname = "Veteran",
            LeaderCharacterId = 1020,
            AllianceVardoks = [.. tanks.Take(6)],
            EnemyAllianceName = "Mud Foxes",
            EnemyEmblemId = (EmblemId)13,
            EnemyAllianceStar = 180,
            EnemyAllianceRank = AllianceRank.Tr,
            EnemyLeaderLevel = 17,
            EnemyLeaderNickname = "Foxglove",
            EnemyLeaderCharacterId = 1010,
            EnemyAllianceVardoks = [.. tanks.Skip(3).Take(5)],
            Vardok = tanks[0],
        };
    }

    /// <summary>
    /// Builds the answer for either side; only the members and the battle logs depend on isAlly.
    /// The battle ends 10925 seconds after now, which is 3 hours, 2 minutes and 5 seconds.
    /// </summary>
    private MatchBattleMapStruct Record(long now, bool isAlly)
    {
        // The order matters: a member's index sets name, level and ranking. On the own side the
        // player comes first as Member0, with level 10 and ranking 8, and the last rival is
        // Member7, with level 17 and ranking 1.
        long[] side = isAlly ? [game.UserId, .. Rivals] : Enemies;
        return new MatchBattleMapStruct
        {
            AllianceBattleStatus = AllianceBattleStatus.StartMatchBattle,
            CompleteAt = now + 3 * 3600 + 125,
            IsLeader = true,
            CanAttackCount = 2,
            AllianceId = 1,
            AllianceName = "BrassHats",
            AllianceEmblemId = (EmblemId)12,
            AllianceObtainedStar = 7,
            AllianceAttackCount = 5,
            EnemyAllianceId = 2,
            EnemyAllianceName = "Mud Foxes",
            EnemyEmblemId = (EmblemId)13,
            EnemyObtaindeStar = 4,
            EnemyAttackCount = 3,
            TotalStar = 24,
            TotalAttackCount = 16,
            MatchingBattleUsers =
            [
                .. side.Select(
                    (id, index) =>
                        new MatchBattleUserStruct
                        {
                            UserId = id,
                            Nickname = $"Member{index}",
                            Level = 10 + index,
                            HeadquartersLevel = 2 + index,
                            Ranking = side.Length - index,
                            CanAttackCount = 2,
                        }
                ),
            ],
            BattleLogs =
            [
                new()
                {
                    // The logs name the first three members of the side, so a side needs at least
                    // three ids. They cover three, one and two stars, and the remaining members
                    // have no log.
                    DefenseUserId = side[0],
                    Star = 3,
                    DestructionRate = 100,
                },
                new()
                {
                    DefenseUserId = side[1],
                    Star = 1,
                    DestructionRate = 42,
                },
                new()
                {
                    DefenseUserId = side[2],
                    Star = 2,
                    DestructionRate = 77,
                },
            ],
        };
    }
}
