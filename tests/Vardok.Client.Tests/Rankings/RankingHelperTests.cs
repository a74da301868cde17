using Vardok.Client.Tests.Core;
using Vardok.Structs;

namespace Vardok.Client.Tests.Rankings;

public sealed class RankingHelperTests : CoreFixture
{
    public RankingHelperTests()
    {
        var answer = new TextStruct { Keys = ["Common130"], Values = ["unranked"] };
        answer.AfterDeserialize();
        LanguageService.Instance.OnReceiveText(answer);
    }

    [Theory]
    [InlineData(1L, "1")]
    [InlineData(12345L, "12345")]
    [InlineData(5_000_000_000L, "5000000000")]
    [InlineData(0L, "unranked")]
    [InlineData(-3L, "unranked")]
    public void APlaceIsItsNumberAndNoPlaceIsTheSign(long place, string text) =>
        Assert.Equal(text, RankingHelper.GetRankingText(place));

    [Theory]
    [InlineData(7, "7")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(0, "unranked")]
    [InlineData(int.MinValue, "unranked")]
    public void AShortPlaceReadsLikeALongOne(int place, string text) =>
        Assert.Equal(text, RankingHelper.GetRankingText(place));
}
