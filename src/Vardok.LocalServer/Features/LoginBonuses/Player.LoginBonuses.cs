namespace Vardok.LocalServer;

/// <summary>The login bonuses: on the first home of each day by the server's clock, each cycle moves on a day.</summary>
public sealed partial class Player
{
    /// <summary>What the present of a login bonus says under its title.</summary>
    internal const string LoginBonusPresentDescription = "Login016";

    /// <summary>Ready accounts of the test login may stand outside the bonuses, so that their days stay as they are.</summary>
    [Unlisted]
    public bool TakesLoginBonuses { get; set; } = true;

    /// <summary>The last day, counted in whole days of Unix time, whose bonuses have been granted.</summary>
    [Unlisted]
    public long LoginBonusDay { get; set; }

    /// <summary>How many days of each bonus the player has taken.</summary>
    [Unlisted]
    public Dictionary<LoginBonusType, int> LoginBonusDaysTaken { get; } = [];

    /// <summary>
    /// Grants today's goods into the present box, once a day; null when there is nothing new today. The homes of a
    /// new player's first run bring none: the first home after it brings the first day.
    /// </summary>
    public UserLoginBonusList? TakeLoginBonuses()
    {
        if (!TakesLoginBonuses || IsRival(UserId) || Today <= LoginBonusDay || IsOnFirstRun)
            return null;
        LoginBonusDay = Today;

        var granted = new UserLoginBonusList();
        foreach (var cycle in World.LoginBonuses)
        {
            var taken = LoginBonusDaysTaken.GetValueOrDefault(cycle.Type);
            if (!cycle.Repeats && taken >= cycle.Days.Count)
                continue;
            LoginBonusDaysTaken[cycle.Type] = ++taken;
            var day = cycle.Days[(taken - 1) % cycle.Days.Count];
            foreach (var (itemId, quantity) in day.Goods)
                SendPresent(cycle.Title, LoginBonusPresentDescription, itemId, quantity);
            granted.ListData.Add(Record(cycle, taken));
        }
        return granted.ListData.Count == 0 ? null : granted;
    }

    private bool IsOnFirstRun => TutorialStep(TutorialType.Start) < TutorialHelper.GetLastProgress(TutorialType.Start);

    private UserLoginBonusStruct Record(LoginBonusCycle cycle, int taken) =>
        new(UserId)
        {
            LoginBonusId = (long)cycle.Type,
            LoginBonusType = cycle.Type,
            EventPanel = cycle.Panel,
            IsDaily = cycle.Type == LoginBonusType.Daily,
            EventTitle = cycle.Title,
            TextEventPeriod = cycle.Period,
            StartDate = (Today - taken + 1) * SecondsPerDay,
            EndDate = cycle.Repeats ? 0 : (Today - taken + 1 + cycle.Days.Count) * SecondsPerDay - 1,
            LoginBonusList = new() { ListData = [.. cycle.Days.Select(Record)] },
            UserLoginCount = taken,
            UserLoginDayCount = (taken - 1) % cycle.Days.Count + 1,
            UserLoginLoopCount = (taken - 1) / cycle.Days.Count + 1,
            ContinuousLoginCount = taken,
        };

    private LoginBonusStruct Record(LoginBonusDay day)
    {
        var goods = day.Goods.Select(good => World.Goods(good.ItemId, good.Quantity)).ToList();
        return new LoginBonusStruct
        {
            LoginBonusFrameId = day.Frame,
            LoginBonusIcon = goods[0].ItemIcon,
            LoginCount = day.LoginCount,
            Bonus = new() { ListData = goods },
        };
    }
}
