/*
 * Pins the rules for character growth, production over time, prices in stones, refills, ranks and
 * tutorial steps. The tests are independent of each other: each calls a static helper with small
 * hand-made records and compares the result with a fixed number. Many rows stand on or next to a
 * boundary, because rounding, caps and the choice of a band are what a change is most likely to
 * move.
 */
using Vardok.Structs.Config;
using Vardok.Structs.Helper;

namespace Vardok.Structs.Tests;

public class GrowthAndPriceRuleTests
{
    /// <summary>
    /// Values outside the bands are clamped, not refused: below 0 counts as Worst, and from 40
    /// upwards everything is Best.
    /// </summary>
    [Theory]
    [InlineData(-5, ConditionHealthType.Worst)]
    [InlineData(9, ConditionHealthType.Worst)]
    [InlineData(10, ConditionHealthType.Bad)]
    [InlineData(39, ConditionHealthType.Good)]
    [InlineData(40, ConditionHealthType.Best)]
    [InlineData(50, ConditionHealthType.Best)]
    public void ConditionFallsIntoBandsOfTen(int value, ConditionHealthType band) =>
        Assert.Equal(band, CharacterHelper.CalcConditionHealthType(value));

    /// <summary>
    /// A matching country adds 5 percent and a matching type 10, and together they make 115, not
    /// 1.05 x 1.10 = 115.5. The last row matches in both but has a vehicle id of 0, so it gets no
    /// boost.
    /// </summary>
    [Theory]
    [InlineData(1, VardokType.Light, CountryId.Us, 100)]
    [InlineData(1, VardokType.Light, CountryId.De, 105)]
    [InlineData(1, VardokType.Heavy, CountryId.Us, 110)]
    [InlineData(1, VardokType.Heavy, CountryId.De, 115)]
    [InlineData(0, VardokType.Heavy, CountryId.De, 100)]
    public void AffinitiesAddUpAndTouchOnlyPowerAndArmour(
        int vardokId,
        VardokType type,
        CountryId country,
        float boosted
    )
    {
        var character = new UserCharacterStruct
        {
            UserCharacterId = 1,
            TypeId = VardokType.Heavy,
            CountryId = CountryId.De,
            Pow = 100,
            Arm = 200,
            Rng = 3,
            Spd = 4,
            Fireinterval = 5,
        };
        CharacterHelper.GetBoostParameter(
            character,
            new VardokStruct(vardokId) { TypeId = type, CountryId = country },
            out var pow,
            out var arm,
            out var rng,
            out var spd,
            out var interval
        );
        // The boosts are computed in floating point, hence the tolerance. Range, speed and
        // interval are passed on unchanged and can be compared exactly.
        Assert.Equal(boosted, pow, 0.001f);
        Assert.Equal(2 * boosted, arm, 0.001f);
        Assert.Equal((3f, 4f, 5f), (rng, spd, interval));
    }

    [Fact]
    public void AnAbsentOrUnknownCharacterAddsNothing()
    {
        // The second character has figures but no UserCharacterId, and that alone makes it count
        // as absent: its Pow of 100 must not come through.
        foreach (
            var character in new[]
            {
                null,
                new UserCharacterStruct { Pow = 100, Rng = 3 },
            }
        )
        {
            CharacterHelper.GetBoostParameter(
                character,
                new VardokStruct(1),
                out var pow,
                out _,
                out var rng,
                out _,
                out _
            );
            Assert.Equal((0f, 0f), (pow, rng));
        }
    }

    /// <summary>
    /// This is the remainder after division by ten, which in C# keeps the sign of the value, so -3
    /// stays -3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 9)]
    [InlineData(10, 0)]
    [InlineData(47, 7)]
    [InlineData(-3, -3)]
    public void TheConditionValueIsThePlaceWithinItsBand(int value, int place) =>
        Assert.Equal(place, CharacterHelper.CalcConditionValue(value));

    [Theory]
    [InlineData(99, 1, 100)]
    [InlineData(100, 2, 250)]
    [InlineData(300, 3, 0)]
    public void ExperienceFindsItsLevel(int gain, int expectedLevel, int expectedNext)
    {
        var table = new CharacterLevelMstList
        {
            ListData = [new() { Level = 1 }, new() { Level = 2, NeedExp = 100 }, new() { Level = 3, NeedExp = 250 }],
        };
        // Both variables start with values that no row expects, which proves that the call
        // overwrites them. The next figure is the total experience needed for the following level,
        // not the distance to it, and is 0 at the top level.
        var (level, next) = (9, -1);
        CharacterHelper.CalcNextLevel(0, gain, table, ref level, ref next);
        Assert.Equal((expectedLevel, expectedNext), (level, next));
    }

    [Fact]
    public void StatusGrowsByTheLastRowOfItsType()
    {
        // Two rows share the Heavy type. If the first were used, Pow would be 10 + 10 x 99 = 1000
        // instead of 30.
        var table = new CharacterGrowthTypeMstList
        {
            ListData =
            [
                new() { GrowthType = CharacterGrowthType.Heavy, Pow = 99 },
                new()
                {
                    GrowthType = CharacterGrowthType.Heavy,
                    Pow = 2,
                    Arm = 3,
                    Spd = 4,
                    FireInterval = -1,
                    Rng = 5,
                },
            ],
        };
        var held = new UserCharacterStruct
        {
            GrowthType = CharacterGrowthType.Heavy,
            BasePow = 10,
            BaseArm = 20,
        };

        // The given record is changed in place and returned. Level 11 means ten steps of growth,
        // so Pow is 10 + 10 x 2 = 30; a type without a row in the table gives null.
        Assert.Same(held, CharacterHelper.CalcStatus(held, 11, table));
        Assert.Equal((30, 50, 40, -10, 50), (held.Pow, held.Arm, held.Spd, held.Fireinterval, held.Rng));
        Assert.Null(
            CharacterHelper.CalcStatus(new UserCharacterStruct { GrowthType = CharacterGrowthType.Light }, 2, table)
        );
    }

    [Theory]
    [InlineData(1000, 1600, 0, 600)]
    [InlineData(1000, 900, 0, 0)]
    [InlineData(1000, 1600, 86400, 600)]
    [InlineData(1000, 13600, 100000, 12600)]
    [InlineData(20000, 20100, 100000, 200)]
    [InlineData(1000, 200000, 100000, 285400)]
    [InlineData(100000, 100100, 100000, 100)]
    [InlineData(0, 900000, 0, 300000)]
    public void BoostedSecondsProduceTwice(long last, long now, long boostEnd, int amount)
    {
        // A rate of 60 makes one unit a second. The boost covers the 86400 seconds before its end,
        // so from 1000 to 200000 with an end at 100000 there are 199000 seconds plus 86400 doubled
        // ones, 285400 in all. An end of exactly 86400, whose window would open at 0, doubles
        // nothing.
        Assert.Equal(amount, CollectHelper.CalcResourceQuantity(60, 300000, last, now, boostEnd));
        // For gifts the first argument is the number of seconds one gift takes, not a rate, so the
        // same span yields a 150th, rounded down. The cap of 2000 matches 300000 / 150.
        Assert.Equal(amount / 150, CollectHelper.CalcGiftQuantity(150, 2000, last, now, boostEnd));
    }

    [Fact]
    public void WithoutWorkingTimeNothingIsMadeWhateverTheCap()
    {
        // Elapsed time is tested before the cap is applied. With no time or negative time the
        // answer is 0, but a single second is enough to bring out the cap, even one of -5.
        Assert.Equal(0, CollectHelper.CalcResourceQuantity(60, -5, 1000, 900, 0));
        Assert.Equal(0, CollectHelper.CalcGiftQuantity(10, -5, 1000, 1000, 0));
        Assert.Equal(-5, CollectHelper.CalcResourceQuantity(60, -5, 1000, 1001, 0));
    }

    /// <summary>
    /// The price is not proportional to time: the first day costs 500 stones and the second only
    /// 167 more. One second past a full minute or a full day adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, 1)]
    [InlineData(61, 1)]
    [InlineData(120, 2)]
    [InlineData(3600, 22)]
    [InlineData(86400, 500)]
    [InlineData(86401, 500)]
    [InlineData(172800, 667)]
    public void SkippingTimeCosts(long seconds, int stones) => Assert.Equal(stones, StoneHelper.CalcNeedStone(seconds));

    /// <summary>
    /// Larger shortfalls are cheaper per unit: ten times 1000 costs 30 stones, not 70.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(101, 2)]
    [InlineData(1000, 7)]
    [InlineData(10000, 30)]
    public void AShortfallCosts(int amount, int stones) =>
        Assert.Equal(stones, StoneHelper.CalcNeedStoneByResource(amount));

    /// <summary>
    /// For gift production the price matches the sum of the list, 3 + 4; the factory's 10 and the
    /// cannon's 0 do not.
    /// </summary>
    [Theory]
    [InlineData(BuildingRoleTypeId.GiftProduction, 7)]
    [InlineData(BuildingRoleTypeId.Factory, 10)]
    [InlineData(BuildingRoleTypeId.Cannon, 0)]
    public void ABoostCosts(BuildingRoleTypeId role, int stones) =>
        Assert.Equal(stones, StoneHelper.CalcBoostNeedStone(role, [3, 4]));

    [Theory]
    [InlineData(ShopType.OilRecoveryFull, 700)]
    [InlineData(ShopType.OilRecoveryRate50, 500)]
    [InlineData(ShopType.MetalRecoveryRate10, 200)]
    [InlineData(ShopType.GoldRecoveryFull, 1)]
    [InlineData(ShopType.Engineer, 0)]
    public void ARefillGivesAShareOfTheCapacity(ShopType type, int amount)
    {
        // Gold is one short of its maximum, so a full refill may add only 1. Oil has room for 700,
        // which leaves the half refill of 500 untouched.
        var user = new UserStruct { Resource = new(300, 0, 2999), ResourceMax = new(1000, 2000, 3000) };
        ShopHelper.GetResourceAddRate(type, out var resource, out var rate);
        Assert.Equal(amount, ShopHelper.GetResourceAddAmount(user, resource, rate));
    }

    /// <summary>
    /// A rate of 5000 is one half. 2.5 becomes 2 and 3.5 becomes 4, so rounding halves upwards
    /// would fail on the first row.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    public void HalvedCostsRoundToEven(int cost, int halved)
    {
        Assert.Equal(halved, FactoryHelper.CalcNeedMetal(cost, 5000));
        Assert.Equal(halved, LaboratoryHelper.GetNeedResource(new(0, 0, cost), 5000).Gold);
    }

    [Fact]
    public void ATunnelAddsATenthRoundedDown()
    {
        var load = new ResourceStruct(10, 15, 9);

        var boosted = FreightTrainHelper.GetTunnelConnectedBoost(load, connected: true);

        Assert.Equal((11, 16, 9), (boosted.Oil, boosted.Metal, boosted.Gold));
        // Without a tunnel the caller gets its own object back, not a copy.
        Assert.Same(load, FreightTrainHelper.GetTunnelConnectedBoost(load, connected: false));
    }

    [Fact]
    public void NationsFallIntoTwoCamps() =>
        Assert.Equal(
            "Ap Un Ap Un Un Un Ap Ap Un",
            string.Join(
                ' ',
                new[] { 10, 20, 30, 40, 50, 60, 70, 80, 0 }.Select(id => CountryHelper.GetAlliedNations((CountryId)id))
            )
        );

    /// <summary>
    /// Position 0 means unranked and earns the same as one beyond 7000. The last position of a
    /// bracket still belongs to it: 300 is Lt1 and 301 is Lt2.
    /// </summary>
    [Theory]
    [InlineData(0, UserRank.Tr, 0)]
    [InlineData(1, UserRank.Ga, 4000)]
    [InlineData(300, UserRank.Lt1, 800)]
    [InlineData(301, UserRank.Lt2, 500)]
    [InlineData(7000, UserRank.Pv1, 30)]
    [InlineData(7001, UserRank.Tr, 0)]
    public void APositionEarnsARank(int position, UserRank rank, int keptMedals)
    {
        Assert.Equal(rank, UserHelper.GetUserRank(position));
        Assert.Equal(keptMedals, UserHelper.GetResetMedal(rank));
    }

    [Fact]
    public void RanksAreNamedFromTraineeToGeneralOfTheArmy()
    {
        Assert.Equal(
            "訓練兵 二等兵 一等兵 上等兵 伍長 軍曹 曹長 少尉 中尉 大尉 少佐 中佐 大佐 准将 少将 中将 大将 元師",
            string.Join(' ', Enumerable.Range(1, 18).Select(rank => UserHelper.GetRankName((UserRank)rank)))
        );
        // Numbers outside 1 to 18 yield an empty name and 0 medals instead of an exception.
        Assert.Equal(("", 0), (UserHelper.GetRankName(0), UserHelper.GetResetMedal((UserRank)19)));
    }

    [Fact]
    public void EveryTutorialFindsItsSteps()
    {
        // The list follows the numeric order of the enum's values, so a new tutorial type needs
        // its last step inserted at the matching place.
        Assert.Equal(
            [63, 100, 100, 100, 100, 5, 100, 100, 100],
            Enum.GetValues<TutorialType>().Select(TutorialHelper.GetLastProgress)
        );
        Assert.Equal("Gift_Message03", TutorialHelper.GetProgressString(TutorialType.Gift, 3));
        Assert.Null(TutorialHelper.GetProgressString(TutorialType.Gift, 50));
    }
}
