/*
 * Checks the arithmetic on resources and gifts: subtracting, adding under a cap, scaling with a
 * remainder, and the battle and warranty payouts built on such shares. Amounts are written as
 * short texts, which Resources and Gifts turn into records and Text turns back, so a row reads as
 * oil, metal, gold or as flower, wear, cake, bath. Those helpers must keep the same order, or the
 * rows would compare the wrong kinds.
 */
using System.Globalization;
using Vardok.Structs.Config;
using Vardok.Structs.Helper;

namespace Vardok.Structs.Tests;

public class ResourceArithmeticTests
{
    /// <summary>
    /// The answer is the index of the first kind that falls short, or -1 if there is enough. In the
    /// first row oil and metal are both short, and oil wins.
    /// </summary>
    [Theory]
    [InlineData("20 10 0", 0)]
    [InlineData("10 5 1", 2)]
    [InlineData("10 5 0", -1)]
    public void EnoughNamesTheFirstShortKind(string need, int kind) =>
        Assert.Equal(kind, ResourceHelper.Enough(Resources("10 5 0"), Resources(need)));

    [Fact]
    public void SubStopsAtZeroOrAtAFloorWhichItLowersToTheStock()
    {
        var floor = Resources("5 5 5");

        Assert.Equal("6 0 0", Text(ResourceHelper.Sub(Resources("10 5 3"), Resources("4 9 3"))));
        // Metal starts below its floor of 5, so the floor drops to the stock of 3 and nothing is
        // taken. Oil stops at 5, and gold ends at 7, above its floor.
        Assert.Equal("5 3 7", Text(ResourceHelper.Sub(Resources("10 3 8"), Resources("8 1 1"), floor)));
        // The floor passed in is itself changed, so a caller who reuses it gets the lowered value.
        Assert.Equal("5 3 5", Text(floor));
    }

    [Theory]
    [InlineData("90 10 0", "100 30 100", "10 20 100")]
    [InlineData("150 0 100", "100 20 100", "0 20 0")]
    public void ResourcesAreCappedKindByKind(string stock, string sum, string fitting)
    {
        var (gain, cap) = (Resources("20 20 200"), Resources("100 100 100"));

        // Stock above the cap is cut down to it, 150 to 100, while the part that fits is then 0
        // and not negative.
        Assert.Equal(sum, Text(ResourceHelper.Add(Resources(stock), gain, cap)));
        Assert.Equal(fitting, Text(ResourceHelper.RoundAddResource(Resources(stock), gain, cap)));
    }

    /// <summary>
    /// The stock is already 8. A cap of 10 leaves room for two, which go to flower and wear, the
    /// first kinds in order.
    /// </summary>
    [Theory]
    [InlineData(10, "3 3 2 2", "1 1 0 0")]
    [InlineData(8, "2 2 2 2", "0 0 0 0")]
    [InlineData(16, "3 7 3 3", "1 5 1 1")]
    public void GiftsAreCappedInTotal(int cap, string sum, string fitting)
    {
        var (stock, gain) = (Gifts("2 2 2 2"), Gifts("1 5 1 1"));

        Assert.Equal(sum, Text(ResourceHelper.Add(stock, gain, cap)));
        Assert.Equal(fitting, Text(ResourceHelper.RoundAddGift(stock, gain, cap)));
    }

    /// <summary>
    /// The scaled total is rounded up and each share down, then the difference is handed out one by
    /// one. For 10 10 10 at 0.55 that is 17 against 5 + 5 + 5, so metal and gold get one more each.
    /// </summary>
    [Theory]
    [InlineData("10 10 10", 0.55, "5 6 6")]
    [InlineData("9 1 5", 0.5, "5 0 3")]
    [InlineData("7 7 1", 0.25, "2 2 0")]
    [InlineData("3 3 0", 0.5, "1 2 0")]
    [InlineData("4 5 6", 0, "0 0 0")]
    [InlineData("4 5 6", 1, "4 5 6")]
    public void ScalingGivesTheRemainderToTheLargestAndThenTheLaterResources(
        string stock,
        double factor,
        string share
    ) => Assert.Equal(share, Text(ResourceHelper.Multi(Resources(stock), factor)));

    /// <summary>
    /// Among equal amounts the order comes from the sort and follows no simple rule, so replacing
    /// it, for instance with a stable one, could move the extra gift to another kind.
    /// </summary>
    [Theory]
    [InlineData("1 1 1 1", 0.25, "0 0 1 0")]
    [InlineData("1 1 1 1", 0.5, "0 0 1 1")]
    [InlineData("1 1 1 1", 0.75, "1 0 1 1")]
    [InlineData("1 3 0 2", 0.25, "0 1 0 1")]
    [InlineData("2 2 2 3", 0.25, "1 0 1 1")]
    public void EqualGiftsShareTheRemainderInTheSortsOwnOrder(string stock, double factor, string share) =>
        Assert.Equal(share, Text(ResourceHelper.Multi(Gifts(stock), factor)));

    [Fact]
    public void ADrawPaysHalfAndADefeatATenthWithoutRings()
    {
        var reward = new MatchBattleRewardStruct
        {
            Resourse = Resources("3 7 10"),
            Gift = Gifts("1 2 19 20"),
            Ring = 4,
        };

        var table = ResourceHelper.CalcMatchBattleReward(reward);

        Assert.Same(reward, table[MatchBattleResultType.Win]);
        // Each kind is cut down on its own here with no remainder handed out: half of 3 7 10 is 1
        // 3 5, which adds up to 9 and not 10. The rings are paid in full on a draw.
        Assert.Equal(("1 3 5", "0 1 9 10", 4), Paid(table[MatchBattleResultType.Draw]));
        Assert.Equal(("0 0 1", "0 0 1 2", 0), Paid(table[MatchBattleResultType.Lose]));

        static (string, string, int) Paid(MatchBattleRewardStruct paid) =>
            (Text(paid.Resourse), Text(paid.Gift), paid.Ring);
    }

    [Fact]
    public void AWarrantyCoversAShareOfWhatTheBuildingProducesOrElseStores()
    {
        var building = new BuildingStruct
        {
            WarrantyRate = 5000,
            ResourceMaxStorage = Resources("1000 1000 0"),
            GiftMaxStorage = 10,
        };
        // The rate of 5000 is one half. Storage for 10 gifts is spread over the four kinds with
        // fractions dropped, which leaves 1 of each.
        Assert.Equal(("500 500 0", "1 1 1 1"), (Text(building.WarrantyResource), Text(building.WarrantyGift)));

        building.ResourceProductionMaxStorage = Resources("0 0 51");
        building.GiftProductionMaxStorage = Gifts("0 8 0 0");
        // The limits are read again on each access, and production now replaces storage entirely,
        // so oil and metal fall to 0. Half of 51 is rounded up to 26.
        Assert.Equal(("0 0 26", "0 4 0 0"), (Text(building.WarrantyResource), Text(building.WarrantyGift)));
    }

    private static int[] Numbers(string text) =>
        [.. text.Split(' ').Select(text => int.Parse(text, CultureInfo.InvariantCulture))];

    /// <summary>
    /// A text with the wrong number of amounts throws, so a mistyped row cannot pass as a smaller
    /// record.
    /// </summary>
    private static ResourceStruct Resources(string text) =>
        Numbers(text) is [var oil, var metal, var gold] ? new(oil, metal, gold) : throw new FormatException(text);

    private static GiftStruct Gifts(string text) =>
        Numbers(text) is [var flower, var wear, var cake, var bath]
            ? new(flower, wear, cake, bath)
            : throw new FormatException(text);

    private static string Text(ResourceStruct r) => $"{r.Oil} {r.Metal} {r.Gold}";

    private static string Text(GiftStruct g) => $"{g.Flower} {g.Wear} {g.Cake} {g.BathAdditive}";
}
