/*
 * Checks a fixed-point number held in an int with 24 fractional bits, so 1.0 is 16777216 and the
 * lowest value is -128.
 */
namespace Vardok.Structs.Tests;

public class FixedPointTests
{
    private const float Step = 1f / 16777216;

    [Theory]
    [InlineData(1f, 16777216)]
    [InlineData(0.5f, 8388608)]
    [InlineData(-0.25f, -4194304)]
    [InlineData(16.5f, 276824064)]
    [InlineData(-128f, int.MinValue)]
    [InlineData(Step / 2, 0)]
    [InlineData(-Step / 2, 0)]
    [InlineData(-Step * 1.75f, -1)]
    public void AFloatIsTruncatedTowardZero(float number, int value) => Assert.Equal(value, ((FixedPoint)number).Value);

    /// <summary>
    /// A float has 24 significant bits, so 16777217 and 16777219 are ties that go to the even
    /// neighbour, 16777216 and 16777220. The text keeps seven digits.
    /// </summary>
    [Theory]
    [InlineData(1, Step, "5.960464E-08")]
    [InlineData(-8388608, -0.5f, "-0.5")]
    [InlineData(16777217, 1f, "1")]
    [InlineData(16777219, 1 + 4 * Step, "1")]
    public void AValueIsRoundedToSinglePrecision(int value, float number, string text)
    {
        var point = new FixedPoint { Value = value };

        Assert.Equal((number, text), ((float)point, point.ToString()));
    }
}
