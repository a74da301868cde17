/*
 * Checks how the language and time services turn ids, counts and seconds into the words a player
 * reads, and which typed characters are accepted. xUnit builds a new instance for every case, so
 * the constructor's unit texts and server time are in place before a test body runs. The services
 * are reached through Instance, and a test changes them by sending another table through Download
 * or another stamp through OnAPIReceive. Expected times are counted from Now, so a row gives just
 * the seconds before or after it.
 */
using Vardok.Structs;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.Core;

public sealed class TextTests : CoreFixture
{
    /// <summary>
    /// 2030-03-17 17:46:40 UTC. The summer time test puts its change of clocks on this very day, so
    /// another value needs other dates there.
    /// </summary>
    private const long Now = 1_900_000_000;

    public TextTests()
    {
        // The time texts are built from these patterns, which all differ, so an expected text
        // shows which one was picked: 3725 seconds take Common008 with 1 and 2 and give "1h 2m".
        Download(
            ("Common006", "{0}d {1}h"),
            ("Common007", "{0}d"),
            ("Common008", "{0}h {1}m"),
            ("Common009", "{0}h"),
            ("Common010", "{0}m {1}s"),
            ("Common011", "{0}s"),
            ("Common050", "none"),
            ("Common110", "{0}m"),
            ("Construction028", "long")
        );
        TimeService.Instance.OnAPIReceive(new APIStructList { TimeStamp = Now });
    }

    /// <summary>
    /// A blank downloaded text still hides the embedded one, so Blanked ends as missing and not as
    /// "embedded". With no arguments passed, {0} stays in the text as it is.
    /// </summary>
    [Theory]
    [InlineData("Plain", "first")]
    [InlineData("Twice", "later")]
    [InlineData("Both", "downloaded")]
    [InlineData("Lines", "one\ntwo {0}")]
    [InlineData("Blanked", "[Blanked] is not exist")]
    [InlineData("NoComma", "[NoComma] is not exist")]
    [InlineData(null, "[] is not exist")]
    public void TheDownloadedTableGoesBeforeTheEmbeddedOne(string? id, string text)
    {
        // What follows a second comma is dropped, a line without a comma gives no entry, the later
        // of two equal ids wins, and a backslash with an n becomes a line break.
        LanguageService.Instance.EmbedTextFile =
            "Plain,first,dropped\nNoComma\nTwice,earlier\nTwice,later\nBoth,embedded\nBlanked,embedded\nLines,one\\ntwo {0}";
        LanguageService.Instance.LoadEmbedText();
        Download(("Both", "downloaded"), ("Blanked", ""));
        Assert.Equal(text, LanguageService.Instance.Text(id));
    }

    /// <summary>
    /// The form before the bar is for one and the form after it for the other counts, zero
    /// included. Both placeholders read argument 0, so 1500 gives "1,500" from the first and
    /// "stones" from the second.
    /// </summary>
    [Theory]
    [InlineData(1, "Spend 1 stone, 1.5 left")]
    [InlineData(2, "Spend 2 stones, 1.5 left")]
    [InlineData(0, "Spend 0 stones, 1.5 left")]
    [InlineData(1500, "Spend 1,500 stones, 1.5 left")]
    public void AWordAgreesWithTheCountBesideIt(int price, string text)
    {
        Download(("Price", "Spend {0:N0} {0:stone|stones}, {1} left"));
        Assert.Equal(text, LanguageService.Instance.Text("Price", price, 1.5));
    }

    /// <summary>
    /// The first wording keeps a zero second unit, the second drops it after hours and days but not
    /// after minutes, and the third has minutes even below one, as in "0m 59s". Once the time has
    /// come they give "none", an empty text and null. Units below the two shown are cut off: 3725
    /// is 1h 2m and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(-5, "none", "", null)]
    [InlineData(0, "none", "", null)]
    [InlineData(59, "59s", "59s", "0m 59s")]
    [InlineData(60, "1m 0s", "1m 0s", "1m 0s")]
    [InlineData(3600, "1h 0m", "1h", "1h 0m")]
    [InlineData(3725, "1h 2m", "1h 2m", "1h 2m")]
    [InlineData(86400, "1d 0h", "1d", "1d 0h")]
    [InlineData(90001, "1d 1h", "1d 1h", "1d 1h")]
    public void TimeToComeIsWordedThreeWays(int seconds, string duration, string remaining, string? countdown) =>
        Assert.Equal(
            (duration, remaining, countdown),
            (
                TimeHelper.GetRemainingTimeString(seconds),
                TimeHelper.NowTimeToPassTime(Now + seconds),
                TimeHelper.RankingNowTimeToPassTime(Now + seconds)
            )
        );

    /// <summary>
    /// Units are rounded down, so 3599 seconds are 59m and anything under a minute is 0m. Seven
    /// days are still counted, while eight give the fixed text Construction028.
    /// </summary>
    [Theory]
    [InlineData(59, "0m")]
    [InlineData(3599, "59m")]
    [InlineData(7200, "2h")]
    [InlineData(7 * 86400, "7d")]
    [InlineData(8 * 86400, "long")]
    public void TimeGoneByIsWordedInItsLargestUnit(int seconds, string text) =>
        Assert.Equal(text, TimeHelper.ElapsedTimeFromPassTime(Now - seconds));

    [Theory]
    [InlineData(0, "none")]
    [InlineData(12.5f, "12.5s")]
    [InlineData(75.25f, "1m 15.25s")]
    public void FractionsOfASecondAreKept(float seconds, string text) =>
        Assert.Equal(text, TimeHelper.GetDecimalTimeString(seconds));

    /// <summary>
    /// The zone is an hour ahead of UTC, so Now reads 18:46:40. Two hours later it would be
    /// 20:46:40, but the clocks went forward at 20:00, so the date reads 21:46:40 while the
    /// duration stays 2h. The last check turns that local time back into the same stamp.
    /// </summary>
    [Fact]
    public void SummerTimeMovesDatesButNotDurations()
    {
        var change = TimeZoneInfo.TransitionTime.CreateFixedDateRule;
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            change(new DateTime(1, 1, 1, 20, 0, 0), 3, 17),
            change(new DateTime(1, 1, 1, 3, 0, 0), 10, 1)
        );
        Clock.SetLocalTimeZone(
            TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "Test", "Winter", "Summer", [summer])
        );

        Assert.Equal("2030/03/17 18:46:40", TimeHelper.GetDateTimeText(Now));
        Assert.Equal("2030/03/17 21:46:40", TimeHelper.GetDateTimeText(Now + 7200));
        Assert.Equal("2h", TimeHelper.NowTimeToPassTime(Now + 7200));
        Assert.Equal(Now + 7200, TimeHelper.GetUnixTimestamp(TimeHelper.GetDateTime(Now + 7200)));
    }

    /// <summary>
    /// The constructor's stamp is far later than 1000, yet the new one replaces it. The 2.9 seconds
    /// then count as 2, since a part of a second is cut off.
    /// </summary>
    [Fact]
    public void TheClockRunsOnFromTheLatestStampEvenAnOlderOne()
    {
        TimeService.Instance.OnAPIReceive(new APIStructList { TimeStamp = 1000 });
        Clock.Advance(TimeSpan.FromSeconds(2.9));
        Assert.Equal(1002, TimeService.Instance.NowUnixTime);
    }

    /// <summary>
    /// One refused character refuses the whole text, as in "Tank" with a Hangul syllable. The plain
    /// space passes but the full-width one does not, and the zero-width non-joiner passes between
    /// letters while the zero-width space does not.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Tank_01!", true)]
    [InlineData("戦車ガールーと1", true)]
    [InlineData("①", true)]
    [InlineData("Привет", true)]
    [InlineData("Ωmega", true)]
    [InlineData("ＡＢＣ", true)]
    [InlineData("森鷗外", true)]
    [InlineData("ｶﾀｶﾅ", true)]
    [InlineData("★", false)]
    [InlineData("two words", true)]
    [InlineData("全角\u3000", false)]
    [InlineData("🙂", false)]
    [InlineData("line\nbreak", false)]
    [InlineData("turned\u202Earound", false)]
    [InlineData("zero\u200Bwidth", false)]
    [InlineData("soft\u00ADhyphen", false)]
    [InlineData("\u0085", false)]
    [InlineData("Sch\u200Cluss", true)]
    [InlineData("می\u200Cخواهم", true)]
    [InlineData("Tank \uB098", false)]
    [InlineData("\U00020BB7", false)]
    public void NamesAndLinesTakeTheLetterClassesSymbolsAndSpacesButNothingHidden(string text, bool allowed) =>
        Assert.Equal(allowed, LanguageHelper.CheckInputString(text));

    /// <summary>What every field keeps when its editing ends: a text that shows nothing is as good as none, and one with
    /// a letter beyond the classes is refused whole.</summary>
    [Theory]
    [InlineData("  Brass Hats ", "Brass Hats")]
    [InlineData("e\u0301", "e\u0301")]
    [InlineData("\u0301\u0300", "")]
    [InlineData("\u00A0\u00A0", "")]
    [InlineData("\u200C \u200D", "")]
    [InlineData("\u3164\u3164", "")]
    [InlineData("Brass \U00020000", "")]
    public void AFieldKeepsAWrittenTextButNotOneThatShowsNothingOrHoldsARefusedLetter(string typed, string kept) =>
        Assert.Equal(kept, LanguageHelper.CheckedInput(typed));

    private static void Download(params (string Id, string Text)[] table)
    {
        var answer = new TextStruct
        {
            Keys = [.. table.Select(row => row.Id)],
            Values = [.. table.Select(row => row.Text)],
        };
        // The struct is built by hand and not deserialized, so this step has to be called here
        // before the table is handed over.
        answer.AfterDeserialize();
        LanguageService.Instance.OnReceiveText(answer);
    }
}
