/*
 * Checks how gauges move to a new value, when they call back, and how the holdings display uses
 * them. The constructor shows one bar with a range of 100 and callbacks that add a word to a
 * shared list, so the tests can compare the order of calls as well as their number. Time moves
 * only when a test passes it on the stage, which lets a test look at a gauge halfway through its
 * move.
 */
using System.Globalization;
using Vardok.Structs;
using static Vardok.Client.Kit;

namespace Vardok.Client.Tests.UI;

public sealed class GaugeTests : IDisposable
{
    private readonly WidgetStage stage = new();
    private readonly Gauge gauge = Bar(Theme.Go).Width(100);
    private readonly List<string> heard = [];

    public GaugeTests()
    {
        stage.Show(gauge);
        gauge.MaxValue = 100;
        gauge.OnMax = () => heard.Add("max");
        gauge.OnComplete = () => heard.Add("done");
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(40, 40, "done")]
    [InlineData(0, 0, "done")]
    [InlineData(100, 100, "done max")]
    [InlineData(130, 100, "done max")]
    public void APlainBarThatHasBeenFullEndsAtItsValueInOneMove(float value, float shown, string callbacks)
    {
        gauge.Value = 100;
        stage.Pass(1.1f);
        // The first fill has called back too, and its words must not mix with those of the move
        // under test.
        heard.Clear();

        gauge.Value = value;
        stage.Pass(1.1f);

        Assert.Equal((shown, false, callbacks), (gauge.SliderValue, gauge.IsAnimating, string.Join(' ', heard)));
    }

    [Theory]
    [InlineData(20, 250, 50, "max max done")]
    [InlineData(20, 300, 100, "done max done max done max")]
    [InlineData(120, 170, 70, "done")]
    [InlineData(350, 50, 50, "max max done")]
    public void ALapGaugeCallsBackAtEachLap(float from, float to, float shown, string callbacks)
    {
        // A lap is 100 long, so 20 to 250 passes 100 and 200, calls max twice and ends at 50. A
        // start of 350 needs the larger total. The start is placed with animation off and must
        // call nothing, as the list is not cleared afterwards.
        gauge.ActualMaxValue = from > 300 ? 400 : 300;
        (gauge.PlayAnim, gauge.Value, gauge.PlayAnim) = (false, from, true);

        gauge.Value = to;
        stage.Pass(5);

        Assert.Equal((shown, callbacks), (gauge.SliderValue, string.Join(' ', heard)));
    }

    [Fact]
    public void ALevelUpMayGiveTheGaugeItsNextRangeFromInsideTheCallback()
    {
        gauge.ActualMaxValue = 200;
        // Runs while the gauge is on its way to 130. With animation off, the new range and the
        // zero take effect at once; the 30 then starts a move of its own.
        gauge.OnMax = () =>
        {
            (gauge.PlayAnim, gauge.MaxValue, gauge.ActualMaxValue, gauge.Value) = (false, 400, 800, 0);
            (gauge.PlayAnim, gauge.Value) = (true, 30);
        };

        gauge.Value = 130;
        stage.Pass(3);

        Assert.Equal((30, 0), (gauge.SliderValue, gauge.GaugeValues[0].InterpolateValue));
    }

    [Fact]
    public void AHeldAnimationResumesUnlessTheValueWasReplacedMeanwhile()
    {
        gauge.Value = 80;
        stage.Pass(0.3f);
        // Stops the move partway, and the long pass after it shows that the value holds.
        gauge.PlayAnim = false;
        stage.Pass(2);
        Assert.InRange(gauge.SliderValue, 1, 79);

        gauge.PlayAnim = true;
        stage.Pass(1);
        Assert.Equal(80, gauge.SliderValue);

        // The move to 90 is replaced by 10 while animation is off, so switching it on must not
        // resume the old move.
        gauge.Value = 90;
        (gauge.PlayAnim, gauge.Value, gauge.PlayAnim) = (false, 10, true);
        stage.Pass(2);
        Assert.Equal(10, gauge.SliderValue);
    }

    /// <summary>
    /// A charge just short of a step keeps the lower fill, so 0.49 shows 0.38, and a charge above 1
    /// shows a full gauge.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0.38f)]
    [InlineData(0.99f, 0.85f)]
    [InlineData(1.5f, 1)]
    public void ASkillGaugeFillsInSteps(float charge, float fill)
    {
        var image = Solid(Theme.Sky);
        image.Add<SkillGauge>().Value = charge;

        Assert.Equal(fill, image.FillAmount);
    }

    [Fact]
    public void TheHoldingsFollowTheCacheAndLandOnTheirTrueFigures()
    {
        UserService.Instance.Cache.Set(User(gold: 1000, rings: 1_000_000));
        var holdings = ResourceGauge.Build(gauges => Column(gauges));
        stage.Show(holdings);
        var gold = holdings.GetGauge(ResourceGauge.GaugeType.Gold);
        Assert.Equal(
            ("1,000", "999,999+"),
            (gold.Value.Text, holdings.GetGauge(ResourceGauge.GaugeType.Ring).Value.Text)
        );

        UserService.Instance.Cache.Set(User(gold: 4000, rings: 0));
        stage.Pass(0.15f);
        Assert.InRange(int.Parse(gold.Value.Text.Replace(",", ""), CultureInfo.InvariantCulture), 1001, 3999);

        // This change arrives while the figure may still be counting to 4,000. The text ends at
        // the true 6,000, but the bar stops at the maximum of 5000.
        UserService.Instance.Cache.Set(User(gold: 6000, rings: 0));
        stage.Pass(1.5f);
        Assert.Equal(
            ("6,000", 5000, Vector3.One),
            (gold.Value.Text, gold.Gauge.SliderValue, gold.Icon.Transform.LocalScale)
        );
    }

    private static UserStruct User(int gold, int rings) =>
        new()
        {
            UserId = 1,
            Resource = new() { Gold = gold },
            ResourceMax = new() { Gold = 5000 },
            Gift = new(),
            Ring = rings,
        };
}
