namespace Vardok.LocalServer;

/// <summary>
/// The mission chains: the handlers of what the player does count it here, and a chain moves on to its next mission
/// once the current one is claimed.
/// </summary>
public sealed partial class Player
{
    private const long SecondsPerDay = 86400;

    /// <summary>Weeks start on Monday; the first day of the Unix era was a Thursday, three days after one.</summary>
    private const long DaysSinceMonday = 3;

    [Unlisted]
    public Dictionary<MissionDeed, DeedTally> DeedTallies { get; } = [];

    /// <summary>When each chain mission was claimed, by mission id; a daily or weekly claim lasts for its period.</summary>
    [Unlisted]
    public Dictionary<int, long> MissionClaims { get; } = [];

    public long Today => Now / SecondsPerDay;

    private long ThisWeek => (Today + DaysSinceMonday) / 7;

    public void Tally(MissionDeed deed)
    {
        if (!DeedTallies.TryGetValue(deed, out var tally))
            DeedTallies[deed] = tally = new();
        if (tally.Day != Today)
            (tally.Day, tally.OnDay) = (Today, 0);
        if (tally.Week != ThisWeek)
            (tally.Week, tally.InWeek) = (ThisWeek, 0);
        tally.Total++;
        tally.OnDay++;
        tally.InWeek++;
    }

    public UserMissionStatusStruct MissionStatus(ChainMission mission)
    {
        var status = mission.Master.As<UserMissionStatusStruct>();
        status.UserId = UserId;
        status.KeepCount = CountFor(mission);
        status.Attained = status.KeepCount >= status.NeedCount;
        status.Confirmed = IsClaimed(mission);
        if (mission.IsPeriodic)
            (status.HasExpireDate, status.ExpireDate) = (true, PeriodEnd(mission));
        return status;
    }

    public UserMissionRecordStrcut MissionRecord(ChainMission mission)
    {
        var record = mission.Master.As<UserMissionRecordStrcut>();
        record.UserId = UserId;
        record.DisplayStartDate = MissionClaims[mission.Master.MissionId];
        record.DisplayEndDate = mission.IsPeriodic ? PeriodEnd(mission) : 0;
        return record;
    }

    public bool IsClaimed(ChainMission mission) =>
        MissionClaims.TryGetValue(mission.Master.MissionId, out var date)
        && (!mission.IsPeriodic || PeriodOf(mission, date) == PeriodOf(mission, Now));

    /// <summary>Claims the mission; its successor in the chain becomes the current one.</summary>
    public void Claim(ChainMission mission)
    {
        MissionClaims[mission.Master.MissionId] = Now;
        Grant(mission.RewardItemId, mission.Master.RewardItem.ItemQuantity);
        GainExp(mission.Master.Exp);
    }

    private int CountFor(ChainMission mission)
    {
        if (!DeedTallies.TryGetValue(mission.Deed, out var tally))
            return 0;
        return mission.Master.MissionCategory switch
        {
            MissionCategory.Daily => tally.Day == Today ? tally.OnDay : 0,
            MissionCategory.Weekly => tally.Week == ThisWeek ? tally.InWeek : 0,
            _ => tally.Total,
        };
    }

    private static long PeriodOf(ChainMission mission, long date) =>
        mission.Master.MissionCategory == MissionCategory.Weekly
            ? (date / SecondsPerDay + DaysSinceMonday) / 7
            : date / SecondsPerDay;

    private long PeriodEnd(ChainMission mission) =>
        mission.Master.MissionCategory == MissionCategory.Weekly
            ? ((ThisWeek + 1) * 7 - DaysSinceMonday) * SecondsPerDay
            : (Today + 1) * SecondsPerDay;
}
