/*
 * Opens the alliance battle's map screen on a one-member record and drives its MatchBattleMap
 * directly. The constructor waits until the screen is idle; a test then hands the map its own
 * record through UpdateMap, lets half a second of game time pass and reads back members, icons,
 * stars or scroll position. Record numbers its users from 100 by their place in the array,
 * whatever their ranking, so an id in an assertion tells which entry it was. The test of
 * BestDefence calls the static method with plain logs instead.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Alliance;

/// <summary>The match battle's map on its screen, fed records as the screen feeds it.</summary>
public sealed class MatchBattleMapTests : IDisposable
{
    private readonly Journey game = Journey.Open(
        new AllianceBattleMapView.Context { MapStruct = Record(AllianceBattleStatus.NoBattle, rankings: [1]) }
    );
    private readonly MatchBattleMap map;

    /// <summary>So that the screen does not reload the record, which these players' server has none of.</summary>
    private const long FarAhead = 4_000_000_000;

    public MatchBattleMapTests()
    {
        map = game.WaitFor<AllianceBattleMapView>().Map;
        game.WaitUntilIdle();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The arrays run in step, one battle per index, and the index becomes the BattleId. Battle 1
    /// wins each row for another reason: 3 stars beat 2 in spite of 10% destruction, 80% beats 60%
    /// at two stars each, and date 3 comes before 4 and 5 when the rest is equal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 2 }, new[] { 40, 10, 90 }, new[] { 5L, 4, 3 }, 1)]
    [InlineData(new[] { 2, 2, 1 }, new[] { 60, 80, 99 }, new[] { 5L, 4, 3 }, 1)]
    [InlineData(new[] { 2, 2, 2 }, new[] { 70, 70, 70 }, new[] { 5L, 3, 4 }, 1)]
    public void TheHardestAttackOnABaseHasTheMostStarsThenDestructionThenCameFirst(
        int[] stars,
        int[] rates,
        long[] dates,
        int expected
    )
    {
        // The added log, three stars and 100% on user 8, would win if logs of other bases were not
        // left out.
        List<MatchIndividualBattleLogStruct> logs =
        [
            .. stars.Select(
                (star, i) =>
                    new MatchIndividualBattleLogStruct
                    {
                        DefenseUserId = 7,
                        Star = star,
                        DestructionRate = rates[i],
                        BattleDate = dates[i],
                        BattleId = i,
                    }
            ),
            new()
            {
                DefenseUserId = 8,
                Star = 3,
                DestructionRate = 100,
            },
        ];

        Assert.Equal(expected, MatchBattleMap.BestDefence(logs, userId: 7)!.BattleId);
        Assert.Null(MatchBattleMap.BestDefence(logs, userId: 9));
    }

    [Fact]
    public void MembersStandByRankingWithTheirDamageOnlyInTheBattleTerm()
    {
        // Users 100 to 103 get rankings 2, 5, 2 and 1. The map lists the highest ranking number
        // first, and 100 stays ahead of 102 because equal rankings keep the record's order.
        var record = Record(AllianceBattleStatus.StartMatchBattle, rankings: [2, 5, 2, 1]);
        record.BattleLogs =
        [
            new()
            {
                DefenseUserId = 102,
                Star = 3,
                DestructionRate = 100,
            },
        ];

        map.UpdateMap(record, isAlly: false);
        game.Pass(0.5f);

        Assert.Equal([101L, 100, 102, 103], Shown().Select(member => member.User.UserId));
        Assert.Equal(MatchBattleHeadquartersIcon.IconTypes.Destroyed, Icon(Shown()[2]));
        Assert.Equal(MatchBattleHeadquartersIcon.IconTypes.EnemyLevel_03, Icon(Shown()[0]));
        Assert.Equal((3, 0), (WonStars(Shown()[2]), WonStars(Shown()[0])));

        // The log with three stars stays in the record, yet outside the battle term member 102
        // gets the plain icon of its level and no stars.
        record.AllianceBattleStatus = AllianceBattleStatus.MatchBattleMatching;
        map.UpdateMap(record, isAlly: true);
        game.Pass(0.5f);
        Assert.Equal(MatchBattleHeadquartersIcon.IconTypes.AllyLevel_03, Icon(Shown()[2]));
        Assert.Equal(0, WonStars(Shown()[2]));
    }

    [Fact]
    public void EachSideRemembersItsPickAndTheArrowsGoRoundTheActiveSlots()
    {
        // Falling rankings make the shown order the same as the ids, 100 to 103. The pick starts
        // at 100, so two steps on give 102.
        var record = Record(AllianceBattleStatus.StartMatchBattle, rankings: [4, 3, 2, 1]);
        map.UpdateMap(record, isAlly: true);
        game.Pass(0.5f);
        map.OnSelectNextMember();
        map.OnSelectNextMember();
        game.Pass(0.5f);
        Assert.Equal(102, Picked());

        // The enemy side has a pick of its own, still at 100, from which one step back wraps round
        // to 103.
        map.UpdateMap(record, isAlly: false);
        game.Pass(0.5f);
        Assert.Equal(100, Picked());
        map.OnSelectPreviousMember();
        game.Pass(0.5f);
        Assert.Equal((103L, 103L), (Picked(), map.MemberInformation.User!.UserId));

        map.UpdateMap(record, isAlly: true);
        game.Pass(0.5f);
        Assert.Equal(102, Picked());
        // From the remembered 102 the two steps go to 103 and then round to 100.
        map.OnSelectNextMember();
        map.OnSelectNextMember();
        game.Pass(0.5f);
        Assert.Equal(100, Picked());
    }

    [Fact]
    public void TheTagsGoRoundBothWaysAndTheZoomButtonsRunToTheirBounds()
    {
        map.UpdateMap(Record(AllianceBattleStatus.NoBattle, rankings: [1, 2]), isAlly: true);
        game.Pass(0.5f);

        map.OnChangePreviousTag();
        Assert.True(game.Sees("Damage"));
        map.OnChangeNextTag();
        Assert.True(game.Sees("Levels"));

        // One call runs the zoom right to its bound, 1.25 inwards and 0.5 outwards, and the scale
        // is read without letting time pass.
        map.ZoomIn();
        var scroll = Scroll();
        Assert.Equal(1.25f, scroll.LocalScale.X, 3);
        map.ZoomOut();
        Assert.Equal(0.5f, scroll.LocalScale.X, 3);
    }

    [Fact]
    public void TheMapPansByDragNoFurtherThanItsOuterMembersAndZoomsByWheel()
    {
        map.UpdateMap(Record(AllianceBattleStatus.NoBattle, rankings: [1, 2, 3, 4, 5, 6]), isAlly: true);
        game.Pass(0.5f);
        var scroll = (RectTransform)Scroll();
        var start = scroll.AnchoredPosition;

        game.Drag(Screen.Size * 0.5f, Screen.Size * 0.5f + new Vector2(-200, 0));
        game.Pass(1);
        Assert.True(scroll.AnchoredPosition.X < start.X);

        // Eight drags of 0.4 screen widths ask for more than the map allows, so it must come to
        // rest where the scroll position cancels the westmost member's scaled offset. With that
        // member at -300 and a scale of 1, the position is 300.
        for (var drag = 0; drag < 8; drag++)
            game.Drag(Screen.Size * new Vector2(0.3f, 0.5f), Screen.Size * new Vector2(0.7f, 0.5f));
        game.Pass(2);
        var westmost = Shown().Min(member => member.RectTransform.AnchoredPosition.X);
        Assert.Equal(-westmost * scroll.LocalScale.X, scroll.AnchoredPosition.X, 1);

        var scale = scroll.LocalScale.X;
        game.Wheel(Screen.Size * 0.5f, 3);
        Assert.True(scroll.LocalScale.X > scale);
    }

    private Transform Scroll() =>
        map.GetComponentsInChildren<Transform>().First(part => part.SceneObject.Name == "ScrollObject");

    /// <summary>
    /// Slots that are switched off are left out, and the rest keep the map's order, which the tests
    /// index into.
    /// </summary>
    private List<MatchBattleMember> Shown() => [.. map.Members.Where(member => member.SceneObject.ActiveSelf)];

    private long Picked() => map.Members.First(member => member.IsSelect).User.UserId;

    private static MatchBattleHeadquartersIcon.IconTypes Icon(MatchBattleMember member) =>
        member.GetComponentInChildren<MatchBattleHeadquartersIcon>()!.IconType;

    /// <summary>
    /// Hidden parts are searched too, so that a star row that is switched off is still found; its
    /// children are then counted by their own switch.
    /// </summary>
    private static int WonStars(MatchBattleMember member) =>
        member
            .GetComponentsInChildren<Transform>(includeInactive: true)
            .First(part => part.SceneObject.Name == "Stars")
            .Children.Count(star => star.SceneObject.ActiveSelf);

    private static MatchBattleMapStruct Record(AllianceBattleStatus status, int[] rankings) =>
        new()
        {
            AllianceBattleStatus = status,
            CompleteAt = FarAhead,
            AllianceName = "BrassHats",
            EnemyAllianceName = "Mud Foxes",
            TotalStar = 12,
            TotalAttackCount = 8,
            MatchingBattleUsers =
            [
                .. rankings.Select(
                    (ranking, i) =>
                        new MatchBattleUserStruct
                        {
                            UserId = 100 + i,
                            Nickname = $"Member{i}",
                            Ranking = ranking,
                            Level = 10,
                            HeadquartersLevel = 5,
                        }
                ),
            ],
        };
}
