/*
 * Pins down the ranking helpers that need no running game: the text for a place, the scroll offset
 * that brings the own row into view, and the text id of a grade. The constructor loads the
 * "unranked" sign first, because the place tests read it back through the language service.
 */
using Vardok.Client.Tests.Core;
using Vardok.Client.View.Ranking;
using Vardok.Structs;

namespace Vardok.Client.Tests.Rankings;

public sealed class RankingHelperTests : CoreFixture
{
    /// <summary>
    /// Runs before each test case, as xUnit builds a new instance for each. AfterDeserialize is
    /// called by hand because this answer never came through a deserializer.
    /// </summary>
    public RankingHelperTests()
    {
        var answer = new TextStruct { Keys = ["Common130"], Values = ["unranked"] };
        answer.AfterDeserialize();
        LanguageService.Instance.OnReceiveText(answer);
    }

    /// <summary>
    /// Five billion does not fit an int, so that case fails if the place is narrowed on the way.
    /// Zero and below mean no place.
    /// </summary>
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

    /// <summary>
    /// With these sizes the middle case is 1000 - 800 / 2 - 40 = 560, and the end of the list is
    /// 2340 - 800 - 40 = 1500. A row at -100 would give -340 and is held at 0; one at -3000 would
    /// give 2560 and is held at 1500.
    /// </summary>
    [Theory]
    [InlineData(-100, 0)] // a row near the top: the list stays at the top
    [InlineData(-1000, 560)] // a row in the middle comes to the middle
    [InlineData(-3000, 1500)] // a row near the bottom: the list stops at its end
    public void TheSlideCentresTheOwnRowWithinTheEndsOfTheList(float rowY, float offset) =>
        Assert.Equal(offset, RankingBase.SlideTarget(viewHeight: 800, rowY, headerHeight: 40, listHeight: 2340));

    /// <summary>
    /// The end limit is 500 - 800 - 40 = -340. It wins over the lower bound of 0, so the two bounds
    /// must be applied in that order.
    /// </summary>
    [Fact]
    public void AListShorterThanItsViewStopsAtItsLimitEvenBelowZero() =>
        Assert.Equal(-340, RankingBase.SlideTarget(viewHeight: 800, rowY: -1000, headerHeight: 40, listHeight: 500));

    /// <summary>
    /// Grades 1 to 18 lie in the table; 0 and 19 stand just outside it on either side and fall back
    /// to Rank001.
    /// </summary>
    [Theory]
    [InlineData(1, "Rank001")]
    [InlineData(0, "Rank001")]
    [InlineData(19, "Rank001")]
    [InlineData(2, "Rank002")]
    [InlineData(18, "Rank018")]
    public void AGradeOutsideTheTableIsNamedAsTheLowest(int grade, string textId) =>
        Assert.Equal(textId, GradeView.RankToName(grade));
}
