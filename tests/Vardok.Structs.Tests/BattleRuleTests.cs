/*
 * Pins the rules of battle as plain numbers: shield time, medals, star bonuses, skill values, deck
 * force and alliance rewards. The tests call static methods of BattleHelper, SkillHelper and
 * AllianceBattleHelper directly and share no state. Rows sit on both sides of a threshold, or use
 * figures whose fractions show how a result is rounded. The three force tests build on Tank(),
 * which returns a fresh vehicle on each call, so a change to its figures moves the expected forces
 * in all three.
 */
using Vardok.Structs.Config;
using Vardok.Structs.Helper;

namespace Vardok.Structs.Tests;

public class BattleRuleTests
{
    /// <summary>
    /// Each step takes effect on the threshold itself: 39 earns nothing, 40 earns 43200 seconds (12
    /// hours), and the steps at 65 and 90 add 2 hours each.
    /// </summary>
    [Theory]
    [InlineData(39, 0)]
    [InlineData(40, 43200)]
    [InlineData(64, 43200)]
    [InlineData(65, 50400)]
    [InlineData(89, 50400)]
    [InlineData(90, 57600)]
    public void ShieldGrowsWithDestruction(int rate, long seconds) =>
        Assert.Equal(seconds, BattleHelper.GetAddShieldTime(rate));

    // A lead of 2000 is odds of ten to one: 30 x 10/11 = 27.3 and 40 x 1/11 = 3.6, and the other way 2.7 and 36.4.
    [Theory]
    [InlineData(500, 500, 16, -21, 5, 10)]
    [InlineData(0, 2000, 28, -4, 9, 18)]
    [InlineData(2000, 0, 4, -37, 1, 2)]
    [InlineData(0, 20000, 31, -1, 10, 20)]
    public void MedalsFavourTheUnderdog(int own, int enemy, int stake, int loss, int oneStar, int twoStars)
    {
        // With equal medals the stake of 30 x 1/2 = 15 comes out as 16 and the loss of 40 x 1/2 =
        // 20 as 21. The extra one means that a defeat still costs 1 medal against an enemy who is
        // 20000 ahead.
        Assert.Equal(stake, BattleHelper.GetAvailableLootMedal(own, enemy));
        Assert.Equal(loss, BattleHelper.GetDefeatLostMedal(own, enemy));
        // With no star GetMedal returns the size of the loss as a positive number, whereas
        // GetDefeatLostMedal returns it as a negative one. One star pays a third of the stake, cut
        // to a whole number: 28 / 3 gives 9, two stars give 18, and three the full 28.
        Assert.Equal(
            [-loss, oneStar, twoStars, stake],
            Enumerable.Range(0, 4).Select(star => BattleHelper.GetMedal(star, own, enemy))
        );
    }

    [Fact]
    public void ThreeStarsAddAFifth()
    {
        BattleHelper.GetStarBonus(3, new(100, 50, 0), new(10, 0, 0, 5), out var rate, out var resource, out var gift);
        Assert.Equal((1.2, 120, 60, 12, 6), (rate, resource.Oil, resource.Metal, gift.Flower, gift.BathAdditive));
    }

    [Fact]
    public void TwoStarsRoundTheBonusTotalUp()
    {
        // 11 x 1.1 = 12.1 rounds up to 13, of which the floors 7, 3 and 1 give 11; oil and metal get the rest.
        BattleHelper.GetStarBonus(2, new(7, 3, 1), new(5, 0, 0, 1), out var rate, out var resource, out var gift);
        // The gifts follow the same rule: 6 x 1.1 = 6.6 rounds up to 7, the floors 5 and 1 leave
        // one over, and the larger kind, flower, takes it.
        Assert.Equal(
            (1.1, 8, 4, 1, 6, 7),
            (rate, resource.Oil, resource.Metal, resource.Gold, gift.Flower, gift.Total)
        );
    }

    /// <summary>
    /// Both values fall by 0.25 per band, but the starting value stops at 0 from Normal downwards
    /// instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(ConditionHealthType.Best, 0.5f, 1f)]
    [InlineData(ConditionHealthType.Good, 0.25f, 0.75f)]
    [InlineData(ConditionHealthType.Normal, 0f, 0.5f)]
    [InlineData(ConditionHealthType.Bad, 0f, 0.25f)]
    [InlineData(ConditionHealthType.Worst, 0f, 0f)]
    public void TheSkillGaugeFollowsTheCondition(ConditionHealthType condition, float start, float charge) =>
        Assert.Equal(
            (start, charge),
            (
                BattleHelper.GetInitSkillChargeValueByCondition(condition),
                BattleHelper.GetSkillChargeRateByCondition(condition)
            )
        );

    /// <summary>
    /// The ids 0 and 10 lie just outside the range 1 to 9 and must be worth 0 rather than throw.
    /// </summary>
    [Fact]
    public void APassiveSkillIsWorthItsNationOrCamp() =>
        Assert.Equal(
            [15, 5, 5, 10, 10, 15, 10, 8, 8, 0, 0],
            new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 10 }.Select(id =>
                SkillHelper.GetEffectValueBySkillConditionId((SkillConditionId)id)
            )
        );

    [Theory]
    [InlineData(3, 3, MatchBattleResultType.Draw)]
    [InlineData(4, 3, MatchBattleResultType.Win)]
    [InlineData(0, 1, MatchBattleResultType.Lose)]
    public void TheAllianceWithMoreStarsWins(int stars, int enemyStars, MatchBattleResultType result) =>
        Assert.Equal(result, AllianceBattleHelper.GetMatchBattleResultType(stars, enemyStars));

    /// <summary>
    /// Only 1 to 3 stars pay rings, so a count outside that range, such as -1 or 4, gives 0 instead
    /// of being clamped.
    /// </summary>
    [Fact]
    public void RingsAreTheStarsOfAFinishedBattle() =>
        Assert.Equal(
            [0, 0, 1, 2, 3, 0],
            new[] { -1, 0, 1, 2, 3, 4 }.Select(AllianceBattleHelper.GetAllianceRingReward)
        );

    // With affinity b the character below makes power and armour 1 + b/10 times the tank's, and speed 1 + b/100:
    // b = 1: 3 x (10.1 + 50 + 330 + 1650) / 15 = 408.02; b = 16: 3 x (11.6 + 50 + 780 + 3900) / 15 = 948.32.
    [Theory]
    [InlineData(VardokType.Light, CountryId.Us, 0, 408)]
    [InlineData(VardokType.Light, CountryId.De, 0, 588)]
    [InlineData(VardokType.Heavy, CountryId.Us, 0, 768)]
    [InlineData(VardokType.Heavy, CountryId.De, 0, 948)]
    [InlineData(VardokType.Light, CountryId.Us, 10, 484)]
    public void SlotForceRewardsAMatchingCharacter(VardokType type, CountryId country, int passive, int force)
    {
        var character = new UserCharacterStruct
        {
            TypeId = type,
            CountryId = country,
            Pow = 55,
            Arm = 55,
            Spd = 7,
        };
        // The passive of 10 is added to the character's boost, not multiplied with it, and armour
        // is also divided by 0.9. For b = 1 that makes 3 x (11.1 + 50 + 360 + 2000) / 15 = 484.2,
        // where 2000 is 1500 x 1.2 / 0.9.
        Assert.Equal(force, BattleHelper.CalcSlotForce(Tank(), character, passive, 3));
    }

    // One unit alone: (10 + 50 + 300 + 1500) / 15 = 124; with a passive of 10: (11 + 50 + 330 + 1833.3) / 15 = 148.3.
    [Theory]
    [InlineData(false, true, 297)]
    [InlineData(false, false, 248)]
    [InlineData(true, true, 620)]
    public void AttackDeckForceSkipsLockedSlotsAndCountsUnits(bool isSupporter, bool hasSkill, int force)
    {
        // Slot 0 holds the tank, slot 1 holds nothing, and slot 2 holds the same tank but has a
        // last argument other than 0, which locks it. Counting slot 2 by mistake would therefore
        // show up as extra force.
        var deck = new UserAttackDeckStruct
        {
            Skill = hasSkill ? new SkillStruct { SkillId = 1, ConditionId = SkillConditionId.Us } : null!,
            Slots = [new(1, 0, 0, 7, 0, 0), new(1, 0, 1, 0, 0, 0), new(1, 0, 2, 7, 0, 20)],
        };
        var forces = BattleHelper.CalcDeckForce(
            deck,
            new UserVardokList { ListData = [Tank()] },
            new UserCharacterList(),
            isSupporter
        );
        // The owner's two units give 2 x 148.3, rounded to 297, or 2 x 124 = 248 without the
        // skill. A supporter's deck counts MaxUnit instead and ignores the skill: 5 x 124 = 620.
        // The empty slot keeps an entry of 0, while the locked one has no entry at all.
        Assert.Equal(new Dictionary<int, int> { [0] = force, [1] = 0 }, forces);
    }

    [Fact]
    public void DefenceDeckForceIsThatOfOneBareUnit()
    {
        // Slot 1 names vehicle 8, which the list does not hold, and gets 0 instead of an error.
        // The tank counts as one unit here, although its Unit is 2.
        var deck = new UserDefenseDeckStruct
        {
            Slots = [new(1, 0, 0, 7, 0, 0), new(1, 0, 1, 8, 0, 0), new(1, 0, 2, 7, 0, 3)],
        };
        var forces = BattleHelper.CalcDeckForce(deck, new UserVardokList { ListData = [Tank()] });
        Assert.Equal(new Dictionary<int, int> { [0] = 124, [1] = 0 }, forces);
    }

    /// <summary>
    /// A tenth of the pot goes to the losers in equal parts, 100 / 4 = 25, and the winners share
    /// the rest by stars: 900 x 3 / 12 = 225. Without losers the winners share the full 1000, and a
    /// losing side with a count of 0 gets 0 instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, 0)]
    [InlineData(false, 4, 0, 0, 25)]
    [InlineData(false, 8, 0, 0, 12)]
    [InlineData(true, 0, 3, 12, 250)]
    [InlineData(true, 2, 3, 12, 225)]
    public void RankingRewardIsShared(bool win, int losers, int star, int totalStar, int share) =>
        Assert.Equal(share, AllianceBattleHelper.CalcRankingReward(1000, win, losers, star, totalStar));

    [Fact]
    public void MatchLootIsTruncated()
    {
        Assert.Equal(247, AllianceBattleHelper.CalcAllianceResourceReward(15, 3).Metal);
        Assert.Equal(1, AllianceBattleHelper.CalcAllianceGiftReward(15).Cake);
    }

    [Fact]
    public void EffectCodeHoldsFourPairsOfDigits()
    {
        // Read in pairs this is 02 03 01 04; the leading zero is not written, so the number has
        // seven digits.
        const int code = 2030104;
        Assert.Equal(
            (SkillEffectType.Bomber, 3, 1, 4),
            (
                SkillHelper.GetType(code),
                SkillHelper.GetBullet(code),
                SkillHelper.GetColor(code),
                SkillHelper.GetSize(code)
            )
        );
    }

    /// <summary>
    /// Unit and MaxUnit differ so that a test can tell which of them was counted, and the 7 is the
    /// id by which the deck slots refer to this tank.
    /// </summary>
    private static UserVardokStruct Tank() =>
        new(7L)
        {
            UserId = 1,
            TypeId = VardokType.Heavy,
            CountryId = CountryId.De,
            Pow = 100,
            Arm = 1000,
            Spd = 100,
            Rng = 500,
            Fireinterval = 2000,
            Unit = 2,
            MaxUnit = 5,
        };
}
