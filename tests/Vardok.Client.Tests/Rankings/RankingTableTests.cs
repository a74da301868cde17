/*
 * Checks how single rows of the reward and grade tables turn their figures into text and marks,
 * with no server or login. Each case builds one row, shows it on a stage, hands it its data and
 * steps the stage before reading the row back. An upper end of 0 stands for an open range
 * throughout.
 */
using Vardok.Client.View.Ranking;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Rankings;

public sealed class RankingTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a stage of its own, which Dispose
    /// takes down.
    /// </summary>
    private readonly WidgetStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Equal ends are written as one number. An open range reads "10000+" whatever its start, as
    /// the case starting at 500 shows. The medal column holds the index, place 1 giving 0 and place
    /// 3 giving 2, and -1 where no medal is shown.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "1", 0, true)]
    [InlineData(3, 3, 50, "3", 2, false)]
    [InlineData(11, 100, 50, "11–100", -1, true)]
    [InlineData(1001, 9999, 20000, "1001–9999", -1, false)]
    [InlineData(10000, 0, 20000, "10000+", -1, false)]
    [InlineData(500, 0, 0, "10000+", -1, false)]
    public void APlayerRewardRangeIsWrittenByItsEndsAndMarkedOnlyWhenItHoldsThePlace(
        int min,
        int max,
        int place,
        string range,
        int medal,
        bool isMine
    )
    {
        var row = RewardObject.Build();
        stage.Show(row);
        row.MyRanking = place;
        row.RewardDate = new PlayerRankingRewardStruct
        {
            MinRanking = min,
            MaxRanking = max,
            PlayerRankingReward = new(),
        };
        stage.Step();
        Assert.Equal((range, medal >= 0, isMine), (row.RangeText, row.ShowsMedal, row.IsMine));
        // The index is compared just for rows that show a medal; for the others -1 is a mark in
        // the table and not an expected value.
        if (medal >= 0)
            Assert.Equal(medal, row.MedalIndex);
    }

    /// <summary>
    /// Unlike the player table, an open range here is written from its own start: 11 with no end
    /// gives "11+". Place 20 does not mark that row as the player's, while 5000 does mark 4 to
    /// 12000.
    /// </summary>
    [Theory]
    [InlineData(11, 0, 20, "11+", false)]
    [InlineData(3, 3, 3, "3", true)]
    [InlineData(4, 12000, 5000, "4–12000", true)]
    public void AnAllianceRewardRangeIsWrittenFromItsStartEvenWhenOpen(
        int min,
        int max,
        int place,
        string range,
        bool isMine
    )
    {
        var row = AllianceRewardObject.Build();
        stage.Show(row);
        row.SetParameter(
            new AllianceRankingRewardStruct
            {
                MinRanking = min,
                MaxRanking = max,
                RewardRate = 15000,
                AllianceRankingReward = new(),
            },
            place
        );
        stage.Step();
        Assert.Equal((range, isMine), (row.RangeText, row.IsMine));
    }

    /// <summary>
    /// A rate or ring of 0 hides that part of the row. With no upper end the star range stops at
    /// the dash, so 3000 and 0 give "3000–".
    /// </summary>
    [Theory]
    [InlineData(3000, 0, 0, 0, "3000–", false, false)]
    [InlineData(100, 199, 10500, 5, "100–199", true, true)]
    public void AnAllianceGradeShowsOnlyWhatItGives(
        int minStar,
        int maxStar,
        int rate,
        int ring,
        string stars,
        bool showsResource,
        bool showsRing
    )
    {
        var row = AllianceGradeObject.Build();
        stage.Show(row);
        row.SetParameter(
            new AllianceRankRewardStruct
            {
                AllianceRank = AllianceRank.Sq,
                MinStar = minStar,
                MaxStar = maxStar,
                RewardRate = rate,
                BuildingRate = 10000,
                Ring = ring,
            }
        );
        stage.Step();
        Assert.Equal((stars, showsResource, showsRing), (row.StarText, row.ShowsResource, row.ShowsRing));
    }
}
