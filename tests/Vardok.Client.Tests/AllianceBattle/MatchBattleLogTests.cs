/*
 * Checks the panels of the battle log: the table of ranks, the member tab's header, the time line
 * and the reward shares. Apart from the member tab, which opens the whole log screen, a panel is
 * built alone, put on a canvas by Show and then fed with records. Member and Log make those
 * records with nicknames derived from the user ids, so tests can look for a player by the text on
 * show.
 */
using Vardok.Client.Tests.Alliance;
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests.MatchBattles;

/// <summary>The panels of the alliance battle's log, fed with the records the log screen passes them.</summary>
public sealed class MatchBattleLogTests : IDisposable
{
    /// <summary>
    /// Serves as the enemy alliance's id and as the base of its members' ids, so its first member
    /// is 2001.
    /// </summary>
    private const long Enemies = 2000;

    private readonly Journey game;
    private readonly long allianceId;

    public MatchBattleLogTests()
    {
        // A readonly field can't be assigned inside a lambda, so the id goes through a local that
        // the callback fills while Backstage runs.
        var id = 0L;
        game = Journey.Backstage(Account.MidGame, player => id = AllianceSteps.Lead(player, 1002, 1003));
        allianceId = id;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnEnemyAllianceWithFewerMembersLeavesTheLowerRanksEmptyAndTheTableStillGetsReady()
    {
        var panel = Show(MatchBattlePlayersLog.Build());
        // Three members of the player's alliance face one enemy, and they are listed out of rank
        // order, so the rows have to be arranged by Ranking.
        var members = new AllianceUserList();
        members.ListData.AddRange([
            Member(Enemies + 1, Enemies, ranking: 1),
            Member(1003, allianceId, 3),
            Member(1002, allianceId, 2),
        ]);
        members.ListData.Add(Member(game.UserId, allianceId, 1));
        var map = new MatchBattleMapStruct
        {
            AllianceName = "BrassHats",
            EnemyAllianceName = "Mud Foxes",
            BattleLogs =
            [
                Log(game.UserId, Enemies + 1, date: 10, rate: 40),
                Log(1002, Enemies + 1, date: 20, rate: 90),
                Log(1003, Enemies + 1, date: 30, rate: 90),
            ],
        };

        var rows = panel.CreatePlayerBattleLog(map, members);
        // Rows without an enemy must report ready as well, or this wait would never end.
        game.WaitUntil(() => rows.TrueForAll(row => row.IsInitialized));

        game.WaitFor("Mud Foxes");
        Assert.Equal(3, rows.Count);
        Assert.True(game.Sees("Mud Foxes") && game.Sees("No member of this rank"));
        // Only the first rank has an enemy, so only its row shows an icon. A row with no icon at
        // all counts as not showing one.
        Assert.Equal(
            [true, false, false],
            rows.Select(row => row.Enemy.GetComponentInChildren<VardokIcon>()?.SceneObject.ActiveInHierarchy ?? false)
        );
        // Of the three attacks on 2001, the 90 by Member1002 outranks the 40, and also the equal
        // 90 that Member1003 made later. The leading 2 is the attacker's rank, 1002 less 1000.
        var hardest = rows[0].Enemy.GetComponentsInChildren<CustomText>().Select(text => text.Text);
        Assert.Contains("2. Member1002", hardest);
    }

    [Fact]
    public void TheMemberTabShowsBothAlliancesEvenWhenTheirEmblemsArriveAfterTheRows()
    {
        // Answers the request for all members with one from each side, so no battle has to be
        // fought. The override lasts until the test ends.
        using var list = game.Server.Override<AllianceUserList>(
            (int)AllianceUserListRequestCode.GetMatchBattleAllUser,
            (_, _) => new() { ListData = [Member(game.UserId, allianceId, 1), Member(Enemies + 1, Enemies, 1)] }
        );
        var map = new MatchBattleMapStruct
        {
            AllianceName = "BrassHats",
            AllianceEmblemId = (EmblemId)3,
            EnemyAllianceName = "Mud Foxes",
            EnemyEmblemId = (EmblemId)7,
        };
        ViewService.Instance.AddView(new AllianceBattleLogView.Context { MatchBattleMapData = map });
        var view = game.WaitFor<AllianceBattleLogView>();
        game.WaitUntilIdle();

        game.Tap("AllianceBattle216");
        game.Pass(0.5f);
        var header = view.GetComponentsInChildren<AllianceEmblem>().Select(emblem => emblem.GetComponent<Image>()!);
        Assert.True(game.Sees("BrassHats") && game.Sees("Mud Foxes"));
        // An emblem has arrived when its image is enabled and holds a sprite; the half second
        // before gives the pictures time to load.
        Assert.All(header, emblem => Assert.True(emblem.Enabled && emblem.Sprite is not null));
        game.Picture("AllianceBattleLogView.header");
    }

    [Fact]
    public void TheTimeLineRunsNewestFirstWithAnArrowForTheEnemysAttacks()
    {
        var line = Show(MatchBattleTimeSeriesLog.Build());
        // The records go in oldest first, so the panel has to turn them round.
        line.CreateTimeSeriesLog([Log(game.UserId, Enemies + 1, date: 100), Log(Enemies + 1, 1002, date: 200)]);
        game.Step(2);

        var rows = line.GetComponentsInChildren<MatchBattleTimeSeriesLogObject>()
            .Where(row => row.SceneObject.ActiveSelf)
            .ToList();
        Assert.Equal(2, rows.Count);
        var first = rows[0].GetComponentsInChildren<CustomText>().Select(text => text.Text).ToList();
        // The player's side stands first even when it was attacked: Member1002 must come before
        // Member2001. A missing name gives an index of -1 and fails the range too.
        Assert.InRange(first.IndexOf("Member1002"), 0, first.IndexOf($"Member{Enemies + 1}") - 1);
        Assert.Equal([true, false], rows.Select(row => Arrow(row).ActiveSelf));

        var empty = Show(MatchBattleTimeSeriesLog.Build());
        empty.CreateTimeSeriesLog([]);
        game.Step(2);
        Assert.True(game.Sees("No attacks have been made yet."));
    }

    [Fact]
    public void ADrawAndADefeatPayShareOfTheWinnersReward()
    {
        var reward = Show(MatchBattleReward.Build());
        var win = new MatchBattleRewardStruct
        {
            Resourse = new ResourceStruct(10000, 8000, 6000),
            Gift = new() { Flower = 4 },
            Ring = 30,
        };

        reward.SetReward(win);
        game.Step(2);

        // The expected amounts come from the shared helper, so this checks that the panel shows
        // its results; the last assertion checks the helper's order of shares.
        var shares = ResourceHelper.CalcMatchBattleReward(win);
        var blocks = reward.GetComponentsInChildren<MatchBattleRewardObject>();
        MatchBattleResultType[] order =
        [
            MatchBattleResultType.Win,
            MatchBattleResultType.Draw,
            MatchBattleResultType.Lose,
        ];
        Assert.All(
            order.Zip(blocks),
            pair => Assert.Contains(Amount(shares[pair.First].Resourse.Gold), Texts(pair.Second))
        );
        Assert.True(
            shares[MatchBattleResultType.Lose].Resourse.Gold < shares[MatchBattleResultType.Draw].Resourse.Gold
        );
    }

    /// <summary>
    /// Writes 10000 as 10,000 whatever the machine's culture.
    /// </summary>
    private static string Amount(int value) => value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Looks among inactive images too, since the arrow is switched off for the player's own
    /// attacks and must still be found.
    /// </summary>
    private static SceneObject Arrow(MatchBattleTimeSeriesLogObject row) =>
        row.GetComponentsInChildren<Image>(includeInactive: true)
            .Single(mark => mark.SceneObject.Name == "EnemyArrow")
            .SceneObject;

    private static List<string> Texts(Component part) =>
        [.. part.GetComponentsInChildren<CustomText>().Select(text => text.Text)];

    /// <summary>
    /// Puts the panel on a canvas of its own in the active scene and lets two steps run, so it is
    /// live before a test feeds it.
    /// </summary>
    private T Show<T>(T panel)
        where T : Component
    {
        Scenes.Active.Add(Kit.OwnCanvas(panel.RectTransform.Fill()).SceneObject);
        game.Step(2);
        return panel;
    }

    private static AllianceUserStruct Member(long userId, long allianceId, int ranking) =>
        new()
        {
            UserId = userId,
            AllianceId = allianceId,
            Nickname = $"Member{userId}",
            Level = 10,
            Ranking = ranking,
        };

    /// <summary>
    /// The date also serves as the battle's id, so logs in one test need different dates. An
    /// attacker between 1000 and 2000 gets his id less 1000 as rank, so 1003 ranks third, and
    /// others rank first. Only attacker 2001 counts as the enemy's.
    /// </summary>
    private MatchIndividualBattleLogStruct Log(long attacker, long defender, long date, int rate = 50) =>
        new()
        {
            BattleId = date,
            AttackUserId = attacker,
            AttackUserNickname = $"Member{attacker}",
            AttackUserRanking = attacker is > 1000 and < Enemies ? (int)(attacker - 1000) : 1,
            AttackAllianceId = attacker == Enemies + 1 ? Enemies : allianceId,
            DefenseUserId = defender,
            DefenseUserNickname = $"Member{defender}",
            DefenseUserRanking = 1,
            Star = 1,
            DestructionRate = rate,
            BattleDate = date,
        };
}
