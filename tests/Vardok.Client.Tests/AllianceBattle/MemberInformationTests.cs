/*
 * Puts the MemberInformation panel alone on a canvas, without the map around it, and checks what
 * it shows and which of its buttons can be tapped. Tests build their records with Map, Member and
 * Log and pass them through Show, which sets the alliance, then the member, and lets the panel
 * settle. The rows, labels and buttons are read after that. A changed record has to go through
 * Show again before the panel is read.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.MatchBattles;

/// <summary>The panel of the member picked on the match battle's map, fed as the map feeds it.</summary>
public sealed class MemberInformationTests : IDisposable
{
    /// <summary>
    /// The isAlly flag given to Show tells the side, not the id: the test of the actions shows this
    /// same id as an enemy too.
    /// </summary>
    private const long Ally = 1002;
    private const long Enemy = 2001;

    private readonly Journey game = Journey.Backstage();
    /// <summary>
    /// Field initialisers run from top to bottom, so the journey already exists when the panel is
    /// built.
    /// </summary>
    private readonly MemberInformation panel = MemberInformation.Build();

    public MemberInformationTests()
    {
        Scenes.Active.Add(Kit.OwnCanvas(panel).SceneObject);
        game.Step(2);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An ally offers practice before the matching and when only practice is open, and a visit from
    /// the matching on; an enemy offers the attack. One attack is left in each case, so a spent
    /// count cannot be what disables a button.
    /// </summary>
    [Theory]
    [InlineData(true, AllianceBattleStatus.NoBattle, "MemberShamBattle")]
    [InlineData(true, AllianceBattleStatus.ParticipatedMatchBattle, "MemberShamBattle")]
    [InlineData(true, AllianceBattleStatus.SimulationOnly, "MemberShamBattle")]
    [InlineData(true, AllianceBattleStatus.MatchBattleMatching, "MemberVisit")]
    [InlineData(true, AllianceBattleStatus.StartMatchBattle, "MemberVisit")]
    [InlineData(false, AllianceBattleStatus.NoBattle, "MemberBattle")]
    [InlineData(false, AllianceBattleStatus.StartMatchBattle, "MemberBattle")]
    public void OneActionFitsTheSideAndTheTerm(bool isAlly, AllianceBattleStatus status, string shown)
    {
        Show(Map(status, canAttack: 1), isAlly, Member(Ally));

        // Comparing the whole filtered list also proves that the other two buttons cannot be
        // tapped.
        Assert.Equal([shown], new[] { "MemberShamBattle", "MemberVisit", "MemberBattle" }.Where(game.CanTap));
        Assert.Equal(status == AllianceBattleStatus.StartMatchBattle, game.Sees("Their attacks left"));
    }

    [Fact]
    public void AnAllyShowsTheirLatestAttacksOldestFirstAndTheHardestHitOnTheirBase()
    {
        // The ally's own attacks have dates 100 to 400, and the two latest, on Enemy + 3 and Enemy
        // + 4, fill the attack rows with the older one first. Of the hits taken, 2 stars beat 1
        // star in spite of its 99%. The two left are equal at 60%, and the one of 75 seconds beats
        // the one of 120, although it came later.
        var map = Map(AllianceBattleStatus.StartMatchBattle, canAttack: 1);
        map.BattleLogs =
        [
            .. Enumerable.Range(1, 4).Select(n => Log(Ally, Enemy + n, date: 100 * n, star: n % 4)),
            Log(Enemy, Ally, date: 50, star: 2, rate: 60, seconds: 120),
            Log(Enemy + 1, Ally, date: 60, star: 2, rate: 60, seconds: 75),
            Log(Enemy + 2, Ally, date: 70, star: 1, rate: 99),
        ];

        Show(map, isAlly: true, Member(Ally));

        Assert.Equal(
            [("Attack 1", Enemy + 3), ("Attack 2", Enemy + 4)],
            Rows().Take(2).Select(row => (row.TitleText.Text, row.BattleLog!.DefenseUserId))
        );
        Assert.Equal(Enemy + 1, Rows()[2].BattleLog!.AttackUserId);
        // The winning hit took 75 seconds, which the row writes as 1:15.
        Assert.True(game.Sees("1:15") && game.Sees("Hardest hit taken"));

        // Once the term is over the same real attacks are still listed: as battles, not as practice.
        map.AllianceBattleStatus = AllianceBattleStatus.SimulationOnly;
        Show(map, isAlly: true, Member(Ally));
        Assert.Equal("Battle 1", Rows()[0].TitleText.Text);
    }

    [Fact]
    public void AMemberWithoutBattlesSaysSoInEveryRow()
    {
        Show(Map(AllianceBattleStatus.StartMatchBattle, canAttack: 1), isAlly: true, Member(Ally));

        Assert.All(Rows(), row => Assert.Null(row.BattleLog));
        Assert.True(game.Sees("No attack yet") && game.Sees("Not attacked yet"));
    }

    [Fact]
    public void ThePlayerCannotPractiseOnOrVisitTheirOwnBase()
    {
        // The member carries the player's own id, which blocks the button although the term allows
        // practice; its label must stay in sight.
        Show(Map(AllianceBattleStatus.NoBattle, canAttack: 0), isAlly: true, Member(game.UserId));

        Assert.False(game.CanTap("MemberShamBattle"));
        Assert.True(game.Sees("Practice battle"));
    }

    [Fact]
    public void AnEnemyShowsWhatAnAttackWinsAndCannotBeAttackedWithNoAttacksLeft()
    {
        // Levels other than the defaults of Member show that the reward is worked out from the
        // member on the panel.
        var enemy = Member(Enemy);
        (enemy.Level, enemy.HeadquartersLevel) = (30, 6);
        // The count on the map's record is what blocks the attack: the member's own CanAttackCount
        // is still 2.
        Show(Map(AllianceBattleStatus.StartMatchBattle, canAttack: 0), isAlly: false, enemy);

        var reward = Structs.Helper.AllianceBattleHelper.CalcAllianceResourceReward(30, 6);
        Assert.True(game.Sees(reward.Gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(game.Sees("Attack") && !game.CanTap("MemberBattle"));
    }

    [Theory]
    [InlineData(StatusCode.DefenseUserOnBattle, "That base is already under attack.")]
    [InlineData(StatusCode.MaxAttackCount, "That could not be done just now. Please try again.")]
    public void ARefusedBaseLeavesThePlayerOnTheMapToTryAgain(StatusCode refusal, string band)
    {
        // The refusal holds until the test ends. A base under attack has a message of its own,
        // while the other status gets the general one.
        using var refused = game.Server.Refuse<MatchBattleEnemyStruct>(StructRequestCode.Get, refusal);
        Show(Map(AllianceBattleStatus.StartMatchBattle, canAttack: 2), isAlly: false, Member(Enemy));

        game.Tap("MemberBattle");

        game.WaitFor(band);
        game.WaitUntilIdle();
        // A change of view under way counts as leaving the map too, even if the battle is not open
        // yet.
        Assert.False(game.IsOpen<BattleView>() || ViewService.Instance.IsChangeView);
        Assert.True(game.CanTap("MemberBattle"));
    }

    [Fact]
    public void AClosedFrameOpensFromItsHeaderOnlyWhileAMemberIsShown()
    {
        Show(Map(AllianceBattleStatus.StartMatchBattle, canAttack: 1), isAlly: true, Member(Ally));
        game.Tap("MemberHeader");
        game.Pass(0.5f);
        Assert.False(panel.IsOpen || game.CanTap("MemberVisit"));
        game.Tap("MemberHeader");
        game.Pass(0.5f);
        Assert.True(panel.IsOpen && game.CanTap("MemberVisit"));

        // With no member picked, the header must not open the frame again.
        panel.Deselect();
        game.Pass(0.5f);
        Assert.False(panel.IsOpen || game.CanTap("MemberHeader") || game.CanTap("MemberProfile"));
    }

    private void Show(MatchBattleMapStruct map, bool isAlly, MatchBattleUserStruct user)
    {
        panel.SetAlliance(map, isAlly);
        panel.SetMember(user);
        game.Pass(0.5f);
    }

    /// <summary>
    /// The tests rely on the order of the rows: the member's attacks in the first two, the hit
    /// taken on their base in the third.
    /// </summary>
    private MemberReplayObject[] Rows() => panel.GetComponentsInChildren<MemberReplayObject>();

    private static MatchBattleMapStruct Map(AllianceBattleStatus status, int canAttack) =>
        new()
        {
            AllianceBattleStatus = status,
            CanAttackCount = canAttack,
            AllianceName = "BrassHats",
            EnemyAllianceName = "Mud Foxes",
        };

    private static MatchBattleUserStruct Member(long userId) =>
        new()
        {
            UserId = userId,
            Nickname = $"Member{userId}",
            Ranking = 1,
            Level = 10,
            HeadquartersLevel = 3,
            CanAttackCount = 2,
        };

    /// <summary>
    /// The date is also the BattleId, so logs in one record need different dates to stay apart.
    /// </summary>
    private static MatchIndividualBattleLogStruct Log(
        long attacker,
        long defender,
        long date,
        int star,
        int rate = 50,
        int seconds = 90
    ) =>
        new()
        {
            BattleId = date,
            AttackUserId = attacker,
            AttackUserNickname = $"Member{attacker}",
            DefenseUserId = defender,
            DefenseUserNickname = $"Member{defender}",
            Star = star,
            DestructionRate = rate,
            BattleTime = seconds,
            BattleDate = date,
            CanReplay = true,
        };
}
